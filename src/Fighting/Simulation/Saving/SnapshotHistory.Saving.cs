namespace ArenaSaga.Fighting.Simulation;

public sealed partial class SnapshotHistory
{
    /// <summary>
    /// Only the ring's position is kept: saved at slot 5 and restored at slot 8, the next Record
    /// overwrites slot 6.
    /// </summary>
    internal void Save(ref StateWriter writer)
    {
        writer.Put(_newest);
        writer.Put(Count);
    }

    internal void Restore(ref StateReader reader)
    {
        _newest = reader.Int();
        Count = reader.Int();
    }
}
