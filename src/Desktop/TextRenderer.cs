using System.Numerics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.Text;
using Raylib_cs;
using Font = ArenaSaga.Engine.Text.Font;

namespace ArenaSaga.Desktop;

/// <summary>Draws text commands with the default font's atlas and layout, placed by their anchor inside their rectangle.</summary>
/// <remarks>The glyph quads come from the same layout the headless tests measure, so the window shows what they check.</remarks>
internal sealed class TextRenderer
{
    private readonly GpuTextureCache _textures;

    public TextRenderer(GpuTextureCache textures)
    {
        _textures = textures;
    }

    public void Draw(in DrawCommand command, Font font)
    {
        string? text = command.Text;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        Texture2D atlas = _textures.Get(font.Atlas);
        var settings = new TextSettings(command.FontSize, command.Color)
        {
            Width = command.Rect.Width,
            WordWrap = command.WordWrap,
            Align = HorizontalAlign(command.Anchor),
        };
        float height = command.WordWrap ? font.HeightAtWidth(text, command.FontSize, command.Rect.Width) : font.Measure(text, command.FontSize).Y;
        var origin = new Vector2(command.Rect.X, command.Rect.Y + (command.Rect.Height - height) * VerticalShare(command.Anchor));
        foreach (GlyphQuad quad in font.Layout(text, origin, settings))
        {
            Raylib.DrawTexturePro(atlas, RaylibConvert.ToRay(quad.Source), RaylibConvert.ToRay(quad.Destination), Vector2.Zero, 0f, RaylibConvert.ToRay(quad.Color));
        }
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
