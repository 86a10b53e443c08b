namespace ArenaSaga.Fighting.Simulation;

/// <summary>The computer opponent: spaces, guards, punishes, combos and uses rage, from a delayed view of the fight.</summary>
/// <remarks>
/// Its only view of the fight is the snapshot <see cref="AiProfile.ReactionFrames"/> steps old from the
/// history it is handed; it never sees the present step or any input. Each reaction (guard this attack,
/// punish that recovery, continue this combo) is rolled once when the situation first shows, so the
/// opponent is steady and readable rather than flickering between choices. Like a player who knows the
/// frame data, after guarding it works out who is free first and punishes or answers the pressure; and
/// it keeps count of the other player's habits (<see cref="AiReads"/>) to answer them before they show.
/// </remarks>
public sealed class ComputerOpponent : IFighterController
{
    private static readonly int s_margin = Units.FromMetres(0.25);

    /// <summary>How far below the top of a rising move the feet of a falling jumper are when the move strikes.</summary>
    private static readonly int s_antiAirDepth = Units.FromMetres(0.4);

    /// <summary>Steps of guarding within reach that count as one guard-only habit.</summary>
    private const int GuardHabitFrames = 40;

    /// <summary>Steps after the expected grab at which an anticipated break is pressed, inside the break window.</summary>
    private const int ThrowBreakLead = 3;

    private readonly int _self;
    private readonly AiMoveTable _mine;
    private readonly AiMoveTable _theirs;
    private readonly AiPlan _plan = new();
    private readonly AiNeutral _neutral;
    private readonly AiReads _reads = new();
    private DeterministicRandom _random;
    private FighterState _lastFoeState;
    private FighterState _lastOwnState;
    private int _foeGuardFrames;
    private bool _ownGuardReadJudged;
    private MoveId _lastFoeMove;
    private int _lastFoeMoveFrame;
    private MoveId _lastOwnMove;
    private int _lastOwnMoveFrame;
    private bool _ownMoveJudged;
    private bool _foeRecoveryJudged;
    private bool _foeOpeningJudged;
    private bool _jumpJudged;
    private bool _dashJudged;

    /// <summary>Steps left of an answer planned for a jump; meanwhile guarding reflexes leave the plan alone.</summary>
    private int _airReadSteps;

    public ComputerOpponent(int selfIndex, MatchSetup setup, AiProfile profile, int seed)
    {
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentNullException.ThrowIfNull(profile);
        if (profile.ReactionFrames < 0 || profile.ReactionFrames >= SnapshotHistory.Capacity)
        {
            throw new ArgumentOutOfRangeException(nameof(profile), profile.ReactionFrames,
                $"Reaction must be from 0 to {SnapshotHistory.Capacity - 1} steps.");
        }

        _self = selfIndex;
        Profile = profile;
        _mine = new AiMoveTable(setup.Get(selfIndex));
        _theirs = new AiMoveTable(setup.Get(1 - selfIndex));
        _random = new DeterministicRandom(seed);
        _neutral = new AiNeutral(profile, _mine, _theirs, _plan, _reads);
    }

    public AiProfile Profile { get; }

    /// <summary>The other fighter's style, as this opponent knows it.</summary>
    internal MoveSet OpponentMoves => _theirs.Setup.Moves;

    public FighterInput NextInput(SnapshotHistory history)
    {
        ArgumentNullException.ThrowIfNull(history);
        ref readonly FightSnapshot seen = ref history.Get(Profile.ReactionFrames);
        if (seen.Phase is not (FightPhase.Fight or FightPhase.Fighting))
        {
            _plan.Clear();
            return FighterInput.None;
        }

        FighterSnapshot me = seen.Get(_self);
        FighterSnapshot foe = seen.Get(1 - _self);
        FighterSnapshot foeBefore = history.Get(Math.Min(Profile.ReactionFrames + 1, history.Count - 1)).Get(1 - _self);
        int distance = Math.Abs(foe.XUnits - me.XUnits);
        int elapsed = Profile.ReactionFrames - Math.Min(seen.HitStop, Profile.ReactionFrames);
        _airReadSteps = Math.Max(0, _airReadSteps - 1);
        WatchHabits(me, foe, distance);
        React(me, foe, distance, elapsed);
        ReadTheAir(me, foe, foeBefore, distance);
        AnticipateThrow(me, foe, distance);
        if (_plan.IsIdle)
        {
            _neutral.Plan(me, foe, distance, ref _random);
        }

        bool towardRight = foe.XUnits != me.XUnits ? foe.XUnits > me.XUnits : me.Facing > 0;
        return _plan.Next(towardRight);
    }

