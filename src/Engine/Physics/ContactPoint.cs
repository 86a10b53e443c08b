using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>One point where two shapes touch: midway between the surfaces, with how deep they overlap.</summary>
internal struct ContactPoint
{
    public Vector3 Position;
    public float Depth;
}
