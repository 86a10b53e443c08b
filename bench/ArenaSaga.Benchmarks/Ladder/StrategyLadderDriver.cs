/*
 * Prints a table of the computer's win rate, one row for each cheap strategy and one column for
 * each difficulty. Run fills the cells one after another, and Play spreads the matches of a cell
 * over several threads, adding their results into a shared Tally. Seeds, sides and fighters follow
 * from the match number alone, so the threads' order does not change the figures.
 */
using System.Diagnostics;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Benchmarks.Ladder;

/// <summary>
/// The computer at every level against each cheap strategy at a human's reaction, over fixed seeds, fighters and
/// sides rotating; with the rate at which it breaks dash-in throws.
/// Run: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- strategies [matches]
/// </summary>
public static class StrategyLadderDriver
{
    private const int RoundsPerMatch = 3;
    private const float RoundSeconds = 60f;

    public static int Run(string[] args)
    {
        int matches = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 120;
        IReadOnlyList<FighterSetup> roster = LadderDriver.LoadRoster();
        var clock = Stopwatch.StartNew();
        AiDifficulty[] levels = Enum.GetValues<AiDifficulty>();
        Console.WriteLine($"Computer wins of {matches} best-of-{RoundsPerMatch} matches a cell, the player {CheapPlayer.ReactionFrames} steps late");
        Console.WriteLine();
        Console.WriteLine("| strategy | " + string.Join(" | ", levels) + " |");
        Console.WriteLine("|---|" + string.Concat(Enumerable.Repeat("---|", levels.Length)));
        // Filled while the dash-in throw row is played and printed as the last row, after the
        // strategies.
        var breaks = new string[levels.Length];
        foreach (CheapStrategy strategy in Enum.GetValues<CheapStrategy>())
        {
            Console.Write($"| {strategy} |");
            for (int l = 0; l < levels.Length; l++)
            {
                Tally tally = Play(matches, roster, levels[l], strategy);
                Console.Write($" {100.0 * tally.Wins / matches:0} % |");
                if (strategy == CheapStrategy.DashInThrow)
                {
                    // Attempts are breaks plus throws that landed: 6 breaks and 18 throws give 25
                    // % of 24. The floor of 1 gives 0 % when there were none.
                    breaks[l] = $"{100.0 * tally.Breaks / Math.Max(1, tally.Breaks + tally.Throws):0} % of {tally.Breaks + tally.Throws}";
                }
            }

            Console.WriteLine();
        }

        Console.WriteLine("| throws broken (dash-in throws) | " + string.Join(" | ", breaks) + " |");
        Console.WriteLine();
        Console.WriteLine($"({clock.Elapsed.TotalSeconds:0.0} s)");
        return 0;
    }

    /// <summary>
    /// Plain fields, because Interlocked needs a reference to the variable itself, which a property
    /// cannot give.
    /// </summary>
    private sealed class Tally
    {
        public int Wins;
        public int Throws;
        public int Breaks;
    }

    private static Tally Play(int matches, IReadOnlyList<FighterSetup> roster, AiDifficulty level, CheapStrategy strategy)
    {
        var tally = new Tally();
        Parallel.For(0, matches, new ParallelOptions { MaxDegreeOfParallelism = 6 }, i =>
        {
            int seed = 5000 + i;
            int side = i & 1;
            FighterSetup mine = roster[i % roster.Count];
            // The opponent's offset grows by one after each full pass through the roster. With
            // four fighters, fighter 0 meets 1 in match 0, 2 in match 4, 3 in match 8 and itself
            // in match 12.
            FighterSetup theirs = roster[(i / roster.Count + i + 1) % roster.Count];
            var setup = side == 0
                ? new MatchSetup(mine, theirs, RoundsPerMatch, RoundSeconds)
                : new MatchSetup(theirs, mine, RoundsPerMatch, RoundSeconds);
            IFighterController computer = new ComputerOpponent(side, setup, AiProfile.For(level), seed);
            // A different seed from the computer's keeps the two from starting on the same random
            // numbers.
            IFighterController player = new CheapPlayer(1 - side, setup, strategy, seed * 13 + 5);
            var simulation = new FightSimulation(setup);
            var session = side == 0 ? new FightSession(simulation, computer, player) : new FightSession(simulation, player, computer);
            int throws = 0;
            int broken = 0;
            while (!simulation.IsMatchOver)
            {
                session.StepOnce();
                for (int e = 0; e < simulation.Events.Count; e++)
                {
                    FightEvent fightEvent = simulation.Events[e];
                    // Only throws by the player's side count, since the table shows how the
                    // computer deals with them.
                    throws += fightEvent.Kind == FightEventKind.Throw && fightEvent.Fighter != side ? 1 : 0;
                    broken += fightEvent.Kind == FightEventKind.ThrowBreak ? 1 : 0;
                }
            }

            // Counted in locals during the match and added once at its end, so the threads touch
            // the shared tally rarely and lose no update.
            Interlocked.Add(ref tally.Throws, throws);
            Interlocked.Add(ref tally.Breaks, broken);
            // Any result other than the computer's own side adds nothing, so a match without a
            // winner lowers its rate.
            if (simulation.MatchWinner == side)
            {
                Interlocked.Increment(ref tally.Wins);
            }
        });
        return tally;
    }
}
