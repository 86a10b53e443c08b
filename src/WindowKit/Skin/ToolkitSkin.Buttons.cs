/*
 * Adds the button styles to a skin, painting their backgrounds on the way. Text buttons and tiny
 * buttons get raised amber panels from States, and TextButton pairs each frame with a separate
 * style that shows the words. Round and arrow buttons go through RoundButton, which paints the
 * glyph into a disc for each look. The colours not declared here, and the Text and Picture
 * helpers, are shared with the rest of the class.
 */
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>Text buttons in two sizes, tiny buttons with their icons, round icon buttons and arrow buttons, each in normal, hover and pressed looks.</summary>
public static partial class ToolkitSkin
{
    private static readonly Color32 s_amberLight = new(255, 214, 120);
    private static readonly Color32 s_amberPressed = new(206, 140, 44);

    private static void AddButtons(Skin skin)
    {
        // Edges are given as left, right, top, bottom. The side border of 26 is the margin of 16
        // plus the radius of 10, so the rounded corners fall within it; a change to margin or
        // radius needs a matching border.
        TextButton(skin, "button", 64, 84, new Edges(16, 16, 15, 18), 10f, 20f, new Edges(48, 48, 28, 32), new Edges(26, 26, 24, 28));
        TextButton(skin, "smallButton", 40, 43, Edges.All(4), 8f, 16f, new Edges(20, 20, 12, 12), Edges.All(12));
        // The buttons' panels carry their own sheen: a gloss drawn over the text would only box the text in.
        skin.Add(new Style("buttonTextOverlay"));
        skin.Add(new Style("smallButtonTextOverlay"));

        Style tiny = States(skin, "tinyButton", 44, 44, Edges.All(4), 9f);
        // A padding of 10 on each side of the 44-pixel panel leaves 24, the size at which the four
        // tiny icons are painted.
        tiny.Padding = Edges.All(10);
        tiny.Border = Edges.All(14);
        tiny.Margin = Edges.All(3);
        Picture(skin, "tinyButtonAccept", Glyphs.Check(24, new Color32(120, 220, 120))).ContentOffset = new System.Numerics.Vector2(0f, -1f);
        Picture(skin, "tinyButtonDecline", Glyphs.Cross(24, new Color32(240, 110, 100))).ContentOffset = new System.Numerics.Vector2(0f, -1f);
        Picture(skin, "tinyButtonSocial", Glyphs.People(24, new Color32(150, 200, 255))).ContentOffset = new System.Numerics.Vector2(0f, -1f);
        Picture(skin, "tinyButtonMail", Glyphs.Envelope(24, new Color32(250, 230, 180))).ContentOffset = new System.Numerics.Vector2(0f, -1f);

        RoundButton(skin, "HeartButton", Glyphs.Heart(26, new Color32(240, 90, 110)));
        RoundButton(skin, "PlusButton", Glyphs.Plus(26, new Color32(130, 230, 140)));
        RoundButton(skin, "DeclineButton", Glyphs.Cross(26, new Color32(240, 110, 100)));
        RoundButton(skin, "StarButton", Glyphs.Star(28, s_amberLight));
        RoundButton(skin, "arrowButtonLeft", Glyphs.Arrow(24, s_amberLight, left: true));
        // The dot is painted at 16 pixels because its circle fills 0.8 of the side; on the disc it
        // is about 13 pixels across.
        RoundButton(skin, "arrowButtonMiddle", Glyphs.Dot(16, s_amberLight));
        RoundButton(skin, "arrowButtonRight", Glyphs.Arrow(24, s_amberLight, left: false));
    }