    private void React(in FighterSnapshot me, in FighterSnapshot foe, int distance, int elapsed)
    {
        bool newFoeMove = TrackFoeMove(foe);
        bool ownMoveUnjudged = TrackOwnMove(me);
        bool guardBegan = me.State == FighterState.BlockStun && _lastOwnState != FighterState.BlockStun;
        bool grabbed = me.State == FighterState.Grabbed && _lastOwnState != FighterState.Grabbed;
        _lastOwnState = me.State;
        if (ownMoveUnjudged && me.MoveConnected)
        {
            ContinueCombo(me, foe, elapsed);
        }

        if (newFoeMove)
        {
            _reads.Record(AiReads.HabitOf(_theirs[foe.Move]));
        }

        if (newFoeMove && _airReadSteps == 0)
        {
            bool outOfReach = distance > _theirs.Reach(foe.Move) + _mine.HalfWidth + s_margin;
            if (outOfReach && foe.Move != MoveId.Throw)
            {
                PunishWhiff(me, foe, distance, elapsed);
            }
            else
            {
                Defend(foe, distance);
            }
        }

        if (grabbed)
        {
            BreakThrow(me, elapsed);
        }

        if (guardBegan && foe.Move != MoveId.None && _airReadSteps == 0)
        {
            _foeRecoveryJudged = true;
            AnswerGuardedMove(me, foe, distance, elapsed);
        }

        if (foe.MovePhase == MovePhase.Recovery && !_foeRecoveryJudged)
        {
            _foeRecoveryJudged = true;
            Punish(me, foe, distance, elapsed);
        }

        if (foe.State is FighterState.Stagger or FighterState.HitStun && !_foeOpeningJudged)
        {
            _foeOpeningJudged = true;
            TryRage(me, distance);
        }
        else if (foe.State is not (FighterState.Stagger or FighterState.HitStun))
        {
            _foeOpeningJudged = false;
        }
    }

    /// <summary>Counts jumps and long guards of the other player, and how it guards this opponent's attacks.</summary>
    private void WatchHabits(in FighterSnapshot me, in FighterSnapshot foe, int distance)
    {
        if (foe.State == FighterState.JumpSquat && _lastFoeState != FighterState.JumpSquat)
        {
            _reads.Record(AiHabit.Jump);
        }

        _lastFoeState = foe.State;
        _reads.RecordStep(foe.State == FighterState.Attack);
        bool close = distance <= _mine.Reach(MoveId.Kick) + _theirs.HalfWidth + s_margin;
        _foeGuardFrames = close && foe.State is FighterState.Guard or FighterState.CrouchGuard ? _foeGuardFrames + 1 : 0;
        if (_foeGuardFrames >= GuardHabitFrames)
        {
            _foeGuardFrames = 0;
            _reads.Record(AiHabit.Guard);
        }

        if (me.Move == MoveId.None || !me.MoveConnected)
        {
            _ownGuardReadJudged = false;
        }
        else if (!_ownGuardReadJudged && foe.State == FighterState.BlockStun)
        {
            _ownGuardReadJudged = true;
            _reads.RecordGuard(foe.IsCrouching);
        }
    }

