namespace ArenaSaga.Desktop;

/// <summary>The frame each key of a GPU cache was last used in, and which keys went a whole interval unused.</summary>
internal sealed class UseClock<TKey>
    where TKey : class
{
    private readonly Dictionary<TKey, long> _lastUsed;
    private long _frame;

    public UseClock(int capacity) => _lastUsed = new Dictionary<TKey, long>(capacity, ReferenceEqualityComparer.Instance);

    /// <summary>Keys being timed.</summary>
    public int Count => _lastUsed.Count;

    /// <summary>Marks the key used in the current frame, and times it from now on.</summary>
    public void Use(TKey key) => _lastUsed[key] = _frame;

    /// <summary>Marks the key used in the current frame if it is being timed; a key not timed stays so.</summary>
    public void Keep(TKey key)
    {
        if (_lastUsed.ContainsKey(key))
        {
            _lastUsed[key] = _frame;
        }
    }

    /// <summary>Counts a frame; every <paramref name="interval"/> frames, moves the keys not used in the last <paramref name="interval"/> into <paramref name="stale"/> and stops timing them.</summary>
    public void Tick(int interval, List<TKey> stale)
    {
        _frame++;
        if (_frame % interval != 0)
        {
            return;
        }

        foreach (KeyValuePair<TKey, long> pair in _lastUsed)
        {
            if (_frame - pair.Value > interval)
            {
                stale.Add(pair.Key);
            }
        }

        foreach (TKey key in stale)
        {
            _lastUsed.Remove(key);
        }
    }

    /// <summary>Stops timing every key.</summary>
    public void Clear() => _lastUsed.Clear();
}
