using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Merges many meshes, each placed by its own matrix, into one mesh: one draw instead of many.</summary>
/// <remarks>
/// Each entry contributes one sub-mesh of its source. Vertices are transformed by the entry's matrix and
/// normals by its inverse transpose; a mirroring matrix also turns the triangles' winding so they keep
/// facing outward. Sources are read, never changed. Vertex colours are kept when any source has them
/// (white for the others).
/// </remarks>
public static class MeshCombiner
{
    /// <summary>Combines into a new mesh named <paramref name="name"/>.</summary>
    /// <param name="mergeSubMeshes">True: one sub-mesh for everything; false: one sub-mesh per entry, in entry order.</param>
    public static Mesh Combine(IReadOnlyList<CombineEntry> entries, bool mergeSubMeshes, string name = "Combined mesh")
    {
        var mesh = new Mesh(name);
        CombineInto(mesh, entries, mergeSubMeshes);
        return mesh;
    }

    /// <summary>Replaces the geometry of <paramref name="target"/> with the combined entries.</summary>
    public static void CombineInto(Mesh target, IReadOnlyList<CombineEntry> entries, bool mergeSubMeshes)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(entries);
        Totals totals = Count(entries);
        var output = new Output(totals.Vertices, totals.Indices, totals.AnyColours);
        var subMeshes = new List<SubMesh>(mergeSubMeshes ? 1 : entries.Count);
        foreach (CombineEntry entry in entries)
        {
            if (entry.Mesh is null || entry.SubMeshIndex < 0 || entry.SubMeshIndex >= entry.Mesh.SubMeshCount)
            {
                continue;
            }

            int start = output.IndexCount;
            Append(output, entry);
            subMeshes.Add(new SubMesh(start, output.IndexCount - start));
        }

        SubMesh[] ranges = mergeSubMeshes || subMeshes.Count == 0 ? new[] { new SubMesh(0, output.IndexCount) } : subMeshes.ToArray();
        target.SetData(output.Vertices, output.Normals, output.Uvs, output.Indices, output.Colours, ranges);
    }

    private static Totals Count(IReadOnlyList<CombineEntry> entries)
    {
        int vertices = 0;
        int indices = 0;
        bool colours = false;
        foreach (CombineEntry entry in entries)
        {
            if (entry.Mesh is null || entry.SubMeshIndex < 0 || entry.SubMeshIndex >= entry.Mesh.SubMeshCount)
            {
                continue;
            }

            vertices += entry.Mesh.Vertices.Length;
            indices += entry.Mesh.GetSubMesh(entry.SubMeshIndex).Count;
            colours |= entry.Mesh.Colors is not null;
        }

        return new Totals(vertices, indices, colours);
    }

    /// <summary>Copies every vertex of the source (so its indices stay valid) and the chosen sub-mesh's triangles.</summary>
    private static void Append(Output output, CombineEntry entry)
    {
        Mesh source = entry.Mesh!;
        Matrix4x4 matrix = entry.Transform;
        Matrix4x4 normalMatrix = Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        int baseVertex = output.VertexCount;
        for (int i = 0; i < source.Vertices.Length; i++)
        {
            int v = baseVertex + i;
            output.Vertices[v] = Vector3.Transform(source.Vertices[i], matrix);
            Vector3 normal = Vector3.TransformNormal(source.Normals[i], normalMatrix);
            output.Normals[v] = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : normal;
            output.Uvs[v] = source.Uvs[i];
            if (output.Colours is not null)
            {
                output.Colours[v] = source.Colors?[i] ?? new Color32(255, 255, 255);
            }
        }

        output.VertexCount += source.Vertices.Length;
        AppendTriangles(output, source, entry.SubMeshIndex, baseVertex, matrix.GetDeterminant() < 0f);
    }

    private static void AppendTriangles(Output output, Mesh source, int subMeshIndex, int baseVertex, bool mirrored)
    {
        SubMesh range = source.GetSubMesh(subMeshIndex);
        int[] triangles = source.Triangles;
        int end = range.Start + range.Count;
        for (int i = range.Start; i < end; i += 3)
        {
            int o = output.IndexCount;
            output.Indices[o] = baseVertex + triangles[i];
            output.Indices[o + 1] = baseVertex + triangles[mirrored ? i + 2 : i + 1];
            output.Indices[o + 2] = baseVertex + triangles[mirrored ? i + 1 : i + 2];
            output.IndexCount += 3;
        }
    }

    private readonly record struct Totals(int Vertices, int Indices, bool AnyColours);

    private sealed class Output
    {
        public Output(int vertices, int indices, bool colours)
        {
            Vertices = new Vector3[vertices];
            Normals = new Vector3[vertices];
            Uvs = new Vector2[vertices];
            Colours = colours ? new Color32[vertices] : null;
            Indices = new int[indices];
        }

        public Vector3[] Vertices { get; }
        public Vector3[] Normals { get; }
        public Vector2[] Uvs { get; }
        public Color32[]? Colours { get; }
        public int[] Indices { get; }
        public int VertexCount { get; set; }
        public int IndexCount { get; set; }
    }
}
