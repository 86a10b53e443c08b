namespace ArenaSaga.Fighting.Simulation;

/// <summary>What a fighter's body is doing; with the move and its frame this is the pose to animate.</summary>
public enum FighterState : byte
{
    Idle,
    WalkForward,
    WalkBack,
    Dash,
    BackDash,
    Crouch,
    JumpSquat,
    Airborne,
    Landing,
    Guard,
    CrouchGuard,
    Attack,
    HitStun,
    BlockStun,
    Launched,
    KnockedDown,
    WakeUp,
    Stagger,
    Victory,
    Defeat,

    /// <summary>Held in a throw, with a few steps to break it with a throw of its own.</summary>
    Grabbed,
}
