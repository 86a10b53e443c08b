using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>The touching points of two colliders this step; the normal points from A towards B.</summary>
internal struct ContactManifold
{
    public Collider A;
    public Collider B;
    public Vector3 Normal;
    public int FirstPoint;
    public int PointCount;
}
