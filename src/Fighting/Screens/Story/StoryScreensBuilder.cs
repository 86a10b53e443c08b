/*
 * Holds one build method for each story screen, all following the same path: create the screen,
 * lay widgets on its root and store those that change in the screen's fields. Texts that depend on
 * the fight start blank and are written by the screen's OnShow. Victory and defeat share a layout
 * of title, portrait, name and two buttons, while the opening has no buttons and leaves by time or
 * key.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the framework's story screens: the opening, the victory and the defeat.</summary>
public static class StoryScreensBuilder
{
    public static T BuildOpening<T>(ScreenBuildContext context)
        where T : StoryOpeningScreen, new()
    {
        T screen = context.CreateScreen<T>("StoryOpeningScreen");
        Transform root = screen.Transform;
        // The dimmer is no raycast target, so it takes no pointer input for itself.
        UiKit.Dimmer(root, UiPalette.Night.WithAlpha(0.92f)).RaycastTarget = false;
        screen.Heading = UiKit.Title("Heading", root, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(900f, 100f), "", 84f, UiPalette.Gold);
        // The two portraits mirror each other around the middle: centres at -250 and 250 with a
        // size of 280 leave 220 between them for the first and second fighter.
        screen.Portrait1 = UiKit.PortraitFrame("Player1", root, new Vector2(0.5f, 0.55f), new Vector2(-250f, 0f), 280f, UiPalette.PlayerOne);
        screen.Portrait2 = UiKit.PortraitFrame("Player2", root, new Vector2(0.5f, 0.55f), new Vector2(250f, 0f), 280f, UiPalette.PlayerTwo);
        screen.Matchup = UiKit.Title("Matchup", root, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1100f, 70f), "", 48f, UiPalette.Text);
        return screen;
    }

    /// <summary>
    /// Stacks the result from the top: the portrait runs from 160 to 400, the name from 424 to 480,
    /// and the time left starts right below at 480.
    /// </summary>
    public static T BuildVictory<T>(ScreenBuildContext context)
        where T : StoryVictoryScreen, new()
    {
        T screen = context.CreateScreen<T>("StoryVictoryScreen");
        Transform root = screen.Transform;
        UiKit.Backdrop(root, 1.2f);
        UiKit.Title("Title", root, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 110f), "VICTORY!", 96f, UiPalette.Gold);
        screen.Portrait = UiKit.PortraitFrame("Winner", root, new Vector2(0.5f, 0f), new Vector2(0f, 160f), 240f, UiPalette.Gold);
        screen.WinnerName = UiKit.Title("WinnerName", root, new Vector2(0.5f, 0f), new Vector2(0f, 424f), new Vector2(600f, 56f), "", 44f, UiPalette.Text);
        screen.TimeLeft = UiKit.OutlinedLabel("TimeLeft", root, new Vector2(0.5f, 0f), new Vector2(0f, 480f), new Vector2(600f, 34f), "", 26f, UiPalette.Text, 2f);
        // Buttons 290 wide at -160 and 160 leave a gap of 30 between them. Both are raised from
        // the bottom edge by BannerStrip.Clearance, so a change of that constant moves them
        // together. Continue calls the same GoToNextScreen that the opening calls on its own.
        screen.DefaultFocus = UiKit.MenuButton("Continue", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-160f, -BannerStrip.Clearance), new Vector2(290f, 62f)), new ButtonFace("CONTINUE", UiPalette.Orange, 28f), screen.GoToNextScreen);
        UiKit.MenuButton("Home", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(160f, -BannerStrip.Clearance), new Vector2(290f, 62f)), new ButtonFace("MAIN MENU", UiPalette.Slate, 28f), screen.Home);
        return screen;
    }

    public static T BuildDefeat<T>(ScreenBuildContext context)
        where T : StoryDefeatScreen, new()
    {
        T screen = context.CreateScreen<T>("StoryDefeatScreen");
        Transform root = screen.Transform;
        UiKit.Backdrop(root, 1.4f);
        UiKit.Title("Title", root, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 110f), "DEFEAT", 96f, UiPalette.Rose);
        // Framed in the second player's colour, because the defeat screen shows Player2 as the
        // winner.
        screen.Portrait = UiKit.PortraitFrame("Winner", root, new Vector2(0.5f, 0f), new Vector2(0f, 160f), 240f, UiPalette.PlayerTwo);
        // Wider than on the victory screen, 700 against 600; the text written here is the name
        // followed by " WINS".
        screen.WinnerName = UiKit.Title("WinnerName", root, new Vector2(0.5f, 0f), new Vector2(0f, 424f), new Vector2(700f, 56f), "", 44f, UiPalette.Text);
        // Retry has the default focus and runs Restart, which sets the same two fighters again and
        // goes through the battle loading.
        screen.DefaultFocus = UiKit.MenuButton("Retry", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-160f, -BannerStrip.Clearance), new Vector2(290f, 62f)), new ButtonFace("RETRY", UiPalette.Orange, 28f), screen.Restart);
        UiKit.MenuButton("Home", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(160f, -BannerStrip.Clearance), new Vector2(290f, 62f)), new ButtonFace("MAIN MENU", UiPalette.Slate, 28f), screen.Home);
        return screen;
    }
}
