/*
 * Times one headless step of a world holding a built arena and its spectators; the gap between the
 * results for the two values of Animated is what Audience adds to a frame.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting.Stages;
using ArenaSaga.Game.Arenas;
using ArenaSaga.Game.Campaign;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Campaign;

/// <summary>A frame of the largest stage's crowd (60 spectators) animated by the audience, against the same arena standing still.</summary>
[MemoryDiagnoser]
public class CrowdBenchmark
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Animated { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        ClassWideState.ResetAll();
        _host = new HeadlessHost();
        SceneObject arena = ArenaSets.For(ArenaSets.Colosseum).Build(new StageLook { Set = ArenaSets.Colosseum, Crowd = 60 }, 0, "Arena", new SceneObject(_host.World, "Stage").Transform);
        if (Animated)
        {
            Audience.AddTo(arena);
        }

        // Sixty frames run before timing starts, which keeps the first frames' work out of the
        // measured step.
        _host.Step(60);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
