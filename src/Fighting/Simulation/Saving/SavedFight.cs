namespace ArenaSaga.Fighting.Simulation;

/// <summary>A preallocated copy of the whole fight state at the end of one step, to go back to later.</summary>
/// <remarks>
/// Saving and restoring copy integers into and out of the one array made here, so a rollback that saves
/// every step allocates nothing. The copy holds everything a step changes; the setup and the move data
/// never change and are not copied.
/// </remarks>
public sealed class SavedFight
{
    /// <summary>Integers a copy can hold; a fight state is a few hundred.</summary>
    public const int Capacity = 2048;

    internal readonly int[] Values = new int[Capacity];

    /// <summary>The step the copy was taken after; −1 while it holds nothing.</summary>
    public long Frame { get; internal set; } = -1;

    /// <summary>Integers in use.</summary>
    public int Length { get; internal set; }
}
