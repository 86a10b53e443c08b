using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Scenes;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Campaign;

/// <summary>The campaign's screens in the "Arena" scene: a steady frame on each, and a change to it (and back to the options screen) with its frame.</summary>
/// <remarks>The cinematics and the battle loading are held on screen (their timers pushed out) so the steady frames stay on them.</remarks>
[MemoryDiagnoser]
public class CampaignScreenBenchmarks
{
    private HeadlessHost _host = null!;
    private FightFramework _framework = null!;

    [Params(ScreenSlot.MainMenu, ScreenSlot.StageSelection, ScreenSlot.FighterSelection, ScreenSlot.StoryOpening, ScreenSlot.BattleLoading, ScreenSlot.StoryVictory, ScreenSlot.StoryDefeat)]
    public ScreenSlot Target { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true }));
        _host.World.LoadScene(ArenaSceneBuilder.SceneName);
        _host.StepUntil(() => FightFramework.Instance is { UnbuiltScreenCount: 0, CurrentScreen: MainMenuScreen });
        _framework = FightFramework.Instance!;
        customLevelSelection.mode = customLevelSelection.Campaign;
        if (_framework.GetScreen(ScreenSlot.StoryOpening) is StoryModeTextureScreen story)
        {
            story.delayBeforeGoingToNextScreen = float.MaxValue;
        }

        if (_framework.GetScreen(ScreenSlot.BattleLoading) is DefaultLoadingBattleScreen loading)
        {
            loading.delayBeforePreload = 1e9f;
        }

        Show(Target);
        _host.Step(120);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    /// <summary>Two screen changes, each followed by its frame; the time is per change.</summary>
    [Benchmark(OperationsPerInvoke = 2)]
    public void ChangeScreen()
    {
        Show(Target);
        _host.Step();
        _framework.ShowScreen(ScreenSlot.Options, 0f);
        _host.Step();
    }

    private void Show(ScreenSlot slot)
    {
        _framework.SetPlayer1(_framework.Config.Fighters[0]);
        _framework.SetPlayer2(_framework.Config.Fighters[1]);
        _framework.ShowScreen(slot, 0f);
    }
}
