using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along what it hits, walks up slopes up to
/// <see cref="SlopeLimit"/> and steps up to <see cref="StepOffset"/>, and reports whether it stands on ground.
/// </summary>
/// <remarks>
/// Rays hit it and rigid bodies bounce off it like static geometry; it enters triggers. A disabled controller
/// neither moves nor blocks. The capsule stays upright whatever the object's rotation.
/// </remarks>
public sealed partial class CharacterController : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(value);
            OnShapeChanged();
        }
    }

    /// <summary>Length from the bottom to the top of the capsule, round ends included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Abs(value);
            OnShapeChanged();
        }
    }

    /// <summary>The highest ledge a move climbs without help.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope, in degrees, a move walks up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap a move keeps from what it slides along.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Whether the last move touched something below the capsule.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move's actual motion divided by that frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override WorldShape ComputeShape(in Matrix4x4 pose, Quaternion rotation, Vector3 scale)
    {
        float radius = _radius * MaxAbs(scale.X, scale.Z);
        float halfCore = MathF.Max(0f, _height * MathF.Abs(scale.Y) * 0.5f - radius);
        Vector3 center = Vector3.Transform(Center, pose);
        Vector3 core = new(0f, halfCore, 0f);
        return WorldShape.Capsule(center - core, center + core, radius, Quaternion.Identity);
    }

    private float WalkableCosine => MathF.Cos(Mathf.Clamp(SlopeLimit, 0f, 90f) * Mathf.Deg2Rad);
}
