using System.Numerics;

namespace ArenaSaga.Engine.Navigation;

/// <summary>The answer of a nearest-walkable-point search: where, how far from the query point, and whether one was found.</summary>
public readonly struct NavHit
{
    public NavHit(Vector3 position, float distance, bool hit)
    {
        Position = position;
        Distance = distance;
        Hit = hit;
    }

    /// <summary>The walkable point found; the query point itself when none was found.</summary>
    public Vector3 Position { get; }

    public float Distance { get; }

    public bool Hit { get; }
}
