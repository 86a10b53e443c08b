using ArenaSaga.Benchmarks.Ladder;
using BenchmarkDotNet.Running;

// Run all: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- --filter '*'
// The computer opponent's ladder: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- ladder [matches]
// The fighters' balance: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- balance [matches]
if (args.Length > 0 && args[0] == "balance")
{
    return BalanceTable.Run(args);
}

if (args.Length > 0 && args[0] == "ladder")
{
    return LadderDriver.Run(args);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

/// <summary>The benchmark entry point.</summary>
public partial class Program;