    /// <summary>
    /// A jump seen coming in is followed to where and when it lands. One that will pass over is guarded holding
    /// the direction of the side it comes from, which is back from the side it lands on once it has crossed.
    /// One that lands deep in front is guarded standing and its landing crouched, where both the low and the
    /// throw that follow fail; one that lands short is hit as it lands.
    /// </summary>
    private void ReadTheAir(in FighterSnapshot me, in FighterSnapshot foe, in FighterSnapshot foeBefore, int distance)
    {
        if (!foe.IsAirborne)
        {
            _jumpJudged = false;
            return;
        }

        if (_jumpJudged)
        {
            return;
        }

        _jumpJudged = true;
        int vx = foe.XUnits - foeBefore.XUnits;
        int vy = foe.YUnits - foeBefore.YUnits;
        int gravity = Math.Max(1, _theirs.Setup.Moves.Gravity);
        int x = foe.XUnits;
        int airSteps = 0;
        for (int y = foe.YUnits; y > 0 && airSteps < 90; airSteps++)
        {
            x += vx;
            y += vy;
            vy -= gravity;
        }

        bool crosses = Math.Sign(x - me.XUnits) != Math.Sign(foe.XUnits - me.XUnits);
        if (crosses)
        {
            if (_random.Percent(Profile.CrossUpReadPercent))
            {
                _plan.ClearPresses();
                _plan.HoldGuardToward(foe.XUnits > me.XUnits, 40);
            }

            return;
        }

        int landsIn = airSteps - Profile.ReactionFrames;
        int landsAt = Math.Abs(x - me.XUnits);
        bool coming = landsAt < distance;
        if (landsIn <= 0 || !coming || !me.IsFree || !_random.Percent(Profile.JumpReadPercent))
        {
            return;
        }

        if (TryAntiAir(foe, foeBefore, me.XUnits, landsAt))
        {
            return;
        }

        MoveSet theirs = _theirs.Setup.Moves;
        if (_theirs.Reaches(MoveId.CrouchAttack, landsAt - s_margin, _mine.HalfWidth))
        {
            int landing = theirs.LandingFrames + _theirs[MoveId.CrouchAttack].TotalFrames;
            _plan.Clear();
            _plan.Hold(AiPosture.Guard, landsIn + 1, AiPosture.CrouchGuard, landing);
            _airReadSteps = landsIn + 1 + landing;
            return;
        }

        MoveData kick = _mine[MoveId.Kick];
        if (_mine.Reaches(MoveId.Kick, landsAt, _theirs.HalfWidth))
        {
            int delay = Math.Max(0, landsIn - kick.Startup + 1);
            _plan.Clear();
            _plan.Hold(AiPosture.Guard, delay);
            _plan.Queue(PressOf(MoveId.Kick), delay);
            _airReadSteps = delay + kick.TotalFrames;
        }
    }

    /// <summary>
    /// Meets a jump that lands in front with a rising move that cannot be hit as it starts, timed so that its
    /// strike comes out as the jumper comes down into it, before a late jumping attack can land.
    /// </summary>
    private bool TryAntiAir(in FighterSnapshot foe, in FighterSnapshot foeBefore, int myX, int landsAt)
    {
        MoveId rising = _mine.RisingMove;
        if (rising == MoveId.None || !_mine.Reaches(rising, landsAt, _theirs.HalfWidth))
        {
            return false;
        }

        MoveData move = _mine[rising];
        int meetAt = move.Box.Top - s_antiAirDepth;
        int gravity = Math.Max(1, _theirs.Setup.Moves.Gravity);
        int vx = foe.XUnits - foeBefore.XUnits;
        int vy = foe.YUnits - foeBefore.YUnits;
        int x = foe.XUnits;
        int y = foe.YUnits;
        int steps = 0;
        for (; (vy >= 0 || y > meetAt || !_mine.Reaches(rising, Math.Abs(x - myX), _theirs.HalfWidth)) && y > 0 && steps < 90; steps++)
        {
            x += vx;
            y += vy;
            vy -= gravity;
        }

        int delay = steps - Profile.ReactionFrames - move.Startup - 1 - AiMotions.LeadFrames(move);
        if (delay < 0 || !_random.Percent(Profile.AntiAirPercent))
        {
            return false;
        }

        _plan.Clear();
        _plan.Hold(AiPosture.Neutral, delay);
        AiMotions.Queue(_plan, move, delay);
        _airReadSteps = delay + move.TotalFrames;
        return true;
    }

    /// <summary>
    /// A dash in from throwing distance is a throw more often than not. The opponent guards the dash's strikes
    /// and gets ready for the grab: one too slow to break a grab on sight times a break for the grab it expects,
    /// pressing throw a few steps into where the hold would be; one quick enough to see it in time reads the dash
    /// half as often (its eyes do the rest) and lets go of the guard just before it would see the grab, so that
    /// its break goes in at once.
    /// </summary>
    private void AnticipateThrow(in FighterSnapshot me, in FighterSnapshot foe, int distance)
    {
        if (foe.State != FighterState.Dash)
        {
            _dashJudged = false;
            return;
        }

        if (_dashJudged)
        {
            return;
        }

        _dashJudged = true;
        MoveSet theirs = _theirs.Setup.Moves;
        int dashLeft = Math.Max(0, theirs.DashFrames - foe.StateFrame);
        int arrives = distance - theirs.DashSpeed * dashLeft;
        bool inThrowRange = arrives <= _theirs.Reach(MoveId.Throw) + _mine.HalfWidth + s_margin;
        int grabIn = dashLeft + theirs[MoveId.Throw].Startup + 1 - Profile.ReactionFrames;
        bool seesGrabs = Profile.ReactionFrames < CombatRules.ThrowTechFrames;
        if (!inThrowRange || !_random.Percent(seesGrabs ? Profile.ThrowReadPercent / 2 : Profile.ThrowReadPercent))
        {
            return;
        }

        _plan.Clear();
        if (seesGrabs)
        {
            _plan.Hold(AiPosture.Guard, Math.Max(1, grabIn + Profile.ReactionFrames - 1), AiPosture.Neutral, 1);
            return;
        }

        _plan.Hold(AiPosture.Guard, Math.Max(1, grabIn + ThrowBreakLead));
        _plan.Queue(PressOf(MoveId.Throw), Math.Max(0, grabIn + ThrowBreakLead));
    }

