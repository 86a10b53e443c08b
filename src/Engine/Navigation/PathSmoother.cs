using System.Numerics;

namespace ArenaSaga.Engine.Navigation;

/// <summary>
/// Turns a chain of cells into the few corners an agent walks between: from each corner, the path goes straight to
/// the furthest turn of the chain still in clear sight (string pulling).
/// </summary>
internal static class PathSmoother
{
    public static void Smooth(NavGrid grid, Vector3 start, List<int> cells, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        int last = cells.Count - 1;
        Vector3 anchor = start;
        int anchorIndex = 0;
        int lastVisible = -1;
        for (int k = 1; k <= last; k++)
        {
            if (k < last && !TurnsAt(cells, k))
            {
                continue;
            }

            Vector3 point = k == last ? goal : grid.CenterOf(cells[k]);
            if (k <= anchorIndex || GridLine.IsClear(grid, anchor, point))
            {
                lastVisible = k;
                continue;
            }

            anchorIndex = lastVisible > anchorIndex ? lastVisible : anchorIndex + 1;
            anchor = grid.CenterOf(cells[anchorIndex]);
            corners.Add(anchor);
            lastVisible = -1;
            k--;
        }

        corners.Add(goal);
    }

    private static bool TurnsAt(List<int> cells, int k) => cells[k] - cells[k - 1] != cells[k + 1] - cells[k];
}
