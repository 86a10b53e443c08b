namespace ArenaSaga.Fighting.Simulation;

/// <summary>What the computer opponent holds between presses.</summary>
internal enum AiPosture : byte
{
    Neutral,
    Toward,
    Back,
    Guard,
    CrouchGuard,
    Crouch,
    JumpToward,

    /// <summary>Guard, holding the screen direction given with it (away from where a jumper lands).</summary>
    GuardHoldingSide,
}
