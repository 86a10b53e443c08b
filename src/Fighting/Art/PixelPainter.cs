/*
 * Draws anti-aliased shapes straight into a texture's pixels. Each shape method passes a bounding
 * area and a coverage function to ForEachPixel, which clips to the picture, applies the top light
 * and calls Blend for every covered pixel. Blend mixes with what is already there, so later shapes
 * lie over earlier ones and the order of calls matters. Call Finish after the last shape to mark
 * the texture as changed.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Fighting.Art;

/// <summary>Paints smooth-edged shapes into a texture in memory: gradients, ellipses, capsules and turned boxes with top light.</summary>
/// <remarks>Shapes are measured by signed distance, so their edges are anti-aliased; coordinates are pixels from the top-left.</remarks>
public sealed class PixelPainter
{
    private readonly Texture _texture;

    public PixelPainter(Texture texture) => _texture = texture;

    public int Width => _texture.Width;

    public int Height => _texture.Height;

    /// <summary>Fills the whole picture with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void VerticalGradient(Color top, Color bottom) => VerticalGradient(0, Height, top, bottom);

    /// <summary>
    /// Rows run from y0 up to but not including y1, and an empty range paints nothing. The blend is
    /// measured from the unclipped y0, so a band partly outside the picture is cut off, not
    /// squeezed. For rows 0 to 5 the factors are 0, 0.25, 0.5, 0.75 and 1; a single row takes the
    /// top colour.
    /// </summary>
    public void VerticalGradient(int y0, int y1, Color top, Color bottom)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            float t = y1 - y0 <= 1 ? 0f : (y - y0) / (float)(y1 - y0 - 1);
            Color row = Color.Lerp(top, bottom, t);
            for (int x = 0; x < Width; x++)
            {
                Blend(x, y, row, 1f);
            }
        }
    }

    /// <summary>A soft round glow, strongest at its centre.</summary>
    public void Glow(Vector2 centre, float radius, Color color)
    {
        ForEachPixel(centre, new Vector2(radius, radius), (p) =>
        {
            float d = Vector2.Distance(p, centre) / radius;
            // The squared falloff fades gently to zero at the rim: halfway out the strength is
            // 0.25.
            return d >= 1f ? 0f : (1f - d) * (1f - d);
        }, color, shaded: false);
    }

    /// <summary>
    /// Both radii must be above zero, because the offset is divided by them.
    /// </summary>
    public void Ellipse(Vector2 centre, Vector2 radii, Color color, bool shaded = true)
    {
        ForEachPixel(centre, radii + new Vector2(1f, 1f), p =>
        {
            Vector2 q = (p - centre) / radii;
            // Scales the normalised distance back to pixels. This is exact for a circle and
            // approximate otherwise: with radii 20 and 10, a point one pixel beyond the long end
            // counts as only 0.5 away.
            float d = (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
            // Turns distance into coverage over about one pixel: 1 at half a pixel inside, 0.5 on
            // the edge, 0 at half a pixel outside.
            return Mathf.Clamp01(0.5f - d);
        }, color, shaded);
    }

    /// <summary>A rounded segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Capsule(Vector2 a, Vector2 b, float radius, Color color, bool shaded = true)
    {
        Vector2 centre = (a + b) * 0.5f;
        // Half the segment's extent plus the radius, with one pixel more for the soft edge.
        Vector2 half = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) * 0.5f + new Vector2(radius + 1f, radius + 1f);
        ForEachPixel(centre, half, p => Mathf.Clamp01(0.5f - (SegmentDistance(p, a, b) - radius)), color, shaded);
    }

    /// <summary>A box of half-size <paramref name="half"/> turned by <paramref name="rollDegrees"/>, with slightly rounded corners.</summary>
    public void Box(Vector2 centre, Vector2 half, float rollDegrees, Color color, float corner = 2f, bool shaded = true)
    {
        // The negative angle turns each pixel back into the box's own axes. As y points down, a
        // positive roll appears clockwise on screen.
        float angle = -rollDegrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        // Half the diagonal encloses the box at any roll: half-sizes 3 and 4 give 5, plus one for
        // the edge.
        float reach = half.Length() + 1f;
        ForEachPixel(centre, new Vector2(reach, reach), p =>
        {
            Vector2 d = p - centre;
            var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            // Measures against a box shrunk by the corner radius, which is taken off the distance
            // again below to round the corners. With half-sizes 10 and 6 and corner 2, the point
            // (10, 0) gives q (2, -4) and distance 0, so coverage is 0.5.
            Vector2 q = Vector2.Abs(local) - half + new Vector2(corner, corner);
            float outside = Vector2.Max(q, Vector2.Zero).Length();
            float inside = MathF.Min(MathF.Max(q.X, q.Y), 0f);
            return Mathf.Clamp01(0.5f - (outside + inside - corner));
        }, color, shaded);
    }

    /// <summary>Writes the pixels to the texture for the backend.</summary>
    public void Finish() => _texture.MarkChanged();

    /// <summary>
    /// The area must enclose the whole shape, since pixels beyond it are not tested. Shapes wholly
    /// outside the picture leave an empty loop.
    /// </summary>
    private void ForEachPixel(Vector2 centre, Vector2 half, Func<Vector2, float> coverage, Color color, bool shaded)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(centre.X - half.X));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(centre.X + half.X));
        int y0 = Math.Max(0, (int)MathF.Floor(centre.Y - half.Y));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(centre.Y + half.Y));
        float top = centre.Y - half.Y;
        float span = MathF.Max(1f, 2f * half.Y);
        for (int y = y0; y <= y1; y++)
        {
            // Brightness falls from 1.12 at the top of the area to 0.8 at its bottom. It is
            // measured from the unclipped top, so a shape cut by the picture's edge keeps its
            // shading.
            float light = shaded ? 1.12f - 0.32f * ((y - top) / span) : 1f;
            Color row = new(color.R * light, color.G * light, color.B * light, color.A);
            for (int x = x0; x <= x1; x++)
            {
                // Samples the pixel's centre, hence the half-pixel offset.
                float c = coverage(new Vector2(x + 0.5f, y + 0.5f));
                if (c > 0f)
                {
                    Blend(x, y, row, c);
                }
            }
        }
    }

    /// <summary>
    /// Does no bounds check, so callers must clip first. Colour is weighted by opacity and added to
    /// the remainder of the pixel below; an opaque pixel stays opaque, as a + (1 - a) is 1.
    /// </summary>
    private void Blend(int x, int y, Color color, float coverage)
    {
        float a = Mathf.Clamp01(color.A * coverage);
        Color32 under = _texture.GetPixel(x, y);
        float keep = 1f - a;
        byte r = ToByte(color.R * a + under.R / 255f * keep);
        byte g = ToByte(color.G * a + under.G / 255f * keep);
        byte b = ToByte(color.B * a + under.B / 255f * keep);
        byte alpha = ToByte(a + under.A / 255f * keep);
        _texture.SetPixel(x, y, new Color32(r, g, b, alpha));
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping the projection to the segment gives the round ends. A segment of almost no
        // length uses its start point, which avoids dividing by zero and makes the capsule a
        // circle.
        float t = lengthSquared < 1e-6f ? 0f : Mathf.Clamp01(Vector2.Dot(p - a, ab) / lengthSquared);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Clamps first because top light can push a channel above 1, then adds 0.5 so that the cast
    /// rounds to the nearest value.
    /// </summary>
    private static byte ToByte(float v) => (byte)(Mathf.Clamp01(v) * 255f + 0.5f);
}
