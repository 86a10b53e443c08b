using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Triangles with positions, normals, texture coordinates and optional vertex colours.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles, Color32[]? colors = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors is not null && colors.Length != vertices.Length))
        {
            throw new ArgumentException($"Mesh '{name}': normals, uvs and colours must match the {vertices.Length} vertices.");
        }

        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': the index count {triangles.Length} is not a multiple of 3.");
        }

        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        Colors = colors;
        RecalculateBounds();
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

    public void SetData(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles, Color32[]? colors = null)
    {
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        Colors = colors;
        RecalculateBounds();
        Version++;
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
