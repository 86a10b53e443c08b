/*
 * Checks that fights are reproducible. One test plays a computer fight, records both inputs and
 * the state hash of each step, then feeds those inputs alone to a second simulation built from the
 * same setup. The replay has no opponents, so a mismatch points at the simulation and not at a
 * player's decision. The other test compares the serialised outcomes of whole seeded matches.
 */
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class DeterminismTests
{
    [Fact]
    public void Replaying_the_recorded_inputs_of_a_fight_gives_the_same_state_every_step()
    {
        IReadOnlyList<MatchFighter> roster = ContentMoves.Roster();
        var setup = new MatchSetup(roster[1].Setup, roster[2].Setup, 3, 45f);
        var live = new FightSimulation(setup);
        var session = new FightSession(live,
            new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Hard), 11),
            new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Normal), 12));
        var inputs = new List<(FighterInput One, FighterInput Two)>();
        var hashes = new List<ulong>();
        while (!live.IsMatchOver)
        {
            // Both inputs are taken before the step, so both players decide from the same history.
            FighterInput one = session.PlayerOne.NextInput(live.History);
            FighterInput two = session.PlayerTwo.NextInput(live.History);
            live.Step(one, two);
            inputs.Add((one, two));
            hashes.Add(live.ComputeStateHash());
        }

        var replay = new FightSimulation(setup);
        for (int i = 0; i < inputs.Count; i++)
        {
            replay.Step(inputs[i].One, inputs[i].Two);
            // Comparing inside the loop makes the test fail at the first step that diverges.
            Assert.Equal(hashes[i], replay.ComputeStateHash());
        }

        Assert.True(replay.IsMatchOver);
        Assert.Equal(live.MatchWinner, replay.MatchWinner);
        Assert.Equal(live.FightTimer, replay.FightTimer);
    }

    [Fact]
    public void The_same_seed_gives_the_same_demo_fight_and_another_seed_another()
    {
        IReadOnlyList<MatchFighter> roster = ContentMoves.Roster();
        RosterEntry[] stages = { new(0, "Dojo"), new(1, "Harbour") };
        string first = HeadlessMatch.RunRandomMatch(roster, stages, 42, 3, 60f).ToJsonLine();
        string again = HeadlessMatch.RunRandomMatch(roster, stages, 42, 3, 60f).ToJsonLine();
        string other = HeadlessMatch.RunRandomMatch(roster, stages, 43, 3, 60f).ToJsonLine();
        Assert.Equal(first, again);
        // The seed also picks fighters, stage and difficulty, so the outcomes can differ for
        // reasons other than the play.
        Assert.NotEqual(first, other);
    }
}
