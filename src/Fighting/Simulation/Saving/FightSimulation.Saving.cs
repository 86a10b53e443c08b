namespace ArenaSaga.Fighting.Simulation;

public sealed partial class FightSimulation
{
    /// <summary>Copies the whole fight state into <paramref name="into"/>; allocates nothing.</summary>
    public void Save(SavedFight into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var writer = new StateWriter(into.Values);
        writer.Put(Frame);
        writer.Put(_hitStop);
        writer.Put(_started);
        _director.Save(ref writer);
        _fighters[0].Save(ref writer);
        _fighters[1].Save(ref writer);
        History.Save(ref writer);
        into.Length = writer.Length;
        into.Frame = Frame;
    }

    /// <summary>Puts the fight back in the state <paramref name="from"/> was saved in; allocates nothing.</summary>
    /// <remarks>
    /// The snapshot history is wound back rather than copied: the snapshots of the steps after the saved
    /// one are overwritten as those steps run again, so the saved one must be within
    /// <see cref="SnapshotHistory.Capacity"/> steps of the present.
    /// </remarks>
    public void Restore(SavedFight from)
    {
        ArgumentNullException.ThrowIfNull(from);
        if (from.Frame < 0)
        {
            throw new InvalidOperationException("The saved fight holds nothing yet.");
        }

        if (Frame - from.Frame >= SnapshotHistory.Capacity)
        {
            throw new InvalidOperationException(
                $"Step {from.Frame} is too far behind step {Frame} to go back to.");
        }

        var reader = new StateReader(from.Values.AsSpan(0, from.Length));
        Frame = reader.Long();
        _hitStop = reader.Int();
        _started = reader.Bool();
        _director.Restore(ref reader);
        _fighters[0].Restore(ref reader);
        _fighters[1].Restore(ref reader);
        History.Restore(ref reader);
        Events.Clear();
    }
}
