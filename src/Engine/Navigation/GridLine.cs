/*
 * Follows the straight line between two points from cell to cell and succeeds only if each change
 * of cell is allowed by the grid's links. Progress is a fraction of the line, 0 at the start and 1
 * at the end: IsClear compares the next border crossing on each axis and takes the earlier one.
 * Only X and Z are read, so height plays no part.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Navigation;

/// <summary>Whether a straight walk between two points stays on walkable, linked cells.</summary>
internal static class GridLine
{
    private const float CornerTolerance = 1e-6f;

    public static bool IsClear(NavGrid grid, Vector3 from, Vector3 to)
    {
        int cell = grid.CellAt(from.X, from.Z);
        int goal = grid.CellAt(to.X, to.Z);
        if (cell < 0 || goal < 0 || !grid.IsWalkable(cell) || !grid.IsWalkable(goal))
        {
            return false;
        }

        float dx = to.X - from.X;
        float dz = to.Z - from.Z;
        int stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        int stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        float nextX = FirstCrossing(from.X, dx, stepX, grid.ColumnOf(cell), grid.OriginX, grid.CellSize);
        float nextZ = FirstCrossing(from.Z, dz, stepZ, grid.RowOf(cell), grid.OriginZ, grid.CellSize);
        float deltaX = stepX == 0 ? float.MaxValue : grid.CellSize / MathF.Abs(dx);
        float deltaZ = stepZ == 0 ? float.MaxValue : grid.CellSize / MathF.Abs(dz);
        byte linkX = stepX > 0 ? NavGrid.LinkPlusX : NavGrid.LinkMinusX;
        byte linkZ = stepZ > 0 ? NavGrid.LinkPlusZ : NavGrid.LinkMinusZ;

        // A straight line crosses fewer than Width + Depth borders, so the guard ends a walk that
        // rounding has led past the goal.
        for (int guard = grid.Width + grid.Depth + 2; cell != goal && guard > 0; guard--)
        {
            if (nextX < nextZ - CornerTolerance)
            {
                cell = grid.Neighbour(cell, linkX);
                nextX += deltaX;
            }
            else if (nextZ < nextX - CornerTolerance)
            {
                cell = grid.Neighbour(cell, linkZ);
                nextZ += deltaZ;
            }
            else
            {
                // Both crossings coincide, so the line runs through a corner and both ways round
                // it must be linked.
                cell = grid.DiagonalReachable(cell, stepX, stepZ) ? cell + stepX + stepZ * grid.Width : -1;
                nextX += deltaX;
                nextZ += deltaZ;
            }

            if (cell < 0)
            {
                return false;
            }
        }

        return cell == goal;
    }

    /// <summary>The fraction of the line at which it first leaves its start cell along one axis.</summary>
    private static float FirstCrossing(float start, float delta, int step, int index, float origin, float cell)
    {
        if (step == 0)
        {
            return float.MaxValue;
        }

        // With cells of 0.5 from origin 0, start 0.6 and delta 2 leave cell 1 at (1.0 - 0.6) / 2 =
        // 0.2.
        float boundary = origin + (step > 0 ? index + 1 : index) * cell;
        return (boundary - start) / delta;
    }
}
