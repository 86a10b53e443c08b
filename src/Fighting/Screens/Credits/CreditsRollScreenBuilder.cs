/*
 * Lays out the credits once, as a hidden screen whose motion is left to CreditsRollScreen. Each
 * configured credit becomes a label under one roll element, and the screen then moves that element
 * each frame using the height and band sizes handed over here. Creation order matters: the bands
 * come after the roll so that they cover it, and the title and button come after the bands.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the credits screen: the rolling names between dark bands, and a back button.</summary>
public static class CreditsRollScreenBuilder
{
    private const float TitleBandHeight = 130f;
    /// <summary>
    /// The 70 units make room for the 56-unit back button, which is raised by the same clearance.
    /// </summary>
    private const float ButtonBandHeight = BannerStrip.Clearance + 70f;
    /// <summary>
    /// Not counted in TopBand or BottomBand, so lines stay active while they pass beneath the
    /// fades.
    /// </summary>
    private const float FadeHeight = 70f;

    public static T Build<T>(ScreenBuildContext context)
        where T : CreditsRollScreen, new()
    {
        T screen = context.CreateScreen<T>("CreditsScreen");
        UiKit.Backdrop(screen.Transform, 1.3f);
        UiKit.Dimmer(screen.Transform, UiPalette.Night.WithAlpha(0.55f)).RaycastTarget = false;
        RectTransform roll = UiFactory.CreateElement("Roll", screen.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1000f, 10f));
        roll.Pivot = new Vector2(0.5f, 0f);
        float y = 0f;
        foreach ((string text, bool heading) in context.Config.Credits)
        {
            float size = heading ? 40f : 28f;
            Color color = heading ? UiPalette.Gold : UiPalette.Text;
            UiKit.OutlinedLabel("Line", roll.Transform, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(1000f, size + 14f), text, size, color, heading ? 2.5f : 1.5f);
            // Each label is size + 14 high, so 4 units separate lines: a heading advances y by 58,
            // a name by 46.
            y += size + 18f;
        }

        screen.Roll = roll;
        // The screen adds 500 to this before wrapping; with no credits it is 0 and the loop still
        // has a nonzero length.
        screen.RollHeight = y;
        screen.TopBand = TitleBandHeight;
        screen.BottomBand = ButtonBandHeight;
        // The names roll under solid bands: they fade in below the title and out above the back button, never across either.
        Band(screen.Transform, "TitleBand", new Vector2(0.5f, 0f), Vector2.Zero, TitleBandHeight, null);
        Band(screen.Transform, "TopFade", new Vector2(0.5f, 0f), new Vector2(0f, TitleBandHeight), FadeHeight, Art.ShapeTextures.VerticalFade);
        Band(screen.Transform, "ButtonBand", new Vector2(0.5f, 1f), Vector2.Zero, ButtonBandHeight, null);
        Band(screen.Transform, "BottomFade", new Vector2(0.5f, 1f), new Vector2(0f, -ButtonBandHeight), FadeHeight, Art.ShapeTextures.VerticalRise);
        UiKit.Title("Title", screen.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(900f, 90f), "CREDITS", 72f, UiPalette.Gold);
        // The method is virtual, so a derived T's override runs on a press, just as it does for
        // OnBack.
        screen.DefaultFocus = UiKit.MenuButton("Back", screen.Transform, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, -BannerStrip.Clearance), new Vector2(260f, 56f)), new ButtonFace("BACK", UiPalette.Slate, 26f), screen.GoToMainMenuScreen);
        return screen;
    }

    private static void Band(Transform parent, string name, Vector2 anchor, Vector2 position, float height, Engine.Rendering.Texture? fade)
    {
        UiFactory.CreateImage(name, parent, anchor, position, new Vector2(1600f, height), UiPalette.Night, fade).RaycastTarget = false;
    }
}
