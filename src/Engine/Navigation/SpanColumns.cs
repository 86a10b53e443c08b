namespace ArenaSaga.Engine.Navigation;

/// <summary>Per cell, the vertical stretches of solid found at the cell's centre, as linked lists in flat arrays.</summary>
internal sealed class SpanColumns
{
    private readonly int[] _head;
    private float[] _bottom = new float[1024];
    private float[] _top = new float[1024];
    private float[] _normalY = new float[1024];
    private int[] _next = new int[1024];
    private int _count;

    public SpanColumns(int cells)
    {
        _head = new int[cells];
        System.Array.Fill(_head, -1);
    }

    public void Add(int cell, float bottom, float top, float normalY)
    {
        if (_count == _next.Length)
        {
            int size = _count * 2;
            System.Array.Resize(ref _bottom, size);
            System.Array.Resize(ref _top, size);
            System.Array.Resize(ref _normalY, size);
            System.Array.Resize(ref _next, size);
        }

        _bottom[_count] = bottom;
        _top[_count] = top;
        _normalY[_count] = normalY;
        _next[_count] = _head[cell];
        _head[cell] = _count++;
    }

    /// <summary>
    /// The lowest top in the cell between <paramref name="lowest"/> and <paramref name="highest"/> with no other solid
    /// between it and <paramref name="room"/> above it; NaN when none.
    /// </summary>
    public float LowestRoomyTop(int cell, float room, float sameHeight, float lowest, float highest, out float normalY)
    {
        float best = float.NaN;
        normalY = 0f;
        for (int s = _head[cell]; s >= 0; s = _next[s])
        {
            float top = _top[s];
            if (top >= lowest && top <= highest && (float.IsNaN(best) || top < best) && HasRoomAbove(cell, s, top, room, sameHeight))
            {
                best = top;
                normalY = _normalY[s];
            }
        }

        return best;
    }

    private bool HasRoomAbove(int cell, int self, float top, float room, float sameHeight)
    {
        for (int s = _head[cell]; s >= 0; s = _next[s])
        {
            if (s != self && _bottom[s] < top + room && _top[s] > top + sameHeight)
            {
                return false;
            }
        }

        return true;
    }
}
