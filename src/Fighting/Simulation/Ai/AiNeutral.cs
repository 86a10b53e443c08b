/*
 * Chooses the computer opponent's next step from range, both fighters' states and its reads of the
 * other player, and writes it into a shared AiPlan as a held posture, queued presses or both. Plan
 * works down a ladder of cases in priority order and stops at the first that applies; Approach and
 * Wait cover being too far away and having nothing better to do. Answer and the Try methods return
 * false only before touching the plan, so the ladder can safely go on. Rolls come from one
 * generator passed by ref, and short-circuiting skips some, so reordering conditions also shifts
 * later decisions.
 */
namespace ArenaSaga.Fighting.Simulation;

/// <summary>The computer opponent's plans when nothing calls for a reaction: close in, hold its range, poke, throw.</summary>
internal sealed class AiNeutral
{
    /// <summary>
    /// Slack added outside a range before it counts as too far, so small drifts around the
    /// preferred distance don't set off an approach.
    /// </summary>
    private static readonly int s_farMargin = Units.FromMetres(0.35);
    /// <summary>
    /// How far inside a range still counts as being at it: the depth of the window in
    /// TryMeetApproach, and the crowding allowed in Wait before backing off.
    /// </summary>
    private static readonly int s_closeMargin = Units.FromMetres(0.3);
    private static readonly int s_dashDistance = Units.FromMetres(3.0);
    private static readonly int s_jumpDistance = Units.FromMetres(2.6);

    /// <summary>From this range a jump in lands its attack on a fighter that keeps to low attacks.</summary>
    private static readonly int s_hopMin = Units.FromMetres(1.3);

    private static readonly int s_hopMax = Units.FromMetres(2.0);

    /// <summary>Own moves worse than this on guard are kept for punishing rather than poking.</summary>
    private const int SafePokeAdvantage = -6;

    /// <summary>Steps from pressing up to the jumping attack: take-off plus most of the rise.</summary>
    private const int JumpAttackDelay = 14;

    private readonly AiProfile _profile;
    private readonly AiMoveTable _mine;
    private readonly AiMoveTable _theirs;
    /// <summary>
    /// The only output of this class; it is handed in, so whoever built this object reads the same
    /// plan.
    /// </summary>
    private readonly AiPlan _plan;
    private readonly AiReads _reads;

    public AiNeutral(AiProfile profile, AiMoveTable mine, AiMoveTable theirs, AiPlan plan, AiReads reads)
    {
        _profile = profile;
        _mine = mine;
        _theirs = theirs;
        _plan = plan;
        _reads = reads;
    }

