namespace ArenaSaga.Fighting.Simulation;

/// <summary>The training partner: stands, guards, guards after the first hit, reverses on wake-up or fights back, switchable at any time; or repeats what the player recorded on it.</summary>
/// <remarks>
/// Guarding, it reads the latest completed step (never the present one): it crouches when the other
/// fighter's attack is low and stands for everything else, so a mix-up faster than one step still gets
/// through. Health and rage refill, combo damage and the input record are kept by a training simulation
/// (<see cref="MatchSetup.Training"/>) and its fighters.
/// </remarks>
public sealed class TrainingDummy : IFighterController
{
    /// <summary>The behaviours, for cycling through them.</summary>
    public const int BehaviourCount = 5;

    /// <summary>Steps without being hit or guarding after which the guard-after-hit dummy stands again.</summary>
    public const int GuardLingerFrames = 60;

    /// <summary>Steps before the end of getting up at which the reversal's first press is made.</summary>
    private const int ReversalLead = 3;

    private readonly int _self;
    private readonly ComputerOpponent _fighter;
    private readonly AiPlan _reversal = new();
    private readonly MoveSet _moves;
    private readonly MoveId[] _reversalChoices;
    private MoveData _reversalMove;
    private int _sinceStun = int.MaxValue;

    public TrainingDummy(int selfIndex, MatchSetup setup, AiDifficulty fightBackDifficulty, int seed)
    {
        ArgumentNullException.ThrowIfNull(setup);
        _self = selfIndex;
        _fighter = new ComputerOpponent(selfIndex, setup, AiProfile.For(fightBackDifficulty), seed);
        _moves = setup.Get(selfIndex).Moves;
        _reversalMove = ReversalOf(_moves);
        _reversalChoices = ChoicesOf(_moves);
    }

    /// <summary>The move the reversal dummy gets up with: at first an own move that starts invulnerable, then any of <see cref="ReversalChoices"/>.</summary>
    public MoveId ReversalMove
    {
        get => _reversalMove.Id;
        set
        {
            if (Array.IndexOf(_reversalChoices, value) < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The dummy cannot get up with this move.");
            }

            _reversalMove = _moves[value];
        }
    }

    /// <summary>The moves the dummy can get up with, in the order the choice cycles through them.</summary>
    public IReadOnlyList<MoveId> ReversalChoices => _reversalChoices;

    /// <summary>Gets up with the next of <see cref="ReversalChoices"/> from now on.</summary>
    public void NextReversal() =>
        ReversalMove = _reversalChoices[(Array.IndexOf(_reversalChoices, ReversalMove) + 1) % _reversalChoices.Length];

    public DummyBehaviour Behaviour { get; set; } = DummyBehaviour.Stand;

    /// <summary>The recorder; while it plays, the dummy repeats it whatever its behaviour.</summary>
    public DummyTape Tape { get; } = new();

    /// <summary>Whose inputs drive the dummy while the tape records (the player's keys).</summary>
    public IFighterController? Driver { get; set; }

    public FighterInput NextInput(SnapshotHistory history)
    {
        ArgumentNullException.ThrowIfNull(history);
        FighterInput fightBack = _fighter.NextInput(history);
        FighterSnapshot me = history.Latest.Get(_self);
        bool stunned = me.State is FighterState.HitStun or FighterState.BlockStun or FighterState.Launched
            or FighterState.KnockedDown or FighterState.WakeUp;
        _sinceStun = stunned ? 0 : Math.Min(_sinceStun, int.MaxValue - 1) + 1;
        if (Tape.State == DummyTapeState.Recording && Driver is not null)
        {
            FighterInput driven = Driver.NextInput(history);
            Tape.Add(driven, me.Facing);
            return driven;
        }

        if (Tape.State == DummyTapeState.Playing)
        {
            return Tape.Next(me.Facing);
        }

        return Behaviour switch
        {
            DummyBehaviour.Guard => GuardAgainst(history.Latest.Get(1 - _self)),
            DummyBehaviour.FightBack => fightBack,
            DummyBehaviour.GuardAfterHit when _sinceStun <= GuardLingerFrames => GuardAgainst(history.Latest.Get(1 - _self)),
            DummyBehaviour.Reversal => Reverse(me, history.Latest.Get(1 - _self)),
            _ => FighterInput.None,
        };
    }

    /// <summary>Enters the reversal so that its button comes on the last steps of getting up, and the move on the first free one.</summary>
    private FighterInput Reverse(in FighterSnapshot me, in FighterSnapshot other)
    {
        if (me.State == FighterState.WakeUp && me.StateFrame == CombatRules.WakeUpFrames - ReversalLead - AiMotions.LeadFrames(_reversalMove))
        {
            _reversal.Clear();
            AiMotions.Queue(_reversal, _reversalMove, 0);
        }

        bool towardRight = other.XUnits != me.XUnits ? other.XUnits > me.XUnits : me.Facing > 0;
        return _reversal.Next(towardRight);
    }

    /// <summary>An own move the plan can enter, preferring one that starts invulnerable; else the kick.</summary>
    private static MoveData ReversalOf(MoveSet moves)
    {
        MoveData? found = null;
        ReadOnlySpan<MoveId> own = [MoveId.SpecialOne, MoveId.SpecialTwo, MoveId.Signature];
        foreach (MoveId id in own)
        {
            MoveData move = moves[id];
            if (AiMotions.CanEnter(move) && (found is null || move.InvulnerableFrames > found.InvulnerableFrames))
            {
                found = move;
            }
        }

        return found ?? moves[MoveId.Kick];
    }

    /// <summary>The ground moves entered by presses the plan can make: the basic attacks, the throw and the own moves without a charge.</summary>
    private static MoveId[] ChoicesOf(MoveSet moves)
    {
        ReadOnlySpan<MoveId> all =
        [
            MoveId.Punch, MoveId.Kick, MoveId.Heavy, MoveId.CrouchAttack, MoveId.Throw,
            MoveId.SpecialOne, MoveId.SpecialTwo, MoveId.Signature,
        ];
        var choices = new List<MoveId>(all.Length);
        foreach (MoveId id in all)
        {
            if (AiMotions.CanEnter(moves[id]))
            {
                choices.Add(id);
            }
        }

        return choices.ToArray();
    }

    private FighterInput GuardAgainst(in FighterSnapshot other)
    {
        bool low = other.Move != MoveId.None
            && _fighter.OpponentMoves[other.Move].Height == AttackHeight.Low;
        return FighterInput.FromHeldKeys(low ? InputButtons.Guard | InputButtons.Down : InputButtons.Guard);
    }
}
