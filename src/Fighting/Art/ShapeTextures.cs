/*
 * Computes small white textures whose alpha alone carries the shape, so the colour comes from
 * whoever draws them. Each is painted on first request and then kept in a static field, with
 * rounded rectangles held in a dictionary by size and radius. Callers share the same instances, so
 * changing the pixels of one alters it for every user.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Fighting.Art;

/// <summary>White shape masks made once and shared: rounded rectangles, soft gradients and glows, tinted by the image colour.</summary>
public static class ShapeTextures
{
    private static readonly Dictionary<(int, int, int), Texture> s_rounded = new();
    private static Texture? s_verticalFade;
    private static Texture? s_verticalRise;
    private static Texture? s_vignette;
    private static Texture? s_circle;

    /// <summary>A white rounded rectangle of this size in pixels with smooth edges.</summary>
    public static Texture RoundedRect(int width, int height, int radius)
    {
        // The lock is held while painting too, so two threads asking for one size get the same
        // texture and never paint it twice.
        lock (s_rounded)
        {
            (int, int, int) key = (width, height, radius);
            if (!s_rounded.TryGetValue(key, out Texture? texture))
            {
                texture = PaintRounded(width, height, radius);
                s_rounded[key] = texture;
            }

            return texture;
        }
    }

    /// <summary>White at the top fading to clear at the bottom.</summary>
    public static Texture VerticalFade => s_verticalFade ??= PaintVerticalFade(fromTop: true);

    /// <summary>Clear at the top growing to white at the bottom.</summary>
    public static Texture VerticalRise => s_verticalRise ??= PaintVerticalFade(fromTop: false);

    /// <summary>Clear in the middle, darkening towards the edges.</summary>
    public static Texture Vignette => s_vignette ??= PaintVignette();

    /// <summary>
    /// Painted directly, not through the dictionary, so RoundedRect(64, 64, 32) yields a separate
    /// texture of the same shape.
    /// </summary>
    public static Texture Circle => s_circle ??= PaintRounded(64, 64, 32);

    private static Texture PaintRounded(int width, int height, int radius)
    {
        var texture = new Texture(width, height, $"rounded {width}x{height} r{radius}");
        // The radius is capped at half the shorter side, in whole pixels, so that opposite corners
        // cannot overlap: a 40 by 20 shape asked for radius 32 gets 10.
        float r = Math.Min(radius, Math.Min(width, height) / 2);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float px = x + 0.5f;
                float py = y + 0.5f;
                // dx and dy measure how far the pixel centre lies beyond the rectangle inset by r,
                // and are zero inside it. Only in the corners are both positive, which rounds
                // them.
                float dx = MathF.Max(MathF.Max(r - px, px - (width - r)), 0f);
                float dy = MathF.Max(MathF.Max(r - py, py - (height - r)), 0f);
                float distance = MathF.Sqrt(dx * dx + dy * dy) - r;
                // Turns distance from the edge into a ramp one pixel wide: half a pixel inside is
                // opaque, half a pixel outside is clear, and on the edge alpha is 127.
                float coverage = Mathf.Clamp01(0.5f - distance);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(coverage * 255f)));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    private static Texture PaintVerticalFade(bool fromTop)
    {
        var texture = new Texture(4, 128, fromTop ? "vertical fade" : "vertical rise");
        for (int y = 0; y < 128; y++)
        {
            float t = fromTop ? y / 127f : 1f - y / 127f;
            // A smoothstep curve, flat at both ends, so the fade shows no hard start or stop. With
            // fromTop, row 0 gives 255, row 32 gives 214 and row 127 gives 0.
            byte alpha = (byte)((1f - t * t * (3f - 2f * t)) * 255f);
            for (int x = 0; x < 4; x++)
            {
                texture.SetPixel(x, y, new Color32(255, 255, 255, alpha));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    private static Texture PaintVignette()
    {
        const int Width = 160;
        const int Height = 90;
        var texture = new Texture(Width, Height, "vignette");
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width * 2f - 1f;
                float v = (y + 0.5f) / Height * 2f - 1f;
                // Distance is measured in half-widths and half-heights, so the clear area is an
                // oval reaching 0.45 of the way out. Squaring d keeps the start soft: the middle
                // of a side gets alpha 83, a corner 255.
                float d = Mathf.Clamp01((MathF.Sqrt(u * u + v * v) - 0.45f) / 0.95f);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(d * d * 255f)));
            }
        }

        texture.MarkChanged();
        return texture;
    }
}
