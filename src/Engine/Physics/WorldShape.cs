/*
 * Holds a sphere, capsule or box in one world-space value that ray tests and the static tree can
 * read without the collider. The factory methods fill the fields that suit the kind and work out
 * Bounds at the same time, so changing a field afterwards leaves Bounds stale. The conversion
 * methods move points and directions between world space and the shape's own frame.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Physics;

/// <summary>A collider's shape placed in world space; kept up to date from its transform.</summary>
/// <remarks>Spheres and capsules are "rounded" shapes: a core segment (a point for a sphere) plus a radius.</remarks>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    /// <summary>
    /// Must have unit length, because the conversions use its conjugate as the inverse.
    /// </summary>
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public float Radius;
    /// <summary>
    /// Both ends equal Center for a sphere or a box.
    /// </summary>
    public Vector3 SegmentA;
    public Vector3 SegmentB;
    public Aabb Bounds;

    public readonly bool IsBox => Kind == ShapeKind.Box;

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Rotation = Quaternion.Identity,
        Radius = radius,
        SegmentA = center,
        SegmentB = center,
        Bounds = Aabb.FromCenter(center, new Vector3(radius)),
    };

    /// <summary>A capsule whose core runs from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius, Quaternion rotation) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (a + b) * 0.5f,
        Rotation = rotation,
        Radius = radius,
        SegmentA = a,
        SegmentB = b,
        Bounds = new Aabb(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)),
    };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        Vector3 ax = Vector3.Transform(Vector3.UnitX, rotation) * halfExtents.X;
        Vector3 ay = Vector3.Transform(Directions.Up, rotation) * halfExtents.Y;
        Vector3 az = Vector3.Transform(Vector3.UnitZ, rotation) * halfExtents.Z;
        // Summing the absolute parts of the three rotated half axes gives the tightest
        // world-aligned half size. Half extents (2, 1, 1) turned 90° about Z reach (1, 2, 1).
        Vector3 reach = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            HalfExtents = halfExtents,
            SegmentA = center,
            SegmentB = center,
            Bounds = Aabb.FromCenter(center, reach),
        };
    }

    /// <summary>
    /// Subtracts the centre before undoing the rotation; ToWorld reverses both steps in the
    /// opposite order.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));

    /// <summary>
    /// Leaves Center out, since a direction has no position, and keeps the length, so ray distances
    /// stay valid.
    /// </summary>
    public readonly Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public readonly Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);

    public readonly Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);
}
