using System.Numerics;
using Raylib_cs;
using EngineMaterial = ArenaSaga.Engine.Rendering.Material;

namespace ArenaSaga.Desktop;

/// <summary>One sub-mesh to draw: its GPU mesh, its material, where it stands and how far it is from the eye.</summary>
internal struct QueuedDraw
{
    public Mesh Part;
    public EngineMaterial Material;
    public Matrix4x4 Model;
    public bool Mirrored;
}

/// <summary>The visible sub-meshes of one view, opaque ones sorted front to back (nearer surfaces hide what is behind before it is shaded) and see-through ones back to front.</summary>
/// <remarks>The arrays grow to the busiest view seen and are reused, so a frame allocates nothing.</remarks>
internal sealed class DrawQueue
{
    private QueuedDraw[] _opaque = new QueuedDraw[256];
    private float[] _opaqueKeys = new float[256];
    private int _opaqueCount;
    private QueuedDraw[] _transparent = new QueuedDraw[32];
    private float[] _transparentKeys = new float[32];
    private int _transparentCount;

    public int OpaqueCount => _opaqueCount;

    public int TransparentCount => _transparentCount;

    public void Clear()
    {
        // Cleared so a scene's meshes and materials are not kept alive by the queue after it unloads.
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_transparent, 0, _transparentCount);
        _opaqueCount = 0;
        _transparentCount = 0;
    }

    /// <summary>Queues a draw at <paramref name="distance"/> from the eye.</summary>
    public void Add(in QueuedDraw draw, float distance, bool transparent)
    {
        if (transparent)
        {
            // Farthest first: the negated distance sorts ascending.
            Push(ref _transparent, ref _transparentKeys, ref _transparentCount, draw, -distance);
        }
        else
        {
            Push(ref _opaque, ref _opaqueKeys, ref _opaqueCount, draw, distance);
        }
    }

    public void Sort()
    {
        Array.Sort(_opaqueKeys, _opaque, 0, _opaqueCount);
        Array.Sort(_transparentKeys, _transparent, 0, _transparentCount);
    }

    public ref readonly QueuedDraw Opaque(int index) => ref _opaque[index];

    public ref readonly QueuedDraw Transparent(int index) => ref _transparent[index];

    private static void Push(ref QueuedDraw[] items, ref float[] keys, ref int count, in QueuedDraw draw, float key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }

        items[count] = draw;
        keys[count] = key;
        count++;
    }
}