    /// <summary>A frame style (its own text invisible: the text style draws it) and its text style with the same padding.</summary>
    private static void TextButton(Skin skin, string name, int width, int height, Edges margin, float radius, float fontSize, Edges padding, Edges border)
    {
        Style frame = States(skin, name, width, height, margin, radius);
        // Font size, padding and alignment are the same in the frame and the text style, so the
        // same words take the same place in both. Change them together or the visible text shifts
        // against its frame.
        frame.FontSize = fontSize;
        frame.Padding = padding;
        frame.Border = border;
        frame.Alignment = TextAnchor.MiddleCenter;
        Style text = Text(skin, name + "Text", fontSize, Color.White, wrap: false);
        text.Padding = padding;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Hover.TextColor = new Color(1f, 0.98f, 0.86f);
        text.Active.TextColor = new Color(0.93f, 0.88f, 0.78f);
        // The On looks have dark brown, partly clear text, faintest while pressed. States sets no
        // On backgrounds, so only the text colours are given for them here.
        text.OnNormal.TextColor = new Color(0.25f, 0.12f, 0f, 0.6f);
        text.OnHover.TextColor = new Color(0.25f, 0.12f, 0f, 0.7f);
        text.OnActive.TextColor = new Color(0.25f, 0.12f, 0f, 0.35f);
    }

    /// <summary>An amber raised panel in normal, hover and pressed looks; the style's own text is invisible.</summary>
    private static Style States(Skin skin, string name, int width, int height, Edges margin, float radius)
    {
        var style = new Style(name);
        // The three pictures share size, margin and radius and differ only in colour, so one
        // border suits them all and the button keeps its shape between looks.
        style.Normal.Background = SkinPainter.RaisedPanel(name + ".normal", width, height, margin, radius, s_amberLight, s_amberDeep, new Color32(120, 70, 20));
        style.Hover.Background = SkinPainter.RaisedPanel(name + ".hover", width, height, margin, radius, new Color32(255, 230, 150), s_amber, new Color32(140, 86, 26));
        style.Active.Background = SkinPainter.RaisedPanel(name + ".active", width, height, margin, radius, s_amberPressed, new Color32(170, 100, 24), new Color32(110, 62, 16));
        style.Normal.TextColor = s_invisible;
        style.Hover.TextColor = s_invisible;
        style.Active.TextColor = s_invisible;
        // Callers go on setting padding, border and font on the returned style after it is added,
        // so they depend on the skin holding this same object.
        skin.Add(style);
        return style;
    }

    /// <summary>A round slate button with its glyph painted in, 48 pixels across.</summary>
    private static void RoundButton(Skin skin, string name, Texture glyph)
    {
        // The fixed size equals the 48-pixel disc, so the picture is drawn unstretched and needs
        // no border.
        var style = new Style(name) { FixedWidth = 48f, FixedHeight = 48f, Margin = Edges.All(4) };
        // Compose writes to a new texture, so the one glyph serves all three looks; only the
        // disc's fill and ring tell them apart.
        style.Normal.Background = SkinPainter.Compose(name + ".normal", Disc(name + ".disc", s_body, s_line), glyph);
        style.Hover.Background = SkinPainter.Compose(name + ".hover", Disc(name + ".discHover", new Color32(56, 64, 86), s_amber), glyph);
        style.Active.Background = SkinPainter.Compose(name + ".active", Disc(name + ".discActive", s_bodyDeep, s_amberDeep), glyph);
        skin.Add(style);
    }

    private static Texture Disc(string name, Color32 fill, Color32 ring) =>
        SkinPainter.Paint(name, 48, 48, (x, y) =>
        {
            // A radius of 21 around the centre at 24 leaves 3 clear pixels at each side.
            float d = SkinPainter.Circle(x, y, 24f, 24f, 21f);
            // The ring takes the outer 2.5 pixels, radius 18.5 to 21. Inside it the fill darkens
            // downwards to s_bodyDeep, so the pressed disc, which starts from that colour, is
            // flat.
            Color32 color = d > -2.5f ? ring : SkinPainter.Mix(fill, s_bodyDeep, y / 48f);
            return SkinPainter.WithAlpha(color, SkinPainter.Coverage(d));
        });
}
