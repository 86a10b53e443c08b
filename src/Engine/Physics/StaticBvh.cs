using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace ArenaSaga.Engine.Physics;

/// <summary>
/// The broad phase of colliders that stay put: an eight-wide bounding-volume tree, built top-down by surface area
/// and tested eight boxes at a time. It is rebuilt whole when its set of colliders changes, and keeps its own
/// packed copy of their shapes, so a ray walk reads nothing but the tree.
/// </summary>
internal sealed partial class StaticBvh
{
    private const int StackSize = 128;

    private readonly int[] _stack = new int[StackSize];
    private readonly float[] _entries = new float[StackSize];
    private readonly int[] _hitChildren = new int[Fan];
    private readonly float[] _hitEntries = new float[Fan];
    private WideNode[] _nodes = new WideNode[16];
    private int _nodeCount;
    private Aabb[] _boxes = new Aabb[16];
    private WorldShape[] _shapes = new WorldShape[16];
    private bool[] _solid = new bool[16];
    private int[] _items = new int[16];
    private int[] _order = new int[16];
    private int _count;

    public int Count => _count;

    /// <summary>Builds the tree over the items, their shapes and whether each is solid (rays pass through the others).</summary>
    public void Build(ReadOnlySpan<int> items, ReadOnlySpan<WorldShape> shapes, ReadOnlySpan<bool> solid)
    {
        _count = items.Length;
        EnsureCapacity(_count);
        items.CopyTo(_items);
        shapes.CopyTo(_shapes);
        solid.CopyTo(_solid);
        for (int i = 0; i < _count; i++)
        {
            _order[i] = i;
            _boxes[i] = shapes[i].Bounds;
        }

        _nodeCount = 0;
        if (_count > 0)
        {
            BuildNode(_order.AsSpan(0, _count));
        }
    }

    /// <summary>Calls the visitor for every item whose box overlaps <paramref name="box"/>.</summary>
    public void Query<T>(in Aabb box, ref T visitor)
        where T : struct, ITreeVisitor
    {
        if (_nodeCount == 0)
        {
            return;
        }

        var lowX = Vector256.Create(box.Min.X);
        var lowY = Vector256.Create(box.Min.Y);
        var lowZ = Vector256.Create(box.Min.Z);
        var highX = Vector256.Create(box.Max.X);
        var highY = Vector256.Create(box.Max.Y);
        var highZ = Vector256.Create(box.Max.Z);
        int[] stack = _stack;
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref WideNode node = ref _nodes[stack[--top]];
            Vector256<float> overlap = Vector256.LessThanOrEqual(node.MinX, highX) & Vector256.GreaterThanOrEqual(node.MaxX, lowX)
                & Vector256.LessThanOrEqual(node.MinY, highY) & Vector256.GreaterThanOrEqual(node.MaxY, lowY)
                & Vector256.LessThanOrEqual(node.MinZ, highZ) & Vector256.GreaterThanOrEqual(node.MaxZ, lowZ);
            int mask = (int)overlap.ExtractMostSignificantBits() & node.Used;
            for (; mask != 0; mask &= mask - 1)
            {
                int child = node.Children[BitOperations.TrailingZeroCount(mask)];
                if (child >= 0)
                {
                    if (top < StackSize)
                    {
                        stack[top++] = child;
                    }
                }
                else if (!visitor.Visit(_items[-1 - child]))
                {
                    return;
                }
            }
        }
    }

    /// <summary>Walks the solid items a ray reaches, nearer boxes first, shortening the reach as the visitor finds hits.</summary>
    /// <remarks>Kept out of line: inlined into its callers, the walk runs short of registers and slows down.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Raycast<T>(Vector3 origin, Vector3 direction, float reach, ref T visitor)
        where T : struct, IStaticRayVisitor
    {
        if (_nodeCount == 0)
        {
            return;
        }

        var ray = new WideRay(origin, direction);
        int[] stack = _stack;
        float[] entries = _entries;
        int top = 0;
        stack[top] = 0;
        entries[top++] = 0f;
        while (top > 0)
        {
            top--;
            if (entries[top] > reach)
            {
                continue;
            }

            ref WideNode node = ref _nodes[stack[top]];
            int mask = ray.Enters(node, reach, out Vector256<float> entry);
            reach = VisitLeaves(node, mask & node.RayLeaves, entry, reach, ref visitor);
            top = PushNearestLast(node, mask & node.Inner, entry, stack, entries, top);
        }
    }

    /// <summary>Tests the solid colliders among the children the ray enters; returns the shortened reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float VisitLeaves<T>(in WideNode node, int leaves, Vector256<float> entry, float reach, ref T visitor)
        where T : struct, IStaticRayVisitor
    {
        for (; leaves != 0; leaves &= leaves - 1)
        {
            int slot = BitOperations.TrailingZeroCount(leaves);
            int primitive = -1 - node.Children[slot];
            if (entry.GetElement(slot) <= reach)
            {
                reach = visitor.Visit(_items[primitive], _shapes[primitive], reach);
            }
        }

        return reach;
    }

    /// <summary>Pushes the inner children the ray enters, the nearest last so that it is walked first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int PushNearestLast(in WideNode node, int inner, Vector256<float> entry, int[] stack, float[] entries, int top)
    {
        if (inner == 0 || top + Fan > StackSize)
        {
            return top;
        }

        int count = 0;
        for (; inner != 0; inner &= inner - 1)
        {
            int slot = BitOperations.TrailingZeroCount(inner);
            InsertNearestLast(_hitChildren, _hitEntries, ref count, node.Children[slot], entry.GetElement(slot));
        }

        for (int i = 0; i < count; i++)
        {
            stack[top] = _hitChildren[i];
            entries[top++] = _hitEntries[i];
        }

        return top;
    }

    /// <summary>Keeps the children sorted by falling entry distance, so the nearest is pushed last and walked first.</summary>
    private static void InsertNearestLast(int[] children, float[] entries, ref int count, int child, float entry)
    {
        int i = count++;
        while (i > 0 && entries[i - 1] < entry)
        {
            children[i] = children[i - 1];
            entries[i] = entries[i - 1];
            i--;
        }

        children[i] = child;
        entries[i] = entry;
    }

    private void EnsureCapacity(int count)
    {
        if (_items.Length >= count)
        {
            return;
        }

        int size = System.Math.Max(count, _items.Length * 2);
        _items = new int[size];
        _boxes = new Aabb[size];
        _shapes = new WorldShape[size];
        _solid = new bool[size];
        _order = new int[size];
    }
}
