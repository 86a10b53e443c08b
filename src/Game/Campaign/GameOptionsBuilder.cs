/*
 * Extends the framework's options screen with two rows placed by the same row and column measures,
 * so they line up with the rows above. Build creates the screen, then each row method adds a
 * caption and buttons whose actions call the screen's own methods. Those methods store the setting
 * and refresh the display, so nothing here reads or writes preferences.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>Builds the framework's options with the game's two rows under its own: GRAPHICS and LOOK.</summary>
public static class GameOptionsBuilder
{
    /// <summary>
    /// The order matters: a position below the number of graphics levels stands for that level, and
    /// the one after them is AUTO. GraphicsButtons has four places, so a fifth name would overrun
    /// it.
    /// </summary>
    private static readonly string[] s_graphics = { "LOW", "MEDIUM", "HIGH", "AUTO" };

    public static GameOptionsScreen Build(ScreenBuildContext context)
    {
        GameOptionsScreen screen = OptionsScreenBuilder.Build<GameOptionsScreen>(context);
        Transform panel = screen.Panel!;
        GraphicsRow(screen, panel, OptionsScreenBuilder.RowY(3));
        LookRow(screen, panel, OptionsScreenBuilder.RowY(4));
        return screen;
    }

    private static void GraphicsRow(GameOptionsScreen screen, Transform panel, float y)
    {
        Caption(panel, y, "GRAPHICS");
        for (int i = 0; i < s_graphics.Length; i++)
        {
            // A copy for the lambda. All passes of a for loop share i, so capturing it would leave
            // every button with the final value, 4.
            int index = i;
            // With three levels, positions 0 to 2 pick a level and position 3 falls through to
            // AutoGraphics.
            Action pick = i < CANVASMANAGER.GraphicsLevels.Length ? () => screen.PickGraphics(CANVASMANAGER.GraphicsLevels[index]) : screen.AutoGraphics;
            screen.GraphicsButtons[i] = UiKit.MenuButton("Graphics " + s_graphics[i], panel, new UiSpot(Vector2.Zero, new Vector2(OptionsScreenBuilder.ControlsX + i * 150f, y), new Vector2(140f, OptionsScreenBuilder.RowHeight)), new ButtonFace(s_graphics[i], UiPalette.Teal, 22f), pick);
        }
    }

    private static void LookRow(GameOptionsScreen screen, Transform panel, float y)
    {
        Caption(panel, y, "LOOK");
        var square = new Vector2(OptionsScreenBuilder.RowHeight, OptionsScreenBuilder.RowHeight);
        float x = OptionsScreenBuilder.ControlsX;
        UiKit.MenuButton("Look Lower", panel, new UiSpot(Vector2.Zero, new Vector2(x, y), square), new ButtonFace("-", UiPalette.Slate, 30f), () => screen.ChangeLook(-GameOptionsScreen.LookStep));
        // Empty until the screen is shown, when it writes the stored percentage. It ends at 66 +
        // 120 = 186, 10 short of the "+" button.
        screen.LookValue = UiKit.Label("Look Value", panel, Vector2.Zero, new Vector2(x + 66f, y), new Vector2(120f, OptionsScreenBuilder.RowHeight), "", 26f, UiPalette.Text);
        UiKit.MenuButton("Look Raise", panel, new UiSpot(Vector2.Zero, new Vector2(x + 196f, y), square), new ButtonFace("+", UiPalette.Slate, 30f), () => screen.ChangeLook(GameOptionsScreen.LookStep));
        UiKit.Label("Look Hint", panel, Vector2.Zero, new Vector2(x + 270f, y), new Vector2(340f, OptionsScreenBuilder.RowHeight), "how fast the village camera turns", 18f, UiPalette.TextDim, TextAnchor.MiddleLeft);
    }

    private static void Caption(Transform panel, float y, string text) =>
        UiKit.Label(text + " Label", panel, Vector2.Zero, new Vector2(OptionsScreenBuilder.CaptionX, y), new Vector2(180f, OptionsScreenBuilder.RowHeight), text, 26f, UiPalette.Text, TextAnchor.MiddleLeft);
}
