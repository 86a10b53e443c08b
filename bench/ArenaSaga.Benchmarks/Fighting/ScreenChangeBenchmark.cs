using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game;
using ArenaSaga.Game.Scenes;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Fighting;

/// <summary>The frame that changes screens in the "Arena" scene: from the options screen to the target and back, each with its frame.</summary>
[MemoryDiagnoser]
public class ScreenChangeBenchmark
{
    private HeadlessHost _host = null!;
    private FightFramework _framework = null!;

    [Params(ScreenSlot.MainMenu, ScreenSlot.FighterSelection, ScreenSlot.StageSelection, ScreenSlot.BattleLoading, ScreenSlot.VersusAfterBattle)]
    public ScreenSlot Target { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true }));
        _host.World.LoadScene(ArenaSceneBuilder.SceneName);
        _host.StepUntil(() => FightFramework.Instance is { UnbuiltScreenCount: 0, CurrentScreen: MainMenuScreen });
        _framework = FightFramework.Instance!;
        _framework.SetPlayer1(_framework.Config.Fighters[0]);
        _framework.SetPlayer2(_framework.Config.Fighters[1]);
    }

    /// <summary>Two screen changes, each followed by its frame; the time is per change.</summary>
    [Benchmark(OperationsPerInvoke = 2)]
    public void ChangeScreen()
    {
        _framework.ShowScreen(Target, 0f);
        _host.Step();
        _framework.ShowScreen(ScreenSlot.Options, 0f);
        _host.Step();
    }
}
