using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit;

/// <summary>The toolkit's widgets: shadowed text, images, separators, buttons, boxes, fields, toggles, scroll views, tables, tooltips, loading bar.</summary>
/// <remarks>
/// SECTIONS: this file — shadowed text and alignment; UIElements.Buttons; UIElements.Boxes (images, separators,
/// text boxes, labelled field); UIElements.Toggles; UIElements.Compound (scroll view, tooltip, loading bar);
/// UIElements.Tables. Every widget: place (layout or a given rectangle) → ask RectInteraction → draw in the
/// repaint pass → return what the user did. Style copies are private scratch styles reused call after call.
/// </remarks>
public static partial class UIElements
{
    private static readonly Style s_shadowScratch = new();   // TextWithShadow's private copy
    private static readonly Style s_textShadow = new();      // Text's shadow copy
    private static readonly Color s_textShadowColor = new(0f, 0f, 0f, 0.35f);

    /// <summary>Removes inline colour markup: opening tags with a hash colour and closing tags; everything else stays.</summary>
    private static string StripColorTag(string text) => TextCache.StripColorTag(text);

    /// <summary>Exposed to the toolkit's tests.</summary>
    internal static string StripColorTagForTests(string text) => StripColorTag(text);

    public static void TextWithShadow(Rect rect, string text, Style style, Color textColor, Color shadowColor) =>
        TextWithShadow(rect, new Content(text), style, textColor, shadowColor, new Vector2(1f, 1f));

    public static void TextWithShadow(Rect rect, string text, Style style, Color textColor, Color shadowColor, Vector2 direction) =>
        TextWithShadow(rect, new Content(text), style, textColor, shadowColor, direction);

    /// <summary>Draws the shadow (markup stripped) offset by the direction, then the text itself; the caller's style is never changed.</summary>
    public static void TextWithShadow(Rect rect, Content content, Style style, Color textColor, Color shadowColor, Vector2 direction)
    {
        Style copy = s_shadowScratch;
        copy.CopyFrom(style);
        copy.Normal.TextColor = shadowColor;
        Gui.Label(new Rect(rect.X + direction.X, rect.Y + direction.Y, rect.Width, rect.Height), new Content(StripColorTag(content.Text)), copy);
        copy.Normal.TextColor = textColor;
        Gui.Label(rect, content, copy);
    }

    public static void TextWithShadow(string text, Style style, Color textColor, Color shadowColor, Vector2 direction) =>
        TextWithShadow(new Content(text), style, textColor, shadowColor, direction);

    /// <summary>The layout form: reserves a rectangle for the content in the caller's style, then draws as the fixed form.</summary>
    public static void TextWithShadow(Content content, Style style, Color textColor, Color shadowColor, Vector2 direction)
    {
        Rect rect = Layout.GetRect(content, style);
        TextWithShadow(rect, content, style, textColor, shadowColor, direction);
    }

    public static void Text(string text) => Text(text, TextStyle.One);

    /// <summary>A text with a soft shadow 1 pixel right and 2 down, in the toolkit's text style.</summary>
    public static void Text(string text, TextStyle style)
    {
        Style textStyle = TextStyleOf(style);
        Style shadow = s_textShadow;
        shadow.CopyFrom(textStyle);
        shadow.ContentOffset = new Vector2(1f, 2f);
        shadow.Normal.TextColor = s_textShadowColor;
        Layout.Label(text, shadow);
        Gui.Label(Layout.GetLastRect(), text, textStyle);
    }

    public static void Text(Rect rect, string text) => Text(rect, text, TextStyle.One);

    public static void Text(Rect rect, string text, TextStyle style)
    {
        Layout.BeginArea(rect);
        Text(text, style);
        Layout.EndArea();
    }

    private static Style TextStyleOf(TextStyle style) =>
        style == TextStyle.Two ? ToolkitStyles.Current.TextStyle2 : ToolkitStyles.Current.TextStyle1;

    /// <summary>Right and centre alignment: a horizontal group with flexible space before (and, centred, after) the widget.</summary>
    private static void BeginAlign(Align align)
    {
        if (align is Align.Right or Align.Center)
        {
            Layout.BeginHorizontal();
            Layout.FlexibleSpace();
        }
    }

    private static void EndAlign(Align align)
    {
        if (align == Align.Center)
        {
            Layout.FlexibleSpace();
        }

        if (align is Align.Right or Align.Center)
        {
            Layout.EndHorizontal();
        }
    }
}
