using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Animation.Rigs;

/// <summary>Builds a procedural rig: bone objects in a hierarchy, and coloured primitive parts hung on the bones.</summary>
/// <remarks>Parts are child objects of their bone, so a part's size and offset never scale the bones below it.</remarks>
public sealed class RigBuilder
{
    public RigBuilder(World world, string name, Transform? parent = null)
    {
        Root = new SceneObject(world, name, parent);
        Rig = Root.AddComponent<Rig>();
    }

    /// <summary>Adds parts and bones to a rig built before.</summary>
    public RigBuilder(SceneObject root)
    {
        Root = root;
        Rig = root.GetComponent<Rig>() ?? root.AddComponent<Rig>();
    }

    public SceneObject Root { get; }

    public Rig Rig { get; }

    /// <summary>A bone at a local position (and rest rotation, Euler degrees) under <paramref name="parent"/> (the root when null).</summary>
    public Transform Bone(string name, Transform? parent, Vector3 localPosition, Vector3 restDegrees = default)
    {
        var bone = new SceneObject(name, parent ?? Root.Transform);
        bone.Transform.LocalPosition = localPosition;
        bone.Transform.LocalRotation = Mathf.FromEuler(restDegrees);
        Rig.AddBone(bone.Transform);
        return bone.Transform;
    }

    /// <summary>A coloured part on a bone: a mesh scaled to <paramref name="size"/>, centred at <paramref name="centre"/> in the bone's space.</summary>
    public SceneObject Part(Transform bone, Mesh mesh, Color color, Vector3 centre, Vector3 size, Vector3 degrees = default, string name = "Part")
    {
        var part = new SceneObject(name, bone);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalRotation = Mathf.FromEuler(degrees);
        part.Transform.LocalScale = size;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(color);
        return part;
    }

    /// <summary>A box part.</summary>
    public SceneObject Box(Transform bone, Color color, Vector3 centre, Vector3 size, Vector3 degrees = default, string name = "Part") =>
        Part(bone, RigMeshes.Box, color, centre, size, degrees, name);

    /// <summary>A capsule part of a diameter and full length along the bone's Y axis (or the axis <paramref name="degrees"/> turns it to).</summary>
    public SceneObject Capsule(Transform bone, Color color, Vector3 centre, float diameter, float length, Vector3 degrees = default, string name = "Part") =>
        Part(bone, RigMeshes.Capsule, color, centre, new Vector3(diameter, MathF.Max(length, diameter) * 0.5f, diameter), degrees, name);

    public SceneObject Sphere(Transform bone, Color color, Vector3 centre, Vector3 size, string name = "Part") =>
        Part(bone, RigMeshes.Sphere, color, centre, size, default, name);
}
