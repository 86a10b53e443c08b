using System.Numerics;

namespace ArenaSaga.Engine.Navigation;

/// <summary>Nearest walkable points and paths on a baked grid.</summary>
internal sealed class NavGridSearch
{
    private readonly NavGrid _grid;
    private readonly GridPathfinder _pathfinder = new();
    private readonly List<int> _cells;

    public NavGridSearch(NavGrid grid)
    {
        _grid = grid;
        // Room for a chain through every cell: a path longer than any before must not grow the list mid-walk.
        _cells = new List<int>(grid.CellCount);
    }

    public NavGrid Grid => _grid;

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/> (of one region when it is not -1).</summary>
    public bool Nearest(Vector3 point, float maxDistance, int region, out Vector3 found, out int foundCell)
    {
        found = point;
        foundCell = -1;
        float cell = _grid.CellSize;
        int ci = (int)MathF.Floor((point.X - _grid.OriginX) / cell);
        int cj = (int)MathF.Floor((point.Z - _grid.OriginZ) / cell);
        float best = maxDistance;
        int rings = (int)MathF.Min(MathF.Ceiling(maxDistance / cell) + 1f, _grid.Width + _grid.Depth);
        for (int ring = 0; ring <= rings; ring++)
        {
            // Cells of a ring lie at least (ring - 1) cells away horizontally, so no later ring
            // can beat the best. With cells of 0.5 and a best of 0.7, ring 3 starts 1.0 away and
            // ends the scan.
            if ((ring - 1) * cell > best)
            {
                break;
            }

            for (int j = cj - ring; j <= cj + ring; j++)
            {
                bool edgeRow = j == cj - ring || j == cj + ring;
                // Inner rows visit just their two end cells, as earlier rings covered those
                // between: ring 2 steps by 4. Ring 0 needs step 1, since a step of 0 would never
                // end.
                for (int i = ci - ring; i <= ci + ring; i += edgeRow || ring == 0 ? 1 : 2 * ring)
                {
                    Consider(i, j, point, region, ref best, ref found, ref foundCell);
                }
            }
        }

        return foundCell >= 0;
    }

    /// <summary>Corners of a walk from <paramref name="from"/> to <paramref name="to"/> (both already on walkable cells).</summary>
    /// <returns>False when no walk joins them.</returns>
    public bool Path(Vector3 from, int fromCell, Vector3 to, int toCell, List<Vector3> corners)
    {
        corners.Clear();
        // A clear straight line needs no search and gives the goal as its single corner.
        if (GridLine.IsClear(_grid, from, to))
        {
            corners.Add(to);
            return true;
        }

        if (!_pathfinder.FindPath(_grid, fromCell, toCell, _cells))
        {
            return false;
        }

        PathSmoother.Smooth(_grid, from, _cells, to, corners);
        return true;
    }

    private void Consider(int i, int j, Vector3 point, int region, ref float best, ref Vector3 found, ref int foundCell)
    {
        if (i < 0 || j < 0 || i >= _grid.Width || j >= _grid.Depth)
        {
            return;
        }

        int c = j * _grid.Width + i;
        if (!_grid.IsWalkable(c) || (region >= 0 && _grid.Region[c] != region))
        {
            return;
        }

        float cell = _grid.CellSize;
        float x = System.Math.Clamp(point.X, _grid.OriginX + i * cell, _grid.OriginX + (i + 1) * cell);
        float z = System.Math.Clamp(point.Z, _grid.OriginZ + j * cell, _grid.OriginZ + (j + 1) * cell);
        var candidate = new Vector3(x, _grid.HeightAt(x, z, c), z);
        float distance = Vector3.Distance(candidate, point);
        // The first candidate may lie exactly at the maximum distance; later ones must be strictly
        // nearer, so ties keep the earlier cell.
        if (distance <= best && (foundCell < 0 || distance < best))
        {
            best = distance;
            found = candidate;
            foundCell = c;
        }
    }
}