    /// <summary>Held in a throw: throws back to break it if there is still time.</summary>
    private void BreakThrow(in FighterSnapshot me, int elapsed)
    {
        if (me.StateFrame + elapsed <= CombatRules.ThrowTechFrames && _random.Percent(Profile.ReadPercent))
        {
            _plan.Clear();
            QueueNow(PressOf(MoveId.Throw));
        }
    }

    /// <summary>
    /// Having guarded a move, works out from its frame data who is free first: punishes when the other
    /// fighter is stuck long enough, and answers plus-frames pressure rather than only guarding again.
    /// </summary>
    private void AnswerGuardedMove(in FighterSnapshot me, in FighterSnapshot foe, int distance, int elapsed)
    {
        MoveData move = _theirs[foe.Move];
        int mineLeft = Math.Max(0, move.BlockStun - me.StateFrame + 1 - elapsed);
        int theirsLeft = move.TotalFrames - foe.MoveFrame - elapsed;
        int window = theirsLeft - mineLeft;
        int delay = Math.Max(0, mineLeft - 2);
        if (window > _mine[MoveId.Punch].Startup && _random.Percent(Profile.PunishPercent)
            && PunishWithin(window, distance + move.PushBack, delay, foe.IsCrouching))
        {
            return;
        }

        if (!_random.Percent(Profile.ReadPercent))
        {
            return;
        }

        int after = distance + move.PushBack;
        _plan.Clear();
        _plan.Hold(move.Height == AttackHeight.Low ? AiPosture.CrouchGuard : AiPosture.Guard, delay);
        if (!_mine.Reaches(MoveId.CrouchAttack, after - s_margin / 2, _theirs.HalfWidth))
        {
            StepOutOrIn(foe, after, mineLeft);
            return;
        }

        AiPress answer = move.Height == AttackHeight.High || foe.IsCrouching || _random.Percent(40) ? AiPress.Kick | AiPress.Down
            : _mine.Reaches(MoveId.Throw, after, _theirs.HalfWidth) && !_reads.FoeIsRestless && _random.Percent(50) ? PressOf(MoveId.Throw)
            : AiPress.Punch;
        _plan.Queue(answer, delay);
    }

    /// <summary>
    /// After guarding a poke from out of its own reach: a poke from the tip of its range is left to whiff next
    /// time, stepping back out of it, where walking in would only guard it again; a shorter one is walked in on.
    /// </summary>
    private void StepOutOrIn(in FighterSnapshot foe, int after, int mineLeft)
    {
        int outOfReach = _theirs.Reach(foe.Move) + _mine.HalfWidth + s_margin;
        int walkBack = Math.Max(1, _mine.Setup.Moves.WalkBackSpeed);
        bool fromTheTip = after + s_margin >= _theirs.Reach(foe.Move) + _mine.HalfWidth;
        if (fromTheTip)
        {
            _plan.Hold(AiPosture.Guard, mineLeft, AiPosture.Back, Math.Max(1, (outOfReach - after + walkBack - 1) / walkBack));
            return;
        }

        _plan.Hold(AiPosture.Toward, mineLeft + Profile.PlanFrames / 2);
    }

