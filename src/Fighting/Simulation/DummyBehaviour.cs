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
}
