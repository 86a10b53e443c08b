using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>Top-down rebuild with a binned surface-area split: the best tree for ray walks after a bulk load.</summary>
internal sealed partial class AabbTree
{
    private const int BinCount = 12;

    private int[] _rebuildLeaves = new int[64];

    /// <summary>Rebuilds every inner node; leaf ids are kept.</summary>
    public void Rebuild()
    {
        InsertsSinceRebuild = 0;
        if (LeafCount < 3)
        {
            return;
        }

        if (_rebuildLeaves.Length < LeafCount)
        {
            _rebuildLeaves = new int[System.Math.Max(LeafCount, _rebuildLeaves.Length * 2)];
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

        int split = ChooseSplit(leaves);
        int node = AllocateNode();
        int child1 = BuildRange(leaves[..split], node);
        int child2 = BuildRange(leaves[split..], node);
        ref TreeNode inner = ref _nodes[node];
        inner.Parent = parent;
        inner.Child1 = child1;
        inner.Child2 = child2;
        inner.Height = 1 + System.Math.Max(_nodes[child1].Height, _nodes[child2].Height);
        inner.SetBox(Aabb.Union(_nodes[child1].Box, _nodes[child2].Box));
        return node;
    }

    /// <summary>Partitions the leaves in place and returns the size of the first part (never 0 nor all).</summary>
    private int ChooseSplit(Span<int> leaves)
    {
        Vector3 low = new(float.MaxValue);
        Vector3 high = new(float.MinValue);
        foreach (int leaf in leaves)
        {
            Vector3 center = _nodes[leaf].Box.Center;
            low = Vector3.Min(low, center);
            high = Vector3.Max(high, center);
        }

        Vector3 extent = high - low;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        float axisLow = low[axis];
        float axisExtent = extent[axis];
        if (axisExtent < 1e-6f)
        {
            return leaves.Length / 2;
        }

        int bestBin = BestBinSplit(leaves, axis, axisLow, axisExtent);
        int split = Partition(leaves, axis, axisLow, axisExtent, bestBin);
        return split == 0 || split == leaves.Length ? leaves.Length / 2 : split;
    }

    private int BestBinSplit(Span<int> leaves, int axis, float axisLow, float axisExtent)
    {
        Span<int> counts = stackalloc int[BinCount];
        Span<Vector3> binMin = stackalloc Vector3[BinCount];
        Span<Vector3> binMax = stackalloc Vector3[BinCount];
        binMin.Fill(new Vector3(float.MaxValue));
        binMax.Fill(new Vector3(float.MinValue));
        foreach (int leaf in leaves)
        {
            int bin = BinOf(_nodes[leaf].Box.Center[axis], axisLow, axisExtent);
            counts[bin]++;
            binMin[bin] = Vector3.Min(binMin[bin], _nodes[leaf].Min);
            binMax[bin] = Vector3.Max(binMax[bin], _nodes[leaf].Max);
        }

        int bestBin = BinCount / 2;
        float bestCost = float.MaxValue;
        for (int split = 1; split < BinCount; split++)
        {
            float cost = SideCost(counts, binMin, binMax, 0, split) + SideCost(counts, binMin, binMax, split, BinCount);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestBin = split;
            }
        }

        return bestBin;
    }

    private static float SideCost(Span<int> counts, Span<Vector3> binMin, Span<Vector3> binMax, int from, int to)
    {
        int count = 0;
        Vector3 low = new(float.MaxValue);
        Vector3 high = new(float.MinValue);
        for (int i = from; i < to; i++)
        {
            if (counts[i] == 0)
            {
                continue;
            }

            count += counts[i];
            low = Vector3.Min(low, binMin[i]);
            high = Vector3.Max(high, binMax[i]);
        }

        return count == 0 ? 0f : count * new Aabb(low, high).HalfArea;
    }

    private int Partition(Span<int> leaves, int axis, float axisLow, float axisExtent, int splitBin)
    {
        int left = 0;
        for (int i = 0; i < leaves.Length; i++)
        {
            if (BinOf(_nodes[leaves[i]].Box.Center[axis], axisLow, axisExtent) < splitBin)
            {
                (leaves[left], leaves[i]) = (leaves[i], leaves[left]);
                left++;
            }
        }

        return left;
    }

    private static int BinOf(float value, float low, float extent) =>
        System.Math.Clamp((int)((value - low) / extent * BinCount), 0, BinCount - 1);
}
