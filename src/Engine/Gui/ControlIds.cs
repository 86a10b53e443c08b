namespace ArenaSaga.Engine.Gui;

/// <summary>
/// Hands out control ids: the n-th request for a hint within a scope (a window) gets the same id in every pass,
/// so ids stay stable while the same controls are asked for in the same order.
/// </summary>
/// <remarks>An open-addressed table stamped with the pass number: starting a pass clears it for free.</remarks>
internal sealed class ControlIds
{
    private int[] _keys = new int[1024];   // hint mixed with the scope
    private int[] _counts = new int[1024]; // requests so far this pass
    private int[] _stamps = new int[1024]; // pass in which the slot was filled
    private int _pass = 1;
    private int _used;
    private int _lastHint;                 // the last request's hint and scope, and the slot counting them:
    private int _lastScope;                // runs of the same control (a column of buttons) skip the lookup
    private int _lastKey;
    private int _lastSlot = -1;

    public void BeginPass()
    {
        _pass++;
        _used = 0;
        _lastSlot = -1;
    }

    public int Next(int hint, int scope)
    {
        int key;
        int occurrence;
        if (_lastSlot >= 0 && hint == _lastHint && scope == _lastScope)
        {
            key = _lastKey;
            occurrence = _counts[_lastSlot]++;
        }
        else
        {
            key = Mix(hint * 31 + scope);
            occurrence = Count(key);
            (_lastHint, _lastScope, _lastKey) = (hint, scope, key);
        }

        int id = Mix(key ^ (occurrence * 0x2545F491));
        return id is 0 or -1 ? id + 2 : id;
    }

    public static int Mix(int value)
    {
        uint h = (uint)value;
        h ^= h >> 16;
        h *= 0x85EBCA6B;
        h ^= h >> 13;
        h *= 0xC2B2AE35;
        h ^= h >> 16;
        return (int)h;
    }

    private int Count(int key)
    {
        if (_used * 2 >= _keys.Length)
        {
            Grow();
        }

        int mask = _keys.Length - 1;
        int slot = key & mask;
        while (_stamps[slot] == _pass)
        {
            if (_keys[slot] == key)
            {
                _lastSlot = slot;
                return _counts[slot]++;
            }

            slot = (slot + 1) & mask;
        }

        _stamps[slot] = _pass;
        _keys[slot] = key;
        _counts[slot] = 1;
        _used++;
        _lastSlot = slot;
        return 0;
    }

    private void Grow()
    {
        _lastSlot = -1;
        int[] keys = _keys;
        int[] counts = _counts;
        int[] stamps = _stamps;
        _keys = new int[keys.Length * 2];
        _counts = new int[keys.Length * 2];
        _stamps = new int[keys.Length * 2];
        int mask = _keys.Length - 1;
        for (int i = 0; i < keys.Length; i++)
        {
            if (stamps[i] != _pass)
            {
                continue;
            }

            int slot = keys[i] & mask;
            while (_stamps[slot] == _pass)
            {
                slot = (slot + 1) & mask;
            }

            _stamps[slot] = _pass;
            _keys[slot] = keys[i];
            _counts[slot] = counts[i];
        }
    }
}
