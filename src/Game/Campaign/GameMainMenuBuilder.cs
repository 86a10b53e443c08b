using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Campaign.Animation;

namespace ArenaSaga.Game.Campaign;

/// <summary>Builds the game's main menu: the game's entries, the coin balance in the corner (pulsing when it changes) and the first-play highlight on CAMPAIGN.</summary>
public static class GameMainMenuBuilder
{
    public const string AdventureScene = "Adventure";

    /// <summary>The entries in menu order.</summary>
    public static IReadOnlyList<MainMenuEntry> Entries { get; } = new[]
    {
        new MainMenuEntry("CAMPAIGN", static menu => ((GameMainMenuScreen)menu).StartCampaign(), UiPalette.Orange),
        new MainMenuEntry("VERSUS", static menu => menu.OpenVersus(), UiPalette.Rose),
        new MainMenuEntry("ONLINE", static menu => menu.Framework.ShowScreen(ScreenSlot.Online, menu.Config.ScreenFadeDuration), UiPalette.Violet * 0.9f),
        new MainMenuEntry("TRAINING", static menu => menu.StartTraining(), UiPalette.Teal),
        new MainMenuEntry("ADVENTURE", static menu => menu.World.LoadSceneAsync(AdventureScene), UiPalette.Leaf),
        new MainMenuEntry("OPTIONS", static menu => menu.OpenOptions(), UiPalette.Violet),
        new MainMenuEntry("CREDITS", static menu => menu.OpenCredits(), UiPalette.Slate),
        new MainMenuEntry("RATE US", static menu => ((GameMainMenuScreen)menu).RateUs(), UiPalette.Gold * 0.85f),
        new MainMenuEntry("MORE GAMES", static menu => ((GameMainMenuScreen)menu).MoreGames(), UiPalette.Teal * 0.8f),
        new MainMenuEntry("QUIT", static menu => menu.QuitGame(), UiPalette.Rose * 0.75f),
    };

    public static GameMainMenuScreen Build(ScreenBuildContext context)
    {
        GameMainMenuScreen screen = MainMenuScreenBuilder.Build<GameMainMenuScreen>(context, Entries);
        screen.tCoins = CoinBalance(screen.CornerArea!);
        screen.highlightpanel = Highlight(screen.EntryButtons[0]);
        screen.Links = LinkDialog.Build(screen.Transform);
        return screen;
    }

    /// <summary>A coin and the balance, with the pulse that <see cref="AnimateTextOnChange"/> fires.</summary>
    private static TextLabel CoinBalance(Transform corner)
    {
        Image panel = UiKit.Panel("CoinBalance", corner, new Vector2(1f, 0f), Vector2.Zero, new Vector2(230f, 64f), UiPalette.Panel);
        UiFactory.CreateImage("Coin", panel.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(40f, 40f), UiPalette.Gold, BadgePictures.Coin).RaycastTarget = false;
        TextLabel balance = UiKit.Title("tCoins", panel.Transform, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(150f, 56f), "", 40f, UiPalette.Gold);
        balance.Anchor = TextAnchor.MiddleLeft;
        // The pulse graph is in place before AnimateTextOnChange, which fires it, is added to the
        // same label.
        balance.SceneObject.AddComponent<AnimationStateMachine>().Graph = TextPulseGraph.Instance;
        balance.SceneObject.AddComponent<AnimateTextOnChange>();
        return balance;
    }

    /// <summary>A gold frame and a "START HERE" tag around the first entry, hidden until the menu shows it.</summary>
    private static SceneObject Highlight(Button first)
    {
        Transform holder = first.Transform.Parent!;
        RectTransform rect = holder.SceneObject.GetComponent<RectTransform>()!;
        Vector2 size = rect.SizeDelta + new Vector2(16f, 16f);
        RectTransform panel = UiFactory.CreateElement("FirstPlayHighlight", holder.Parent!, rect.AnchorMin, rect.AnchoredPosition - new Vector2(0f, 8f), size);
        // A hollow ring, since the frame draws over the button it surrounds.
        Image frame = UiFactory.CreatePanel("Frame", panel.Transform, Color.White);
        // Rose, not gold: gold marks the option in force everywhere else.
        frame.Texture = ButtonPictures.Rounded((int)size.X, (int)size.Y, UiKit.ButtonRadius + 8, new Color(0f, 0f, 0f, 0f), UiPalette.Rose, 5, "first-play ring");
        frame.RaycastTarget = false;
        UiKit.Tag("StartHere", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -28f), "START HERE", UiPalette.Rose, 150f);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
