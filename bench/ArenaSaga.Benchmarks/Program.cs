using BenchmarkDotNet.Running;

// Run all: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

/// <summary>The benchmark entry point.</summary>
public partial class Program;
