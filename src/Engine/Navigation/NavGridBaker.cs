using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Navigation;

/// <summary>
/// Bakes a <see cref="NavGrid"/> from solid shapes: each cell's floor is the lowest upward surface at its centre
/// with room above it for an agent; a cell is walkable when that floor is not too steep and nothing solid rises
/// into the agent's space over the cell above step height. Edges and obstacles are then inflated by the agent radius.
/// </summary>
internal sealed partial class NavGridBaker
{
    /// <summary>The grid never holds more cells than this; a larger area gets coarser cells.</summary>
    public const int MaxCells = 1 << 22;

    private const float SameHeight = 0.01f;
    private const float VolumeInset = 0.05f;

    private readonly List<WorldShape> _shapes;
    private readonly NavBakeSettings _settings;
    private readonly NavGrid _grid;
    private readonly float[] _floorNormalY;
    private readonly bool[] _blocked;
    private readonly float _cosMaxSlope;
    private readonly float _lowestFloor;
    private readonly float _highestFloor;

    private NavGridBaker(List<WorldShape> shapes, NavBakeSettings settings, Aabb area, bool heightLimited)
    {
        _lowestFloor = heightLimited ? area.Min.Y : float.NegativeInfinity;
        _highestFloor = heightLimited ? area.Max.Y : float.PositiveInfinity;
        _shapes = shapes;
        _settings = settings;
        float cell = settings.CellSize;
        int width = System.Math.Max(1, (int)MathF.Ceiling((area.Max.X - area.Min.X) / cell));
        int depth = System.Math.Max(1, (int)MathF.Ceiling((area.Max.Z - area.Min.Z) / cell));
        _grid = new NavGrid(area.Min.X, area.Min.Z, cell, width, depth);
        _floorNormalY = new float[width * depth];
        _blocked = new bool[width * depth];
        _cosMaxSlope = MathF.Cos(Mathf.Clamp(settings.MaxSlope, 0f, 89f) * Mathf.Deg2Rad);
    }

    /// <summary>Bakes the shapes inside <paramref name="area"/> (or all of them when it is null); a floor lies within the area's heights.</summary>
    public static NavGrid Bake(List<WorldShape> shapes, NavBakeSettings settings, Aabb? area, DevLog log)
    {
        Aabb bounds = area ?? Union(shapes);
        float cell = CoarseEnough(bounds, settings.CellSize);
        if (cell != settings.CellSize)
        {
            log.Warn($"walkable surface of {bounds.Size.X:0} x {bounds.Size.Z:0} baked with cells of {cell:0.##} instead of {settings.CellSize:0.##}");
        }

        var baker = new NavGridBaker(shapes, settings with { CellSize = cell }, bounds, area is not null);
        baker.FindFloors();
        baker.MarkObstacles();
        baker.LinkWalkableCells();
        baker.ErodeByAgentRadius();
        baker.LinkWalkableCells();
        baker.LabelRegions();
        return baker._grid;
    }

    private static Aabb Union(List<WorldShape> shapes)
    {
        if (shapes.Count == 0)
        {
            return new Aabb(Vector3.Zero, Vector3.Zero);
        }

        Aabb bounds = shapes[0].Bounds;
        foreach (WorldShape shape in shapes)
        {
            bounds = Aabb.Union(bounds, shape.Bounds);
        }

        return bounds;
    }

    private static float CoarseEnough(in Aabb bounds, float cell)
    {
        cell = MathF.Max(cell, 0.05f);
        while ((bounds.Size.X / cell + 1f) * (bounds.Size.Z / cell + 1f) > MaxCells)
        {
            cell *= 1.25f;
        }

        return cell;
    }

    /// <summary>Where a vertical line through (x, z) enters the top of the shape and leaves through its bottom.</summary>
    private static bool VerticalSpan(in WorldShape shape, float x, float z, out float bottom, out float top, out float normalY)
    {
        bottom = top = normalY = 0f;
        float above = shape.Bounds.Max.Y + 1f;
        float below = shape.Bounds.Min.Y - 1f;
        float length = above - below;
        if (!ShapeRaycast.Cast(shape, new Vector3(x, above, z), -Directions.Up, length, out float down, out Vector3 normal))
        {
            return false;
        }

        top = above - down;
        normalY = normal.Y;
        bottom = ShapeRaycast.Cast(shape, new Vector3(x, below, z), Directions.Up, length, out float up, out _) ? below + up : top;
        return true;
    }

    /// <summary>The inclusive range of cells whose centres lie inside [min, max] along one axis.</summary>
    private static (int From, int To) CentresWithin(float min, float max, float origin, float cell, int count)
    {
        int from = System.Math.Max(0, (int)MathF.Ceiling((min - origin) / cell - 0.5f));
        int to = System.Math.Min(count - 1, (int)MathF.Floor((max - origin) / cell - 0.5f));
        return (from, to);
    }

    /// <summary>The inclusive range of cells that [min, max] touches along one axis.</summary>
    private static (int From, int To) CellsTouching(float min, float max, float origin, float cell, int count)
    {
        int from = System.Math.Max(0, (int)MathF.Floor((min - origin) / cell));
        int to = System.Math.Min(count - 1, (int)MathF.Floor((max - origin) / cell));
        return (from, to);
    }
}
