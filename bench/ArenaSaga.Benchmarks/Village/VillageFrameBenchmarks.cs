using System.Numerics;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Scenes;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Village;

/// <summary>One steady frame of the village headless at the highest quality level, with the explorer standing, walking, riding in circles, swimming or walking at random.</summary>
[MemoryDiagnoser]
public class VillageFrameBenchmarks
{
    /// <summary>The random walker picks a fresh heading, and walks or runs, every this many frames.</summary>
    private const int HeadingFrames = 180;

    private HeadlessHost _host = null!;
    private Random _random = null!;
    private int _frame;

    [Params("Standing", "Walking", "Riding", "Swimming", "RandomWalk")]
    public string Activity { get; set; } = "Standing";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BuildList.Create());
        _host.World.Services.Quality.SetQualityLevel(Quality.LevelCount - 1, true);
        _host.World.LoadScene(VillageSceneBuilder.SceneName);
        _host.Step(240);
        LocomotionPlayer player = _host.World.FindWithTag(LocomotionPlayer.PlayerTag)!.GetComponent<LocomotionPlayer>()!;
        switch (Activity)
        {
            case "Walking":
                _host.Hold(Key.W);
                _host.Hold(Key.LeftShift);
                break;
            case "Riding":
                _host.Hold(Key.W);
                _host.StepUntil(() => player.HorseAhead, 900);
                _host.Release(Key.W);
                _host.Hold(Key.E);
                _host.StepUntil(() => player.Seated, 200);
                _host.Release(Key.E);
                _host.Hold(Key.W);
                _host.Hold(Key.A);
                break;
            case "Swimming":
                player.Transform.Position = new Vector3(12f, 7f, 85f);
                _host.Hold(Key.W);
                break;
            case "RandomWalk":
                _random = new Random(11);
                _host.Hold(Key.W);
                break;
        }

        _host.Step(300);
    }

    [Benchmark]
    public void SteadyFrame()
    {
        if (_random != null && _frame++ % HeadingFrames == 0)
        {
            // Turning by the pointer and switching between walking and running, as a player wandering about does.
            _host.Input.PointerDelta = new Vector2(_random.Next(-600, 600), 0f);
            if (_random.Next(3) == 0)
            {
                _host.Hold(Key.LeftShift);
            }
            else
            {
                _host.Release(Key.LeftShift);
            }
        }

        _host.Step();
    }
}
