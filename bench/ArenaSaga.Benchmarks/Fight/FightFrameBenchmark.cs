using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game;
using ArenaSaga.Game.Scenes;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Fight;

/// <summary>One frame of a running fight in the "Arena" scene: the steps, the figures posed, the camera, sparks, sounds and the whole display recorded.</summary>
/// <remarks>
/// The fight is training with both sides played by the computer (the dummy fights back), so it never ends
/// and every measured frame is a steady-state fight frame; the frame should allocate nothing.
/// </remarks>
[MemoryDiagnoser]
public class FightFrameBenchmark
{
    private const int FramesPerInvoke = 60;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true }));
        _host.World.LoadScene(ArenaSceneBuilder.SceneName);
        _host.StepUntil(() => FightFramework.Instance is { UnbuiltScreenCount: 0, CurrentScreen: MainMenuScreen });
        FightFramework framework = FightFramework.Instance!;
        framework.SetPlayer1(framework.Config.Fighters[1]);
        framework.SetPlayer2(framework.Config.Fighters[4]);
        framework.Mode = FightMode.Training;
        framework.Player1Control = PlayerControl.Computer;
        framework.Player2Control = PlayerControl.Computer;
        framework.StartFight(0f);
        _host.Step();
        ((SimulationFightRunner)framework.Runner).Training.Dummy!.Behaviour = DummyBehaviour.FightBack;
        _host.Step(600);
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void FightFrame() => _host.Step(FramesPerInvoke);
}
