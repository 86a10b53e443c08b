using System.Numerics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.Text;
using Raylib_cs;
using Font = ArenaSaga.Engine.Text.Font;

namespace ArenaSaga.Desktop;

/// <summary>Draws text commands with the font's atlas and layout, placed by their anchor inside their rectangle.</summary>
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
        if (string.IsNullOrEmpty(command.Text))
        {
            return;
        }

        Texture2D atlas = _textures.Get(font.Atlas);
        foreach (GlyphQuad quad in CommandText.Layout(command, font))
        {
            Raylib.DrawTexturePro(atlas, RaylibConvert.ToRay(quad.Source), RaylibConvert.ToRay(quad.Destination), Vector2.Zero, 0f, RaylibConvert.ToRay(quad.Color));
        }
    }
}
