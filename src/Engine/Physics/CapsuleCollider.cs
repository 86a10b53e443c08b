/*
 * Holds a capsule's dimensions and turns them into a world shape: a core segment between two end
 * points, with a radius around it. Each setter reports the change through OnShapeChanged, even
 * when the value is the same. Negative lengths are stored as their absolute value.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Physics;

/// <summary>A capsule volume: a cylinder with round ends, <see cref="Height"/> long overall along <see cref="Axis"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(value);
            OnShapeChanged();
        }
    }

    /// <summary>Length from end to end, round ends included (never less than the diameter).</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Abs(value);
            OnShapeChanged();
        }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(in Matrix4x4 pose, Quaternion rotation, Vector3 scale)
    {
        (Vector3 localAxis, float along, float across) = _axis switch
        {
            CapsuleAxis.X => (Vector3.UnitX, MathF.Abs(scale.X), MaxAbs(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, MathF.Abs(scale.Z), MaxAbs(scale.X, scale.Y)),
            _ => (Directions.Up, MathF.Abs(scale.Y), MaxAbs(scale.X, scale.Z)),
        };
        float radius = _radius * across;
        // The round ends are taken off the overall length, leaving half the core. Radius 0.5 and
        // height 2 give 0.5 at scale 1; doubling only the width gives radius 1 and a core of 0, a
        // sphere.
        float halfCore = MathF.Max(0f, _height * along * 0.5f - radius);
        Vector3 center = Vector3.Transform(Center, pose);
        Vector3 axis = Vector3.Transform(localAxis, rotation) * halfCore;
        return WorldShape.Capsule(center - axis, center + axis, radius, rotation);
    }
}
