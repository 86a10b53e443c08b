using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;
using EngineMesh = ArenaSaga.Engine.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace ArenaSaga.Desktop;

/// <summary>Engine meshes uploaded to the GPU once each (one GPU mesh per sub-mesh), and again when their version moves.</summary>
/// <remarks>
/// Raylib indexes with 16-bit indices, so every sub-mesh is uploaded as a plain triangle list (one vertex per
/// corner). The flat-shaded meshes the engine builds are laid out that way already. Meshes neither drawn nor
/// kept (<see cref="Keep"/>) for a while, those a scene has let go, are released by <see cref="ReleaseUnused"/>.
/// </remarks>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> _entries = new(256, ReferenceEqualityComparer.Instance);
    private readonly UseClock<EngineMesh> _clock = new(256);
    private readonly List<EngineMesh> _stale = new();

    public int Count => _entries.Count;

    /// <summary>The GPU meshes of every sub-mesh, in sub-mesh order (an empty sub-mesh has a zero entry).</summary>
    public RayMesh[] Get(EngineMesh mesh)
    {
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, mesh);
        if (!Unsafe.IsNullRef(ref entry))
        {
            if (entry.Version == mesh.Version)
            {
                _clock.Use(mesh);
                return entry.Parts;
            }

            Unload(entry.Parts);
        }

        var parts = new RayMesh[mesh.SubMeshCount];
        for (int i = 0; i < parts.Length; i++)
        {
            SubMesh range = mesh.GetSubMesh(i);
            parts[i] = range.Count == 0 ? default : Upload(mesh, range);
        }

        _entries[mesh] = new Entry(parts, mesh.Version);
        _clock.Use(mesh);
        return parts;
    }

    /// <summary>Keeps the GPU copy of a mesh that is still in the scene though not drawn (out of view, say), so it is not uploaded again when it comes back.</summary>
    public void Keep(EngineMesh mesh) => _clock.Keep(mesh);

    /// <summary>Counts a frame; every <paramref name="interval"/> frames, frees what was not drawn in the last <paramref name="interval"/>; true when it freed any.</summary>
    public bool ReleaseUnused(int interval)
    {
        _clock.Tick(interval, _stale);
        foreach (EngineMesh mesh in _stale)
        {
            Unload(_entries[mesh].Parts);
            _entries.Remove(mesh);
        }

        bool freed = _stale.Count > 0;
        _stale.Clear();
        return freed;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            Unload(entry.Parts);
        }

        _entries.Clear();
        _clock.Clear();
    }

    private static void Unload(RayMesh[] parts)
    {
        foreach (RayMesh part in parts)
        {
            if (part.VaoId != 0)
            {
                Raylib.UnloadMesh(part);
            }
        }
    }

    private static RayMesh Upload(EngineMesh mesh, SubMesh range)
    {
        int count = range.Count;
        var gpu = new RayMesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        Copy(mesh, range, ref gpu);
        Raylib.UploadMesh(ref gpu, false);
        ReleaseCpuCopies(ref gpu);
        return gpu;
    }

    private static void Copy(EngineMesh mesh, SubMesh range, ref RayMesh gpu)
    {
        ReadOnlySpan<int> triangles = mesh.Triangles.AsSpan(range.Start, range.Count);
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

    private static void CopyColors(ReadOnlySpan<int> triangles, Color32[] colors, ref RayMesh gpu)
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

    private struct Entry
    {
        public Entry(RayMesh[] parts, int version)
        {
            Parts = parts;
            Version = version;
        }

        public RayMesh[] Parts;
        public int Version;
    }
}
