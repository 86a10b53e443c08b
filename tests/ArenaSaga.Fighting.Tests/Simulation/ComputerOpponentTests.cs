using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class ComputerOpponentTests
{
    /// <summary>
    /// Two copies of an opponent play the same fight. One is handed the real history; the other a history
    /// whose newest snapshots, those younger than its reaction delay, are replaced by an alarming made-up
    /// scene (the other fighter swinging a heavy attack at point-blank range). If the opponent ever read a
    /// snapshot younger than its delay, the two copies would decide differently.
    /// </summary>
    [Theory]
    [InlineData(AiDifficulty.Beginner)]
    [InlineData(AiDifficulty.Normal)]
    [InlineData(AiDifficulty.Expert)]
    public void It_never_acts_on_what_it_cannot_have_seen_yet(AiDifficulty difficulty)
    {
        var setup = new MatchSetup(Fighter(), Fighter(), 3, 60f);
        int reaction = AiProfile.For(difficulty).ReactionFrames;
        List<FightSnapshot> alarm = AlarmingScene(setup);
        var sim = new FightSimulation(setup);
        var honest = new ComputerOpponent(1, setup, AiProfile.For(difficulty), 5);
        var tempted = new ComputerOpponent(1, setup, AiProfile.For(difficulty), 5);
        var script = new DeterministicRandom(1);
        for (int step = 1; step <= 3000 && !sim.IsMatchOver; step++)
        {
            FighterInput seen = honest.NextInput(sim.History);
            FighterInput withFuture = tempted.NextInput(Splice(sim.History, reaction, alarm, step));
            Assert.True(seen == withFuture, $"step {step}: read a snapshot younger than {reaction} steps");
            sim.Step(ScriptedPlayer(ref script), seen);
        }
    }

    /// <summary>
    /// The real history up to the reaction delay, then made-up snapshots for the younger steps. Early in the
    /// fight, when fewer steps have passed than the delay, the oldest snapshot (the fighters on their marks)
    /// stays real: that is what a delayed view shows then.
    /// </summary>
    private static SnapshotHistory Splice(SnapshotHistory real, int reaction, List<FightSnapshot> alarm, int step)
    {
        var spliced = new SnapshotHistory();
        int younger = Math.Min(reaction, real.Count - 1);
        for (int back = real.Count - 1; back >= younger; back--)
        {
            spliced.Record(real.Get(back));
        }

        for (int i = 0; i < younger; i++)
        {
            spliced.Record(alarm[(step + i) % alarm.Count]);
        }

        return spliced;
    }

    private static List<FightSnapshot> AlarmingScene(MatchSetup setup)
    {
        FightSimulation scene = Started(one: setup.PlayerOne, two: setup.PlayerTwo, startMetres: 0.9);
        var snapshots = new List<FightSnapshot>();
        scene.Step(In(InputButtons.Kick | InputButtons.Right), default);
        for (int i = 0; i < 12; i++)
        {
            snapshots.Add(scene.History.Latest);
            scene.Step(In(InputButtons.Right), default);
        }

        return snapshots;
    }

    [Fact]
    public void Campaign_levels_map_to_rising_difficulty_and_slower_levels_react_slower()
    {
        Assert.Equal(AiDifficulty.Beginner, AiProfile.DifficultyForLevel(1));
        Assert.Equal(AiDifficulty.Expert, AiProfile.DifficultyForLevel(10));
        for (int level = 2; level <= 10; level++)
        {
            Assert.True(AiProfile.DifficultyForLevel(level) >= AiProfile.DifficultyForLevel(level - 1));
        }

        for (var d = AiDifficulty.Easy; d <= AiDifficulty.Expert; d++)
        {
            AiProfile easier = AiProfile.For(d - 1);
            AiProfile harder = AiProfile.For(d);
            Assert.True(harder.ReactionFrames < easier.ReactionFrames);
            Assert.True(harder.GuardPercent > easier.GuardPercent && harder.PunishPercent > easier.PunishPercent);
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => AiProfile.DifficultyForLevel(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => AiProfile.DifficultyForLevel(11));
    }

    [Fact]
    public void A_harder_opponent_beats_an_easier_one_more_often_than_not()
    {
        IReadOnlyList<MatchFighter> roster = ContentMoves.Roster();
        var setup = new MatchSetup(roster[0].Setup, roster[0].Setup, 1, 60f);
        int hardWins = 0;
        for (int seed = 0; seed < 6; seed++)
        {
            var sim = new FightSimulation(setup);
            var session = new FightSession(sim,
                new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Easy), seed),
                new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Hard), seed + 100));
            while (!sim.IsMatchOver)
            {
                session.StepOnce();
            }

            hardWins += sim.MatchWinner == 1 ? 1 : 0;
        }

        Assert.True(hardWins >= 4, $"hard won {hardWins} of 6");
    }

    private static FighterInput ScriptedPlayer(ref DeterministicRandom random)
    {
        ReadOnlySpan<InputButtons> choices =
        [
            InputButtons.None, InputButtons.Right, InputButtons.Left, InputButtons.Punch, InputButtons.Kick,
            InputButtons.Guard, InputButtons.Up | InputButtons.Right, InputButtons.Down | InputButtons.Kick,
        ];
        return In(choices[random.Next(choices.Length)]);
    }
}
