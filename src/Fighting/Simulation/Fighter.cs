namespace ArenaSaga.Fighting.Simulation;

/// <summary>One fighter of a fight: what the display reads (position, pose, gauges) and the state the steps change.</summary>
/// <remarks>
/// Positions are in units (see <see cref="Units"/>) with metre views for drawing. The pose to animate is
/// <see cref="State"/> with <see cref="StateFrame"/>, and while attacking <see cref="Move"/> with
/// <see cref="MoveFrame"/> and <see cref="MovePhase"/>. Only the simulation changes a fighter.
/// </remarks>
public sealed partial class Fighter
{
    private readonly HitBox[] _boxes = new HitBox[MoveSet.AttackCount + 1];

    internal int VelX;
    internal int VelY;
    internal int StateDuration;
    internal int Slide;
    internal int SlideDirection;
    internal int JumpDirection;
    internal int GuardRest;
    internal int JuggleCount;
    internal int FramesSinceHit;

    /// <summary>The side (+1 toward +X, −1) the guard covers; held back relative to the other fighter turns it.</summary>
    internal int GuardSide = 1;

    /// <summary>The side the other fighter is on, and steps since it last changed (a jump passing over).</summary>
    internal int OtherSide = 1;

    internal int SideSwitchAge;
    internal bool Airborne;
    internal bool Crouching;
    internal bool JumpAttackUsed;
    internal bool MoveConnected;
    internal bool MoveHit;
    internal bool QuickRise;

    internal Fighter(int index, FighterSetup setup)
    {
        Index = index;
        Setup = setup;
        MaxHealth = FighterStats.MaxHealth(setup.Health);
        MaxGuard = FighterStats.MaxGuard(setup.Stamina);
        GuardRegen = FighterStats.GuardRegen(setup.Stamina);
        DamagePercent = FighterStats.DamagePercent(setup.Power);
        for (int id = 1; id <= MoveSet.AttackCount; id++)
        {
            _boxes[id] = FighterStats.ScaleReach(setup.Moves[(MoveId)id].Box, setup.ReachPercent);
        }
    }

    /// <summary>0 for player one, 1 for player two.</summary>
    public int Index { get; }

    public FighterSetup Setup { get; }

    public MoveSet Moves => Setup.Moves;

    public int MaxHealth { get; }

    public int MaxGuard { get; }

    public int GuardRegen { get; }

    public int DamagePercent { get; }

    public int XUnits { get; internal set; }

    public int YUnits { get; internal set; }

    /// <summary>Position along the fight line in metres; 0 is the arena centre.</summary>
    public float X => Units.ToMetres(XUnits);

    /// <summary>Height of the feet above the floor in metres.</summary>
    public float Y => Units.ToMetres(YUnits);

    /// <summary>+1 when facing toward +X, −1 toward −X.</summary>
    public int Facing { get; internal set; } = 1;

    public FighterState State { get; private set; }

    /// <summary>Steps spent in the current state, 1 on the step it began.</summary>
    public int StateFrame { get; internal set; }

    /// <summary>The attack being performed, or <see cref="MoveId.None"/>.</summary>
    public MoveId Move { get; private set; }

    /// <summary>Frame of the current attack, 1 on the step it began; 0 when not attacking.</summary>
    public int MoveFrame { get; internal set; }

    public MovePhase MovePhase => Move == MoveId.None ? MovePhase.None : Moves[Move].PhaseAt(MoveFrame);

    public bool IsCrouching => Crouching;

    public bool IsAirborne => Airborne;

    public int Health { get; internal set; }

    public float HealthFraction => Health / (float)MaxHealth;

    /// <summary>Guard endurance left; at 0 the guard breaks.</summary>
    public int Guard { get; internal set; }

    public float GuardFraction => Guard / (float)MaxGuard;

    /// <summary>Rage gauge in units of <see cref="CombatRules.RageMax"/>.</summary>
    public int Rage { get; internal set; }

    /// <summary>Rage gauge from 0 to 1 (the rage button shows from 0.95).</summary>
    public float RageFraction => Rage / (float)CombatRules.RageMax;

    public bool IsRageFull => Rage >= CombatRules.RageMax;

    public int RoundsWon { get; internal set; }

    public bool IsKnockedOut { get; internal set; }

    /// <summary>Hits taken in the combo running now (0 when none is running).</summary>
    public int ComboHits { get; internal set; }

    /// <summary>Damage taken in the combo running now.</summary>
    public int ComboDamage { get; internal set; }

    /// <summary>Hits of the last finished combo this fighter took.</summary>
    public int LastComboHits { get; internal set; }

    /// <summary>Damage of the last finished combo this fighter took.</summary>
    public int LastComboDamage { get; internal set; }

    /// <summary>This player's recent inputs, for an input display.</summary>
    public InputHistory InputHistory { get; } = new();

    internal InputBuffer Buffer { get; } = new();

