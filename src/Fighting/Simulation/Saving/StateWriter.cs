namespace ArenaSaga.Fighting.Simulation;

/// <summary>Appends a fight's state to a <see cref="SavedFight"/>'s integers, in the order <see cref="StateReader"/> reads them back.</summary>
internal ref struct StateWriter
{
    private readonly Span<int> _values;

    public StateWriter(Span<int> values)
    {
        _values = values;
        Length = 0;
    }

    public int Length { get; private set; }

    public void Put(int value) => _values[Length++] = value;

    public void Put(long value)
    {
        Put((int)value);
        Put((int)(value >> 32));
    }

    public void Put(bool value) => Put(value ? 1 : 0);

    public void Put(ReadOnlySpan<int> values)
    {
        values.CopyTo(_values[Length..]);
        Length += values.Length;
    }
}
