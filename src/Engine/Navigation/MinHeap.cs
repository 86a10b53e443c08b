/*
 * Keeps the entry with the smallest priority in slot 0 of two parallel arrays, so the path search
 * can take its cheapest open cell first. Push lifts a new entry past larger parents, while Pop
 * takes slot 0 and sinks the last entry from the root. Only slots below Count are live.
 */
namespace ArenaSaga.Engine.Navigation;

/// <summary>A binary min-heap of (item, priority) that keeps its arrays between uses.</summary>
internal sealed class MinHeap
{
    private int[] _items = new int[256];
    private float[] _priorities = new float[256];

    public int Count { get; private set; }

    /// <summary>
    /// Old values stay in the arrays beyond Count until later pushes overwrite them.
    /// </summary>
    public void Clear() => Count = 0;

    /// <summary>Makes room for <paramref name="capacity"/> entries up front, so pushes up to it never grow the arrays.</summary>
    public void EnsureCapacity(int capacity)
    {
        if (_items.Length < capacity)
        {
            System.Array.Resize(ref _items, capacity);
            System.Array.Resize(ref _priorities, capacity);
        }
    }

    public void Push(int item, float priority)
    {
        if (Count == _items.Length)
        {
            System.Array.Resize(ref _items, Count * 2);
            System.Array.Resize(ref _priorities, Count * 2);
        }

        int i = Count++;
        // Larger parents slide down into the gap and the entry is written once, where the gap
        // ends; slots 3 and 4 share parent 1.
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (_priorities[parent] <= priority)
            {
                break;
            }

            _items[i] = _items[parent];
            _priorities[i] = _priorities[parent];
            i = parent;
        }

        _items[i] = item;
        _priorities[i] = priority;
    }

    /// <summary>
    /// Needs Count above zero, which the caller checks first.
    /// </summary>
    public int Pop(out float priority)
    {
        int top = _items[0];
        priority = _priorities[0];
        Count--;
        if (Count > 0)
        {
            // Count has already dropped, so it indexes the former last entry, whose slot is now
            // outside the heap.
            SiftDown(_items[Count], _priorities[Count]);
        }

        return top;
    }

    private void SiftDown(int item, float priority)
    {
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count)
            {
                break;
            }

            // The smaller child must rise, or it would end up below a larger sibling: priorities 5
            // and 3 in slots 1 and 2 select slot 2.
            if (child + 1 < Count && _priorities[child + 1] < _priorities[child])
            {
                child++;
            }

            if (_priorities[child] >= priority)
            {
                break;
            }

            _items[i] = _items[child];
            _priorities[i] = _priorities[child];
            i = child;
        }

        _items[i] = item;
        _priorities[i] = priority;
    }
}
