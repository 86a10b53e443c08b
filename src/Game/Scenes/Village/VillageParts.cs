using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The village's rendered parts: a shape painted in its colour through its vertices, all sharing one white material.</summary>
/// <remarks>
/// Because every part shares the material, a district's merge makes a single mesh for all of its parts, whatever their
/// colours; see-through and glowing parts keep materials of their own.
/// </remarks>
public static class VillageParts
{
    private static readonly Dictionary<(Mesh, Color32), Mesh> s_painted = new();
    private static Material? s_vertexColours;

    /// <summary>White and lit, so each part shows its vertices' colour.</summary>
    public static Material Painted => s_vertexColours ??= new Material("Village paint", Color.White);

    public static SceneObject Part(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color colour, Quaternion? rotation = null) =>
        Dress(new SceneObject(name, parent), mesh, position, scale, colour, rotation);

    /// <summary>A part with a material of its own (see-through water, a glowing lamp).</summary>
    public static SceneObject Part(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material, Quaternion? rotation = null) =>
        WithMaterial(Part(parent, name, mesh, position, scale, Color.White, rotation), mesh, material);

    /// <summary>A part with a material of its own at the root of the scene <paramref name="world"/> is building.</summary>
    public static SceneObject Part(World world, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material, Quaternion? rotation = null) =>
        WithMaterial(Dress(new SceneObject(world, name), mesh, position, scale, Color.White, rotation), mesh, material);

    private static SceneObject Dress(SceneObject part, Mesh mesh, Vector3 position, Vector3 scale, Color colour, Quaternion? rotation)
    {
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.AddComponent<MeshFilter>().Mesh = PaintedCopy(mesh, colour);
        part.AddComponent<MeshRenderer>().Material = Painted;
        return part;
    }

    private static SceneObject WithMaterial(SceneObject part, Mesh mesh, Material material)
    {
        part.GetComponent<MeshFilter>()!.Mesh = mesh;
        part.GetComponent<MeshRenderer>()!.Material = material;
        return part;
    }

    /// <summary>The shape with every vertex in <paramref name="colour"/>; made once per shape and colour.</summary>
    private static Mesh PaintedCopy(Mesh mesh, Color colour)
    {
        Color32 paint = colour.ToColor32();
        lock (s_painted)
        {
            if (!s_painted.TryGetValue((mesh, paint), out Mesh? painted))
            {
                var colours = new Color32[mesh.Vertices.Length];
                Array.Fill(colours, paint);
                var ranges = new SubMesh[mesh.SubMeshCount];
                for (int i = 0; i < ranges.Length; i++)
                {
                    ranges[i] = mesh.GetSubMesh(i);
                }

                painted = new Mesh(mesh.Name + " painted");
                painted.SetData(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Triangles, colours, ranges);
                s_painted[(mesh, paint)] = painted;
            }

            return painted;
        }
    }
}
