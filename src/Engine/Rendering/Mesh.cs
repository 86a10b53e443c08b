using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Triangles with positions, normals, texture coordinates and optional vertex colours, split into sub-meshes.</summary>
/// <remarks>
/// A sub-mesh is a range of the index list drawn with the renderer's material of the same slot. A mesh made
/// without sub-mesh ranges has one sub-mesh covering every index.
/// </remarks>
public sealed class Mesh
{
    private SubMesh[] _subMeshes = Array.Empty<SubMesh>();

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles, Color32[]? colors = null)
    {
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        Validate(vertices, normals, uvs, triangles, colors);
        Colors = colors;
        _subMeshes = new[] { new SubMesh(0, triangles.Length) };
        RecalculateBounds();
    }

    /// <summary>An empty mesh, to be filled later (by <see cref="SetData"/> or the mesh combiner).</summary>
    public Mesh(string name)
        : this(name, Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<Vector2>(), Array.Empty<int>())
    {
    }

    public string Name { get; }
    public Vector3[] Vertices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector2[] Uvs { get; private set; }
    public Color32[]? Colors { get; private set; }
    public int[] Triangles { get; private set; }

    /// <summary>Local-space box around every vertex.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Raised when the data changes; the backend re-uploads on a new version.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Triangles.Length / 3;

    public int SubMeshCount => _subMeshes.Length;

    /// <summary>True when the mesh has no triangles.</summary>
    public bool IsEmpty => Triangles.Length == 0;

    public SubMesh GetSubMesh(int index) => _subMeshes[index];

    /// <summary>Replaces the geometry; with no <paramref name="subMeshes"/> the mesh has one sub-mesh over every index.</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles, Color32[]? colors = null, SubMesh[]? subMeshes = null)
    {
        Validate(vertices, normals, uvs, triangles, colors);
        subMeshes ??= new[] { new SubMesh(0, triangles.Length) };
        ValidateSubMeshes(subMeshes, triangles.Length);
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        Colors = colors;
        _subMeshes = subMeshes;
        RecalculateBounds();
        Version++;
    }

    /// <summary>Splits the current index list into sub-meshes (ranges of whole triangles, in order, covering it all).</summary>
    public void SetSubMeshes(SubMesh[] subMeshes)
    {
        ValidateSubMeshes(subMeshes, Triangles.Length);
        _subMeshes = subMeshes;
        Version++;
    }

    private void Validate(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles, Color32[]? colors)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors is not null && colors.Length != vertices.Length))
        {
            throw new ArgumentException($"Mesh '{Name}': normals, uvs and colours must match the {vertices.Length} vertices.");
        }

        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': the index count {triangles.Length} is not a multiple of 3.");
        }

        foreach (int index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{Name}': index {index} is outside the {vertices.Length} vertices.");
            }
        }
    }

    private void ValidateSubMeshes(SubMesh[] subMeshes, int indexCount)
    {
        int next = 0;
        foreach (SubMesh subMesh in subMeshes)
        {
            if (subMesh.Start != next || subMesh.Count < 0 || subMesh.Count % 3 != 0)
            {
                throw new ArgumentException($"Mesh '{Name}': sub-meshes must be consecutive ranges of whole triangles.");
            }

            next += subMesh.Count;
        }

        if (next != indexCount || subMeshes.Length == 0)
        {
            throw new ArgumentException($"Mesh '{Name}': sub-meshes cover {next} of {indexCount} indices.");
        }
    }

    private void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }

        Vector3 min = Vertices[0];
        Vector3 max = Vertices[0];
        foreach (Vector3 v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsMin = min;
        BoundsMax = max;
    }
}
