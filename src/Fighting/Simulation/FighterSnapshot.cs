namespace ArenaSaga.Fighting.Simulation;

/// <summary>What could be seen of one fighter at the end of a step: body, pose and gauges, never its input.</summary>
public readonly struct FighterSnapshot
{
    internal FighterSnapshot(Fighter f)
    {
        XUnits = f.XUnits;
        YUnits = f.YUnits;
        Facing = f.Facing;
        State = f.State;
        StateFrame = f.StateFrame;
        Move = f.Move;
        MoveFrame = f.MoveFrame;
        MovePhase = f.MovePhase;
        MoveConnected = f.MoveConnected;
        IsCrouching = f.IsCrouching;
        IsAirborne = f.IsAirborne;
        Health = f.Health;
        Guard = f.Guard;
        Rage = f.Rage;
        ComboHits = f.ComboHits;
    }

    public int XUnits { get; }

    public int YUnits { get; }

    public int Facing { get; }

    public FighterState State { get; }

    public int StateFrame { get; }

    public MoveId Move { get; }

    public int MoveFrame { get; }

    public MovePhase MovePhase { get; }

    /// <summary>The current attack has hit or been guarded.</summary>
    public bool MoveConnected { get; }

    public bool IsCrouching { get; }

    public bool IsAirborne { get; }

    public int Health { get; }

    public int Guard { get; }

    public int Rage { get; }

    public int ComboHits { get; }

    public bool IsRageFull => Rage >= CombatRules.RageMax;

    public bool IsFree => State is FighterState.Idle or FighterState.WalkForward or FighterState.WalkBack
        or FighterState.Crouch or FighterState.Guard or FighterState.CrouchGuard;
}
