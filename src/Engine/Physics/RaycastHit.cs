using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Physics;

/// <summary>The first thing a ray or line test met: the collider, the point, the surface normal there and the distance.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    public float Distance { get; }

    /// <summary>The object of the collider that was hit.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
