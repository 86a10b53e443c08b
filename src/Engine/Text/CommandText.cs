using System.Numerics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Text;

/// <summary>Where the glyphs of a text draw command go: its text aligned and placed by the command's anchor inside its rectangle.</summary>
/// <remarks>The window draws these quads, and the GUI benchmark lays them out the same way, so it times what a frame costs.</remarks>
public static class CommandText
{
    /// <summary>The layout settings of <paramref name="command"/> and, in <paramref name="origin"/>, where its first line starts: lay it out with <c>font.Layout(command.Text, origin, settings)</c>.</summary>
    public static TextSettings Place(in DrawCommand command, Font font, out Vector2 origin)
    {
        ArgumentNullException.ThrowIfNull(font);
        string text = command.Text ?? "";
        var settings = new TextSettings(command.FontSize, command.Color)
        {
            Width = command.Rect.Width,
            WordWrap = command.WordWrap,
            Align = HorizontalAlign(command.Anchor),
        };
        float height = text.Length == 0 ? 0f : command.WordWrap ? font.HeightAtWidth(text, command.FontSize, command.Rect.Width) : font.LinesHeight(text, command.FontSize);
        origin = new Vector2(command.Rect.X, command.Rect.Y + (command.Rect.Height - height) * VerticalShare(command.Anchor));
        return settings;
    }

    private static TextAlign HorizontalAlign(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => TextAlign.Center,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => TextAlign.Right,
        _ => TextAlign.Left,
    };

    /// <summary>How much of the free height goes above the text: none for upper, half for middle, all for lower.</summary>
    private static float VerticalShare(TextAnchor anchor) => anchor switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };
}
