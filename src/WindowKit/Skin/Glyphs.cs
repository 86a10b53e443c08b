/*
 * Builds icon textures by handing SkinPainter.Icon a function that gives the distance from a point
 * to a shape, negative inside, with x and y running from 0 to 1. Shapes are joined by taking the
 * smaller distance, and a segment becomes a stroke when half the stroke's width is subtracted.
 * Each call paints a new texture; nothing is cached here.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>The skin's small vector icons, drawn by distance functions over a unit square.</summary>
internal static class Glyphs
{
    /// <summary>
    /// The stroke is 0.18 of the side wide, twice the 0.09 taken off, so about 4.3 pixels at size
    /// 24.
    /// </summary>
    public static Texture Check(int size, Color32 color) => SkinPainter.Icon("glyph.check", size, size, color, (x, y, p) =>
        MathF.Min(SkinPainter.Segment(x, y, 0.15f, 0.55f, 0.4f, 0.8f), SkinPainter.Segment(x, y, 0.4f, 0.8f, 0.85f, 0.22f)) - 0.09f);

    public static Texture Cross(int size, Color32 color) => SkinPainter.Icon("glyph.cross", size, size, color, (x, y, p) =>
        MathF.Min(SkinPainter.Segment(x, y, 0.2f, 0.2f, 0.8f, 0.8f), SkinPainter.Segment(x, y, 0.8f, 0.2f, 0.2f, 0.8f)) - 0.09f);

    public static Texture Plus(int size, Color32 color) => SkinPainter.Icon("glyph.plus", size, size, color, (x, y, p) =>
        MathF.Min(SkinPainter.Segment(x, y, 0.5f, 0.15f, 0.5f, 0.85f), SkinPainter.Segment(x, y, 0.15f, 0.5f, 0.85f, 0.5f)) - 0.1f);

    public static Texture Dot(int size, Color32 color) => SkinPainter.Icon("glyph.dot", size, size, color, (x, y, p) =>
        SkinPainter.Circle(x, y, 0.5f, 0.5f, 0.4f));

    /// <summary>
    /// The right arrow mirrors the left (0.2 becomes 0.8), which reverses the order of the corners;
    /// Triangle accepts both.
    /// </summary>
    public static Texture Arrow(int size, Color32 color, bool left) => SkinPainter.Icon(left ? "glyph.left" : "glyph.right", size, size, color, (x, y, p) =>
        left ? SkinPainter.Triangle(x, y, 0.2f, 0.5f, 0.75f, 0.15f, 0.75f, 0.85f) : SkinPainter.Triangle(x, y, 0.8f, 0.5f, 0.25f, 0.15f, 0.25f, 0.85f));

    public static Texture Heart(int size, Color32 color) => SkinPainter.Icon("glyph.heart", size, size, color, (x, y, p) =>
        MathF.Min(
            MathF.Min(SkinPainter.Circle(x, y, 0.32f, 0.36f, 0.2f), SkinPainter.Circle(x, y, 0.68f, 0.36f, 0.2f)),
            SkinPainter.Triangle(x, y, 0.13f, 0.44f, 0.87f, 0.44f, 0.5f, 0.9f)));

    public static Texture Star(int size, Color32 color) => SkinPainter.Icon("glyph.star", size, size, color, (x, y, p) =>
    {
        float dx = x - 0.5f;
        float dy = y - 0.53f;
        // The quarter turn makes the angle 0 straight up, where dy is negative, so one point of
        // the star faces the top.
        float angle = MathF.Atan2(dy, dx) + MathF.PI / 2f;
        float spoke = MathF.Cos(5f * angle);
        // The outline swings between 0.43 at the points and 0.09 in the notches.
        float radius = 0.26f + 0.17f * spoke;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    });

    public static Texture Envelope(int size, Color32 color) => SkinPainter.Icon("glyph.mail", size, size, color, (x, y, p) =>
    {
        // Abs turns the filled box into an outline 0.08 wide.
        float box = MathF.Abs(SkinPainter.RoundRect(x, y, 0.12f, 0.25f, 0.88f, 0.78f, 0.05f)) - 0.04f;
        float flap = MathF.Min(SkinPainter.Segment(x, y, 0.14f, 0.28f, 0.5f, 0.55f), SkinPainter.Segment(x, y, 0.5f, 0.55f, 0.86f, 0.28f)) - 0.04f;
        return MathF.Min(box, flap);
    });

    /// <summary>
    /// Adding 1 below y 0.82 moves the two body circles far out of coverage there, which cuts them
    /// off flat.
    /// </summary>
    public static Texture People(int size, Color32 color) => SkinPainter.Icon("glyph.people", size, size, color, (x, y, p) =>
        MathF.Min(
            MathF.Min(SkinPainter.Circle(x, y, 0.36f, 0.32f, 0.13f), SkinPainter.Circle(x, y, 0.66f, 0.36f, 0.11f)),
            MathF.Min(SkinPainter.Circle(x, y, 0.36f, 0.86f, 0.3f), SkinPainter.Circle(x, y, 0.68f, 0.84f, 0.22f)) + (y > 0.82f ? 1f : 0f)));

    /// <summary>
    /// The thickness is half the line's width: 0.07 at size 24 gives about 3.4 pixels.
    /// </summary>
    public static Texture Ring(int size, Color32 color, float thickness) => SkinPainter.Icon("glyph.ring", size, size, color, (x, y, p) =>
        MathF.Abs(SkinPainter.Circle(x, y, 0.5f, 0.5f, 0.38f)) - thickness);
}
