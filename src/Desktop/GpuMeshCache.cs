using System.Numerics;
using ArenaSaga.Engine.Math;
using Raylib_cs;
using EngineMesh = ArenaSaga.Engine.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace ArenaSaga.Desktop;

/// <summary>Engine meshes uploaded to the GPU once each, and again when their version moves.</summary>
/// <remarks>
/// Raylib indexes with 16-bit indices, so every mesh is uploaded as a plain triangle list (one vertex per
/// corner). The flat-shaded meshes the engine builds are laid out that way already.
/// </remarks>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> _entries = new(256, ReferenceEqualityComparer.Instance);

    public int Count => _entries.Count;

    public RayMesh Get(EngineMesh mesh)
    {
        if (_entries.TryGetValue(mesh, out Entry entry) && entry.Version == mesh.Version)
        {
            return entry.Gpu;
        }

        if (entry.Gpu.VaoId != 0)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }

        RayMesh gpu = Upload(mesh);
        _entries[mesh] = new Entry(gpu, mesh.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }

        _entries.Clear();
    }

    private static RayMesh Upload(EngineMesh mesh)
    {
        int[] triangles = mesh.Triangles;
        int count = triangles.Length;
        var gpu = new RayMesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        Copy(mesh, ref gpu);
        Raylib.UploadMesh(ref gpu, false);
        ReleaseCpuCopies(ref gpu);
        return gpu;
    }

    private static void Copy(EngineMesh mesh, ref RayMesh gpu)
    {
        int[] triangles = mesh.Triangles;
        Vector3[] vertices = mesh.Vertices;
        Vector3[] normals = mesh.Normals;
        Vector2[] uvs = mesh.Uvs;
        Color32[]? colors = mesh.Colors;
        Vector3* positionOut = (Vector3*)gpu.Vertices;
        Vector3* normalOut = (Vector3*)gpu.Normals;
        Vector2* uvOut = (Vector2*)gpu.TexCoords;
        for (int i = 0; i < triangles.Length; i++)
        {
            int v = triangles[i];
            positionOut[i] = vertices[v];
            normalOut[i] = normals[v];
            uvOut[i] = uvs[v];
        }

        if (colors is not null)
        {
            CopyColors(triangles, colors, ref gpu);
        }
    }

    private static void CopyColors(int[] triangles, Color32[] colors, ref RayMesh gpu)
    {
        gpu.Colors = (byte*)Raylib.MemAlloc((uint)(triangles.Length * 4));
        Color32* colorOut = (Color32*)gpu.Colors;
        for (int i = 0; i < triangles.Length; i++)
        {
            colorOut[i] = colors[triangles[i]];
        }
    }

    /// <summary>Drawing needs only the GPU buffers; the CPU copies are freed right after the upload.</summary>
    private static void ReleaseCpuCopies(ref RayMesh gpu)
    {
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        Raylib.MemFree(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
    }

    private readonly record struct Entry(RayMesh Gpu, int Version);
}
