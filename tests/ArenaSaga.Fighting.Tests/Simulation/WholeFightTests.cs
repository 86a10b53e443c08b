/*
 * Runs long stretches of fighting and checks that they end and stay within bounds. One test feeds
 * a fixed button pattern against a computer opponent through a session, another lets HeadlessMatch
 * play seeded random matches and parses the JSON line of each. The last mashes attacks against a
 * cornered fighter to measure the longest combo. The first two use fighters from the content
 * roster, the last the fixed Style.
 */
using System.Text.Json;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class WholeFightTests
{
    [Fact]
    public void A_scripted_player_against_the_computer_plays_a_whole_match_to_its_end()
    {
        IReadOnlyList<MatchFighter> roster = ContentMoves.Roster();
        var setup = new MatchSetup(roster[0].Setup, roster[1].Setup, 3, 45f);
        var sim = new FightSimulation(setup);
        var player = new KeysController();
        var session = new FightSession(sim, player, new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Beginner), 9));
        // The zeros release the buttons, so that Punch and Kick are pressed anew instead of held
        // on.
        InputButtons[] pattern = { InputButtons.Right, InputButtons.Right, InputButtons.Punch, 0, InputButtons.Kick, 0, InputButtons.Guard, InputButtons.Guard };
        int roundsAnnounced = 0;
        // Ten minutes of frames is far more than three rounds of 45 seconds need, so a match that
        // never ends fails below instead of hanging.
        for (int frame = 0; frame < 60 * 60 * 10 && !sim.IsMatchOver; frame++)
        {
            // Each entry is held for 3 frames and the 8 entries repeat every 24. Frame 7 gives
            // index 2, which is Punch.
            player.SetHeld(pattern[frame / 3 % pattern.Length]);
            session.Advance(1.0 / 60);
            roundsAnnounced += sim.Events.Contains(FightEventKind.RoundStart) ? 1 : 0;
        }

        Assert.True(sim.IsMatchOver);
        // One announcement per round played, so a round started twice or silently would show up.
        Assert.Equal(sim.Round, roundsAnnounced);
        int needed = setup.RoundsToWin;
        Assert.True(sim.PlayerOne.RoundsWon >= needed || sim.PlayerTwo.RoundsWon >= needed);
        Assert.InRange(sim.FightTimer, 0f, 45f);
        Assert.Equal(sim.MatchWinner == 0, sim.PlayerOneWon);
    }

    [Fact]
    public void Demo_fights_on_varied_fighters_end_and_write_one_json_line_each()
    {
        IReadOnlyList<MatchFighter> roster = ContentMoves.Roster();
        // The quotes in one stage name must be escaped in the output, or the line could not be
        // parsed.
        RosterEntry[] stages = { new(0, "Dojo"), new(1, "Harbour \"Night\""), new(2, "Temple") };
        var matchups = new HashSet<(int, int)>();
        for (int seed = 0; seed < 8; seed++)
        {
            FightOutcome result = HeadlessMatch.RunRandomMatch(roster, stages, seed, 3, 60f);
            matchups.Add((result.PlayerOne.Id, result.PlayerTwo.Id));
            Assert.NotEqual(result.PlayerOne.Id, result.PlayerTwo.Id);

            string line = result.ToJsonLine();
            Assert.DoesNotContain('\n', line);
            using JsonDocument json = JsonDocument.Parse(line);
            JsonElement root = json.RootElement;
            int one = root.GetProperty("roundsWon")[0].GetInt32();
            int two = root.GetProperty("roundsWon")[1].GetInt32();
            // Somebody needs two rounds in a best of three. Both may have two after drawn rounds,
            // and then the winner is -1.
            Assert.True(Math.Max(one, two) >= 2);
            int winner = root.GetProperty("winner").GetInt32();
            Assert.Equal(winner, one == two ? -1 : one > two ? 0 : 1);
            Assert.Equal(result.Stage.Name, root.GetProperty("stage").GetProperty("name").GetString());
            Assert.InRange(root.GetProperty("secondsLeft").GetDouble(), 0, 60);
        }

        // Eight seeds must give at least four different pairings, which shows that the seed really
        // varies the fighters.
        Assert.True(matchups.Count >= 4);
    }

    [Fact]
    public void No_combo_is_endless_even_mashing_in_the_corner()
    {
        FightSimulation sim = Started(training: true, startMetres: 1.0);
        // The defender stands against the right wall, so push-back cannot carry it out of reach.
        sim.PlayerTwo.XUnits = sim.Setup.ArenaHalfWidth - Style.HalfWidth;
        sim.PlayerOne.XUnits = sim.PlayerTwo.XUnits - Units.FromMetres(0.9);
        InputButtons[] mash = { InputButtons.Punch, 0, InputButtons.Kick, 0, InputButtons.Right | InputButtons.Kick, 0 };
        int longest = 0;
        for (int i = 0; i < 1800; i++)
        {
            // The six entries last one step each, so the pattern runs 300 times in 1800 steps.
            sim.Step(In(mash[i % mash.Length]), default);
            longest = Math.Max(longest, sim.PlayerTwo.ComboHits);
        }

        // The lower bound proves that hits did link into combos; without it, a mash that never
        // connected would pass.
        Assert.InRange(longest, 2, 8);
    }
}
