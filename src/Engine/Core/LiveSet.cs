namespace ArenaSaga.Engine.Core;

/// <summary>A component that a <see cref="LiveSet{T}"/> holds remembers its slot there.</summary>
internal interface ILiveSetMember
{
    int LiveSlot { get; set; }
}

/// <summary>The live members a subsystem advances each frame: O(1) add and remove, safe to change while it is walked.</summary>
/// <remarks>A removal leaves an empty slot that the next <see cref="Compact"/> closes, keeping the order of the rest.</remarks>
internal sealed class LiveSet<T>
    where T : class, ILiveSetMember
{
    private T?[] _items = new T?[64];
    private bool _hasGaps;

    public int Count { get; private set; }

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.LiveSlot >= 0)
        {
            return;
        }

        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        item.LiveSlot = Count;
        _items[Count++] = item;
    }

    public void Remove(T item)
    {
        int slot = item.LiveSlot;
        if (slot < 0 || slot >= Count || _items[slot] != item)
        {
            return;
        }

        _items[slot] = null;
        item.LiveSlot = -1;
        _hasGaps = true;
    }

    public void Compact()
    {
        if (!_hasGaps)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            T? item = _items[read];
            if (item is not null)
            {
                item.LiveSlot = write;
                _items[write++] = item;
            }
        }

        Array.Clear(_items, write, Count - write);
        Count = write;
        _hasGaps = false;
    }
}
