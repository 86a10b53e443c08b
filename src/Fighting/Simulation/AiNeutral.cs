/*
 * Turns the current distance and the two fighters' states into one plan, written to the shared
 * AiPlan as a held posture and, in some branches, timed presses. Plan tests its cases in priority
 * order and stops at the first that fits: unable to act, too far away, opponent attacking,
 * opponent rising, then throw or poke, and last a wait. The profile's percentages weigh the
 * choices. The generator is passed by ref down the calls, so adding, removing or reordering a draw
 * changes the decisions that follow it.
 */
namespace ArenaSaga.Fighting.Simulation;

/// <summary>The computer opponent's plans when nothing calls for a reaction: close in, hold its range, poke, throw.</summary>
internal sealed class AiNeutral
{
    /// <summary>
    /// Slack beyond the preferred range, so that small drifts in distance do not set off an
    /// approach.
    /// </summary>
    private static readonly int s_farMargin = Units.FromMetres(0.35);
    private static readonly int s_closeMargin = Units.FromMetres(0.3);
    private static readonly int s_dashDistance = Units.FromMetres(3.0);
    private static readonly int s_jumpDistance = Units.FromMetres(2.6);

    /// <summary>Steps from pressing up to the jumping attack: take-off plus most of the rise.</summary>
    private const int JumpAttackDelay = 14;

    private readonly AiProfile _profile;
    private readonly AiMoveTable _mine;
    private readonly AiMoveTable _theirs;
    private readonly AiPlan _plan;

    public AiNeutral(AiProfile profile, AiMoveTable mine, AiMoveTable theirs, AiPlan plan)
    {
        _profile = profile;
        _mine = mine;
        _theirs = theirs;
        _plan = plan;
    }

    public void Plan(in FighterSnapshot me, in FighterSnapshot foe, int distance, ref DeterministicRandom random)
    {
        // The floor of 1 keeps a plan from lasting zero steps when PlanFrames is 0 or 1; 9 gives
        // 4.
        int shortPlan = Math.Max(1, _profile.PlanFrames / 2);
        // A third of the close margin, 0.1 m, is taken off so that the aim is a spot slightly
        // inside kick range, not its very edge.
        int preferred = _mine.Reach(MoveId.Kick) + _theirs.HalfWidth - s_closeMargin / 3;
        if (!me.IsFree || foe.State is FighterState.Launched or FighterState.KnockedDown)
        {
            _plan.Hold(AiPosture.Neutral, 2);
            return;
        }

        // Tested before the opponent's move, so an attack started from beyond this range leads to
        // an approach and not to a guard.
        if (distance > preferred + s_farMargin)
        {
            Approach(distance, ref random);
            return;
        }

        // Recovery is left out on purpose of this test: an opponent in that phase falls through to
        // the throw and attack choices below.
        if (foe.MovePhase is MovePhase.Startup or MovePhase.Active)
        {
            _plan.Hold(random.Percent(_profile.GuardPercent) ? AiPosture.Guard : AiPosture.Back, shortPlan);
            return;
        }

        // ContactResolver treats a rising fighter as untouchable, so an attack now could not
        // connect.
        if (foe.State == FighterState.WakeUp)
        {
            _plan.Hold(random.Percent(_profile.GuardPercent) ? AiPosture.Guard : AiPosture.Neutral, shortPlan);
            return;
        }

        // The throw is tried first, and once it is queued the attack is not rolled for, so one
        // plan does not hold both.
        if (TryThrow(foe, distance, ref random) || TryAttack(distance, ref random))
        {
            _plan.Hold(AiPosture.Neutral, shortPlan);
            return;
        }

        Wait(distance, preferred, shortPlan, ref random);
    }

    private void Approach(int distance, ref DeterministicRandom random)
    {
        if (distance <= s_jumpDistance && random.Percent(_profile.JumpPercent))
        {
            _plan.Hold(AiPosture.JumpToward, 2);
            _plan.Queue(AiPress.Kick, JumpAttackDelay);
            return;
        }

        // Failing the spacing roll means standing still for half a plan; with SpacingPercent 70
        // that happens about 30 times in 100.
        if (!random.Percent(_profile.SpacingPercent))
        {
            _plan.Hold(AiPosture.Neutral, Math.Max(1, _profile.PlanFrames / 2));
            return;
        }

        if (distance > s_dashDistance && random.Percent(50))
        {
            _plan.Queue(AiPress.Toward, 0);
            _plan.Queue(AiPress.Toward, 2);
            _plan.Hold(AiPosture.Neutral, 1);
            return;
        }

        // With the margin added again in the test below, full-length walking needs 0.7 m of room
        // beyond the opponent's kick. Nearer than that the plan is cut to a third, 12 steps to 4,
        // so the choice comes up again sooner.
        int threat = _theirs.Reach(MoveId.Kick) + _mine.HalfWidth + s_farMargin;
        _plan.Hold(AiPosture.Toward, distance > threat + s_farMargin ? _profile.PlanFrames : Math.Max(1, _profile.PlanFrames / 3));
    }

    private bool TryThrow(in FighterSnapshot foe, int distance, ref DeterministicRandom random)
    {
        bool standingStill = foe.State is FighterState.Guard or FighterState.CrouchGuard or FighterState.Idle;
        // The roll comes last, so a number is drawn only when state and reach already allow the
        // throw.
        if (!standingStill || !_mine.Reaches(MoveId.Throw, distance, _theirs.HalfWidth)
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
        _plan.Queue(ComputerOpponent.PressOf(move), 0);
        AiPress next = ComputerOpponent.ChainAfter(move);
        if (next != AiPress.None && random.Percent(_profile.ComboPercent / 2))
        {
            // The delay follows the first move's own startup: a startup of 5 puts the second press
            // at 6.
            _plan.Queue(next, _mine[move].Startup + 1);
        }

        return true;
    }

    /// <summary>A weighted pick among the pokes that reach: punches and kicks mostly, lows and heavies now and then.</summary>
    private MoveId PickAttack(int distance, ref DeterministicRandom random)
    {
        ReadOnlySpan<MoveId> moves = [MoveId.Punch, MoveId.Kick, MoveId.CrouchAttack, MoveId.Heavy];
        ReadOnlySpan<int> weights = [35, 30, 20, 15];
        int total = 0;
        for (int i = 0; i < moves.Length; i++)
        {
            // Moves out of reach weigh nothing. If only the punch falls short, total is 65; a roll
            // of 40 passes the kick (30), leaves 10, and lands on the crouch attack (20).
            total += _mine.Reaches(moves[i], distance, _theirs.HalfWidth) ? weights[i] : 0;
        }

        if (total == 0)
        {
            // Plan allows distances a little past kick range, so it can happen that nothing
            // reaches; returning here also avoids rolling over an empty range.
            return MoveId.Kick;
        }

        int roll = random.Next(total);
        for (int i = 0; i < moves.Length; i++)
        {
            // Must use the same reach test as the summing loop, or the roll could run past the
            // last weight.
            int weight = _mine.Reaches(moves[i], distance, _theirs.HalfWidth) ? weights[i] : 0;
            if (roll < weight)
            {
                return moves[i];
            }

            roll -= weight;
        }

        return MoveId.Kick;
    }

    /// <summary>Within the other fighter's reach it mostly guards on a hunch, since most attacks are too quick to see.</summary>
    private void Wait(int distance, int preferred, int frames, ref DeterministicRandom random)
    {
        // Both guard chances are cut down first: GuardPercent 80 guards 60 times in 100, and
        // LowGuardPercent 60 makes 20 in 100 of those guards low.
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
