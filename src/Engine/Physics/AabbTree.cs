using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>
/// The broad phase: a bounding-volume tree over the colliders' boxes. Leaves are inserted where they add the least
/// area and the tree is kept balanced by rotations; a bulk load is rebuilt top-down for the best ray walks.
/// </summary>
/// <remarks>
/// Leaf ids stay valid across rebuilds; colliders keep their id for as long as they are registered. The walk
/// stacks are kept between walks (the engine runs on one thread, and no walk starts another).
/// </remarks>
internal sealed partial class AabbTree
{
    private const int Null = -1;
    private const int StackSize = 256;

    private readonly int[] _queryStack = new int[StackSize];
    private readonly int[] _rayStack = new int[StackSize];
    private readonly float[] _rayEntries = new float[StackSize];
    private TreeNode[] _nodes = new TreeNode[64];
    private int _nodeCount;
    private int _freeList = Null;
    private int _root = Null;

    public int LeafCount { get; private set; }

    /// <summary>Leaves inserted since the last rebuild; the world rebuilds after a bulk load.</summary>
    public int InsertsSinceRebuild { get; private set; }

    public int CreateLeaf(in Aabb box, int item)
    {
        int leaf = AllocateNode();
        ref TreeNode node = ref _nodes[leaf];
        node.SetBox(box);
        node.Item = item;
        node.Height = 0;
        InsertLeaf(leaf);
        LeafCount++;
        InsertsSinceRebuild++;
        return leaf;
    }

    public void DestroyLeaf(int leaf)
    {
        RemoveLeaf(leaf);
        FreeNode(leaf);
        LeafCount--;
    }

    /// <summary>Moves a leaf to a new tight box; it is reinserted only when the box leaves its fattened one.</summary>
    /// <returns>True when the leaf was reinserted.</returns>
    public bool MoveLeaf(int leaf, in Aabb tight, float margin)
    {
        if (_nodes[leaf].Box.Contains(tight))
        {
            return false;
        }

        RemoveLeaf(leaf);
        _nodes[leaf].SetBox(margin > 0f ? tight.Expanded(margin) : tight);
        InsertLeaf(leaf);
        return true;
    }

    /// <summary>Calls the visitor for every leaf whose box overlaps <paramref name="box"/>.</summary>
    public void Query<T>(in Aabb box, ref T visitor)
        where T : struct, ITreeVisitor
    {
        if (_root == Null)
        {
            return;
        }

        int[] stack = _queryStack;
        int top = 0;
        stack[top++] = _root;
        while (top > 0)
        {
            ref TreeNode node = ref _nodes[stack[--top]];
            if (!Overlaps(node, box))
            {
                continue;
            }

            if (node.IsLeaf)
            {
                if (!visitor.Visit(node.Item))
                {
                    return;
                }
            }
            else if (top + 2 <= StackSize)
            {
                stack[top++] = node.Child1;
                stack[top++] = node.Child2;
            }
        }
    }

    /// <summary>Walks the leaves a ray reaches, nearest boxes first, shortening the reach as the visitor finds hits.</summary>
    public void Raycast<T>(Vector3 origin, Vector3 direction, float reach, ref T visitor)
        where T : struct, ITreeRayVisitor
    {
        if (_root == Null)
        {
            return;
        }

        Vector3 inverse = new(SafeInverse(direction.X), SafeInverse(direction.Y), SafeInverse(direction.Z));
        int[] stack = _rayStack;
        float[] entries = _rayEntries;
        int top = 0;
        if (!RayEnters(_nodes[_root], origin, inverse, reach, out float rootEntry))
        {
            return;
        }

        stack[top] = _root;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (entries[top] > reach)
            {
                continue;
            }

            ref TreeNode node = ref _nodes[stack[top]];
            if (node.IsLeaf)
            {
                reach = visitor.Visit(node.Item, reach);
                continue;
            }

            if (top + 2 <= StackSize)
            {
                top = PushNearerLast(node, origin, inverse, reach, stack, entries, top);
            }
        }
    }

    /// <summary>Pushes the children of an inner node that the ray enters, the nearer last so that it is walked first.</summary>
    private int PushNearerLast(in TreeNode node, Vector3 origin, Vector3 inverse, float reach, int[] stack, float[] entries, int top)
    {
        bool hit1 = RayEnters(_nodes[node.Child1], origin, inverse, reach, out float entry1);
        bool hit2 = RayEnters(_nodes[node.Child2], origin, inverse, reach, out float entry2);
        bool firstIsNearer = entry1 <= entry2;
        if (hit1 && hit2)
        {
            stack[top] = firstIsNearer ? node.Child2 : node.Child1;
            entries[top++] = firstIsNearer ? entry2 : entry1;
        }

        if (hit1 || hit2)
        {
            bool takeFirst = hit1 && (!hit2 || firstIsNearer);
            stack[top] = takeFirst ? node.Child1 : node.Child2;
            entries[top++] = takeFirst ? entry1 : entry2;
        }

        return top;
    }

    private static bool Overlaps(in TreeNode node, in Aabb box) =>
        node.Min.X <= box.Max.X && node.Max.X >= box.Min.X
        && node.Min.Y <= box.Max.Y && node.Max.Y >= box.Min.Y
        && node.Min.Z <= box.Max.Z && node.Max.Z >= box.Min.Z;

    /// <summary>The slab test. Native min / max skip NaN handling: the inverse direction is always finite.</summary>
    private static bool RayEnters(in TreeNode node, Vector3 origin, Vector3 inverse, float reach, out float entry)
    {
        Vector3 t1 = (node.Min - origin) * inverse;
        Vector3 t2 = (node.Max - origin) * inverse;
        Vector3 near = Vector3.MinNative(t1, t2);
        Vector3 far = Vector3.MaxNative(t1, t2);
        entry = Larger(Larger(near.X, near.Y), Larger(near.Z, 0f));
        float exit = Smaller(Smaller(far.X, far.Y), Smaller(far.Z, reach));
        return entry <= exit;
    }

    private static float Larger(float a, float b) => a > b ? a : b;

    private static float Smaller(float a, float b) => a < b ? a : b;

    /// <summary>1 / d, kept finite so that axis-parallel rays never produce 0 × ∞.</summary>
    private static float SafeInverse(float d) => MathF.Abs(d) < 1e-20f ? (d < 0f ? -1e20f : 1e20f) : 1f / d;

    private int AllocateNode()
    {
        if (_freeList == Null)
        {
            if (_nodeCount == _nodes.Length)
            {
                System.Array.Resize(ref _nodes, _nodes.Length * 2);
            }

            _nodes[_nodeCount] = new TreeNode { Parent = Null, Child1 = Null, Child2 = Null, Height = -1, Item = -1 };
            _freeList = _nodeCount++;
        }

        int id = _freeList;
        _freeList = _nodes[id].Parent;
        _nodes[id] = new TreeNode { Parent = Null, Child1 = Null, Child2 = Null, Item = -1 };
        return id;
    }

    private void FreeNode(int id)
    {
        _nodes[id] = new TreeNode { Parent = _freeList, Child1 = Null, Child2 = Null, Height = -1, Item = -1 };
        _freeList = id;
    }
}
