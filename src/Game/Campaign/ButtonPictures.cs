using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Campaign;

/// <summary>Paints button pictures in their own colours: a rounded face with a rim, for buttons whose look is swapped by picture rather than by tint.</summary>
public static class ButtonPictures
{
    public static Texture Rounded(int width, int height, int radius, Color fill, Color rim, int rimWidth, string name)
    {
        var texture = new Texture(width, height, name);
        Color32 fillColour = fill.ToColor32();
        Color32 rimColour = rim.ToColor32();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float inside = -EdgeDistance(x + 0.5f, y + 0.5f, width, height, radius);
                float coverage = Mathf.Clamp01(inside + 0.5f);
                Color32 colour = inside < rimWidth ? rimColour : fillColour;
                texture.SetPixel(x, y, new Color32(colour.R, colour.G, colour.B, (byte)(coverage * colour.A)));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>Signed distance from a pixel centre to the rounded rectangle's edge: negative inside.</summary>
    private static float EdgeDistance(float px, float py, int width, int height, float radius)
    {
        float r = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        float qx = MathF.Abs(px - width * 0.5f) - (width * 0.5f - r);
        float qy = MathF.Abs(py - height * 0.5f) - (height * 0.5f - r);
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
