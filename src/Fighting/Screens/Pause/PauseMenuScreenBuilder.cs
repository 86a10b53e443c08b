/*
 * Assembles the pause overlay on the overlay sort order, with a translucent dimmer in place of a
 * backdrop so that the fight stays visible. The two buttons are bound to the screen's ResumeGame
 * and GoToMainMenu, which do the actual unpausing.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the pause overlay: the fight dimmed behind a panel with Resume and Main menu.</summary>
public static class PauseMenuScreenBuilder
{
    public static T Build<T>(ScreenBuildContext context)
        where T : PauseMenuScreen, new()
    {
        T screen = context.CreateScreen<T>("PauseScreen", ScreenBuildContext.OverlaySortOrder);
        UiKit.Dimmer(screen.Transform, UiPalette.Night.WithAlpha(0.6f));
        Transform panel = UiKit.Panel("Panel", screen.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 340f), UiPalette.Panel).Transform;
        UiKit.Title("Title", panel, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(400f, 80f), "PAUSED", 64f, UiPalette.Gold);
        // Resume takes the default focus, so confirming straight away continues the fight. The
        // button ends at 200 and the next starts at 226, leaving a gap of 26.
        screen.DefaultFocus = UiKit.MenuButton("Resume", panel, new UiSpot(new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(320f, 60f)), new ButtonFace("RESUME", UiPalette.Orange, 28f), screen.ResumeGame);
        UiKit.MenuButton("MainMenu", panel, new UiSpot(new Vector2(0.5f, 0f), new Vector2(0f, 226f), new Vector2(320f, 60f)), new ButtonFace("MAIN MENU", UiPalette.Slate, 28f), screen.GoToMainMenu);
        return screen;
    }
}
