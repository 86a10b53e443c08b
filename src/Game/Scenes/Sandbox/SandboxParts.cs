using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Small builders the sandbox uses for every rendered part: a mesh with a flat colour at a local pose.</summary>
public static class SandboxParts
{
    public static SceneObject Part(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color colour, Quaternion? rotation = null) =>
        Dress(new SceneObject(name, parent), mesh, position, scale, colour, rotation);

    /// <summary>A part at the root of the scene <paramref name="world"/> is building.</summary>
    public static SceneObject Part(World world, string name, Mesh mesh, Vector3 position, Vector3 scale, Color colour, Quaternion? rotation = null) =>
        Dress(new SceneObject(world, name), mesh, position, scale, colour, rotation);

    private static SceneObject Dress(SceneObject part, Mesh mesh, Vector3 position, Vector3 scale, Color colour, Quaternion? rotation)
    {
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(colour);
        return part;
    }

    public static Quaternion Yaw(float degrees) => Mathf.FromEuler(0f, degrees, 0f);
}
