using System.Numerics;

namespace ArenaSaga.Engine.Navigation;

/// <summary>
/// A baked walkable surface: a height grid of square cells, each with its floor height and links to the four
/// neighbours an agent can step to. Cells closer to an edge or obstacle than the agent radius are not walkable.
/// </summary>
internal sealed class NavGrid
{
    public const byte LinkPlusX = 1;
    public const byte LinkMinusX = 2;
    public const byte LinkPlusZ = 4;
    public const byte LinkMinusZ = 8;
    public const byte Walkable = 128;

    public NavGrid(float originX, float originZ, float cellSize, int width, int depth)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Height = new float[width * depth];
        Flags = new byte[width * depth];
        Region = new int[width * depth];
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public int CellCount => Width * Depth;

    /// <summary>Floor height at each cell's centre (NaN where there is no floor).</summary>
    public float[] Height { get; }

    /// <summary>Walkable bit and the links to the neighbours.</summary>
    public byte[] Flags { get; }

    /// <summary>Connected-area id of each walkable cell (cells of one region reach each other); -1 elsewhere.</summary>
    public int[] Region { get; }

    public int WalkableCount { get; set; }

    public bool IsWalkable(int cell) => (Flags[cell] & Walkable) != 0;

    public bool HasLink(int cell, byte link) => (Flags[cell] & link) != 0;

    public int CellAt(float x, float z)
    {
        int i = (int)MathF.Floor((x - OriginX) / CellSize);
        int j = (int)MathF.Floor((z - OriginZ) / CellSize);
        return i < 0 || j < 0 || i >= Width || j >= Depth ? -1 : j * Width + i;
    }

    public bool Contains(float x, float z) => CellAt(x, z) >= 0;

    public int ColumnOf(int cell) => cell % Width;

    public int RowOf(int cell) => cell / Width;

    public Vector3 CenterOf(int cell) =>
        new(OriginX + (ColumnOf(cell) + 0.5f) * CellSize, Height[cell], OriginZ + (RowOf(cell) + 0.5f) * CellSize);

    /// <summary>The neighbour across <paramref name="link"/>, when the link exists; -1 otherwise.</summary>
    public int Neighbour(int cell, byte link)
    {
        if (!HasLink(cell, link))
        {
            return -1;
        }

        return link switch
        {
            LinkPlusX => cell + 1,
            LinkMinusX => cell - 1,
            LinkPlusZ => cell + Width,
            _ => cell - Width,
        };
    }

    /// <summary>Floor height at a point of a walkable cell, blended from the centres around it that the cell links to.</summary>
    public float HeightAt(float x, float z, int cell)
    {
        float u = (x - OriginX) / CellSize - 0.5f;
        float v = (z - OriginZ) / CellSize - 0.5f;
        int i0 = (int)MathF.Floor(u);
        int j0 = (int)MathF.Floor(v);
        float fu = u - i0;
        float fv = v - j0;
        float own = Height[cell];
        float h00 = LinkedHeight(cell, i0, j0, own);
        float h10 = LinkedHeight(cell, i0 + 1, j0, own);
        float h01 = LinkedHeight(cell, i0, j0 + 1, own);
        float h11 = LinkedHeight(cell, i0 + 1, j0 + 1, own);
        float low = h00 + (h10 - h00) * fu;
        float high = h01 + (h11 - h01) * fu;
        return low + (high - low) * fv;
    }

    /// <summary>The height of the centre of cell (i, j) if it is the cell itself or walkably next to it, else the cell's own.</summary>
    private float LinkedHeight(int cell, int i, int j, float own)
    {
        if (i < 0 || j < 0 || i >= Width || j >= Depth)
        {
            return own;
        }

        int other = j * Width + i;
        if (other == cell)
        {
            return own;
        }

        int di = i - ColumnOf(cell);
        int dj = j - RowOf(cell);
        bool reachable = (di, dj) switch
        {
            (1, 0) => HasLink(cell, LinkPlusX),
            (-1, 0) => HasLink(cell, LinkMinusX),
            (0, 1) => HasLink(cell, LinkPlusZ),
            (0, -1) => HasLink(cell, LinkMinusZ),
            _ => DiagonalReachable(cell, di, dj),
        };
        return reachable ? Height[other] : own;
    }

    /// <summary>A diagonal neighbour counts when both ways round its corner are walkable.</summary>
    public bool DiagonalReachable(int cell, int di, int dj)
    {
        byte alongX = di > 0 ? LinkPlusX : LinkMinusX;
        byte alongZ = dj > 0 ? LinkPlusZ : LinkMinusZ;
        int viaX = Neighbour(cell, alongX);
        int viaZ = Neighbour(cell, alongZ);
        return viaX >= 0 && viaZ >= 0 && HasLink(viaX, alongZ) && HasLink(viaZ, alongX);
    }
}