    /// <summary>Queues the strongest move that lands inside the window, pressed early enough to come out at once.</summary>
    private bool PunishWithin(int window, int distance, int delay, bool foeCrouching)
    {
        ReadOnlySpan<MoveId> choices = [MoveId.Heavy, MoveId.Kick, MoveId.CrouchAttack, MoveId.Punch];
        foreach (MoveId choice in choices)
        {
            bool passesOver = foeCrouching && _mine[choice].Height == AttackHeight.High;
            if (_mine[choice].Startup < window && !passesOver && _mine.Reaches(choice, distance, _theirs.HalfWidth))
            {
                _plan.Clear();
                _plan.Hold(AiPosture.Guard, delay);
                _plan.Queue(PressOf(choice), delay);
                return true;
            }
        }

        return false;
    }

    private bool TrackFoeMove(in FighterSnapshot foe)
    {
        bool started = foe.Move != MoveId.None && (foe.Move != _lastFoeMove || foe.MoveFrame < _lastFoeMoveFrame);
        if (started)
        {
            _foeRecoveryJudged = false;
        }

        _lastFoeMove = foe.Move;
        _lastFoeMoveFrame = foe.MoveFrame;
        return started;
    }

    private bool TrackOwnMove(in FighterSnapshot me)
    {
        if (me.Move != MoveId.None && (me.Move != _lastOwnMove || me.MoveFrame < _lastOwnMoveFrame))
        {
            _ownMoveJudged = false;
        }

        _lastOwnMove = me.Move;
        _lastOwnMoveFrame = me.MoveFrame;
        return me.Move != MoveId.None && !_ownMoveJudged;
    }

    /// <summary>Once its attack is seen to connect, chains the next one (or rage) when the data allows it.</summary>
    private void ContinueCombo(in FighterSnapshot me, in FighterSnapshot foe, int elapsed)
    {
        _ownMoveJudged = true;
        bool confirmed = foe.State is FighterState.HitStun or FighterState.Launched;
        if (!_random.Percent(confirmed ? Profile.ComboPercent : Profile.ComboPercent / 4))
        {
            return;
        }

        MoveData current = _mine[me.Move];
        if (me.IsRageFull && confirmed && current.CanCancelInto(MoveId.Rage) && _random.Percent(Profile.RagePercent))
        {
            QueueNow(AiPress.Rage);
            return;
        }

        AiPress next = ChainAfter(me.Move);
        int distance = Math.Abs(foe.XUnits - me.XUnits) + current.PushBack;
        if (next != AiPress.None && !Combos(current, _mine[MoveOf(next)], foe, elapsed))
        {
            return;
        }

        if (next != AiPress.None && current.CanCancelInto(MoveOf(next)) && _mine.Reaches(MoveOf(next), distance, _theirs.HalfWidth))
        {
            QueueNow(next);
        }
    }

    /// <summary>
    /// Whether the follow-up is worth pressing this late: a move that is unsafe on guard is chained only when it
    /// lands inside the hit-stun still left, since a confirm seen late lets the other fighter recover and guard it.
    /// </summary>
    private static bool Combos(MoveData current, MoveData follow, in FighterSnapshot foe, int elapsed)
    {
        if (follow.BlockAdvantage >= AiNeutral.SafePokeAdvantage || foe.State != FighterState.HitStun)
        {
            return true;
        }

        int stunLeft = CombatRules.HitStunFor(current.HitStun, foe.ComboHits) - foe.StateFrame - elapsed;
        return follow.Startup < stunLeft;
    }

    /// <summary>Guards an attack it sees starting, if it can still matter by the time it reacts.</summary>
    private void Defend(in FighterSnapshot foe, int distance)
    {
        MoveData move = _theirs[foe.Move];
        int remaining = move.TotalFrames - foe.MoveFrame - Profile.ReactionFrames;
        bool threat = move.Id != MoveId.Throw && remaining > 0
            && distance <= _theirs.Reach(foe.Move) + _mine.HalfWidth + s_margin;
        if (!threat || !_random.Percent(Profile.GuardPercent))
        {
            return;
        }

        bool crouch = move.Height is AttackHeight.Low or AttackHeight.High && _random.Percent(Profile.LowGuardPercent);
        _plan.ClearPresses();
        _plan.Hold(crouch ? AiPosture.CrouchGuard : AiPosture.Guard, remaining + move.BlockStun / 2);
    }

