/*
 * Creates the intro screen and stacks its logo, tagline and prompt by anchors at 0.38, 0.52 and
 * 0.85 of the parent's height.
 */
using System.Numerics;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the title card.</summary>
public static class IntroTitleScreenBuilder
{
    public static T Build<T>(ScreenBuildContext context)
        where T : IntroTitleScreen, new()
    {
        T screen = context.CreateScreen<T>("IntroScreen");
        UiKit.Backdrop(screen.Transform, 1.2f);
        // Kept on the screen because its OnFrame rescales the logo while it settles; the other
        // labels need no later access.
        screen.Logo = UiKit.Title("Logo", screen.Transform, new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(1000f, 150f), context.Config.Title, 112f, UiPalette.Gold);
        UiKit.Label("Tagline", screen.Transform, new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(900f, 40f), context.Config.Tagline, 30f, UiPalette.TextSoft);
        UiKit.OutlinedLabel("Prompt", screen.Transform, new Vector2(0.5f, 0.85f), Vector2.Zero, new Vector2(600f, 40f), "Press any key", 28f, UiPalette.Text, 2f);
        return screen;
    }
}
