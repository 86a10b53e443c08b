/*
 * Rebuilds the tree from its present leaves: Rebuild gathers the leaves and frees the inner nodes,
 * then BuildRange splits the leaf list recursively and joins the halves under new nodes. The two
 * scratch arrays are kept between rebuilds and only ever grow.
 */
namespace ArenaSaga.Engine.Physics;

/// <summary>Top-down rebuild with a surface-area split: the best tree for ray walks after a bulk load.</summary>
internal sealed partial class AabbTree
{
    private int[] _rebuildLeaves = new int[64];
    private Aabb[] _rebuildBoxes = new Aabb[64];

    /// <summary>Rebuilds every inner node; leaf ids are kept.</summary>
    public void Rebuild()
    {
        InsertsSinceRebuild = 0;
        // One or two leaves allow just one tree shape, so there is nothing to improve.
        if (LeafCount < 3)
        {
            return;
        }

        if (_rebuildLeaves.Length < LeafCount)
        {
            _rebuildLeaves = new int[System.Math.Max(LeafCount, _rebuildLeaves.Length * 2)];
        }

        // Boxes are looked up by node index, not by position in the leaf list, so this array must
        // span all node slots.
        if (_rebuildBoxes.Length < _nodeCount)
        {
            _rebuildBoxes = new Aabb[System.Math.Max(_nodeCount, _rebuildBoxes.Length * 2)];
        }

        int count = 0;
        for (int i = 0; i < _nodeCount; i++)
        {
            ref TreeNode node = ref _nodes[i];
            if (node.Height < 0)
            {
                continue;
            }

            if (node.IsLeaf)
            {
                _rebuildLeaves[count++] = i;
                _rebuildBoxes[i] = node.Box;
            }
            else
            {
                FreeNode(i);
            }
        }

        _root = BuildRange(_rebuildLeaves.AsSpan(0, count), Null);
    }

    private int BuildRange(Span<int> leaves, int parent)
    {
        if (leaves.Length == 1)
        {
            _nodes[leaves[0]].Parent = parent;
            return leaves[0];
        }

        // Both halves must be non-empty, as the recursion ends only at a single leaf.
        int split = SahSplit.Partition(leaves, _rebuildBoxes);
        int node = AllocateNode();
        int child1 = BuildRange(leaves[..split], node);
        int child2 = BuildRange(leaves[split..], node);
        // Taken after both recursive calls because they allocate nodes; a reference held across a
        // replacement of the array would write to the old one.
        ref TreeNode inner = ref _nodes[node];
        inner.Parent = parent;
        inner.Child1 = child1;
        inner.Child2 = child2;
        inner.Height = 1 + System.Math.Max(_nodes[child1].Height, _nodes[child2].Height);
        inner.SetBox(Aabb.Union(_nodes[child1].Box, _nodes[child2].Box));
        return node;
    }
}
