using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.ContentTables;
using Xunit.Abstractions;

namespace ArenaSaga.Game.Tests.Content;

/// <summary>
/// The shipped fighters against each other, computer against computer at every difficulty, over fixed seeds.
/// The fight is deterministic, so the win counts are exact: this guards the balance against content changes.
/// </summary>
public sealed class FighterBalanceTests
{
    /// <summary>
    /// Counts per ordered pair, so two fighters meet 48 times at a level, 24 with each on either
    /// side.
    /// </summary>
    private const int MatchesPerPairingAndSide = 24;

    /// <summary>
    /// Bounds of a fighter's share over all levels (1,200 matches each). The shipped fighters sit at 47–53 %,
    /// so a change that moves one of them by ten points shows here; a level's 240 matches are too few for
    /// that, and its wider bounds only catch a fighter that breaks away.
    /// </summary>
    private const int OverallLeast = 44;

    private const int OverallMost = 56;

    private readonly ITestOutputHelper _output;

    public FighterBalanceTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void Every_fighter_wins_a_fair_share_per_level_and_over_all_pairings()
    {
        GameContent content = GameContent.Load(GameContent.DefaultDirectory);
        MoveLibrary library = MoveLibrary.Load(Path.Combine(GameContent.DefaultDirectory, "moves.json"));
        var roster = new List<FighterSetup>();
        foreach (FighterDefinition fighter in content.Fighters)
        {
            FighterStyle style = FighterStyle.Of(fighter.Appearance);
            roster.Add(new FighterSetup(library.Find(fighter.MoveSet ?? style.MoveSet), fighter.Health, fighter.Stamina,
                fighter.Power, style.ReachPercent));
        }

        int[] totalWins = new int[roster.Count];
        int[] totalPlayed = new int[roster.Count];
        var unfair = new List<string>();
        foreach (AiDifficulty level in Enum.GetValues<AiDifficulty>())
        {
            int[] wins = new int[roster.Count];
            int[] played = new int[roster.Count];
            Parallel.For(0, roster.Count * roster.Count, pair =>
            {
                int one = pair / roster.Count;
                int two = pair % roster.Count;
                for (int m = 0; one != two && m < MatchesPerPairingAndSide; m++)
                {
                    int winner = Play(roster[one], roster[two], level, 7000 + one * 613 + two * 97 + m);
                    Interlocked.Increment(ref played[one]);
                    Interlocked.Increment(ref played[two]);
                    if (winner >= 0)
                    {
                        Interlocked.Increment(ref wins[winner == 0 ? one : two]);
                    }
                }
            });

            for (int f = 0; f < roster.Count; f++)
            {
                int percent = 100 * wins[f] / played[f];
                _output.WriteLine($"{level} {content.Fighters[f].Name}: {percent} %");
                totalWins[f] += wins[f];
                totalPlayed[f] += played[f];
                if (percent is < 35 or > 65)
                {
                    unfair.Add($"{content.Fighters[f].Name} wins {percent} % at {level}");
                }
            }
        }

        for (int f = 0; f < roster.Count; f++)
        {
            int percent = 100 * totalWins[f] / totalPlayed[f];
            _output.WriteLine($"all levels {content.Fighters[f].Name}: {percent} %");
            if (percent is < OverallLeast or > OverallMost)
            {
                unfair.Add($"{content.Fighters[f].Name} wins {percent} % over all levels");
            }
        }

        Assert.Empty(unfair);
    }

    /// <summary>
    /// Runs one match to its end and returns the winner's side, 0 or 1, or a negative number for no
    /// winner. The second opponent gets a seed derived from the first, so the two don't draw the
    /// same random sequence.
    /// </summary>
    private static int Play(FighterSetup one, FighterSetup two, AiDifficulty level, int seed)
    {
        var setup = new MatchSetup(one, two, 3, 60f);
        var simulation = new FightSimulation(setup);
        var session = new FightSession(simulation, new ComputerOpponent(0, setup, AiProfile.For(level), seed),
            new ComputerOpponent(1, setup, AiProfile.For(level), seed * 31 + 17));
        while (!simulation.IsMatchOver)
        {
            session.StepOnce();
        }

        return simulation.MatchWinner;
    }
}
