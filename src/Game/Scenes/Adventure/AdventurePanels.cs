/*
 * Assembles the whole panel menu in code and wires it to one CANVASMANAGER, which afterwards holds
 * the references needed to run it. Build creates the canvas and that component first, since the
 * panel methods bind buttons to its operations and store labels, buttons and locks back into its
 * fields. Panels are siblings under one root, and their order of creation decides what covers
 * what. The main menu starts shown and the other four panels start hidden. Robot and level data go
 * into arrays matched by index, so their orders must agree.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Robots;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Scenes.Adventure;

/// <summary>Builds the panel menu's canvas: the five panels, their buttons bound to the menu's operations, and the currency badges.</summary>
internal static class AdventurePanels
{
    /// <summary>Number of level buttons on the level panel.</summary>
    public const int LevelCount = 6;

    /// <summary>The scene the loading panel loads for every level.</summary>
    public const string LevelScene = "Village";

    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, so (0.5, 1) is the middle of
    /// the bottom edge, and a negative y offset from there moves an element up.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);

    /// <summary>
    /// Creates the menu and returns it with its panels, labels and robot tables filled in; the
    /// scene builder sets LeaveMenu on the result. The figures must be in the same order as the
    /// robots, because a robot's figure, price and name are found by one index.
    /// </summary>
    public static CANVASMANAGER Build(World world, IReadOnlyList<RobotDefinition> robots, SceneObject[] robotFigures, string rateAddress)
    {
        Canvas canvas = UiFactory.CreateCanvas(world, "PanelMenu");
        // This has to exist before any panel is built: menu.Play, menu.back and the like are
        // delegates bound to this instance.
        CANVASMANAGER menu = canvas.SceneObject.AddComponent<CANVASMANAGER>();
        Transform root = canvas.Transform;
        UiKit.Backdrop(root, 0.55f);
        menu.MainMenuPanel = MainMenu(root, menu, rateAddress);
        menu.CharacterscreenPanel = CharacterScreen(root, menu);
        menu.LevelSelectionPanel = LevelSelection(root, menu);
        // The badges belong to the root rather than to a panel, so switching panels leaves them in
        // place. They come after the first three panels and before settings and loading, whose
        // dimmer and cover therefore lie over them. Offsets 166 apart leave a 16 unit gap between
        // 150 wide pills.
        menu.MissionCoinsText = AdventureLook.Badge("MissionCoins", root, new Vector2(1f, 0f), new Vector2(-356f, 24f), AdventureLook.MissionCoin, diamondIcon: false, caption: PurseCaptions.Mission);
        menu.Coin = AdventureLook.Badge("VillageCoins", root, new Vector2(1f, 0f), new Vector2(-190f, 24f), AdventureLook.VillageCoin, diamondIcon: false, caption: PurseCaptions.Village);
        menu.Daimond = AdventureLook.Badge("Diamonds", root, new Vector2(1f, 0f), new Vector2(-24f, 24f), AdventureLook.Diamond, diamondIcon: true, caption: PurseCaptions.Diamonds);
        menu.SettingScreenPanel = Settings(root, menu);
        menu.LoadingScreenPanel = Loading(root);

        menu.Robot = robotFigures;
        // Sized from the robot list; an empty list gives empty arrays.
        menu.RobotPrices = new int[robots.Count];
        menu.RobotNames = new string[robots.Count];
        for (int i = 0; i < robots.Count; i++)
        {
            menu.RobotPrices[i] = robots[i].Price;
            // The invariant culture keeps the capitals the same on every system; under Turkish
            // rules, for example, "i" would become a dotted capital.
            menu.RobotNames[i] = robots[i].Name.ToUpperInvariant();
        }

        canvas.SceneObject.AddComponent<PanelMenuKeys>().Menu = menu;
        return menu;
    }

    private static SceneObject MainMenu(Transform root, CANVASMANAGER menu, string rateAddress)
    {
        SceneObject panel = AdventureLook.FullPanel("MainMenuPanel", root, shown: true);
        Transform t = panel.Transform;
        UiKit.Title("Title", t, TopLeft, new Vector2(70f, 60f), new Vector2(560f, 100f), "ADVENTURE", 80f, UiPalette.Gold);
        UiKit.OutlinedLabel("Subtitle", t, TopLeft, new Vector2(70f, 156f), new Vector2(560f, 34f), "THE ROBOT WORKSHOP", 26f, UiPalette.TextSoft, 2f);
        // The backing spans 214 to 566. Four buttons 62 high, 82 apart from 236, end at 544, which
        // leaves 22 at both ends; another button needs 82 more height here.
        UiKit.Panel("Column", t, TopLeft, new Vector2(70f, 214f), new Vector2(420f, 352f), UiPalette.Panel.WithAlpha(0.7f));
        var size = new Vector2(360f, 62f);
        Button play = UiKit.MenuButton("PLAY", t, new UiSpot(TopLeft, new Vector2(100f, 236f), size), new ButtonFace("PLAY", UiPalette.Orange), menu.Play);
        UiKit.MenuButton("ROBOTS", t, new UiSpot(TopLeft, new Vector2(100f, 318f), size), new ButtonFace("ROBOTS", UiPalette.Teal), menu.RobotSelection);
        UiKit.MenuButton("SETTINGS", t, new UiSpot(TopLeft, new Vector2(100f, 400f), size), new ButtonFace("SETTINGS", UiPalette.Violet), menu.setting);
        UiKit.MenuButton("BACK", t, new UiSpot(TopLeft, new Vector2(100f, 482f), size), new ButtonFace("BACK", UiPalette.Rose), menu.back);
        // OpenURL takes an argument, so a lambda carries the address that was passed to Build.
        UiKit.MenuButton("RATE US", t, new UiSpot(new Vector2(0f, 1f), new Vector2(70f, -96f), new Vector2(200f, 50f)), new ButtonFace("RATE US", UiPalette.Slate, 22f), () => menu.OpenURL(rateAddress));
        panel.AddComponent<PanelEntrance>().First = play;
        return panel;
    }

    /// <summary>
    /// Builds the robot shop. The name, price and purse labels start blank or at "0" and are stored
    /// in the menu, which has to write them before they mean anything.
    /// </summary>
    private static SceneObject CharacterScreen(Transform root, CANVASMANAGER menu)
    {
        SceneObject panel = AdventureLook.FullPanel("CharacterscreenPanel", root, shown: false);
        Transform t = panel.Transform;
        UiKit.MenuButton("BACK", t, new UiSpot(TopLeft, new Vector2(28f, 24f), new Vector2(150f, 52f)), new ButtonFace("BACK", UiPalette.Rose, 24f), menu.back);
        UiKit.Title("Title", t, TopCentre, new Vector2(0f, 24f), new Vector2(700f, 60f), "CHOOSE YOUR ROBOT", 46f, UiPalette.Gold);
        menu.RobotNameText = UiKit.Title("RobotName", t, TopCentre, new Vector2(0f, 88f), new Vector2(600f, 56f), "", 42f, UiPalette.Text);
        UiKit.Label("Hint", t, TopCentre, new Vector2(0f, 142f), new Vector2(600f, 26f), "Drag to turn the camera  -  wheel to zoom", 18f, UiPalette.TextSoft);
        UiKit.MenuButton("PREV", t, new UiSpot(Centre, new Vector2(-330f, -10f), new Vector2(84f, 84f)), new ButtonFace("<", UiPalette.Slate, 44f), menu.PrevRobot);
        Button next = UiKit.MenuButton("NEXT", t, new UiSpot(Centre, new Vector2(330f, -10f), new Vector2(84f, 84f)), new ButtonFace(">", UiPalette.Slate, 44f), menu.NextRobot);

        // The shop's contents are placed relative to this box. Its two badge rows, 10 to 54 and 58
        // to 102, fill the 112 height with 10 left above and below.
        Image info = UiKit.Panel("Shop", t, BottomCentre, new Vector2(0f, -78f), new Vector2(620f, 112f), UiPalette.Panel.WithAlpha(0.85f));
        Transform it = info.Transform;
        UiKit.Label("PriceCaption", it, TopLeft, new Vector2(24f, 14f), new Vector2(200f, 36f), "PRICE", 22f, UiPalette.TextSoft, TextAnchor.MiddleLeft);
        menu.RobotPriceText = AdventureLook.Badge("Price", it, TopLeft, new Vector2(214f, 10f), AdventureLook.ArenaCoin, diamondIcon: false, 150f);
        UiKit.Label("PurseCaption", it, TopLeft, new Vector2(24f, 62f), new Vector2(200f, 36f), "YOUR ARENA COINS", 18f, UiPalette.TextSoft, TextAnchor.MiddleLeft);
        menu.PurseText = AdventureLook.Badge("Purse", it, TopLeft, new Vector2(214f, 58f), AdventureLook.ArenaCoin, diamondIcon: false, 150f);
        // BUY and SELECT share the same spot and size, so they are meant to be shown one at a
        // time; both overlap if neither is hidden.
        Button buy = UiKit.MenuButton("BUY", it, new UiSpot(new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(200f, 70f)), new ButtonFace("BUY", new Color(0.95f, 0.62f, 0.12f), 30f), menu.BuyRobot);
        Button select = UiKit.MenuButton("SELECT", it, new UiSpot(new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(200f, 70f)), new ButtonFace("SELECT", UiPalette.Leaf, 30f), menu.Select);
        // The menu receives the holder around each button, not the button, so that hiding it
        // removes the complete control. The "!" relies on MenuButton nesting its button under a
        // parent.
        menu.BuyButton = buy.Transform.Parent!.SceneObject;
        menu.SelectButton = select.Transform.Parent!.SceneObject;
        panel.AddComponent<PanelEntrance>().First = next;
        return panel;
    }

    /// <summary>
    /// Builds the level grid with every level locked, the first included: buttons are
    /// non-interactable and padlocks are in place. Levels and LevelLocks share an index, so opening
    /// a level means enabling one entry and hiding the matching other.
    /// </summary>
    private static SceneObject LevelSelection(Transform root, CANVASMANAGER menu)
    {
        SceneObject panel = AdventureLook.FullPanel("LevelSelectionPanel", root, shown: false);
        Transform t = panel.Transform;
        // The shade is there to darken the view and must not swallow pointer input.
        UiFactory.CreatePanel("Shade", t, UiPalette.Night.WithAlpha(0.45f)).RaycastTarget = false;
        UiKit.MenuButton("BACK", t, new UiSpot(TopLeft, new Vector2(28f, 24f), new Vector2(150f, 52f)), new ButtonFace("BACK", UiPalette.Rose, 24f), menu.back);
        UiKit.Title("Title", t, TopCentre, new Vector2(0f, 24f), new Vector2(700f, 60f), "CHOOSE A LEVEL", 46f, UiPalette.Gold);
        UiKit.Label("Hint", t, TopCentre, new Vector2(0f, 92f), new Vector2(800f, 28f), "Finish a level's mission in the village to unlock the next", 20f, UiPalette.TextSoft);
        var size = new Vector2(210f, 150f);
        menu.Levels = new Button[LevelCount];
        menu.LevelLocks = new SceneObject[LevelCount];
        for (int k = 0; k < LevelCount; k++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy every
            // button would pass 6, the value after the loop.
            int level = k;
            // Three columns centred on the panel, two rows. For k = 4 the column is 4 % 3 - 1 = 0
            // and the row 4 / 3 = 1, giving (0, 330). Steps of 250 and 180 leave gaps of 40 and 30
            // between buttons.
            var position = new Vector2((k % 3 - 1) * 250f, 150f + (k / 3) * 180f);
            // Captions count from 1 but SetLevel receives the index from 0, so "LEVEL 3" passes 2.
            Button button = UiKit.MenuButton("Level " + (k + 1), t, new UiSpot(TopCentre, position, size), new ButtonFace("LEVEL " + (k + 1), LevelColour(k), 30f), () => menu.SetLevel(level));
            button.Interactable = false;
            menu.Levels[k] = button;
            // The padlock is attached to the button's holder, at the button's size, so it covers
            // the face and can be hidden without touching the button.
            menu.LevelLocks[k] = AdventureLook.Padlock(button.Transform.Parent!, size);
        }

        panel.AddComponent<PanelEntrance>().First = menu.Levels[0];
        return panel;
    }

    /// <summary>
    /// The remainder equals the grid column, so colours run down the columns: levels 1 and 4 are
    /// teal, 3 and 6 orange.
    /// </summary>
    private static Color LevelColour(int k) => (k % 3) switch
    {
        0 => UiPalette.Teal,
        1 => UiPalette.Violet,
        _ => UiPalette.Orange,
    };

    private static SceneObject Settings(Transform root, CANVASMANAGER menu)
    {
        SceneObject panel = AdventureLook.FullPanel("SettingScreenPanel", root, shown: false);
        Transform t = panel.Transform;
        UiKit.Dimmer(t, UiPalette.Night.WithAlpha(0.6f));
        Image box = UiKit.Panel("Box", t, Centre, new Vector2(0f, -20f), new Vector2(700f, 400f), UiPalette.Panel);
        Transform bt = box.Transform;
        UiKit.Title("Title", bt, TopCentre, new Vector2(0f, 24f), new Vector2(600f, 60f), "SETTINGS", 48f, UiPalette.Gold);
        UiKit.OutlinedLabel("Graphics", bt, TopCentre, new Vector2(0f, 96f), new Vector2(600f, 32f), "GRAPHICS QUALITY", 24f, UiPalette.TextSoft, 1.5f);
        Texture[] pictures = AdventureLook.GraphicsPictures();
        // The menu and the three buttons share these two textures; choosing a level means swapping
        // which entry a face shows.
        menu.GraphicsSprite = pictures;
        // The captions pair by index with CANVASMANAGER.GraphicsLevels, which must hold at least
        // this many entries in the same order.
        string[] captions = { "LOW", "MEDIUM", "HIGH" };
        menu.GraphicsButton = new Image[captions.Length];
        Button? first = null;
        for (int b = 0; b < captions.Length; b++)
        {
            // Declared inside the loop, so each button's lambda keeps its own level.
            int level = CANVASMANAGER.GraphicsLevels[b];
            // The white face leaves the picture's own colours untinted. Columns fall at -200, 0
            // and 200, with 20 between the 180 wide buttons.
            Button button = UiKit.MenuButton(captions[b], bt, new UiSpot(TopCentre, new Vector2((b - 1) * 200f, 146f), AdventureLook.GraphicsButtonSize), new ButtonFace(captions[b], Color.White, 26f), () => menu.PickGraphics(level));
            Image face = button.SceneObject.GetComponent<Image>()!;
            // All three start with the normal face, so no level looks chosen until the menu swaps
            // a picture.
            face.Texture = pictures[0];
            menu.GraphicsButton[b] = face;
            // Keeps the first button made, LOW, for the panel's entrance below.
            first ??= button;
        }

        TextLabel status = UiKit.Label("Status", bt, TopCentre, new Vector2(0f, 236f), new Vector2(640f, 28f), "", 20f, UiPalette.TextSoft);
        // Added before the AUTO button, whose click is bound to this component's method.
        QualityStatus quality = panel.AddComponent<QualityStatus>();
        quality.Label = status;
        UiKit.MenuButton("AUTO", bt, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-110f, -28f), new Vector2(190f, 58f)), new ButtonFace("AUTO", UiPalette.Teal, 24f), quality.LeaveToAdapter);
        UiKit.MenuButton("CLOSE", bt, new UiSpot(new Vector2(0.5f, 1f), new Vector2(110f, -28f), new Vector2(190f, 58f)), new ButtonFace("CLOSE", UiPalette.Rose, 24f), menu.back);
        PanelEntrance entrance = panel.AddComponent<PanelEntrance>();
        entrance.First = first;
        // The entrance is given the box alone as its content, which leaves the full-canvas dimmer
        // out of it.
        entrance.Content = box.SceneObject.GetComponent<RectTransform>();
        return panel;
    }

    private static SceneObject Loading(Transform root)
    {
        SceneObject panel = AdventureLook.FullPanel("LoadingScreenPanel", root, shown: false);
        Transform t = panel.Transform;
        // This cover takes pointer input on purpose, so that nothing underneath can be pressed
        // once loading is showing.
        UiFactory.CreatePanel("Cover", t, UiPalette.Night).RaycastTarget = true;
        UiKit.Title("Title", t, Centre, new Vector2(0f, -90f), new Vector2(900f, 80f), "TO THE VILLAGE", 64f, UiPalette.Gold);
        UiKit.Label("Tip", t, Centre, new Vector2(0f, -20f), new Vector2(900f, 30f), "Walk through coins to pick them up  -  press E to talk to villagers", 22f, UiPalette.TextSoft);
        Image frame = UiFactory.CreateImage("BarFrame", t, Centre, new Vector2(0f, 50f), new Vector2(720f, 30f), UiPalette.Panel, UiKit.Rounded(new Vector2(720f, 30f), 15));
        // The bar sits 5 inside its frame on all sides (720 - 10 by 30 - 10) and starts with a
        // fill of 0, so it appears empty.
        Image bar = UiFactory.CreateImage("LoadingBar", frame.Transform, new Vector2(0f, 0.5f), new Vector2(5f, 0f), new Vector2(710f, 20f), UiPalette.Gold);
        bar.Filled = true;
        bar.FillAmount = 0f;
        // Added while the panel is hidden, so the bar and scene name are in place before the panel
        // can first be shown.
        LoadingPanelHandler handler = panel.AddComponent<LoadingPanelHandler>();
        handler.LoadingBar = bar;
        handler.NameofScene = LevelScene;
        return panel;
    }
}