    /// <summary>
    /// A move started out of reach will whiff: the opponent waits out its active steps, walks in and hits its
    /// recovery, as a player who knows the range does.
    /// </summary>
    private void PunishWhiff(in FighterSnapshot me, in FighterSnapshot foe, int distance, int elapsed)
    {
        MoveData move = _theirs[foe.Move];
        if (foe.IsAirborne || !me.IsFree || !_random.Percent(Profile.ReadPercent) || !_random.Percent(Profile.PunishPercent))
        {
            return;
        }

        _foeRecoveryJudged = true;
        int travelled = Math.Max(0, move.Lunge * (move.Startup + move.Active - foe.MoveFrame));
        int activeLeft = Math.Max(0, move.Startup + move.Active - foe.MoveFrame - elapsed);
        int remaining = move.TotalFrames - foe.MoveFrame - elapsed;
        PunishIn(distance - travelled, remaining, activeLeft, foe.IsCrouching);
    }

    /// <summary>
    /// Hits back with the strongest move that lands before the other fighter recovers, walking in first
    /// when a whiffed move left it stuck a little out of reach.
    /// </summary>
    private void Punish(in FighterSnapshot me, in FighterSnapshot foe, int distance, int elapsed)
    {
        MoveData move = _theirs[foe.Move];
        int remaining = move.TotalFrames - foe.MoveFrame - elapsed;
        if (remaining <= 0 || foe.IsAirborne || !me.IsFree || !_random.Percent(Profile.PunishPercent))
        {
            return;
        }

        PunishIn(distance, remaining, 0, foe.IsCrouching);
    }

    /// <summary>Plans the strongest move that lands within <paramref name="remaining"/> steps, waiting first and walking in if it must.</summary>
    private void PunishIn(int distance, int remaining, int wait, bool foeCrouching)
    {
        ReadOnlySpan<MoveId> choices = [MoveId.Heavy, MoveId.Kick, MoveId.CrouchAttack, MoveId.Punch];
        foreach (MoveId choice in choices)
        {
            MoveData punish = _mine[choice];
            int walk = remaining - wait - punish.Startup - 1;
            if (walk < 0 || (foeCrouching && punish.Height == AttackHeight.High))
            {
                continue;
            }

            int closed = _mine.Setup.Moves.WalkSpeed * walk;
            if (!_mine.Reaches(choice, distance - closed, _theirs.HalfWidth))
            {
                continue;
            }

            int steps = _mine.Reaches(choice, distance, _theirs.HalfWidth) ? 0 : WalkStepsToReach(choice, distance, walk);
            _plan.Clear();
            _plan.Hold(AiPosture.Neutral, wait, AiPosture.Toward, steps);
            _plan.Queue(PressOf(choice), wait + steps);
            return;
        }
    }

    private int WalkStepsToReach(MoveId move, int distance, int most)
    {
        int speed = Math.Max(1, _mine.Setup.Moves.WalkSpeed);
        int gap = distance - _mine.Reach(move) - _theirs.HalfWidth;
        return Math.Clamp((gap + speed - 1) / speed, 0, most);
    }

    private void TryRage(in FighterSnapshot me, int distance)
    {
        if (me.IsRageFull && me.IsFree && _mine.Reaches(MoveId.Rage, distance, _theirs.HalfWidth)
            && _random.Percent(Profile.RagePercent))
        {
            _plan.Clear();
            QueueNow(AiPress.Rage);
        }
    }

    private void QueueNow(AiPress press)
    {
        _plan.ClearPresses();
        _plan.Queue(press, 0);
    }

    internal static AiPress ChainAfter(MoveId move) => move switch
    {
        MoveId.Punch => AiPress.Kick,
        MoveId.CrouchAttack => AiPress.Kick,
        MoveId.Kick => AiPress.Kick | AiPress.Toward,
        _ => AiPress.None,
    };

    internal static AiPress PressOf(MoveId move) => move switch
    {
        MoveId.Punch => AiPress.Punch,
        MoveId.Kick => AiPress.Kick,
        MoveId.Heavy => AiPress.Kick | AiPress.Toward,
        MoveId.CrouchAttack => AiPress.Kick | AiPress.Down,
        MoveId.Throw => AiPress.Punch | AiPress.Guard,
        MoveId.Rage => AiPress.Rage,
        _ => AiPress.Punch,
    };

    private static MoveId MoveOf(AiPress press) => press switch
    {
        AiPress.Kick => MoveId.Kick,
        AiPress.Kick | AiPress.Toward => MoveId.Heavy,
        AiPress.Kick | AiPress.Down => MoveId.CrouchAttack,
        AiPress.Punch | AiPress.Guard => MoveId.Throw,
        AiPress.Rage => MoveId.Rage,
        _ => MoveId.Punch,
    };
}