    /// <summary>
    /// Expects the distance between body centres, in the same units as AiMoveTable.Reach.
    /// </summary>
    public void Plan(in FighterSnapshot me, in FighterSnapshot foe, int distance, ref DeterministicRandom random)
    {
        // Halved so the situation is looked at again sooner; the floor of 1 matters when
        // PlanFrames is 1, where the division gives 0.
        int shortPlan = Math.Max(1, _profile.PlanFrames / 2);
        // A third of the close margin (0.1 m) inside the furthest distance at which the kick
        // connects. With the far margin of 0.35 m on top, approaching starts about 0.25 m beyond
        // kick range.
        int preferred = _mine.Reach(MoveId.Kick) + _theirs.HalfWidth - s_closeMargin / 3;
        if (foe.State is FighterState.Launched or FighterState.KnockedDown)
        {
            _plan.Hold(AiPosture.Neutral, 2);
            return;
        }

        if (!me.IsFree)
        {
            // Being stunned, downed or landing earns a guard roll; otherwise not being free, as in
            // the middle of its own move, just holds neutral. Both last 2 steps, so it decides
            // afresh soon after it can act.
            bool stunned = me.State is FighterState.HitStun or FighterState.BlockStun or FighterState.WakeUp
                or FighterState.KnockedDown or FighterState.Landing;
            _plan.Hold(stunned && random.Percent(_profile.GuardPercent) ? GuardFor(ref random) : AiPosture.Neutral, 2);
            return;
        }

        // Comes before the range check because a poke has to start while the foe is still out of
        // reach. A failed roll or no fitting poke falls through to the cases below.
        if (foe.State is FighterState.WalkForward or FighterState.Dash && random.Percent(_profile.ReadPercent)
            && TryMeetApproach(me, foe, distance, shortPlan))
        {
            return;
        }

        bool foeSwinging = foe.MovePhase is MovePhase.Startup or MovePhase.Active;
        // Too far means closing in, unless the foe is mid-swing with a move that could reach here;
        // that case goes on to the guard choice below.
        if (distance > preferred + s_farMargin && !(foeSwinging && distance <= _theirs.Reach(foe.Move) + _mine.HalfWidth + s_farMargin))
        {
            Approach(distance, ref random);
            return;
        }

        if (foeSwinging)
        {
            AttackHeight height = _theirs[foe.Move].Height;
            // Lows are guarded crouching, highs are ducked, and the rest is guarded standing.
            AiPosture guard = height == AttackHeight.Low ? AiPosture.CrouchGuard
                : height == AttackHeight.High ? AiPosture.Crouch
                : AiPosture.Guard;
            _plan.Hold(random.Percent(_profile.GuardPercent) ? guard : AiPosture.Back, shortPlan);
            return;
        }

        // Returning here keeps throws and attacks from being tried on a foe that is getting up.
        if (foe.State == FighterState.WakeUp)
        {
            _plan.Hold(random.Percent(_profile.GuardPercent) ? AiPosture.Guard : AiPosture.Neutral, shortPlan);
            return;
        }

        if (_reads.TryRead(out AiHabit habit) && random.Percent(_profile.ReadPercent)
            && Answer(habit, foe, distance, shortPlan, ref random))
        {
            return;
        }

        // The throw is tried first, and the attack only if no throw was queued, so the two never
        // share a plan.
        if (TryThrow(foe, distance, ref random) || TryAttack(distance, ref random))
        {
            _plan.Hold(AiPosture.Neutral, shortPlan);
            return;
        }

        Wait(distance, preferred, shortPlan, ref random);
    }

    /// <summary>The guard to hold while it cannot act yet: the one its reads of the other player call for.</summary>
    private AiPosture GuardFor(ref DeterministicRandom random)
    {
        if (!_reads.TryRead(out AiHabit habit) || !random.Percent(_profile.ReadPercent))
        {
            return AiPosture.Guard;
        }

        return habit switch
        {
            AiHabit.Low => AiPosture.CrouchGuard,
            AiHabit.High or AiHabit.Throw => AiPosture.Crouch,
            _ => AiPosture.Guard,
        };
    }

    /// <summary>Gets ready for what the other player keeps doing: ducks highs and throws, guards lows and mids, throws a turtle.</summary>
    private bool Answer(AiHabit habit, in FighterSnapshot foe, int distance, int frames, ref DeterministicRandom random)
    {
        bool lowReaches = _mine.Reaches(MoveId.CrouchAttack, distance, _theirs.HalfWidth);
        switch (habit)
        {
            // The duck is held either way; the low attack is added on a 60 percent roll, with a
            // small random delay so its timing varies.
            case AiHabit.High or AiHabit.Throw:
                _plan.Hold(AiPosture.Crouch, frames);
                if (lowReaches && random.Percent(60))
                {
                    _plan.Queue(ComputerOpponent.PressOf(MoveId.CrouchAttack), random.Next(3));
                }

                return true;
            case AiHabit.Low:
                // Jumping over lows needs the hop range of 1.3 to 2.0 m and a foe that isn't
                // restless, and even then happens half the time; otherwise the low is guarded.
                if (distance >= s_hopMin && distance <= s_hopMax && !_reads.FoeIsRestless && random.Percent(50))
                {
                    _plan.Hold(AiPosture.JumpToward, 2);
                    _plan.Queue(AiPress.Kick, JumpAttackDelay);
                    return true;
                }

                _plan.Hold(AiPosture.CrouchGuard, frames);
                return true;
            case AiHabit.Mid:
                _plan.Hold(AiPosture.Guard, frames);
                return true;
            case AiHabit.Guard:
                if (_mine.Reaches(MoveId.Throw, distance, _theirs.HalfWidth) && !foe.IsCrouching)
                {
                    _plan.Queue(ComputerOpponent.PressOf(MoveId.Throw), 0);
                    _plan.Hold(AiPosture.Neutral, frames);
                }
                else if (foe.IsCrouching && _mine.Reaches(MoveId.Kick, distance, _theirs.HalfWidth))
                {
                    _plan.Queue(ComputerOpponent.PressOf(MoveId.Kick), 0);
                    _plan.Hold(AiPosture.Neutral, frames);
                }
                else
                {
                    // Neither the throw nor the kick reaches, so it steps in for half the time and
                    // then decides again.
                    _plan.Hold(AiPosture.Toward, Math.Max(1, frames / 2));
                }

                return true;
            // Jump has no answer here; false sends Plan on to its throw, attack and wait choices.
            default:
                return false;
        }
    }

