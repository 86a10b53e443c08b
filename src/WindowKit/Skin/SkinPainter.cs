/*
 * Turns shape functions into textures, pixel by pixel. The distance functions say how far a point
 * lies from a shape, Coverage makes an opacity of that distance, and the colour helpers blend
 * fill, outline and shadow; Paint runs the resulting function over the whole picture. Panel and
 * Icon are built on Paint, while RaisedPanel and Compose work on finished textures. Distances must
 * be in pixels when they reach Coverage, and colours keep straight alpha throughout. No state is
 * held between calls.
 */
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>Paints the default skin's pictures: rounded panels, rings, gradients and small vector icons, anti-aliased.</summary>
internal static class SkinPainter
{
    public static Texture Paint(string name, int width, int height, Func<float, float, Color32> pixel)
    {
        var texture = new Texture(width, height, name);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Sampling at the pixel's centre keeps shapes symmetric: in a picture 48 wide the
                // samples run from 0.5 to 47.5.
                texture.SetPixel(x, y, pixel(x + 0.5f, y + 0.5f));
            }
        }

        return texture;
    }

    /// <summary>Signed distance to a rounded rectangle (negative inside).</summary>
    public static float RoundRect(float px, float py, float x0, float y0, float x1, float y1, float radius)
    {
        float cx = (x0 + x1) * 0.5f;
        float cy = (y0 + y1) * 0.5f;
        // qx and qy measure how far the point lies beyond the rectangle shrunk by the radius;
        // taking the radius off at the end rounds the corners. For a square from 0 to 10 with
        // radius 2, the point (12, 5) gives qx 4 and qy -3, so the result is 4 - 2 = 2; the centre
        // gives -3 - 2 = -5.
        float qx = MathF.Abs(px - cx) - ((x1 - x0) * 0.5f - radius);
        float qy = MathF.Abs(py - cy) - ((y1 - y0) * 0.5f - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>
    /// The edge is smoothed over one pixel: -0.5 or less is opaque, 0 is half covered, and 0.5 or
    /// more is clear.
    /// </summary>
    public static float Coverage(float distance) => Mathf.Clamp01(0.5f - distance);

    public static Color32 Mix(Color32 a, Color32 b, float t)
    {
        // Clamping keeps each channel between its two ends, so the byte casts cannot overflow;
        // they drop the fraction.
        t = Mathf.Clamp01(t);
        return new Color32(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Scales the alpha the colour already has instead of replacing it, so a translucent fill stays
    /// translucent: 70 at half coverage becomes 35.
    /// </summary>
    public static Color32 WithAlpha(Color32 color, float alpha) => color with { A = (byte)(color.A * Mathf.Clamp01(alpha)) };

    /// <summary>Source-over compositing of straight-alpha colours.</summary>
    public static Color32 Over(Color32 below, Color32 above)
    {
        float a = above.A / 255f;
        float b = below.A / 255f;
        float outA = a + b * (1f - a);
        // Two fully clear colours would make the channel division below divide by zero.
        if (outA <= 0f)
        {
            return new Color32(0, 0, 0, 0);
        }

        // Each colour is weighted by its share of the opacity, then divided by the total to return
        // to straight alpha.
        byte Channel(byte top, byte bottom) => (byte)((top * a + bottom * b * (1f - a)) / outA);
        return new Color32(Channel(above.R, below.R), Channel(above.G, below.G), Channel(above.B, below.B), (byte)(outA * 255f));
    }

    /// <summary>A rounded panel with a vertical gradient and an outline, inside transparent margins.</summary>
    public static Texture Panel(string name, int width, int height, Edges margin, float radius, Color32 top, Color32 bottom, Color32 outline, float outlineWidth)
    {
        float x0 = margin.Left;
        float y0 = margin.Top;
        float x1 = width - margin.Right;
        float y1 = height - margin.Bottom;
        return Paint(name, width, height, (x, y) =>
        {
            float d = RoundRect(x, y, x0, y0, x1, y1, radius);
            // The lower bound of 1 keeps the division valid when the margins leave no height.
            Color32 fill = Mix(top, bottom, (y - y0) / MathF.Max(1f, y1 - y0));
            // The outline lies inside the edge. With a width of 2 the mix is half at d = -2 and
            // full from -1.5 outwards; deeper points keep the plain fill.
            Color32 color = d > -outlineWidth ? Mix(fill, outline, Coverage(-outlineWidth - d)) : fill;
            return WithAlpha(color, Coverage(d));
        });
    }

    /// <summary>A panel with a soft shadow below it, in the bottom margin.</summary>
    public static Texture RaisedPanel(string name, int width, int height, Edges margin, float radius, Color32 top, Color32 bottom, Color32 outline)
    {
        Texture panel = Panel(name, width, height, margin, radius, top, bottom, outline, 2f);
        // The drop is held to the bottom margin, so the shifted shape does not run past the
        // texture's lower edge.
        float shadowDrop = MathF.Min(6f, margin.Bottom);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float d = RoundRect(x + 0.5f, y + 0.5f - shadowDrop, margin.Left, margin.Top, width - margin.Right, height - margin.Bottom, radius);
                // The shadow has alpha 110 under the shifted shape and fades to nothing 4 pixels
                // outside it; at d = 2 it is 55.
                var shadow = new Color32(0, 0, 0, (byte)(110 * Mathf.Clamp01(1f - d / 4f) * (d < 4f ? 1f : 0f)));
                // Each pixel is read and written once at the same place, so the panel can be
                // changed while it is being read.
                panel.SetPixel(x, y, Over(shadow, panel.GetPixel(x, y)));
            }
        }

        return panel;
    }

    /// <summary>A picture drawn by a coverage function over coordinates from 0 to 1.</summary>
    public static Texture Icon(string name, int width, int height, Color32 color, Func<float, float, float, float> distance)
    {
        // Dividing by one pixel's size in unit coordinates turns the distance into pixels for
        // Coverage. At size 24 a distance of 0.02 is 0.48 pixels, just inside the smoothed edge.
        float pixel = 1f / MathF.Max(width, height);
        return Paint(name, width, height, (x, y) => WithAlpha(color, Coverage(distance(x / width, y / height, pixel) / pixel)));
    }

    /// <summary>Distance from a point to a segment.</summary>
    public static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        float vx = bx - ax;
        float vy = by - ay;
        // Clamping the projection to the segment gives strokes round ends. The two ends must
        // differ, as the squared length is the divisor.
        float t = Mathf.Clamp01(((px - ax) * vx + (py - ay) * vy) / (vx * vx + vy * vy));
        float dx = px - (ax + vx * t);
        float dy = py - (ay + vy * t);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Signed distance to a triangle (negative inside).</summary>
    public static float Triangle(float px, float py, float ax, float ay, float bx, float by, float cx, float cy)
    {
        float d = MathF.Min(Segment(px, py, ax, ay, bx, by), MathF.Min(Segment(px, py, bx, by, cx, cy), Segment(px, py, cx, cy, ax, ay)));
        float s1 = (bx - ax) * (py - ay) - (by - ay) * (px - ax);
        float s2 = (cx - bx) * (py - by) - (cy - by) * (px - bx);
        float s3 = (ax - cx) * (py - cy) - (ay - cy) * (px - cx);
        // Inside, the three cross products share a sign; testing both signs lets the corners come
        // in either order.
        bool inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        return inside ? -d : d;
    }

    public static float Circle(float px, float py, float cx, float cy, float r) => MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r;

    /// <summary>Paints <paramref name="above"/> over a copy of <paramref name="below"/>, centred.</summary>
    public static Texture Compose(string name, Texture below, Texture above)
    {
        var result = new Texture(below.Width, below.Height, name);
        // Integer halves: a 26-pixel glyph on a 48-pixel disc starts at 11. An upper picture
        // larger than the lower gets a negative offset and is cropped by the bounds test.
        int ox = (below.Width - above.Width) / 2;
        int oy = (below.Height - above.Height) / 2;
        for (int y = 0; y < below.Height; y++)
        {
            for (int x = 0; x < below.Width; x++)
            {
                Color32 color = below.GetPixel(x, y);
                int ax = x - ox;
                int ay = y - oy;
                if (ax >= 0 && ay >= 0 && ax < above.Width && ay < above.Height)
                {
                    color = Over(color, above.GetPixel(ax, ay));
                }

                result.SetPixel(x, y, color);
            }
        }

        return result;
    }
}
