using System.Numerics;
using System.Text;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;
using RayFont = Raylib_cs.Font;

namespace ArenaSaga.Desktop;

/// <summary>Draws text commands placed by their anchor inside their rectangle.</summary>
internal sealed unsafe class TextRenderer
{
    private const float SpacingPerSize = 0.1f;

    private readonly byte[] _utf8 = new byte[4096];

    public TextRenderer(GpuTextureCache textures)
    {
        _ = textures;
    }

    public void Draw(in DrawCommand command)
    {
        string? text = command.Text;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        RayFont font = Raylib.GetFontDefault();
        int length = Encoding.UTF8.GetBytes(text.AsSpan(0, System.Math.Min(text.Length, _utf8.Length / 4 - 1)), _utf8);
        _utf8[length] = 0;
        float size = command.FontSize;
        float spacing = size * SpacingPerSize;
        fixed (byte* bytes = _utf8)
        {
            Vector2 measured = Raylib.MeasureTextEx(font, (sbyte*)bytes, size, spacing);
            Vector2 position = Place(command, measured);
            Raylib.DrawTextEx(font, (sbyte*)bytes, position, size, spacing, RaylibConvert.ToRay(command.Color));
        }
    }

    private static Vector2 Place(in DrawCommand command, Vector2 measured)
    {
        float x = command.Rect.X;
        float y = command.Rect.Y;
        float freeX = command.Rect.Width - measured.X;
        float freeY = command.Rect.Height - measured.Y;
        switch (command.Anchor)
        {
            case TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter:
                x += freeX * 0.5f;
                break;
            case TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight:
                x += freeX;
                break;
        }

        switch (command.Anchor)
        {
            case TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight:
                y += freeY * 0.5f;
                break;
            case TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight:
                y += freeY;
                break;
        }

        return new Vector2(MathF.Round(x), MathF.Round(y));
    }
}
