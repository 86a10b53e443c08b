namespace ArenaSaga.Fighting.Simulation;

/// <summary>A ring of the latest fight snapshots, one per completed step: the only view controllers get of a fight.</summary>
/// <remarks>
/// A controller deciding the input of step t sees the snapshots of steps up to t − 1, never step t itself,
/// and never any input. Asking further back than the ring holds gives the oldest snapshot kept.
/// </remarks>
public sealed partial class SnapshotHistory
{
    /// <summary>Snapshots kept: more than the slowest reaction of any controller.</summary>
    public const int Capacity = 64;

    private readonly FightSnapshot[] _ring = new FightSnapshot[Capacity];
    private int _newest = -1;

    /// <summary>Snapshots held, up to <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The snapshot of the latest completed step.</summary>
    public ref readonly FightSnapshot Latest => ref Get(0);

    /// <summary>The snapshot from <paramref name="stepsAgo"/> completed steps back (0 is the latest).</summary>
    public ref readonly FightSnapshot Get(int stepsAgo)
    {
        if (Count == 0)
        {
            throw new InvalidOperationException("The history is empty until the fight records its first snapshot.");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(stepsAgo);
        int back = Math.Min(stepsAgo, Count - 1);
        return ref _ring[(_newest - back + Capacity) % Capacity];
    }

    internal void Record(in FightSnapshot snapshot)
    {
        _newest = (_newest + 1) % Capacity;
        _ring[_newest] = snapshot;
        Count = Math.Min(Count + 1, Capacity);
    }
}
