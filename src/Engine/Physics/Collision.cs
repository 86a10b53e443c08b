using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Physics;

/// <summary>What a collision callback learns: the other collider, its rigid body, where they met and how fast.</summary>
public readonly struct Collision
{
    public Collision(Collider collider, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        RigidBody = collider.AttachedRigidBody;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other object's rigid body, or null for static geometry and controllers.</summary>
    public RigidBody? RigidBody { get; }

    /// <summary>Velocity of this side minus the other's at the contact point, as they met.</summary>
    public Vector3 RelativeVelocity { get; }

    public Vector3 Point { get; }

    /// <summary>Unit direction from the other collider towards this one.</summary>
    public Vector3 Normal { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
