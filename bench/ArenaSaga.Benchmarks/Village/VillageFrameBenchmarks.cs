using System.Numerics;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Scenes;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Village;

/// <summary>One steady frame of the village headless, with the explorer standing, walking, riding in circles or swimming.</summary>
[MemoryDiagnoser]
public class VillageFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params("Standing", "Walking", "Riding", "Swimming")]
    public string Activity { get; set; } = "Standing";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BuildList.Create());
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
        }

        _host.Step(300);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step();
}
