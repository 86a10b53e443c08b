/*
 * Builds the tree recursively over one span of item positions, which is cut into slices rather
 * than copied. BuildNode reserves a node, SplitIntoParts cuts its span, and each part becomes a
 * leaf link or a further node. The root must be allocated first, with the node count reset,
 * because the walks start at node 0.
 */
namespace ArenaSaga.Engine.Physics;

/// <summary>Top-down construction: each node takes up to eight parts of its items, split by surface area.</summary>
internal sealed partial class StaticBvh
{
    private const int Fan = 8;

    private int BuildNode(Span<int> order)
    {
        int index = AllocateNode();
        Span<int> starts = stackalloc int[Fan];
        Span<int> lengths = stackalloc int[Fan];
        int parts = SplitIntoParts(order, starts, lengths);
        for (int p = 0; p < parts; p++)
        {
            Span<int> part = order.Slice(starts[p], lengths[p]);
            // Leaves are negative so that item 0 (-1) differs from node 0; item 3 becomes -4.
            int child = part.Length == 1 ? -1 - part[0] : BuildNode(part);
            // The array is indexed afresh because the recursion may have replaced it by growing; a
            // reference held across that call would write to the old one.
            _nodes[index].SetChild(p, child, BoundsOf(part), part.Length == 1 && _solid[part[0]]);
        }

        return index;
    }

    /// <summary>Cuts the items into up to eight parts, always splitting the part with the most items next.</summary>
    private int SplitIntoParts(Span<int> order, Span<int> starts, Span<int> lengths)
    {
        int parts = 1;
        starts[0] = 0;
        lengths[0] = order.Length;
        while (parts < Fan)
        {
            int largest = 0;
            for (int p = 1; p < parts; p++)
            {
                largest = lengths[p] > lengths[largest] ? p : largest;
            }

            if (lengths[largest] < 2)
            {
                break;
            }

            // Both sides must be non-empty, as BoundsOf reads the first item of each part.
            int split = SahSplit.Partition(order.Slice(starts[largest], lengths[largest]), _boxes);
            starts[parts] = starts[largest] + split;
            lengths[parts] = lengths[largest] - split;
            lengths[largest] = split;
            parts++;
        }

        return parts;
    }

    private Aabb BoundsOf(Span<int> part)
    {
        Aabb bounds = _boxes[part[0]];
        for (int i = 1; i < part.Length; i++)
        {
            bounds = Aabb.Union(bounds, _boxes[part[i]]);
        }

        return bounds;
    }

    private int AllocateNode()
    {
        if (_nodeCount == _nodes.Length)
        {
            System.Array.Resize(ref _nodes, _nodes.Length * 2);
        }

        // Clears what an earlier build left, since SetChild adds bits to the masks without
        // removing any.
        _nodes[_nodeCount] = default;
        return _nodeCount++;
    }
}
