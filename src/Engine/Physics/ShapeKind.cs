namespace ArenaSaga.Engine.Physics;

/// <summary>The three collider shapes; a sphere is a capsule whose core segment has no length.</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}
