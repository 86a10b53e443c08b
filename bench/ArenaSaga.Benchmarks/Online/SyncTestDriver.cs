using System.Diagnostics;
using ArenaSaga.Benchmarks.Ladder;
using ArenaSaga.Fighting.Online;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Benchmarks.Online;

/// <summary>
/// The sync test over many whole matches: after every step the fight goes back 1 to 8 steps (cycling) and
/// runs them again, and the state hash must come out the same. Fighters, sides, difficulties and seeds rotate.
/// Run: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- synctest [matches]
/// </summary>
public static class SyncTestDriver
{
    public static int Run(string[] args)
    {
        int matches = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 1000;
        IReadOnlyList<FighterSetup> roster = LadderDriver.LoadRoster();
        AiDifficulty[] levels = Enum.GetValues<AiDifficulty>();
        long steps = 0;
        long again = 0;
        long mismatches = 0;
        int unfinished = 0;
        var clock = Stopwatch.StartNew();
        Parallel.For(0, matches, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            var setup = new MatchSetup(roster[i % roster.Count], roster[(i / roster.Count + i + 1) % roster.Count], 3, 60f);
            SyncTestResult result = SyncTest.Run(setup,
                new ComputerOpponent(0, setup, AiProfile.For(levels[i % levels.Length]), 7000 + i),
                new ComputerOpponent(1, setup, AiProfile.For(levels[(i / levels.Length) % levels.Length]), 9000 + i),
                RollbackSession.MaxPrediction);
            Interlocked.Add(ref steps, result.Steps);
            Interlocked.Add(ref again, result.StepsRunAgain);
            Interlocked.Add(ref mismatches, result.Mismatches);
            if (!result.Finished)
            {
                Interlocked.Increment(ref unfinished);
            }

            if (result.Mismatches > 0)
            {
                Console.WriteLine($"match {i}: {result.Mismatches} mismatches, the first after step {result.FirstMismatchStep}");
            }
        });
        Console.WriteLine($"sync test: {matches} matches, {steps} steps, {again} steps run again (rollbacks of 1-8 after every step), "
            + $"{mismatches} hash mismatches, {unfinished} unfinished, {clock.Elapsed.TotalSeconds:0.0} s");
        return mismatches == 0 && unfinished == 0 ? 0 : 1;
    }
}
