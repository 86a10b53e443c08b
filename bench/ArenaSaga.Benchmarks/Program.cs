using ArenaSaga.Benchmarks.Fighting;
using ArenaSaga.Benchmarks.Ladder;
using ArenaSaga.Benchmarks.Online;
using ArenaSaga.Benchmarks.Village;
using BenchmarkDotNet.Running;

// Run all: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- --filter '*'
// The computer opponent's ladder: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- ladder [matches]
// Campaign level 1 against a masher: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- level1 [matches]
// The computer against the cheap strategies: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- strategies [matches]
// The fighters' balance: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- balance [matches]
// The rollback sync test over whole matches: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- synctest [matches]
// The bytes each fight's start allocates, fight after fight: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- fightstart [fights]
if (args.Length > 0 && args[0] == "fightstart")
{
    return FightStartDriver.Run(args);
}

// A long walk through the village, timed and counted frame by frame: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- villagewalk [frames]
if (args.Length > 0 && args[0] == "villagewalk")
{
    return VillageWalkDriver.Run(args);
}

if (args.Length > 0 && args[0] == "synctest")
{
    return SyncTestDriver.Run(args);
}

if (args.Length > 0 && args[0] == "balance")
{
    return BalanceTable.Run(args);
}

if (args.Length > 0 && args[0] == "level1")
{
    return FirstLevelDriver.Run(args);
}

if (args.Length > 0 && args[0] == "strategies")
{
    return StrategyLadderDriver.Run(args);
}

if (args.Length > 0 && args[0] == "ladder")
{
    return LadderDriver.Run(args);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

/// <summary>The benchmark entry point.</summary>
public partial class Program;
