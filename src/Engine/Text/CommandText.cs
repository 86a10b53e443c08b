using System.Numerics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Text;

/// <summary>Where the glyphs of a text draw command go: its text aligned and placed by the command's anchor inside its rectangle.</summary>
/// <remarks>The window draws these quads, and the GUI benchmark lays them out the same way, so it times what a frame costs.</remarks>
public static class CommandText
{
    /// <summary>The glyphs of <paramref name="command"/>'s text, aligned in its rectangle and placed by its anchor; enumerate with foreach.</summary>
    /// <remarks>A text laid out before in the same settings is copied from then, and its height comes with it.</remarks>
    public static TextLayout Layout(in DrawCommand command, Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        string text = command.Text ?? "";
        var settings = new TextSettings(command.FontSize, command.Color)
        {
            Width = command.Rect.Width,
            WordWrap = command.WordWrap,
            Align = HorizontalAlign(command.Anchor),
        };
        GlyphRunCache runs = GlyphRunCache.Current;
        GlyphRun run = runs.Find(font, text, settings);
        float height = text.Length == 0 ? 0f : run.Lines * font.LineHeight(command.FontSize);
        var origin = new Vector2(command.Rect.X, command.Rect.Y + (command.Rect.Height - height) * VerticalShare(command.Anchor));
        return new TextLayout(runs, run, origin, settings.Color);
    }

    // The anchors run upper, middle, lower, each left, centre, right: the column is the alignment, the row the share.
    private const int AnchorCount = 9;

    private static TextAlign HorizontalAlign(TextAnchor anchor) =>
        (uint)anchor < AnchorCount ? (TextAlign)((int)anchor % 3) : TextAlign.Left;

    /// <summary>How much of the free height goes above the text: none for upper, half for middle, all for lower.</summary>
    private static float VerticalShare(TextAnchor anchor) =>
        (uint)anchor < AnchorCount ? (int)anchor / 3 * 0.5f : 0f;
}
