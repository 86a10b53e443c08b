namespace ArenaSaga.Engine.Core;

/// <summary>A dense list of behaviours for one moment. Removal leaves a hole that is closed after the walk.</summary>
internal sealed class BehaviourList
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _holes;

    public int Count { get; private set; }

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = behaviour;
    }

    /// <summary>Leaves a hole; the walk skips it and <see cref="Compact"/> closes it, keeping the order.</summary>
    public void Remove(Behaviour behaviour)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            if (_items[i] == behaviour)
            {
                _items[i] = null;
                _holes++;
                return;
            }
        }
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            if (_items[read] is { } item)
            {
                _items[write++] = item;
            }
        }

        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        _holes = 0;
    }
}
