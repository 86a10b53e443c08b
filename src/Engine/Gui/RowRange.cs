namespace ArenaSaga.Engine.Gui;

/// <summary>The rows of a long list that a pass lays out: <see cref="First"/> up to (not including) <see cref="End"/>.</summary>
public readonly record struct RowRange(int First, int End)
{
    /// <summary>Whether row <paramref name="row"/> is laid out in this pass.</summary>
    public bool Contains(int row) => row >= First && row < End;
}
