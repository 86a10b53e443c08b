/*
 * Starts the whole game on a copy of a stored save and reads the results off its screens, so both
 * the saved keys and the code that shows them are covered. The constructor resets the process-wide
 * state and copies the file into a folder of its own; Start launches one scene on that copy and
 * keeps the world in _world, which Dispose needs to stop the game. There is one test each for the
 * arena, the workshop and the village. The expected numbers come from player-save.json, so the
 * file and the tests must change together.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Game.Exploration.Mission;
using ArenaSaga.Game.Robots;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Adventure;
using ArenaSaga.Game.Scenes.Village;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Saves;

/// <summary>
/// A save as today's game writes it (player-save.json, every key spelled out) loaded through start-up: the
/// player finds their coins, levels, stars, fighters, robots, village purse and settings where they left them.
/// A renamed key reads as its default here, so these tests fail before any player's progress is orphaned.
/// </summary>
public sealed class PlayerSaveTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-save-" + Guid.NewGuid().ToString("N"));
    private World? _world;

    public PlayerSaveTests()
    {
        ClassWideState.ResetAll();
        Directory.CreateDirectory(_folder);
        // The game gets a copy, so anything it writes while running leaves the shared file as it
        // is for the next test.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Saves", "player-save.json"), SavePath);
    }

    private string SavePath => Path.Combine(_folder, "prefs.json");

    public void Dispose()
    {
        // _world stays null when a test fails before Start has its world, and then there is
        // nothing to stop. Stopping comes before the folder is deleted, since the game's
        // preferences file lies inside it.
        if (_world is not null)
        {
            GameStartup.Stop(_world.Services);
        }

        ClassWideState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheArenaShowsTheCoinsLevelsStarsFightersAndSettingsOfTheSave()
    {
        HeadlessHost host = Start(ArenaSceneBuilder.SceneName, "MainMenu");
        Assert.Equal(1, host.World.Services.Quality.Level);
        // Frames run until the main menu is current and its transition is over, at most 900 of
        // them, before any of its widgets are read.
        Assert.True(host.StepUntil(() => FightFramework.Instance is { CurrentScreen: GameMainMenuScreen, IsTransitioning: false }, 900));
        FightFramework framework = FightFramework.Instance!;
        var menu = (GameMainMenuScreen)framework.CurrentScreen!;
        Assert.Equal("2345", menu.tCoins!.Text);
        Assert.False(menu.highlightpanel!.ActiveSelf, "a player who has played is not shown the first-time hint");
        Assert.Equal((false, 40, 60, Difficulty.Hard), (framework.Settings.MusicOn, framework.Settings.MusicVolume, framework.Settings.SoundVolume, framework.Settings.Difficulty));
        Assert.True(framework.Settings.ControlsShown);

        customLevelSelection.mode = customLevelSelection.Campaign;
        framework.ShowScreen(ScreenSlot.StageSelection, 0f);
        host.Step(2);
        var cards = new List<Level>();
        framework.CurrentScreen!.SceneObject.GetComponentsInChildren(cards, includeInactive: true);
        // Four open levels are followed by a locked fifth. The stars fall from 3 to 0, so the
        // level at index 3 is open although it has none yet.
        Assert.Equal(new[] { false, false, false, false, true }, cards.Take(5).Select(card => card.xLock!.ActiveSelf));
        Assert.Equal(new[] { 3, 2, 1, 0 }, cards.Take(4).Select(card => card.ShownStars));

        framework.SetPlayer1(framework.Config.Fighters[0]);
        framework.SetPlayer2(framework.Config.Fighters[1]);
        framework.ShowScreen(ScreenSlot.FighterSelection, 0f);
        host.Step(2);
        customCharacterSelection shop = ((CampaignFighterSelectionScreen)framework.CurrentScreen!).Shop!;
        Assert.Equal("2345", shop.totalCoinsText!.Text);
        // The shop opens on fighter 0 and two NextChr calls lead to fighter 2; the differing xp
        // values, 180 and 55, show that each fighter reads its own.
        Assert.Equal(180, shop.Current!.xp);
        shop.NextChr();
        Assert.True(shop.P1!.xlock!.ActiveSelf, "fighter 1 was never bought");
        shop.NextChr();
        Assert.False(shop.P1.xlock.ActiveSelf, "fighter 2 was bought");
        Assert.Equal(55, shop.Current.xp);
    }

    [Fact]
    public void TheWorkshopShowsTheVillagePurseTheOpenLevelsTheRobotsBoughtAndTheGraphicsPick()
    {
        HeadlessHost host = Start(AdventureSceneBuilder.SceneName);
        host.Step(3);
        CANVASMANAGER workshop = host.World.FindObjectOfType<CANVASMANAGER>()!;
        Assert.Equal(("37", "4", "2345"), (workshop.Coin!.Text, workshop.Daimond!.Text, workshop.PurseText!.Text));
        Assert.Equal(new[] { true, true, true, false }, workshop.Levels.Take(4).Select(level => level.Interactable));
        Assert.Same(workshop.GraphicsSprite[1], workshop.GraphicsButton[0].Texture);
        new Campaign.PanelDriver(host).Click(workshop.MainMenuPanel, "SETTINGS");
        Assert.Equal(QualityStatus.HandPickedText, host.World.FindObjectOfType<QualityStatus>()!.Label!.Text);

        var owned = new List<bool>();
        for (int robot = 0; robot < 3; robot++)
        {
            workshop.SetRobot(robot);
            // A robot counts as owned only when the select button shows and the buy button is
            // hidden, so a panel showing both or neither reads as not owned.
            owned.Add(workshop.SelectButton!.ActiveSelf && !workshop.BuyButton!.ActiveSelf);
        }

        Assert.Equal(new[] { true, false, true }, owned);
    }

    [Fact]
    public void TheVillageDressesTheChosenRobotOnTheSavedLevelAndShowsThePurse()
    {
        HeadlessHost host = Start(VillageSceneBuilder.SceneName);
        host.Step(2);
        VillageMission mission = host.World.FindObjectOfType<VillageMission>()!;
        Assert.Equal(2, mission.LevelIndex);
        var enemies = new List<Enemy>();
        host.World.FindObjectsOfType(enemies);
        Assert.Equal(VillageLife.EnemiesFor(2), enemies.Count);

        VillageHud hud = host.World.FindObjectOfType<VillageHud>()!;
        Assert.Equal(("Village coins  37", "Diamonds  4"), (hud.Coins!.Text, hud.Diamonds!.Text));

        IReadOnlyList<RobotDefinition> robots = GameContent.Of(host.World.Services).Robots;
        // The player's look is read before the two comparison figures are built into the same
        // world. Robot 2 must match and robot 0 must differ, so a player dressed as the first
        // robot whatever the save says would fail.
        string worn = Parts(host.World.FindWithTag(LocomotionPlayer.PlayerTag)!);
        Assert.Equal(Parts(RobotLooks.Build(host.World, "chosen", robots[2].Appearance)), worn);
        Assert.NotEqual(Parts(RobotLooks.Build(host.World, "first", robots[0].Appearance)), worn);
    }

    /// <summary>The figure's visible parts with their colours, which tell the robots apart.</summary>
    private static string Parts(SceneObject figure)
    {
        var parts = new List<MeshRenderer>();
        figure.GetComponentsInChildren(parts);
        // Sorting makes the text independent of the order in which the parts are found, so two
        // figures with equal part names and colours give equal strings.
        return string.Join(" ", parts.Select(part => part.SceneObject.Name + ":" + part.Material?.Color).Order(StringComparer.Ordinal));
    }

    private HeadlessHost Start(string scene, string? screen = null)
    {
        _world = GameStartup.Start(new LaunchOptions { Scene = scene, Screen = screen, PrefsPath = SavePath, NoAds = true }, new DevLog());
        return new HeadlessHost(_world);
    }
}