    /// <summary>Meets a fighter walking in with the longest poke that will reach it by the time it is out.</summary>
    private bool TryMeetApproach(in FighterSnapshot me, in FighterSnapshot foe, int distance, int frames)
    {
        int speed = foe.State == FighterState.Dash ? _theirs.Setup.Moves.DashSpeed : _theirs.Setup.Moves.WalkSpeed;
        speed += me.State == FighterState.WalkForward ? _mine.Setup.Moves.WalkSpeed : 0;
        ReadOnlySpan<MoveId> pokes = [MoveId.Kick, MoveId.CrouchAttack];
        foreach (MoveId poke in pokes)
        {
            // Ground closed before the poke is out: at 10 units a step, 12 reaction steps and 7 of
            // startup, 10 * (12 + 7 + 1) = 200, so a foe at 1000 is judged as if at 800.
            int closed = speed * (_profile.ReactionFrames + _mine[poke].Startup + 1);
            int reach = _mine.Reach(poke) + _theirs.HalfWidth;
            // The foe must end up in reach but no more than 0.3 m inside it; closer than that, the
            // poke would come out too late to meet the walk-in at its tip.
            if (distance - closed <= reach && distance - closed >= reach - s_closeMargin)
            {
                _plan.Queue(ComputerOpponent.PressOf(poke), 0);
                _plan.Hold(AiPosture.Neutral, frames);
                return true;
            }
        }

        return false;
    }

    private void Approach(int distance, ref DeterministicRandom random)
    {
        // Rolled once and used for both the jump and the dash, so a foe read as restless gets
        // neither.
        bool restless = _reads.FoeIsRestless && random.Percent(_profile.ReadPercent);
        if (distance <= s_jumpDistance && !restless && random.Percent(_profile.JumpPercent))
        {
            _plan.Hold(AiPosture.JumpToward, 2);
            _plan.Queue(AiPress.Kick, JumpAttackDelay);
            return;
        }

        if (!random.Percent(_profile.SpacingPercent))
        {
            _plan.Hold(AiPosture.Neutral, Math.Max(1, _profile.PlanFrames / 2));
            return;
        }

        if (distance > s_dashDistance && !restless && random.Percent(50))
        {
            // Two taps toward, the second 2 steps after the first, make the dash.
            _plan.Queue(AiPress.Toward, 0);
            _plan.Queue(AiPress.Toward, 2);
            _plan.Hold(AiPosture.Neutral, 1);
            return;
        }

        int threat = _theirs.Reach(MoveId.Kick) + _mine.HalfWidth + s_farMargin;
        // Walks a full plan only when more than 0.7 m outside the foe's kick reach; nearer, it
        // commits to a third, such as 4 steps of 12, so it can stop in time.
        _plan.Hold(AiPosture.Toward, distance > threat + s_farMargin ? _profile.PlanFrames : Math.Max(1, _profile.PlanFrames / 3));
    }

    private bool TryThrow(in FighterSnapshot foe, int distance, ref DeterministicRandom random)
    {
        bool standingStill = foe.State is FighterState.Guard or FighterState.CrouchGuard or FighterState.Idle;
        bool restless = _reads.FoeIsRestless && random.Percent(_profile.ReadPercent);
        if (!standingStill || restless || !_mine.Reaches(MoveId.Throw, distance, _theirs.HalfWidth)
            || !random.Percent(_profile.ThrowPercent))
        {
            return false;
        }

        _plan.Queue(ComputerOpponent.PressOf(MoveId.Throw), 0);
        return true;
    }

