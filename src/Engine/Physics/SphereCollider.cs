using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>A ball volume; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(value);
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(in Matrix4x4 pose, Quaternion rotation, Vector3 scale)
    {
        float grow = MathF.Max(MaxAbs(scale.X, scale.Y), MathF.Abs(scale.Z));
        return WorldShape.Sphere(Vector3.Transform(Center, pose), _radius * grow);
    }
}
