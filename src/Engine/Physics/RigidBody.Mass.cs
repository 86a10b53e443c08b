using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>Mass distribution and pose bookkeeping of a rigid body.</summary>
public sealed partial class RigidBody
{
    /// <summary>Turns a world-space angular impulse into the change of angular velocity (with this step's orientation).</summary>
    internal Vector3 ApplyInverseInertia(Vector3 world) => Vector3.TransformNormal(world, InverseInertiaWorld);

    /// <summary>Turns the inverse inertia into world space for the orientation the body has now; the solver uses it all step.</summary>
    internal void RefreshWorldInertia()
    {
        var rotation = Matrix4x4.CreateFromQuaternion(Orientation);
        Matrix4x4 scale = Matrix4x4.CreateScale(InverseInertiaLocal);
        InverseInertiaWorld = Matrix4x4.Transpose(rotation) * scale * rotation;
    }

    /// <summary>Takes the transform's pose as the body's, with the centre of mass at the first solid collider's centre.</summary>
    internal void ReadPose()
    {
        Orientation = Transform.Rotation;
        CenterOfMass = Transform.Position + Vector3.Transform(LocalCenterOfMass, Orientation);
    }

    /// <summary>Puts the transform where the simulation moved the body.</summary>
    internal void WritePose()
    {
        Vector3 position = CenterOfMass - Vector3.Transform(LocalCenterOfMass, Orientation);
        Transform.Position = position;
        if (!FreezeRotation)
        {
            Transform.Rotation = Orientation;
        }

        WrittenPose = Transform.LocalToWorld;
    }

    /// <summary>The solid extent the body can pass in one step without tunnelling.</summary>
    internal float Thickness()
    {
        float thinnest = float.MaxValue;
        foreach (Collider collider in Colliders)
        {
            if (collider.IsSolid && collider.IsRegistered)
            {
                WorldShape shape = collider.Shape;
                float extent = shape.IsBox ? MathF.Min(shape.HalfExtents.X, MathF.Min(shape.HalfExtents.Y, shape.HalfExtents.Z)) : shape.Radius;
                thinnest = MathF.Min(thinnest, extent);
            }
        }

        return thinnest == float.MaxValue ? 0.1f : MathF.Max(thinnest, 0.01f);
    }

    internal void UpdateMassProperties()
    {
        if (!Registered)
        {
            return;
        }

        Orientation = Transform.Rotation;
        Collider? main = MainCollider();
        if (main is null)
        {
            LocalCenterOfMass = Vector3.Zero;
            InverseInertiaLocal = Inverse(SolidBoxInertia(new Vector3(0.5f)));
        }
        else
        {
            WorldShape shape = main.Shape;
            LocalCenterOfMass = Vector3.Transform(shape.Center - Transform.Position, Quaternion.Conjugate(Orientation));
            InverseInertiaLocal = Inverse(ShapeInertia(shape));
        }

        if (FreezeRotation || IsKinematic)
        {
            InverseInertiaLocal = Vector3.Zero;
        }

        ReadPose();
    }

    private Collider? MainCollider()
    {
        foreach (Collider collider in Colliders)
        {
            if (collider.IsSolid && collider.IsRegistered)
            {
                return collider;
            }
        }

        return null;
    }

    private Vector3 ShapeInertia(in WorldShape shape)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            Quaternion relative = Quaternion.Conjugate(Orientation) * shape.Rotation;
            Vector3 half = Vector3.Abs(Vector3.Transform(shape.HalfExtents, relative));
            return SolidBoxInertia(half);
        }

        if (shape.Kind == ShapeKind.Sphere)
        {
            return new Vector3(0.4f * Mass * shape.Radius * shape.Radius);
        }

        Vector3 localCore = Vector3.Transform(shape.SegmentB - shape.SegmentA, Quaternion.Conjugate(Orientation));
        Vector3 reach = Vector3.Abs(localCore) * 0.5f + new Vector3(shape.Radius);
        return SolidBoxInertia(reach);
    }

    private Vector3 SolidBoxInertia(Vector3 half)
    {
        Vector3 size = half * 2f;
        float k = Mass / 12f;
        return new Vector3(
            k * (size.Y * size.Y + size.Z * size.Z),
            k * (size.X * size.X + size.Z * size.Z),
            k * (size.X * size.X + size.Y * size.Y));
    }

    private static Vector3 Inverse(Vector3 inertia) => new(
        inertia.X > 1e-9f ? 1f / inertia.X : 0f,
        inertia.Y > 1e-9f ? 1f / inertia.Y : 0f,
        inertia.Z > 1e-9f ? 1f / inertia.Z : 0f);
}
