using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Physics;

/// <summary>A solid or trigger volume attached to its object's transform (position, rotation and scale).</summary>
/// <remarks>
/// Live colliders are registered with the world's physics; a disabled collider, or one on an inactive object,
/// takes no part in queries, contacts or triggers, and leaving ends its trigger pairs.
/// </remarks>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;

    internal WorldShape Shape;
    internal Matrix4x4 SyncedPose;
    internal int Slot = -1;
    internal int Leaf = -1;
    internal int Serial;
    internal RigidBody? Body;
    internal bool HasMoved;
    internal int StillSteps;

    /// <summary>The volume's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            OnShapeChanged();
        }
    }

    /// <summary>A trigger reports objects entering, staying and leaving but blocks nothing and is not hit by rays.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                OnShapeChanged();
            }
        }
    }

    /// <summary>The rigid body this collider moves with (on its object or an ancestor), if any.</summary>
    public RigidBody? AttachedRigidBody => Body;

    /// <summary>The world-space box around the volume.</summary>
    public Aabb Bounds => IsRegistered ? Shape.Bounds : ComputeShape().Bounds;

    internal bool IsRegistered => Slot >= 0;

    /// <summary>Moves with a body or a controller: such colliders look for triggers around them each step.</summary>
    internal bool IsMover => Body is not null || this is CharacterController;

    internal bool IsSolid => !_isTrigger;

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        Vector3 unit = Vector3.Normalize(direction);
        WorldShape shape = IsRegistered ? Shape : ComputeShape();
        if (!ShapeRaycast.Cast(shape, origin, unit, maxDistance, out float distance, out Vector3 normal))
        {
            return false;
        }

        hit = new RaycastHit(this, origin + unit * distance, normal, distance);
        return true;
    }

    /// <summary>The volume placed by the transform as it is now.</summary>
    internal WorldShape ComputeShape() => ComputeShape(Transform.LocalToWorld, Transform.Rotation, Transform.LossyScale);

    internal abstract WorldShape ComputeShape(in Matrix4x4 pose, Quaternion rotation, Vector3 scale);

    /// <summary>Reads the transform into the world shape; returns false when the pose had not changed.</summary>
    internal bool SyncPose()
    {
        Matrix4x4 pose = Transform.LocalToWorld;
        if (pose == SyncedPose)
        {
            return false;
        }

        SyncedPose = pose;
        Shape = ComputeShape(pose, Transform.Rotation, Transform.LossyScale);
        return true;
    }

    protected internal override void OnBecameLive() => World.Physics.Register(this);

    protected internal override void OnStoppedBeingLive() => World.Physics.Unregister(this);

    /// <summary>Size or placement settings changed: a registered collider takes the new shape at once.</summary>
    protected void OnShapeChanged()
    {
        if (IsRegistered)
        {
            World.Physics.RefreshShape(this);
        }
    }

    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
