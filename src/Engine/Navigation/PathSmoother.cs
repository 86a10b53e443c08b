using System.Numerics;

namespace ArenaSaga.Engine.Navigation;

/// <summary>
/// Turns a chain of cells into the few corners an agent walks between (string pulling): from each corner the walk
/// goes straight to the furthest cell of the chain still in clear sight.
/// </summary>
internal static class PathSmoother
{
    public static void Smooth(NavGrid grid, Vector3 start, List<int> cells, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        int last = cells.Count - 1;
        Vector3 anchor = start;
        int anchorIndex = 0;
        while (true)
        {
            int blocked = FirstHiddenTurn(grid, anchor, anchorIndex, cells, goal, out int seen);
            if (blocked < 0)
            {
                corners.Add(goal);
                return;
            }

            int reach = FurthestSeenBefore(grid, anchor, cells, seen, blocked);
            anchorIndex = reach > anchorIndex ? reach : anchorIndex + 1;
            if (anchorIndex >= last)
            {
                corners.Add(goal);
                return;
            }

            anchor = grid.CenterOf(cells[anchorIndex]);
            corners.Add(anchor);
        }
    }

    /// <summary>The first turn of the chain after <paramref name="from"/> that cannot be seen from the anchor (-1 when the goal can).</summary>
    /// <param name="seen">The last turn before it that can be seen (or <paramref name="from"/>).</param>
    private static int FirstHiddenTurn(NavGrid grid, Vector3 anchor, int from, List<int> cells, Vector3 goal, out int seen)
    {
        int last = cells.Count - 1;
        seen = from;
        for (int k = from + 1; k <= last; k++)
        {
            if (k < last && !TurnsAt(cells, k))
            {
                continue;
            }

            Vector3 point = k == last ? goal : grid.CenterOf(cells[k]);
            if (!GridLine.IsClear(grid, anchor, point))
            {
                return k;
            }

            seen = k;
        }

        return -1;
    }

    /// <summary>Between a seen turn and a hidden one, the furthest cell still in sight.</summary>
    private static int FurthestSeenBefore(NavGrid grid, Vector3 anchor, List<int> cells, int seen, int hidden)
    {
        for (int j = hidden - 1; j > seen; j--)
        {
            if (GridLine.IsClear(grid, anchor, grid.CenterOf(cells[j])))
            {
                return j;
            }
        }

        return seen;
    }

    private static bool TurnsAt(List<int> cells, int k) => cells[k] - cells[k - 1] != cells[k + 1] - cells[k];
}
