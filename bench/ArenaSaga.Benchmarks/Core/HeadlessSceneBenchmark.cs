using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game;
using ArenaSaga.Game.Demo;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Core;

/// <summary>
/// The headless frame of a whole scene started as the command line starts it, to check the frame benchmark's
/// figures against: "Demo" is <c>--demo --headless --bench</c>, the others <c>--scene NAME --headless --bench</c>
/// (all with <c>--no-ads</c>). Each iteration steps on from where the last one stopped, as the frame
/// benchmark's timed frames do.
/// </summary>
[MemoryDiagnoser]
public class HeadlessSceneBenchmark
{
    private const int FramesPerInvoke = 100;

    private HeadlessHost _host = null!;
    private string _prefs = null!;

    [Params("Demo", "Sandbox", "Village")]
    public string Scene { get; set; } = "Demo";

    [GlobalSetup]
    public void Setup()
    {
        ClassWideState.ResetAll();
        _prefs = Path.Combine(Path.GetTempPath(), $"arena-saga-bench-{Environment.ProcessId}.json");
        var options = new LaunchOptions { NoAds = true, Headless = true, PrefsPath = _prefs };
        World world = Scene == "Demo" ? DemoMode.Start(options, new DevLog()) : GameStartup.Start(options with { Scene = Scene }, new DevLog());
        _host = new HeadlessHost(world);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameStartup.Stop(_host.World.Services);
        File.Delete(_prefs);
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame() => _host.Step(FramesPerInvoke);
}
