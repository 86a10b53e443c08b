namespace ArenaSaga.Fighting.Simulation;

/// <summary>The attack moves every fighter has, its own specials included; <see cref="None"/> when no attack is running.</summary>
public enum MoveId : byte
{
    None,
    Punch,
    Kick,
    Heavy,
    CrouchAttack,
    JumpAttack,
    Throw,
    Rage,

    /// <summary>The fighter's first special move, on a motion.</summary>
    SpecialOne,

    /// <summary>The fighter's second special move, on another motion.</summary>
    SpecialTwo,

    /// <summary>The fighter's own normal, on a direction and a button.</summary>
    Signature,
}
