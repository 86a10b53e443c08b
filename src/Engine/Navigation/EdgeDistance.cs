namespace ArenaSaga.Engine.Navigation;

/// <summary>
/// For each walkable cell, roughly how far its centre is from the edge of the walkable area (a two-pass chamfer
/// distance that only travels along links). Cells at the edge count half a cell.
/// </summary>
internal sealed class EdgeDistance
{
    private const byte AllLinks = NavGrid.LinkPlusX | NavGrid.LinkMinusX | NavGrid.LinkPlusZ | NavGrid.LinkMinusZ;

    private readonly NavGrid _grid;
    private readonly float[] _distance;
    private readonly float _straight;
    private readonly float _diagonal;

    public EdgeDistance(NavGrid grid)
    {
        _grid = grid;
        _distance = new float[grid.CellCount];
        _straight = grid.CellSize;
        _diagonal = grid.CellSize * MathF.Sqrt(2f);
    }

    public float[] Compute()
    {
        for (int c = 0; c < _grid.CellCount; c++)
        {
            bool walkable = _grid.IsWalkable(c);
            bool edge = walkable && (_grid.Flags[c] & AllLinks) != AllLinks;
            _distance[c] = !walkable ? 0f : edge ? _straight * 0.5f : float.MaxValue;
        }

        for (int c = 0; c < _grid.CellCount; c++)
        {
            Relax(c, NavGrid.LinkMinusX, NavGrid.LinkMinusZ, -1, -1);
        }

        for (int c = _grid.CellCount - 1; c >= 0; c--)
        {
            Relax(c, NavGrid.LinkPlusX, NavGrid.LinkPlusZ, 1, 1);
        }

        return _distance;
    }

    /// <summary>Takes the distance through the neighbours already visited in this pass' direction.</summary>
    private void Relax(int c, byte alongX, byte alongZ, int di, int dj)
    {
        if (!_grid.IsWalkable(c))
        {
            return;
        }

        float best = _distance[c];
        int x = _grid.Neighbour(c, alongX);
        int z = _grid.Neighbour(c, alongZ);
        if (x >= 0)
        {
            best = MathF.Min(best, _distance[x] + _straight);
        }

        if (z >= 0)
        {
            best = MathF.Min(best, _distance[z] + _straight);
        }

        if (_grid.DiagonalReachable(c, di, dj))
        {
            best = MathF.Min(best, _distance[c + di + dj * _grid.Width] + _diagonal);
        }

        if (_grid.DiagonalReachable(c, -di, dj))
        {
            best = MathF.Min(best, _distance[c - di + dj * _grid.Width] + _diagonal);
        }

        _distance[c] = best;
    }
}
