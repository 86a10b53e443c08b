using System.Numerics;

namespace ArenaSaga.Engine.Math;

/// <summary>The world's axes by name: +X right, +Y up, +Z forward (left-handed).</summary>
public static class Directions
{
    public static readonly Vector3 Right = new(1f, 0f, 0f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Forward = new(0f, 0f, 1f);
}
