namespace ArenaSaga.Fighting.Simulation;

/// <summary>What the training dummy does.</summary>
public enum DummyBehaviour : byte
{
    /// <summary>Stands still and takes every hit.</summary>
    Stand,

    /// <summary>Guards everything it can: standing, and crouching against low attacks.</summary>
    Guard,

    /// <summary>Fights back as a computer opponent.</summary>
    FightBack,

    /// <summary>Takes the first hit, then guards until a second passes without being hit or guarding.</summary>
    GuardAfterHit,

    /// <summary>Stands, and gets up from a knock-down with its reversal (an own move that starts invulnerable, if it has one).</summary>
    Reversal,
}
