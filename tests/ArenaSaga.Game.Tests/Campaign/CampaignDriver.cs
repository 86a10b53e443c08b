using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>The "Arena" scene headless on a preference file of its own, with a scripted fight; clicks buttons where they were drawn and waits for screens.</summary>
internal sealed class CampaignDriver : IDisposable
{
    private readonly string _prefsPath = Path.Combine(Path.GetTempPath(), "arena-campaign-" + Guid.NewGuid().ToString("N") + ".json");

    public CampaignDriver(string startScreen = "MainMenu")
    {
        ClassWideState.ResetAll();
        var services = new WorldServices();
        services.UsePrefs(PreferenceStore.Open(_prefsPath, services.Log));
        // A player who has seen the controls card: it would hold the first fight until a key.
        services.Prefs.WriteInt(FrameworkKeys.ControlsShown, 1);
        Host = new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true, Screen = startScreen }), services);
        Host.World.LoadScene(ArenaSceneBuilder.SceneName);
        Host.Step();
        Framework.Runner = Fight;
    }

    public HeadlessHost Host { get; }

    /// <summary>The save of the driven world.</summary>
    public PreferenceStore Saves => Host.World.Services.Prefs;

    public ScriptedFight Fight { get; } = new();

    public FightFramework Framework => FightFramework.Instance ?? throw new InvalidOperationException("no live framework");

    public void Dispose()
    {
        Saves.Dispose();
        File.Delete(_prefsPath);
        ClassWideState.ResetAll();
    }

    /// <summary>Steps until the screen of type <typeparamref name="T"/> is shown and no fade runs.</summary>
    public T WaitFor<T>(int maxFrames = 1200)
        where T : FrameworkScreen
    {
        bool shown = Host.StepUntil(() => FightFramework.Instance is { CurrentScreen: T, IsTransitioning: false }, maxFrames);
        Assert.True(shown, $"{typeof(T).Name} was not shown; the screen is {FightFramework.Instance?.CurrentScreen?.GetType().Name ?? "none"}");
        Host.Step();
        return (T)Framework.CurrentScreen!;
    }

    /// <summary>Steps until the fight runs.</summary>
    public void WaitForFight() => Assert.True(Host.StepUntil(() => Framework.IsFightRunning, 1200), "the fight did not start");

    /// <summary>Campaign mode with the first two fighters set; shows <paramref name="slot"/> at once and waits for it.</summary>
    public T ShowInCampaign<T>(ScreenSlot slot)
        where T : FrameworkScreen
    {
        customLevelSelection.mode = customLevelSelection.Campaign;
        Framework.SetPlayer1(Framework.Config.Fighters[0]);
        Framework.SetPlayer2(Framework.Config.Fighters[1]);
        Framework.ShowScreen(slot, 0f);
        Host.Step();
        Assert.IsType<T>(Framework.CurrentScreen);
        return (T)Framework.CurrentScreen!;
    }

    /// <summary>A campaign fight with the first two fighters, won with <paramref name="secondsLeft"/> on the clock: the victory screen.</summary>
    public DefaultCongratulationsScreen Win(float secondsLeft)
    {
        customLevelSelection.mode = customLevelSelection.Campaign;
        Framework.SetPlayer1(Framework.Config.Fighters[0]);
        Framework.SetPlayer2(Framework.Config.Fighters[1]);
        Framework.StartFight(0f);
        Host.Step();
        Fight.Finish(true, secondsLeft);
        return WaitFor<DefaultCongratulationsScreen>();
    }

    /// <summary>Clicks the button under the object named <paramref name="holder"/> of <paramref name="root"/>.</summary>
    public void Click(SceneObject root, string holder)
    {
        Button button = PanelDriver.Find(root, holder)?.GetComponentInChildren<Button>() ?? throw new InvalidOperationException($"no button '{holder}' under {root.Name}");
        Rect? rect = Host.World.Ui.ScreenRectOf(button);
        Assert.True(rect.HasValue, $"button {button.SceneObject.Path} was not drawn");
        Host.ClickAndStep(rect!.Value.Center);
        Host.Step();
    }

    public void Click(FrameworkScreen screen, string holder) => Click(screen.SceneObject, holder);

    /// <summary>The values of the preference file on disk (what a restart would see).</summary>
    public Dictionary<string, int> SavedPrefs() => Campaign.SavedPrefs.Read(_prefsPath);
}
