/*
 * Checks the Adventure scene's panel menu: unlocked levels, the robot carousel and shop, graphics
 * choice, panel navigation, the showroom camera and links. Most tests open the real scene through
 * PanelDriver on the shared _services, so preferences written before opening are what the menu
 * starts from, and changes can be read back from the same object. Some call the menu's methods
 * directly, others click the drawn buttons, and for graphics the two differ: a click counts as a
 * hand pick, a direct SetGraphics call does not.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Saves;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Campaign;

public sealed class PanelMenuTests
{
    /// <summary>
    /// Given to the host by the tests, so a preference must be written before the scene opens if
    /// the menu is to start from it.
    /// </summary>
    private readonly WorldServices _services = new();

    public PanelMenuTests()
    {
        // Static state outlives a test instance, so it is cleared before each test; the opened
        // links and the last applied preset are read from static members below.
        ClassWideState.ResetAll();
    }

    [Fact]
    public void AFreshInstallShowsNoMoneyTheFirstLevelAloneAndHighQuality()
    {
        CANVASMANAGER menu = PanelDriver.OpenAdventure(_services).Menu;
        Assert.Equal("0", menu.Coin!.Text);
        Assert.Equal("0", menu.Daimond!.Text);
        Assert.Equal("0", menu.PurseText!.Text);
        Assert.Equal("0", menu.MissionCoinsText!.Text);
        Assert.True(menu.Levels[0].Interactable);
        Assert.False(menu.LevelLocks[0].ActiveSelf);
        for (int k = 1; k < menu.Levels.Length; k++)
        {
            Assert.False(menu.Levels[k].Interactable);
            Assert.True(menu.LevelLocks[k].ActiveSelf);
        }

        // Sprite 1 marks the chosen button and sprite 0 the others. Buttons 0, 1 and 2 stand for
        // quality levels 1, 3 and 5, so the level 5 checked below lights button 2.
        Assert.Same(menu.GraphicsSprite[1], menu.GraphicsButton[2].Texture);
        Assert.Same(menu.GraphicsSprite[0], menu.GraphicsButton[0].Texture);
        Assert.Equal(-1, GraphicsQuality.LastApplied.Index);
        Assert.Equal(5, _services.Quality.Level);
        // The fallback is 0, so a 1 can only come from a stored value: opening the menu on fresh
        // preferences has recorded robot 0 as owned.
        Assert.Equal(1, _services.Prefs.ReadInt(PrefKeys.RobotOwned(0), 0));
        Assert.True(menu.SelectButton!.ActiveSelf);
        Assert.False(menu.BuyButton!.ActiveSelf);
    }

    [Fact]
    public void StoredUnlocksStopAtTheLastButtonAndAStoredRobotOutOfRangeStartsAtRobotZero()
    {
        // Both stored values lie out of range, and each is handled in its own way: the unlock
        // count is cut to the number of buttons, while the robot index falls back to 0 instead of
        // to the last robot.
        _services.Prefs.WriteInt(PrefKeys.LevelLocks, 40);
        _services.Prefs.WriteInt(PrefKeys.SelectedRobot, 9);
        CANVASMANAGER menu = PanelDriver.OpenAdventure(_services).Menu;
        Assert.All(menu.Levels, level => Assert.True(level.Interactable));
        Assert.Equal(0, menu.RobotIndex);
        Assert.True(menu.Robot[0].ActiveSelf);
    }

    [Fact]
    public void TheCarouselWrapsBothWays()
    {
        var host = new HeadlessHost(services: _services);
        var holder = new SceneObject(host.World, "Menu");
        // The holder stays inactive while the component is added and its arrays are filled, so the
        // menu first becomes active with its robots, prices and sprites in place.
        holder.SetActive(false);
        CANVASMANAGER menu = holder.AddComponent<CANVASMANAGER>();
        menu.Robot = new[] { new SceneObject(host.World, "R0"), new SceneObject(host.World, "R1"), new SceneObject(host.World, "R2") };
        menu.RobotPrices = new[] { 0, 10, 20 };
        menu.GraphicsSprite = new[] { new Texture(1, 1), new Texture(1, 1) };
        holder.SetActive(true);
        host.Step();

        // With three robots, going on from index 2 wraps to 0, and going back from 0 wraps to 2.
        // The robot left behind must be hidden each time.
        menu.SetRobot(2);
        menu.NextRobot();
        Assert.Equal(0, menu.RobotIndex);
        Assert.True(menu.Robot[0].ActiveSelf);
        Assert.False(menu.Robot[2].ActiveSelf);
        menu.PrevRobot();
        Assert.Equal(2, menu.RobotIndex);
        Assert.True(menu.Robot[2].ActiveSelf);
        Assert.False(menu.Robot[0].ActiveSelf);
    }

    /// <summary>
    /// The price is 500, so the two cases sit on either side of the limit: 500 coins buy the robot
    /// and leave 0, while 499 buy nothing and stay 499.
    /// </summary>
    [Theory]
    [InlineData(500, true, 0)]
    [InlineData(499, false, 499)]
    public void ARobotCostingTheWholeBalanceCanBeBoughtAndOneCoinLessBuysNothing(int coins, bool bought, int coinsAfter)
    {
        _services.Prefs.WriteInt(PrefKeys.FighterCoins, coins);
        PanelDriver driver = PanelDriver.OpenAdventure(_services);
        CANVASMANAGER menu = driver.Menu;
        menu.SetRobot(1);
        // Pins the price that the case data relies on; if the scene's price changes, this fails
        // first and shows why.
        Assert.Equal(500, menu.RobotPrices[1]);

        menu.BuyRobot();
        Assert.Equal(coinsAfter, _services.Prefs.ReadInt(PrefKeys.FighterCoins, 0));
        Assert.Equal(bought ? 1 : 0, _services.Prefs.ReadInt(PrefKeys.RobotOwned(1), 0));
        Assert.Equal(bought, menu.SelectButton!.ActiveSelf);
        Assert.Equal(!bought, menu.BuyButton!.ActiveSelf);
        // The stored balance is right as soon as BuyRobot returns, but the purse label is compared
        // only after another step.
        driver.Host.Step();
        Assert.Equal(coinsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.PurseText!.Text);
    }

    [Fact]
    public void GraphicsOutsideThePresetsOnlySetTheLevel()
    {
        CANVASMANAGER menu = PanelDriver.OpenAdventure(_services).Menu;
        // Level 3 belongs to a button, so it is stored. Level 2 below belongs to none: it changes
        // the quality, leaves every button unlit and keeps the stored 3.
        menu.SetGraphics(3);
        Assert.Equal(3, _services.Prefs.ReadInt(PrefKeys.SelectedGraphics, 0));

        menu.SetGraphics(2);
        Assert.Equal(2, _services.Quality.Level);
        Assert.All(menu.GraphicsButton, button => Assert.Same(menu.GraphicsSprite[0], button.Texture));
        Assert.Equal(3, _services.Prefs.ReadInt(PrefKeys.SelectedGraphics, 0));
        Assert.False(QualityChoice.IsHandPicked(_services.Prefs));
    }

    [Fact]
    public void OpeningTheWorkshopChangesNoLevelAndStoresNoneUntilAButtonIsPressed()
    {
        // Set before the scene opens, so the menu has to adopt the current level and light button
        // 1 for it. HasKey is used because a read with a fallback could not show that nothing was
        // stored.
        _services.Quality.SetQualityLevel(3, false);
        CANVASMANAGER menu = PanelDriver.OpenAdventure(_services).Menu;
        Assert.Equal(3, _services.Quality.Level);
        Assert.False(_services.Prefs.HasKey(PrefKeys.SelectedGraphics));
        Assert.Same(menu.GraphicsSprite[1], menu.GraphicsButton[1].Texture);
    }

    [Fact]
    public void AHandPickedLevelIsAppliedAgainAtTheNextStartOverTheStoredDefault()
    {
        // The unique name keeps runs that share the temporary folder from reading each other's
        // preferences.
        string path = Path.Combine(Path.GetTempPath(), "arena-saga-pick-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var first = new WorldServices();
            first.UsePrefs(Engine.Prefs.PreferenceStore.Open(path, first.Log));
            PanelDriver driver = PanelDriver.OpenAdventure(first);
            driver.Click(driver.Menu.MainMenuPanel, "SETTINGS");
            driver.Click(driver.Menu.SettingScreenPanel, "LOW");
            Assert.Equal(1, first.Quality.Level);
            // The first run is stopped and the static state cleared before the same path is opened
            // again, so only the file can carry the picked level over.
            GameStartup.Stop(first);

            ClassWideState.ResetAll();
            World restarted = GameStartup.Start(new LaunchOptions { PrefsPath = path, Scene = Scenes.Adventure.AdventureSceneBuilder.SceneName }, new DevLog());
            // Stopped ahead of the assertion, so a failing check does not leave the restarted game
            // running.
            GameStartup.Stop(restarted.Services);
            Assert.Equal(1, restarted.Services.Quality.Level);
        }
        finally
        {
            // File.Delete does not throw when the file is missing, so the clean-up also works if
            // the test failed before either file was made.
            File.Delete(path);
            File.Delete(path + ".lock");
        }
    }

    [Fact]
    public void PressingAGraphicsButtonIsAHandPickThatAutoGivesBack()
    {
        PanelDriver driver = PanelDriver.OpenAdventure(_services);
        CANVASMANAGER menu = driver.Menu;
        driver.Click(menu.MainMenuPanel, "SETTINGS");
        driver.Click(menu.SettingScreenPanel, "LOW");
        Assert.Equal(1, _services.Quality.Level);
        Assert.Equal(1, _services.Prefs.ReadInt(PrefKeys.SelectedGraphics, 0));
        Assert.True(QualityChoice.IsHandPicked(_services.Prefs));
        Assert.Same(menu.GraphicsSprite[1], menu.GraphicsButton[0].Texture);

        driver.Click(menu.SettingScreenPanel, "AUTO");
        Assert.False(QualityChoice.IsHandPicked(_services.Prefs));
    }

    [Fact]
    public void BackWalksThePanelsBackwardsSettingsFirst()
    {
        PanelDriver driver = PanelDriver.OpenAdventure(_services);
        CANVASMANAGER menu = driver.Menu;
        int left = 0;
        // Replaces the menu's way out with a counter, so backing out of the main panel can be
        // counted without changing the scene.
        menu.LeaveMenu = () => left++;
        menu.Play();
        menu.setting();

        // Settings lie over the robot screen, so the first step back closes them alone. The robot
        // screen opened by Play is still active underneath.
        menu.back();
        Assert.False(menu.SettingScreenPanel!.ActiveSelf);
        Assert.True(menu.CharacterscreenPanel!.ActiveSelf);

        menu.Select();
        Assert.True(menu.LevelSelectionPanel!.ActiveSelf);
        // Esc has the same effect as back(), but it arrives as input and so needs the host to
        // step.
        driver.Host.Tap(Key.Escape);
        driver.Host.Step();
        Assert.False(menu.LevelSelectionPanel.ActiveSelf);
        Assert.True(menu.CharacterscreenPanel.ActiveSelf);

        menu.back();
        Assert.True(menu.MainMenuPanel!.ActiveSelf);
        Assert.False(menu.CharacterscreenPanel.ActiveSelf);
        Assert.Equal(0, left);
        menu.back();
        Assert.Equal(1, left);
        Assert.False(driver.Host.World.QuitRequested);
    }

    [Fact]
    public void BackOnTheMainPanelReturnsToTheArenaMainMenu()
    {
        PanelDriver driver = PanelDriver.OpenAdventure(_services);
        driver.Click(driver.Menu.MainMenuPanel, "BACK");
        // LeaveMenu keeps the scene's own action here. The null-conditional access lets the wait
        // go on while no fight framework exists yet.
        Assert.True(driver.Host.StepUntil(() => Fighting.FightFramework.Instance?.CurrentScreen is Fighting.Screens.MainMenuScreen, 600));
        Assert.False(driver.Host.World.QuitRequested);
    }

    [Fact]
    public void OnTheRobotScreenAPressOnTheRobotHandsTheCameraToThePlayerAndAButtonDoesNot()
    {
        PanelDriver driver = PanelDriver.OpenAdventure(_services);
        CANVASMANAGER menu = driver.Menu;
        ShowroomCamera rig = driver.Host.World.FindObjectOfType<ShowroomCamera>()!;
        // A press on the main panel must leave the camera alone, even though the same kind of
        // press takes it on the robot screen.
        driver.Host.PointerDown();
        driver.Host.Step();
        driver.Host.PointerUp();
        driver.Host.Step();
        Assert.False(rig.PlayerHasCamera);

        driver.Click(menu.MainMenuPanel, "PLAY");
        driver.Click(menu.CharacterscreenPanel, "NEXT");
        Assert.False(rig.PlayerHasCamera);

        // The point has to fall on the robot and clear of the panel's buttons, so a change of
        // layout may require moving it.
        driver.Host.MovePointer(new System.Numerics.Vector2(640f, 330f));
        driver.Host.PointerDown();
        driver.Host.Step(2);
        Assert.True(rig.PlayerHasCamera);
        Assert.False(rig.Turntable!.Enabled);
        driver.Host.PointerUp();

        // Leaving the robot screen takes the camera back from the player and sets the turntable
        // going again.
        menu.back();
        driver.Host.Step();
        Assert.False(rig.PlayerHasCamera);
        Assert.True(rig.Turntable.Enabled);
    }

    [Fact]
    public void AShownPanelRisesBackToWhereItWasBuilt()
    {
        PanelDriver driver = PanelDriver.OpenAdventure(_services);
        CANVASMANAGER menu = driver.Menu;
        RectTransform box = menu.SettingScreenPanel!.Transform.Find("Box")!.SceneObject.GetComponent<RectTransform>()!;
        // The resting place is read before the panel is first shown. Each visit must start with a
        // larger Y and end at exactly this position.
        System.Numerics.Vector2 built = box.AnchoredPosition;
        // The second visit catches an animation that takes its end point from wherever the box
        // happens to be, which would let the panel drift.
        for (int visit = 0; visit < 2; visit++)
        {
            menu.setting();
            driver.Host.Step();
            Assert.True(box.AnchoredPosition.Y > built.Y);
            driver.Host.Step(30);
            Assert.Equal(built, box.AnchoredPosition);
            menu.back();
            driver.Host.Step();
        }
    }

    [Fact]
    public void OnlyWebAddressesOpen()
    {
        CANVASMANAGER menu = PanelDriver.OpenAdventure(_services).Menu;
        menu.OpenURL(AppController.RateUsAddress);
        menu.OpenURL("file:///etc/passwd");
        menu.OpenURL("javascript:alert(1)");
        menu.OpenURL("  ");
        menu.OpenURL("https://example.com/a b");
        // The whole list is compared, so the refused addresses must leave no entry. The space in
        // the last address is escaped as %20, and the file, script and blank addresses account for
        // the three log lines.
        Assert.Equal(new[] { AppController.RateUsAddress, "https://example.com/a%20b" }, UrlOpener.Opened);
        Assert.Equal(3, _services.Log.Lines.Count(line => line.Contains("refused to open a link", StringComparison.Ordinal)));
    }
}
