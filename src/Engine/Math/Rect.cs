using System.Numerics;

namespace ArenaSaga.Engine.Math;

/// <summary>An axis-aligned rectangle: x, y from the top-left corner, width and height, in pixels.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Zero = new(0f, 0f, 0f, 0f);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>True when the point lies inside; the right and bottom edges are outside.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) =>
        other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not overlap.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X);
        float y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax);
        float y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
