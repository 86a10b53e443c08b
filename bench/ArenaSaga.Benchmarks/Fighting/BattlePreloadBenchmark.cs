using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game;
using ArenaSaga.Game.Scenes;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Fighting;

/// <summary>The heaviest frame of the way into a fight: the battle preload copies both fighters and takes the arena the last fight on the stage left standing (the first preload builds it; the fightstart driver shows both cases).</summary>
[MemoryDiagnoser]
public class BattlePreloadBenchmark
{
    private HeadlessHost _host = null!;
    private FightFramework _framework = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true }));
        _host.World.LoadScene(ArenaSceneBuilder.SceneName);
        _host.StepUntil(() => FightFramework.Instance is { UnbuiltScreenCount: 0, CurrentScreen: MainMenuScreen });
        _framework = FightFramework.Instance!;
    }

    /// <summary>One preload (the previous one is removed first) and its frame.</summary>
    [Benchmark]
    public void PreloadAndStep()
    {
        _framework.PreloadBattle();
        _host.Step();
    }
}
