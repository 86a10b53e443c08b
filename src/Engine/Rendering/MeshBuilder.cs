using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Collects flat-shaded triangles into a <see cref="Mesh"/>; each face gets its own normal.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color32> _colors = new();
    private bool _hasColors;

    public int VertexCount => _vertices.Count;

    /// <summary>A triangle whose winding is turned, if needed, so that its normal faces <paramref name="outward"/>.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color32? color = null)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-20f)
        {
            return;
        }

        normal = Vector3.Normalize(normal);
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }

        Add(a, normal, Uv(a, normal), color);
        Add(b, normal, Uv(b, normal), color);
        Add(c, normal, Uv(c, normal), color);
    }

    /// <summary>A planar quad a-b-c-d (in order around its edge) facing <paramref name="outward"/>.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color32? color = null)
    {
        AddTriangle(a, b, c, outward, color);
        AddTriangle(a, c, d, outward, color);
    }

    public Mesh Build(string name)
    {
        int[] triangles = new int[_vertices.Count];
        for (int i = 0; i < triangles.Length; i++)
        {
            triangles[i] = i;
        }

        return new Mesh(name, _vertices.ToArray(), _normals.ToArray(), _uvs.ToArray(), triangles, _hasColors ? _colors.ToArray() : null);
    }

    private void Add(Vector3 position, Vector3 normal, Vector2 uv, Color32? color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color ?? new Color32(255, 255, 255));
        _hasColors |= color.HasValue;
    }

    /// <summary>Planar projection along the face's main axis, so textures tile in world units.</summary>
    private static Vector2 Uv(Vector3 p, Vector3 n)
    {
        Vector3 a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z)
        {
            return new Vector2(p.X, p.Z);
        }

        return a.X >= a.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
    }
}