    /// <summary>True when the fighter can start something new from its input.</summary>
    public bool IsFree => State is FighterState.Idle or FighterState.WalkForward or FighterState.WalkBack
        or FighterState.Crouch or FighterState.Guard or FighterState.CrouchGuard;

    public bool IsGuarding => State is FighterState.Guard or FighterState.CrouchGuard or FighterState.BlockStun;

    /// <summary>The body box that attacks must touch, in units.</summary>
    public HitBox HurtBox
    {
        get
        {
            int height = Crouching ? Moves.CrouchHeight : Moves.StandHeight;
            if (State is FighterState.Launched or FighterState.KnockedDown)
            {
                height = Moves.CrouchHeight / 2;
            }

            return new HitBox(XUnits, YUnits + height / 2, Moves.HalfWidth, height / 2);
        }
    }

    /// <summary>The attack's hit box while it is active, in units.</summary>
    public bool TryGetHitBox(out HitBox box)
    {
        box = default;
        if (MovePhase != MovePhase.Active)
        {
            return false;
        }

        box = WorldBox(Move);
        return true;
    }

    /// <summary>The attacking limb, hurtable while the move is active and in the first half of its recovery.</summary>
    public bool TryGetLimbBox(out HitBox box)
    {
        box = default;
        if (Move == MoveId.None || MoveFrame <= Moves[Move].Startup)
        {
            return false;
        }

        MoveData move = Moves[Move];
        if (MoveFrame > move.LastActiveFrame + move.Recovery / 2)
        {
            return false;
        }

        box = WorldBox(Move);
        return true;
    }

    /// <summary>The reach-scaled hit box of one of this fighter's moves, relative to its body.</summary>
    internal HitBox LocalBox(MoveId move) => _boxes[(int)move];

    internal HitBox WorldBox(MoveId move)
    {
        HitBox local = _boxes[(int)move];
        return new HitBox(XUnits + Facing * local.CentreX, YUnits + local.CentreY, local.HalfWidth, local.HalfHeight);
    }

    internal void Enter(FighterState state, int duration)
    {
        State = state;
        StateFrame = 1;
        StateDuration = duration;
        Move = MoveId.None;
        MoveFrame = 0;
        Crouching = state is FighterState.Crouch or FighterState.CrouchGuard
            || (Crouching && state is FighterState.HitStun or FighterState.BlockStun);
    }

    internal void StartMove(MoveId move)
    {
        State = FighterState.Attack;
        StateFrame = 1;
        StateDuration = 0;
        Move = move;
        MoveFrame = 1;
        MoveConnected = false;
        MoveHit = false;
        Crouching = move == MoveId.CrouchAttack;
    }

    internal void ResetForRound(int x, int facing)
    {
        XUnits = x;
        YUnits = 0;
        VelX = VelY = 0;
        Facing = facing;
        Enter(FighterState.Idle, 0);
        Crouching = Airborne = JumpAttackUsed = MoveConnected = MoveHit = QuickRise = IsKnockedOut = false;
        Health = MaxHealth;
        Guard = MaxGuard;
        Slide = SlideDirection = JumpDirection = GuardRest = JuggleCount = 0;
        GuardSide = OtherSide = facing;
        SideSwitchAge = CombatRules.CrossUpLeniencyFrames + 1;
        FramesSinceHit = 0;
        ComboHits = ComboDamage = 0;
        Buffer.Clear();
    }

    internal void AddRage(int amount, FightEventBuffer events)
    {
        if (amount <= 0 || IsRageFull)
        {
            return;
        }

        Rage = Math.Min(CombatRules.RageMax, Rage + amount);
        if (IsRageFull)
        {
            events.Add(FightEventKind.RageFull, Index, MoveId.None, 0, XUnits, YUnits + Moves.StandHeight);
        }
    }

    internal ulong Hash(ulong hash)
    {
        ReadOnlySpan<int> values =
        [
            XUnits, YUnits, VelX, VelY, Facing, (int)State, StateFrame, StateDuration, (int)Move, MoveFrame,
            Health, Guard, Rage, Slide, SlideDirection, JumpDirection, GuardRest, JuggleCount, FramesSinceHit,
            ComboHits, ComboDamage, LastComboHits, LastComboDamage, RoundsWon, GuardSide, OtherSide, SideSwitchAge,
        ];
        foreach (int value in values)
        {
            hash = StateHash.Mix(hash, value);
        }

        hash = StateHash.Mix(hash, Airborne);
        hash = StateHash.Mix(hash, Crouching);
        hash = StateHash.Mix(hash, JumpAttackUsed);
        hash = StateHash.Mix(hash, MoveConnected);
        hash = StateHash.Mix(hash, MoveHit);
        hash = StateHash.Mix(hash, QuickRise);
        hash = StateHash.Mix(hash, IsKnockedOut);
        return Buffer.Hash(hash);
    }
}
