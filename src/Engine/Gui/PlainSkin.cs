/*
 * Builds a complete starter skin in code, with no image files to load. Create paints a small set
 * of outlined textures through Solid, then hands them to the skin's styles through Setup, which
 * fills in the normal state, padding and border. States such as hover or focus are set afterwards,
 * style by style. Each call returns a new skin with its own textures, but styles within one skin
 * share them.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>The skin the GUI starts with: flat panels for the platform's own controls, until a host sets its own skin.</summary>
public static class PlainSkin
{
    public static Skin Create()
    {
        var skin = new Skin("plain");
        Texture panel = Solid("plain.panel", new Color32(40, 44, 56, 235), new Color32(90, 98, 120));
        Texture button = Solid("plain.button", new Color32(70, 78, 98), new Color32(120, 130, 156));
        Texture hover = Solid("plain.buttonHover", new Color32(86, 96, 122), new Color32(150, 160, 190));
        Texture pressed = Solid("plain.buttonActive", new Color32(50, 56, 72), new Color32(150, 160, 190));
        Texture field = Solid("plain.field", new Color32(24, 26, 34), new Color32(90, 98, 120));
        Texture focused = Solid("plain.fieldFocused", new Color32(24, 26, 34), new Color32(230, 190, 90));
        // Fill and outline are the same colour here, so the track shows as a flat block without a
        // visible edge; the thumb does likewise.
        Texture track = Solid("plain.track", new Color32(20, 22, 28, 200), new Color32(20, 22, 28, 200));
        Texture thumb = Solid("plain.thumb", new Color32(130, 138, 160), new Color32(130, 138, 160));
        Color text = new(0.92f, 0.93f, 0.97f);

        Setup(skin.Box, panel, text, Edges.All(4));
        Setup(skin.Button, button, text, Edges.All(6));
        // Setup touches only the normal state, so the other looks are assigned here. Border and
        // padding belong to the style, not the state, which works because every texture from Solid
        // has the same one-pixel outline.
        skin.Button.Hover.Background = hover;
        skin.Button.Hover.TextColor = Color.White;
        skin.Button.Active.Background = pressed;
        skin.Button.Active.TextColor = text;
        skin.Button.Alignment = TextAnchor.MiddleCenter;
        skin.Button.Margin = Edges.All(4);
        Setup(skin.Label, null, text, new Edges(2, 2, 3, 3));
        // Without wrapping, a label's minimum width stays its full text width, and a fixed-width
        // label can reuse its layout record when its single line changes.
        skin.Label.WordWrap = false;
        Setup(skin.TextField, field, text, Edges.All(5));
        skin.TextField.Focused.Background = focused;
        skin.TextField.Focused.TextColor = Color.White;
        skin.TextField.Margin = Edges.All(4);
        Setup(skin.Window, panel, text, new Edges(8, 8, 24, 8));
        skin.Window.Alignment = TextAnchor.UpperCenter;
        Setup(skin.ScrollView, null, text, Edges.None);
        Setup(skin.VerticalScrollbar, track, text, Edges.None);
        Setup(skin.VerticalScrollbarThumb, thumb, text, Edges.None);
        Setup(skin.HorizontalScrollbar, track, text, Edges.None);
        Setup(skin.HorizontalScrollbarThumb, thumb, text, Edges.None);
        return skin;
    }

    private static void Setup(Style style, Texture? background, Color text, Edges padding)
    {
        style.Normal.Background = background;
        style.Normal.TextColor = text;
        style.Padding = padding;
        // The border of 1 matches the outline Solid draws; change both together.
        style.Border = background is null ? Edges.None : Edges.All(1);
    }

    /// <summary>A 6×6 panel: a one-pixel outline around a fill, cut one pixel in so each piece is one colour (five quads once merged).</summary>
    private static Texture Solid(string name, Color32 fill, Color32 outline)
    {
        var texture = new Texture(6, 6, name) { Smooth = false };
        for (int y = 0; y < 6; y++)
        {
            for (int x = 0; x < 6; x++)
            {
                // Coordinates run 0 to 5, so (5, 2) is outline and (1, 1) is fill, leaving a 4×4
                // centre.
                bool edge = x == 0 || y == 0 || x == 5 || y == 5;
                texture.SetPixel(x, y, edge ? outline : fill);
            }
        }

        return texture;
    }
}
