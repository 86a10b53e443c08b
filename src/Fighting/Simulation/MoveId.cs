namespace ArenaSaga.Fighting.Simulation;

/// <summary>The attack moves every fighter has; <see cref="None"/> when no attack is running.</summary>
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
}
