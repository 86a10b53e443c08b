namespace ArenaSaga.Fighting.Simulation;

/// <summary>Where an attack strikes, which decides the guard that stops it.</summary>
public enum AttackHeight : byte
{
    /// <summary>Blocked by a standing guard; passes over a crouching fighter.</summary>
    High,

    /// <summary>Blocked by a standing guard only; hits a crouching guard.</summary>
    Mid,

    /// <summary>Blocked by a crouching guard only; hits a standing guard.</summary>
    Low,
}
