namespace ArenaSaga.Engine.Navigation;

/// <summary>
/// A* over a grid's cells, eight ways (a diagonal only where both ways round its corner are open). Its arrays, the
/// open list's included, are sized to the grid at its first search and kept, so a later search allocates nothing.
/// </summary>
internal sealed class GridPathfinder
{
    private static readonly float s_diagonal = MathF.Sqrt(2f);

    private readonly MinHeap _open = new();
    private float[] _cost = System.Array.Empty<float>();
    private int[] _cameFrom = System.Array.Empty<int>();
    private int[] _seen = System.Array.Empty<int>();
    private int[] _closed = System.Array.Empty<int>();
    private int _search;

    /// <summary>Fills <paramref name="cells"/> with the cells from <paramref name="start"/> to <paramref name="goal"/>; false when the goal cannot be reached.</summary>
    public bool FindPath(NavGrid grid, int start, int goal, List<int> cells)
    {
        cells.Clear();
        if (grid.Region[start] < 0 || grid.Region[start] != grid.Region[goal])
        {
            return false;
        }

        Prepare(grid.CellCount);
        Open(grid, start, -1, 0f, goal);
        while (_open.Count > 0)
        {
            int current = _open.Pop(out _);
            if (_closed[current] == _search)
            {
                continue;
            }

            _closed[current] = _search;
            if (current == goal)
            {
                Trace(goal, cells);
                return true;
            }

            Expand(grid, current, goal);
        }

        return false;
    }

    private void Prepare(int cellCount)
    {
        if (_cost.Length < cellCount)
        {
            _cost = new float[cellCount];
            _cameFrom = new int[cellCount];
            _seen = new int[cellCount];
            _closed = new int[cellCount];
            // A cell is pushed again only when a cheaper way to it turns up, so the open list rarely holds more
            // entries than the grid has cells: sized so, a search wider than any before does not grow it mid-walk.
            _open.EnsureCapacity(cellCount);
            _search = 0;
        }

        _search++;
        _open.Clear();
    }

    private void Expand(NavGrid grid, int current, int goal)
    {
        float cost = _cost[current];
        int right = grid.Neighbour(current, NavGrid.LinkPlusX);
        int left = grid.Neighbour(current, NavGrid.LinkMinusX);
        int up = grid.Neighbour(current, NavGrid.LinkPlusZ);
        int down = grid.Neighbour(current, NavGrid.LinkMinusZ);
        float straight = grid.CellSize;
        float diagonal = grid.CellSize * s_diagonal;
        TryOpen(grid, right, current, cost + straight, goal);
        TryOpen(grid, left, current, cost + straight, goal);
        TryOpen(grid, up, current, cost + straight, goal);
        TryOpen(grid, down, current, cost + straight, goal);
        TryDiagonal(grid, current, 1, 1, cost + diagonal, goal);
        TryDiagonal(grid, current, -1, 1, cost + diagonal, goal);
        TryDiagonal(grid, current, 1, -1, cost + diagonal, goal);
        TryDiagonal(grid, current, -1, -1, cost + diagonal, goal);
    }

    private void TryDiagonal(NavGrid grid, int current, int di, int dj, float cost, int goal)
    {
        if (grid.DiagonalReachable(current, di, dj))
        {
            TryOpen(grid, current + di + dj * grid.Width, current, cost, goal);
        }
    }

    private void TryOpen(NavGrid grid, int cell, int from, float cost, int goal)
    {
        if (cell >= 0 && _closed[cell] != _search && (_seen[cell] != _search || cost < _cost[cell]))
        {
            Open(grid, cell, from, cost, goal);
        }
    }

    private void Open(NavGrid grid, int cell, int from, float cost, int goal)
    {
        _seen[cell] = _search;
        _cost[cell] = cost;
        _cameFrom[cell] = from;
        // A hair of extra weight on the estimate breaks ties towards the goal, which keeps open ground cheap.
        _open.Push(cell, cost + Heuristic(grid, cell, goal) * 1.001f);
    }

    /// <summary>Octile distance: the exact cost over open ground.</summary>
    private static float Heuristic(NavGrid grid, int cell, int goal)
    {
        int dx = System.Math.Abs(grid.ColumnOf(cell) - grid.ColumnOf(goal));
        int dz = System.Math.Abs(grid.RowOf(cell) - grid.RowOf(goal));
        int low = System.Math.Min(dx, dz);
        int high = System.Math.Max(dx, dz);
        return grid.CellSize * (high - low + low * s_diagonal);
    }

    private void Trace(int goal, List<int> cells)
    {
        for (int c = goal; c >= 0; c = _cameFrom[c])
        {
            cells.Add(c);
        }

        cells.Reverse();
    }
}
