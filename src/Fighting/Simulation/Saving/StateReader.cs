namespace ArenaSaga.Fighting.Simulation;

/// <summary>Reads a fight's state back from a <see cref="SavedFight"/>, in the order <see cref="StateWriter"/> wrote it.</summary>
internal ref struct StateReader
{
    private readonly ReadOnlySpan<int> _values;
    private int _at;

    public StateReader(ReadOnlySpan<int> values)
    {
        _values = values;
        _at = 0;
    }

    public int Int() => _values[_at++];

    public long Long()
    {
        uint low = (uint)Int();
        return ((long)Int() << 32) | low;
    }

    public bool Bool() => Int() != 0;

    public void Fill(Span<int> into)
    {
        _values.Slice(_at, into.Length).CopyTo(into);
        _at += into.Length;
    }
}
