/*
 * Chooses how to divide a group of boxes, as needed when building a bounding-volume tree.
 * Partition measures how far the box centres spread, asks BestBin for the cheapest of 15 planes on
 * each usable axis, then reorders the item indices around the winner. Pricing and reordering both
 * go through BinOf, so an item lands on the side it was priced for. No state is kept between
 * calls, and the order of items within a part is not preserved.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>Splits a set of boxes in two where the surface-area cost is lowest, judged over bins of their centres along each axis.</summary>
internal static class SahSplit
{
    private const int BinCount = 16;

    /// <summary>Partitions <paramref name="items"/> in place and returns the size of the first part (never 0 nor all).</summary>
    /// <param name="boxes">The box of each item, indexed by the item.</param>
    public static int Partition(Span<int> items, ReadOnlySpan<Aabb> boxes)
    {
        Vector3 low = new(float.MaxValue);
        Vector3 high = new(float.MinValue);
        foreach (int item in items)
        {
            Vector3 center = boxes[item].Center;
            low = Vector3.Min(low, center);
            high = Vector3.Max(high, center);
        }

        Vector3 extent = high - low;
        int bestAxis = -1;
        int bestBin = 0;
        float bestCost = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            // Centres this close together cannot be separated, and BinOf would divide by almost
            // zero.
            if (extent[axis] < 1e-6f)
            {
                continue;
            }

            int bin = BestBin(items, boxes, axis, low[axis], extent[axis], out float cost);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestAxis = axis;
                bestBin = bin;
            }
        }

        if (bestAxis < 0)
        {
            // No axis separates the centres, so the items are halved as they stand. This needs at
            // least two items, since one would give 0.
            return items.Length / 2;
        }

        int left = 0;
        for (int i = 0; i < items.Length; i++)
        {
            // Everything before left belongs to the first part; a matching item is swapped to that
            // boundary, which then advances.
            if (BinOf(boxes[items[i]].Center[bestAxis], low[bestAxis], extent[bestAxis]) < bestBin)
            {
                (items[left], items[i]) = (items[i], items[left]);
                left++;
            }
        }

        return left == 0 || left == items.Length ? items.Length / 2 : left;
    }

    private static int BestBin(Span<int> items, ReadOnlySpan<Aabb> boxes, int axis, float axisLow, float axisExtent, out float bestCost)
    {
        Span<int> counts = stackalloc int[BinCount];
        Span<Vector3> binMin = stackalloc Vector3[BinCount];
        Span<Vector3> binMax = stackalloc Vector3[BinCount];
        binMin.Fill(new Vector3(float.MaxValue));
        binMax.Fill(new Vector3(float.MinValue));
        foreach (int item in items)
        {
            int bin = BinOf(boxes[item].Center[axis], axisLow, axisExtent);
            counts[bin]++;
            // Bins are chosen by centre but grow by the whole box, so the bounds of neighbouring
            // bins may overlap.
            binMin[bin] = Vector3.Min(binMin[bin], boxes[item].Min);
            binMax[bin] = Vector3.Max(binMax[bin], boxes[item].Max);
        }

        int bestBin = BinCount / 2;
        bestCost = float.MaxValue;
        // A split of s puts bins 0 to s - 1 on the left, matching the less-than test in Partition.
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

        // Half the area is enough because costs are just compared: 3 items in a box of HalfArea 5
        // cost 15. An empty side returns 0 before its inverted bounds are used.
        return count == 0 ? 0f : count * new Aabb(low, high).HalfArea;
    }

    /// <summary>
    /// With low 2 and extent 8, a centre at 5 falls in bin 6. The highest centre, 10, computes to
    /// 16 and is clamped to 15.
    /// </summary>
    private static int BinOf(float value, float low, float extent) =>
        System.Math.Clamp((int)((value - low) / extent * BinCount), 0, BinCount - 1);
}