    /// <summary>Pokes with a move in range; sometimes presses the next move of the chain blind, as a player mashing a string would.</summary>
    private bool TryAttack(int distance, ref DeterministicRandom random)
    {
        if (!random.Percent(_profile.AttackPercent))
        {
            return false;
        }

        MoveId move = PickAttack(distance, ref random);
        AiMotions.Queue(_plan, _mine[move], 0);
        AiPress next = ComputerOpponent.ChainAfter(move);
        if (next != AiPress.None && random.Percent(_profile.ComboPercent / 2))
        {
            // Queue delays count from the press before, so this one lands a step after the startup
            // of the move, even when a motion came first.
            _plan.Queue(next, _mine[move].Startup + 1);
        }

        return true;
    }

    /// <summary>A weighted pick among the pokes that reach: punches and kicks mostly, lows, heavies and its own moves now and then.</summary>
    private MoveId PickAttack(int distance, ref DeterministicRandom random)
    {
        ReadOnlySpan<MoveId> moves =
            [MoveId.Punch, MoveId.Kick, MoveId.CrouchAttack, MoveId.Heavy, MoveId.SpecialOne, MoveId.SpecialTwo, MoveId.Signature];
        // Weights run parallel to moves and need not add up to 100. Against a frequent guarder
        // that it reads, low guards shift the pick to kicks and heavies, other guards to the
        // crouch attack.
        ReadOnlySpan<int> weights = !_reads.GuardsOften || !random.Percent(_profile.ReadPercent) ? [35, 30, 20, 15, 6, 6, 10]
            : _reads.GuardsLow ? [10, 50, 5, 35, 6, 6, 10]
            : [15, 10, 65, 10, 6, 6, 4];
        int total = 0;
        for (int i = 0; i < moves.Length; i++)
        {
            total += Usable(moves[i], distance) ? weights[i] : 0;
        }

        if (total == 0)
        {
            return MoveId.Kick;
        }

        int roll = random.Next(total);
        for (int i = 0; i < moves.Length; i++)
        {
            // Walks the roll through the weights: with only punch (35) and kick (30) usable, a
            // roll of 40 passes punch, leaves 5 and lands on kick. Unusable moves weigh 0 and
            // can't be picked.
            int weight = Usable(moves[i], distance) ? weights[i] : 0;
            if (roll < weight)
            {
                return moves[i];
            }

            roll -= weight;
        }

        return MoveId.Kick;
    }

    /// <summary>A poke it can enter that reaches; of the heavy and its own moves, only those that are fairly safe on guard.</summary>
    private bool Usable(MoveId move, int distance)
    {
        MoveData data = _mine[move];
        bool basic = data.Motion == MotionInput.None && move != MoveId.Heavy;
        // Basic moves skip the guard test; the others need at least -6, so -6 passes and -7 does
        // not.
        bool safeEnough = basic || data.BlockAdvantage >= SafePokeAdvantage;
        return safeEnough && AiMotions.CanEnter(data) && _mine.Reaches(move, distance, _theirs.HalfWidth);
    }

    /// <summary>Within the other fighter's reach it mostly guards on a hunch, since most attacks are too quick to see.</summary>
    private void Wait(int distance, int preferred, int frames, ref DeterministicRandom random)
    {
        // Three quarters of the guard chance: a GuardPercent of 80 guards on 60 percent of rolls.
        if (random.Percent(_profile.GuardPercent * 3 / 4))
        {
            bool low = random.Percent(_profile.LowGuardPercent / 3);
            _plan.Hold(low ? AiPosture.CrouchGuard : AiPosture.Guard, frames);
        }
        else if (distance < preferred - s_closeMargin && random.Percent(100 - _profile.SpacingPercent / 2))
        {
            _plan.Hold(AiPosture.Back, frames);
        }
        else
        {
            _plan.Hold(AiPosture.Neutral, frames);
        }
    }
}
