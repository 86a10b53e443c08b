using System.Numerics;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Navigation;

/// <summary>The passes of a bake, in the order they run.</summary>
internal sealed partial class NavGridBaker
{
    /// <summary>
    /// Each cell's floor: the lowest top surface at its centre, within the baked heights, with an agent's height of room
    /// above it. A hollow buried under the ground (the unseen part of a hill's sphere) is not a floor when it lies below them.
    /// </summary>
    private void FindFloors()
    {
        var spans = new SpanColumns(_grid.CellCount);
        float cell = _grid.CellSize;
        foreach (WorldShape shape in _shapes)
        {
            (int i0, int i1) = CentresWithin(shape.Bounds.Min.X, shape.Bounds.Max.X, _grid.OriginX, cell, _grid.Width);
            (int j0, int j1) = CentresWithin(shape.Bounds.Min.Z, shape.Bounds.Max.Z, _grid.OriginZ, cell, _grid.Depth);
            for (int j = j0; j <= j1; j++)
            {
                float z = _grid.OriginZ + (j + 0.5f) * cell;
                for (int i = i0; i <= i1; i++)
                {
                    float x = _grid.OriginX + (i + 0.5f) * cell;
                    if (VerticalSpan(shape, x, z, out float bottom, out float top, out float normalY))
                    {
                        spans.Add(j * _grid.Width + i, bottom, top, normalY);
                    }
                }
            }
        }

        for (int c = 0; c < _grid.CellCount; c++)
        {
            _grid.Height[c] = spans.LowestRoomyTop(c, _settings.AgentHeight, SameHeight, _lowestFloor, _highestFloor, out _floorNormalY[c]);
        }
    }

    /// <summary>A cell is blocked when a solid reaches into the space an agent standing there would fill above step height.</summary>
    private void MarkObstacles()
    {
        float cell = _grid.CellSize;
        foreach (WorldShape shape in _shapes)
        {
            (int i0, int i1) = CellsTouching(shape.Bounds.Min.X, shape.Bounds.Max.X, _grid.OriginX, cell, _grid.Width);
            (int j0, int j1) = CellsTouching(shape.Bounds.Min.Z, shape.Bounds.Max.Z, _grid.OriginZ, cell, _grid.Depth);
            for (int j = j0; j <= j1; j++)
            {
                for (int i = i0; i <= i1; i++)
                {
                    int c = j * _grid.Width + i;
                    if (!_blocked[c] && !float.IsNaN(_grid.Height[c]) && ReachesIntoAgentSpace(shape, i, j, _grid.Height[c]))
                    {
                        _blocked[c] = true;
                    }
                }
            }
        }
    }

    private bool ReachesIntoAgentSpace(in WorldShape shape, int i, int j, float floor)
    {
        float cell = _grid.CellSize;
        float inset = cell * VolumeInset;
        var min = new Vector3(_grid.OriginX + i * cell + inset, floor + _settings.StepHeight, _grid.OriginZ + j * cell + inset);
        var max = new Vector3(_grid.OriginX + (i + 1) * cell - inset, floor + _settings.AgentHeight, _grid.OriginZ + (j + 1) * cell - inset);
        var space = new Aabb(min, max);
        if (!shape.Bounds.Overlaps(space))
        {
            return false;
        }

        return ContactGenerator.Overlaps(shape, WorldShape.Box(space.Center, Quaternion.Identity, space.Size * 0.5f));
    }

    /// <summary>Links each walkable cell to the neighbours whose floor is within a step (plus the slope over a cell).</summary>
    private void LinkWalkableCells()
    {
        byte[] flags = _grid.Flags;
        for (int c = 0; c < _grid.CellCount; c++)
        {
            flags[c] = IsWalkableFloor(c) ? NavGrid.Walkable : (byte)0;
        }

        for (int c = 0; c < _grid.CellCount; c++)
        {
            if (!IsWalkable(c))
            {
                continue;
            }

            int i = _grid.ColumnOf(c);
            int j = _grid.RowOf(c);
            LinkIfClimbable(c, i + 1 < _grid.Width ? c + 1 : -1, NavGrid.LinkPlusX);
            LinkIfClimbable(c, i > 0 ? c - 1 : -1, NavGrid.LinkMinusX);
            LinkIfClimbable(c, j + 1 < _grid.Depth ? c + _grid.Width : -1, NavGrid.LinkPlusZ);
            LinkIfClimbable(c, j > 0 ? c - _grid.Width : -1, NavGrid.LinkMinusZ);
        }
    }

    private bool IsWalkableFloor(int c) =>
        !float.IsNaN(_grid.Height[c]) && _floorNormalY[c] >= _cosMaxSlope - 1e-4f && !_blocked[c];

    private bool IsWalkable(int c) => (_grid.Flags[c] & NavGrid.Walkable) != 0;

    private void LinkIfClimbable(int c, int neighbour, byte link)
    {
        if (neighbour < 0 || !IsWalkable(neighbour))
        {
            return;
        }

        float climb = _settings.StepHeight + _grid.CellSize * MathF.Max(SlopeRise(c), SlopeRise(neighbour));
        if (MathF.Abs(_grid.Height[c] - _grid.Height[neighbour]) <= climb)
        {
            _grid.Flags[c] |= link;
        }
    }

    /// <summary>Rise per unit of run of a cell's floor.</summary>
    private float SlopeRise(int c)
    {
        float normalY = MathF.Max(_floorNormalY[c], _cosMaxSlope);
        return MathF.Sqrt(MathF.Max(0f, 1f - normalY * normalY)) / normalY;
    }

    /// <summary>Unwalks every cell whose centre is closer than the agent radius to an edge of the walkable area.</summary>
    private void ErodeByAgentRadius()
    {
        var distance = new EdgeDistance(_grid);
        float[] toEdge = distance.Compute();
        for (int c = 0; c < _grid.CellCount; c++)
        {
            if (IsWalkable(c) && toEdge[c] < _settings.AgentRadius)
            {
                _blocked[c] = true;
            }
        }
    }

    private void LabelRegions()
    {
        int[] region = _grid.Region;
        System.Array.Fill(region, -1);
        var queue = new int[_grid.CellCount];
        int next = 0;
        int walkable = 0;
        for (int start = 0; start < _grid.CellCount; start++)
        {
            if (!IsWalkable(start) || region[start] >= 0)
            {
                continue;
            }

            walkable += FloodRegion(start, next++, queue);
        }

        _grid.WalkableCount = walkable;
    }

    private int FloodRegion(int start, int id, int[] queue)
    {
        int head = 0;
        int tail = 0;
        queue[tail++] = start;
        _grid.Region[start] = id;
        while (head < tail)
        {
            int c = queue[head++];
            for (byte link = NavGrid.LinkPlusX; link <= NavGrid.LinkMinusZ; link <<= 1)
            {
                int n = _grid.Neighbour(c, link);
                if (n >= 0 && _grid.Region[n] < 0)
                {
                    _grid.Region[n] = id;
                    queue[tail++] = n;
                }
            }
        }

        return tail;
    }
}
