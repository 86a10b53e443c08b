using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>The fight display's white masks, painted once and tinted by each image: glossy bars, arrows and a soft glow.</summary>
public static class FightTextures
{
    private const int ArrowSize = 40;

    private static readonly Texture?[] s_arrows = new Texture?[9];
    private static readonly object s_lock = new();
    private static Texture? s_bar;
    private static Texture? s_glow;

    /// <summary>A rounded bar, bright at the top with a shine, darker below (tinted by the bar colour).</summary>
    public static Texture Bar
    {
        get
        {
            lock (s_lock)
            {
                return s_bar ??= PaintBar(256, 32, 8);
            }
        }
    }

    /// <summary>A soft round glow, opaque in the middle and clear at the rim.</summary>
    public static Texture Glow
    {
        get
        {
            lock (s_lock)
            {
                return s_glow ??= PaintGlow(64);
            }
        }
    }

    /// <summary>A thick arrow pointing along (<paramref name="x"/>, <paramref name="y"/>), each −1, 0 or 1, y up; a dot for (0, 0).</summary>
    public static Texture Arrow(int x, int y)
    {
        int index = (Math.Sign(y) + 1) * 3 + Math.Sign(x) + 1;
        lock (s_lock)
        {
            return s_arrows[index] ??= PaintArrow(Math.Sign(x), Math.Sign(y));
        }
    }

    private static Texture PaintBar(int width, int height, int radius)
    {
        var texture = new Texture(width, height, "fight bar");
        for (int y = 0; y < height; y++)
        {
            float v = (y + 0.5f) / height;
            float shade = v < 0.18f ? 1f : v < 0.42f ? 0.97f : 0.97f - (v - 0.42f) * 0.55f;
            byte level = (byte)(Mathf.Clamp01(shade) * 255f);
            for (int x = 0; x < width; x++)
            {
                float coverage = RoundedCoverage(x + 0.5f, y + 0.5f, width, height, radius);
                texture.SetPixel(x, y, new Color32(level, level, level, (byte)(coverage * 255f)));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    private static float RoundedCoverage(float px, float py, int width, int height, float r)
    {
        float dx = MathF.Max(MathF.Max(r - px, px - (width - r)), 0f);
        float dy = MathF.Max(MathF.Max(r - py, py - (height - r)), 0f);
        return Mathf.Clamp01(0.5f - (MathF.Sqrt(dx * dx + dy * dy) - r));
    }

    private static Texture PaintGlow(int size)
    {
        var texture = new Texture(size, size, "fight glow");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f;
                float v = (y + 0.5f) / size * 2f - 1f;
                float d = Mathf.Clamp01(1f - MathF.Sqrt(u * u + v * v));
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(d * d * 255f)));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>An arrow (or a dot) drawn with 4×4 samples per pixel for smooth edges.</summary>
    private static Texture PaintArrow(int x, int y)
    {
        var texture = new Texture(ArrowSize, ArrowSize, "fight arrow");
        float length = MathF.Sqrt(x * x + y * y);
        float ax = length > 0f ? x / length : 0f;
        float ay = length > 0f ? -y / length : 0f;
        for (int py = 0; py < ArrowSize; py++)
        {
            for (int px = 0; px < ArrowSize; px++)
            {
                int inside = 0;
                for (int s = 0; s < 16; s++)
                {
                    float sx = ((px + (s % 4 + 0.5f) / 4f) / ArrowSize) * 2f - 1f;
                    float sy = ((py + (s / 4 + 0.5f) / 4f) / ArrowSize) * 2f - 1f;
                    inside += length > 0f ? InArrow(sx * ax + sy * ay, -sx * ay + sy * ax) : InDot(sx, sy);
                }

                texture.SetPixel(px, py, new Color32(255, 255, 255, (byte)(inside * 255 / 16)));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>Whether a point lies in an arrow pointing along +u: a shaft and a triangular head.</summary>
    private static int InArrow(float u, float v)
    {
        bool shaft = u >= -0.78f && u <= 0.1f && MathF.Abs(v) <= 0.2f;
        bool head = u >= 0.05f && u <= 0.85f && MathF.Abs(v) <= (0.85f - u) * 0.78f;
        return shaft || head ? 1 : 0;
    }

    private static int InDot(float x, float y) => x * x + y * y <= 0.16f ? 1 : 0;
}
