using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>One owed callback between two colliders; for collisions the normal points from A to B.</summary>
internal struct ContactEvent
{
    public ContactEventKind Kind;
    public Collider A;
    public Collider B;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;
}
