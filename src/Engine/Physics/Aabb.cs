/*
 * Immutable box arithmetic for bounds: building, merging, growing and testing boxes. The
 * comparisons are inclusive, so boxes that share just a face overlap and a point on a face is
 * contained. The surface tree uses Union and HalfArea together to weigh where a box goes.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>An axis-aligned box in world space, given by its lowest and highest corners.</summary>
public readonly struct Aabb
{
    /// <summary>
    /// The corners are stored unchecked: each component of min must not exceed that of max, or
    /// sizes turn negative and the tests give wrong answers.
    /// </summary>
    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>
    /// Each side moves out by the margin, so every dimension grows by twice that amount.
    /// </summary>
    public Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The box grown to cover itself moved by <paramref name="displacement"/>.</summary>
    public Aabb Swept(Vector3 displacement) => new(Vector3.Min(Min, Min + displacement), Vector3.Max(Max, Max + displacement));

    public bool Contains(in Aabb other) =>
        Min.X <= other.Min.X && Min.Y <= other.Min.Y && Min.Z <= other.Min.Z
        && Max.X >= other.Max.X && Max.Y >= other.Max.Y && Max.Z >= other.Max.Z;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z
        && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>Half the surface area: the cost measure of the bounding-volume tree.</summary>
    internal float HalfArea
    {
        get
        {
            Vector3 size = Max - Min;
            // One face of each opposite pair: a 2 x 3 x 4 box gives 6 + 12 + 8 = 26, half of its
            // full 52.
            return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
        }
    }

    public override string ToString() => $"[{Min} .. {Max}]";
}
