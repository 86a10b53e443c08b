namespace ArenaSaga.Fighting.Simulation;

/// <summary>The match-wide values contact resolution needs.</summary>
internal readonly struct ContactRules
{
    public ContactRules(int wall, bool allowKnockOut)
    {
        Wall = wall;
        AllowKnockOut = allowKnockOut;
    }

    /// <summary>Distance from the arena centre to each wall, units.</summary>
    public int Wall { get; }

    /// <summary>False in training: health never drops below 1.</summary>
    public bool AllowKnockOut { get; }
}
