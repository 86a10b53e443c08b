using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = ArenaSaga.Engine.Rendering.Material;
using EngineMesh = ArenaSaga.Engine.Rendering.Mesh;
using EngineColor = ArenaSaga.Engine.Math.Color;
using RayMesh = Raylib_cs.Mesh;

namespace ArenaSaga.Desktop;

/// <summary>Gathers a view's small plain-coloured meshes into one mesh in world space, remade every frame, drawn with one call.</summary>
/// <remarks>
/// Figures are built of many small parts (a spectator has seventeen) that move every frame, so they cannot be
/// merged once; placing their few corners on the processor costs far less than a draw call each. A part
/// qualifies when it is small (in corners and in size) and its material plain: opaque, lit, no texture, no glow. The material's colour
/// is baked into the corners' colours, so the batch draws with a white material. The buffers grow to the
/// busiest view seen and are reused.
/// </remarks>
internal sealed unsafe class DynamicBatch : IDisposable
{
    /// <summary>Sub-meshes with more corners than this are drawn on their own.</summary>
    public const int MaxCorners = 1024;

    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;
    private const int ColourBuffer = 3;

    // Buffers filled in turn, so the one being refilled is not still being read by the last frame's drawing.
    private const int Ring = 3;

    // Corner i of a mirrored triangle reads corner i + swap: 0 → 0, 1 → 2, 2 → 1.
    private static readonly int[] s_mirrorSwap = { 0, 1, -1 };

    private Vector3[] _positions = new Vector3[8192];
    private Vector3[] _normals = new Vector3[8192];
    private Color32[] _colours = new Color32[8192];
    private int _count;
    private readonly RayMesh[] _gpus = new RayMesh[Ring];
    private readonly int[] _gpuCapacities = new int[Ring];
    private int _turn;

    /// <summary>Corners gathered since the last <see cref="Clear"/>.</summary>
    public int Count => _count;

    /// <summary>The gathered corners' world positions, three to a triangle.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, _count);

    /// <summary>The gathered corners' colours, the materials' baked in.</summary>
    public ReadOnlySpan<Color32> Colours => _colours.AsSpan(0, _count);

    /// <summary>Parts larger than this (bounding-sphere radius in world units) are drawn on their own.</summary>
    public const float MaxRadius = 1.5f;

    /// <summary>Whether a sub-mesh of <paramref name="count"/> corners, <paramref name="radius"/> in size, with <paramref name="material"/> can join the batch.</summary>
    /// <remarks>
    /// Large surfaces (floors, walls) stay out even when they have few corners: drawn on their own they take
    /// their place in the front-to-back order, so what stands before them hides their pixels.
    /// </remarks>
    public static bool Accepts(EngineMaterial material, int count, float radius) =>
        count <= MaxCorners && radius <= MaxRadius && !material.Unlit && material.Color.A >= 1f && material.Emission == EngineColor.Black
        && (material.Texture is null || ReferenceEquals(material.Texture, Texture.White));

    /// <summary>Adds the sub-mesh's triangles placed by <paramref name="localToWorld"/>, its colours multiplied by the material's.</summary>
    public void Add(EngineMesh mesh, SubMesh range, EngineMaterial material, in Matrix4x4 localToWorld, bool mirrored)
    {
        Reserve(_count + range.Count);
        Matrix4x4 normalMatrix = Matrix4x4.Invert(localToWorld, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : localToWorld;
        Color32 tint = ToColour32(material.Color);
        ReadOnlySpan<int> triangles = mesh.Triangles.AsSpan(range.Start, range.Count);
        Vector3[] vertices = mesh.Vertices;
        Vector3[] normals = mesh.Normals;
        Color32[]? colours = mesh.Colors;
        for (int i = 0; i < triangles.Length; i++)
        {
            // A mirroring matrix turns the winding: swapping two corners of each triangle turns it back.
            int corner = mirrored ? i + s_mirrorSwap[i % 3] : i;
            int v = triangles[corner];
            int o = _count + i;
            _positions[o] = Vector3.Transform(vertices[v], localToWorld);
            Vector3 normal = Vector3.TransformNormal(normals[v], normalMatrix);
            _normals[o] = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : normal;
            _colours[o] = colours is null ? tint : Multiply(tint, colours[v]);
        }

        _count += triangles.Length;
    }

    /// <summary>Sends the gathered corners to the GPU and draws them with <paramref name="material"/> (whose colour should be white).</summary>
    public void Draw(Raylib_cs.Material material)
    {
        if (_count == 0)
        {
            return;
        }

        _turn = (_turn + 1) % Ring;
        EnsureGpuCapacity();
        RayMesh gpu = _gpus[_turn];
        fixed (Vector3* positions = _positions)
        fixed (Vector3* normals = _normals)
        fixed (Color32* colours = _colours)
        {
            Raylib.UpdateMeshBuffer(gpu, PositionBuffer, positions, _count * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(gpu, NormalBuffer, normals, _count * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(gpu, ColourBuffer, colours, _count * sizeof(Color32), 0);
        }

        RayMesh part = gpu;
        part.VertexCount = _count;
        part.TriangleCount = _count / 3;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
    }

    public void Clear() => _count = 0;

    public void Dispose()
    {
        for (int i = 0; i < Ring; i++)
        {
            Release(i);
        }
    }

    private void Reserve(int count)
    {
        if (count <= _positions.Length)
        {
            return;
        }

        int size = System.Math.Max(count, _positions.Length * 2);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _normals, size);
        Array.Resize(ref _colours, size);
    }

    /// <summary>A GPU mesh as large as the CPU arrays, made again (empty) when they have grown.</summary>
    private void EnsureGpuCapacity()
    {
        if (_gpus[_turn].VaoId != 0 && _gpuCapacities[_turn] >= _positions.Length)
        {
            return;
        }

        Release(_turn);
        int capacity = _positions.Length;
        var gpu = new RayMesh
        {
            VertexCount = capacity,
            TriangleCount = capacity / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(capacity * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(capacity * sizeof(Vector3))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(capacity * sizeof(Vector2))),
            Colors = (byte*)Raylib.MemAlloc((uint)(capacity * sizeof(Color32))),
        };
        Raylib.UploadMesh(ref gpu, true);

        // Drawing needs only the GPU buffers; the positions, normals and colours are sent again every frame.
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        Raylib.MemFree(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
        _gpus[_turn] = gpu;
        _gpuCapacities[_turn] = capacity;
    }

    private void Release(int turn)
    {
        if (_gpus[turn].VaoId != 0)
        {
            Raylib.UnloadMesh(_gpus[turn]);
            _gpus[turn] = default;
        }
    }

    private static Color32 ToColour32(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), 255);

    private static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)((a.R * b.R + 127) / 255), (byte)((a.G * b.G + 127) / 255), (byte)((a.B * b.B + 127) / 255), 255);

    private static byte ToByte(float v) => (byte)(System.Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
