using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Shell;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Adventure;

/// <summary>
/// What the quality adapter and a flickering light cost a frame: a world frame with the adapter (with and without
/// its rate text) against the same world without it, and a frame of 1000 flickering lights per light.
/// </summary>
[MemoryDiagnoser]
public class RenderHelperBenchmarks
{
    private const int Lights = 1000;

    private HeadlessHost _empty = null!;
    private HeadlessHost _adapter = null!;
    private HeadlessHost _adapterWithText = null!;
    private HeadlessHost _lights = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = World(static w => new SceneObject(w, "AppController").AddComponent<AppController>());
        _adapter = World(w => Adapter(w, withText: false));
        _adapterWithText = World(w => Adapter(w, withText: true));
        _lights = World(static w =>
        {
            for (int i = 0; i < Lights; i++)
            {
                var torch = new SceneObject(w, "Torch");
                torch.Transform.Position = new Vector3(i, 0f, 0f);
                torch.AddComponent<Light>().Kind = LightKind.Point;
                torch.AddComponent<LightFlickering>().smooth = 12f;
            }
        });
    }

    /// <summary>A frame of a world holding only the controller: the baseline the adapter's frame is compared with.</summary>
    [Benchmark(Baseline = true)]
    public void FrameWithoutAdapter() => _empty.Step();

    [Benchmark]
    public void FrameWithAdapter() => _adapter.Step();

    [Benchmark]
    public void FrameWithAdapterShowingTheRate() => _adapterWithText.Step();

    /// <summary>One frame of 1000 flickering lights; the time is per light.</summary>
    [Benchmark(OperationsPerInvoke = Lights)]
    public void FlickeringLightFrame() => _lights.Step();

    private static HeadlessHost World(Action<World> build)
    {
        ClassWideState.ResetAll();
        var host = new HeadlessHost();
        build(host.World);
        host.Step(600);
        return host;
    }

    private static void Adapter(World world, bool withText)
    {
        new SceneObject(world, "AppController").AddComponent<AppController>();
        var holder = new SceneObject(world, "AdaptQuality");
        holder.SetActive(false);
        AdaptQuality adapter = holder.AddComponent<AdaptQuality>();
        adapter.interval = 5f;
        adapter.MaxLowFPS = 30;
        adapter.MaxMedFPS = 45;
        if (withText)
        {
            Canvas canvas = UiFactory.CreateCanvas(world, "Fps");
            adapter.FPSText = UiFactory.CreateLabel("FPSText", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(200f, 20f), "", 20f, default);
        }

        holder.SetActive(true);
    }
}
