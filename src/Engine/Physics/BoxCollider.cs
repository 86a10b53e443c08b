using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>A box volume: <see cref="Size"/> along the object's own axes, scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = Vector3.Abs(value);
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(in Matrix4x4 pose, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(Vector3.Transform(Center, pose), rotation, Vector3.Abs(_size * scale) * 0.5f);
}
