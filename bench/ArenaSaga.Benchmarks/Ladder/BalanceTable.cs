/*
 * Plays computer against computer for every ordered pair of different fighters, one difficulty at
 * a time, and writes the win rates to the console as a table. Run takes the roster and the match
 * player from LadderDriver, spreads the pairs over parallel workers that share the counters, and
 * prints a level's row once its matches are done. PrintPairings then breaks down the one level
 * asked for.
 */
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Benchmarks.Ladder;

/// <summary>
/// Each shipped fighter's match wins over every pairing with every other fighter, both sides, per difficulty.
/// Run: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- balance [matches per pairing and side] [level]
/// With a level, it prints that level's pairings too: each row fighter's wins against each column fighter.
/// </summary>
public static class BalanceTable
{
    public static int Run(string[] args)
    {
        int matches = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 20;
        IReadOnlyList<FighterSetup> roster = LadderDriver.LoadRoster();
        IReadOnlyList<string> names = LadderDriver.LoadNames();
        // Case is ignored; a missing or unknown level name gives null, which equals no level, so
        // no pairings are printed.
        AiDifficulty? detailed = args.Length > 2 && Enum.TryParse(args[2], true, out AiDifficulty chosen) ? chosen : null;
        int[,] pairWins = new int[roster.Count, roster.Count];
        Console.WriteLine($"Match wins of each fighter against all others, {matches} matches per pairing and side");
        Console.WriteLine();
        Console.Write("| level    |");
        foreach (string name in names)
        {
            Console.Write($" {name,-6} |");
        }

        Console.WriteLine();
        Console.WriteLine("|----------|" + string.Concat(Enumerable.Repeat("--------|", names.Count)));
        foreach (AiDifficulty level in Enum.GetValues<AiDifficulty>())
        {
            int[] wins = new int[roster.Count];
            int[] played = new int[roster.Count];
            // One index covers the whole grid: with 5 fighters, pair 7 is fighter 1 against
            // fighter 2, and pair 11 is the same two with sides swapped.
            Parallel.For(0, roster.Count * roster.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, pair =>
            {
                int one = pair / roster.Count;
                int two = pair % roster.Count;
                if (one == two)
                {
                    return;
                }

                for (int m = 0; m < matches; m++)
                {
                    // Seeds depend on the pair and match alone, not on thread timing: pair 1,
                    // match 2 gives 5103, and 158210 for the second side.
                    int seed = 5000 + pair * 101 + m;
                    var setup = new MatchSetup(roster[one], roster[two], 3, 60f);
                    int winner = LadderDriver.PlayMatch(setup, new ComputerOpponent(0, setup, AiProfile.For(level), seed),
                        new ComputerOpponent(1, setup, AiProfile.For(level), seed * 31 + 17));
                    Interlocked.Increment(ref played[one]);
                    Interlocked.Increment(ref played[two]);
                    // A negative winner adds to played but to nobody's wins, so two opponents'
                    // percentages can total less than 100.
                    if (winner >= 0)
                    {
                        int won = winner == 0 ? one : two;
                        Interlocked.Increment(ref wins[won]);
                        Interlocked.Increment(ref pairWins[won, won == one ? two : one]);
                    }
                }
            });
            Console.Write($"| {level,-8} |");
            for (int f = 0; f < roster.Count; f++)
            {
                Console.Write($" {100.0 * wins[f] / played[f],4:0} % |");
            }

            Console.WriteLine();
            if (level == detailed)
            {
                // Both side orders land in the same winner and loser cell, hence twice the
                // matches: 40 when matches is 20.
                PrintPairings(names, pairWins, 2 * matches);
            }

            // Unlike wins and played, this array is reused across levels, so it is emptied only
            // after printing.
            Array.Clear(pairWins);
        }

        return 0;
    }

    private static void PrintPairings(IReadOnlyList<string> names, int[,] pairWins, int perPairing)
    {
        Console.WriteLine();
        Console.Write("| wins of  |");
        foreach (string name in names)
        {
            Console.Write($" {name,-6} |");
        }

        Console.WriteLine();
        for (int row = 0; row < names.Count; row++)
        {
            Console.Write($"| {names[row],-8} |");
            for (int column = 0; column < names.Count; column++)
            {
                Console.Write(row == column ? "    —   |" : $" {100.0 * pairWins[row, column] / perPairing,4:0} % |");
            }

            Console.WriteLine();
        }

        Console.WriteLine();
    }
}
