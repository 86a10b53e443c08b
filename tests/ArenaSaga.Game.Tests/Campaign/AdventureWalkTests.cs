/*
 * Plays the way between the arena scene and the adventure menu from end to end, through real scene
 * loads and button clicks. One test buys a robot and enters the village, checking coins, ownership
 * and the saved file along the way; the other goes back to the arena and checks which screen
 * opens. PanelDriver does the clicking, and StepUntil waits out fades and loads, so each click
 * needs the one before it to have taken effect.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Saves;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Adventure;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>Walks from the Arena's main menu into the panel menu, buys and selects a robot, picks level 1 and lands in the village.</summary>
public sealed class AdventureWalkTests : IDisposable
{
    /// <summary>
    /// A unique name per instance keeps saves apart between tests, even when test classes run in
    /// parallel.
    /// </summary>
    private readonly string _prefsPath = Path.Combine(Path.GetTempPath(), "arena-walk-" + Guid.NewGuid().ToString("N") + ".json");
    /// <summary>
    /// Created here and handed to the host, so the test can seed the coins beforehand and read
    /// preferences and log afterwards.
    /// </summary>
    private readonly WorldServices _services = new();

    public AdventureWalkTests()
    {
        ClassWideState.ResetAll();
        _services.UsePrefs(PreferenceStore.Open(_prefsPath, _services.Log));
    }

    public void Dispose()
    {
        // The store is disposed before its file is deleted, so that it is finished with the file
        // by then.
        _services.Prefs.Dispose();
        File.Delete(_prefsPath);
    }

    [Fact]
    public void MainMenuToAdventureToTheVillageWithTheBoughtRobot()
    {
        // Enough for the second robot: buying it leaves 200, so its price is 500.
        _services.Prefs.WriteInt(PrefKeys.FighterCoins, 700);
        var driver = new PanelDriver(new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true }), _services));
        HeadlessHost host = driver.Host;
        host.World.LoadScene(ArenaSceneBuilder.SceneName);
        Assert.True(host.StepUntil(() => FightFramework.Instance is { CurrentScreen: MainMenuScreen, IsTransitioning: false }, 900));
        host.Step();
        driver.Click(FightFramework.Instance!.CurrentScreen!.SceneObject, "Entry ADVENTURE");
        // The menu's appearance marks the end of the scene change, and driver.Menu can be used
        // from here on.
        Assert.True(host.StepUntil(() => host.World.FindObjectOfType<CANVASMANAGER>() is not null, 300));
        host.Step(2);

        CANVASMANAGER menu = driver.Menu;
        driver.Click(menu.MainMenuPanel, "PLAY");
        driver.Click(menu.CharacterscreenPanel, "NEXT");
        Assert.Equal(1, menu.RobotIndex);
        Assert.Equal("RIVET", menu.RobotNameText!.Text);
        driver.Click(menu.CharacterscreenPanel, "BUY");
        Assert.Equal(200, _services.Prefs.ReadInt(PrefKeys.FighterCoins, 0));
        driver.Click(menu.CharacterscreenPanel, "SELECT");
        Assert.True(menu.LevelSelectionPanel!.ActiveSelf);
        driver.Click(menu.LevelSelectionPanel, "Level 1");
        Assert.True(_services.Log.Contains("loading scene 3 \"Village\""));
        Assert.True(host.StepUntil(() => host.World.ActiveScene.Name == "Village", 300));
        // Levels are stored from zero, so "Level 1" is saved as 0; the default of -1 would show
        // that nothing was written.
        Assert.Equal(0, _services.Prefs.ReadInt(PrefKeys.PanelLevel, -1));
        // Read from disk while the store is still open, so the purchase must already have been
        // written by the time the village is reached.
        Dictionary<string, int> saved = SavedPrefs.Read(_prefsPath);
        Assert.Equal(1, saved[PrefKeys.SelectedRobot]);
        Assert.Equal(1, saved[PrefKeys.RobotOwned(1)]);
        // Robot 0 was never bought here, yet it must be recorded as owned.
        Assert.Equal(1, saved[PrefKeys.RobotOwned(0)]);
        Assert.Equal(200, saved[PrefKeys.FighterCoins]);
        Assert.DoesNotContain(_services.Log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void BackFromThePanelMenuOpensTheArenaOnItsMainMenuOnceAndALaterLoadOnTheIntro()
    {
        var driver = new PanelDriver(new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true })));
        HeadlessHost host = driver.Host;
        host.World.LoadScene(AdventureSceneBuilder.SceneName);
        host.Step(2);

        driver.Click(driver.Menu.MainMenuPanel, "BACK");
        Assert.True(host.StepUntil(() => host.World.ActiveScene.Name == ArenaSceneBuilder.SceneName, 300));
        host.Step();
        // Coming back through BACK skips the intro and opens on the main menu.
        Assert.Equal(ScreenSlot.MainMenu, FightFramework.Instance!.CurrentScreen!.Slot);

        // The request for the main menu holds for one load, so loading the same scene again starts
        // at the intro.
        host.World.LoadScene(ArenaSceneBuilder.SceneName);
        host.Step();
        Assert.Equal(ScreenSlot.Intro, FightFramework.Instance!.CurrentScreen!.Slot);
    }
}
