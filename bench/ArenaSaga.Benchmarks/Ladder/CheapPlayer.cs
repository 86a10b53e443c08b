/*
 * Plays one fighter by turning a strategy into a queue of button states, one entry per step.
 * NextInput reads an old snapshot and sends one entry; when the queue is empty, Decide runs the
 * strategy's method, which looks at the distance and the other fighter's state and refills the
 * queue through Press, Script and Hold. A script therefore runs to its end without a second look,
 * unless the fight phase ends or the reversal strategy sees itself hit. The queue, random stream
 * and last seen state carry over between calls, so an instance belongs to one side of one match
 * and is called once per step.
 */
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Benchmarks.Ladder;

/// <summary>
/// Plays one side with one cheap strategy, seeing the fight <see cref="ReactionFrames"/> steps late as a human
/// does, and entering what it decided as a short script of held buttons (timed by rhythm, as a player's hands are).
/// </summary>
public sealed class CheapPlayer : IFighterController
{
    public const int ReactionFrames = 12;

    /// <summary>
    /// Taken off this fighter's own reach, so an attack chosen at the limit overlaps the other body
    /// slightly instead of stopping at its exact edge.
    /// </summary>
    private static readonly int s_margin = Units.FromMetres(0.08);

    private readonly int _self;
    private readonly CheapStrategy _strategy;
    private readonly FighterSetup _mine;
    private readonly FighterSetup _theirs;
    /// <summary>
    /// Left and right are settled when an entry is queued, not when it is sent, so a script that
    /// jumps over the other fighter keeps its first direction.
    /// </summary>
    private readonly Queue<InputButtons> _script = new();
    private DeterministicRandom _random;
    private bool _towardRight;
    /// <summary>
    /// Place in the WalkIn pattern; it survives walking in between presses, so the pattern
    /// continues where it stopped.
    /// </summary>
    private int _mixStep;
    private FighterState _lastOwnState;

    /// <summary>
    /// The side must be 0 or 1, because the other side is found as 1 - self. The seed fixes the
    /// random choices, so equal seeds against equal histories give equal inputs.
    /// </summary>
    public CheapPlayer(int self, MatchSetup setup, CheapStrategy strategy, int seed)
    {
        _self = self;
        _strategy = strategy;
        _mine = setup.Get(self);
        _theirs = setup.Get(1 - self);
        _random = new DeterministicRandom(seed);
    }

    public FighterInput NextInput(SnapshotHistory history)
    {
        ref readonly FightSnapshot seen = ref history.Get(ReactionFrames);
        // The phase is the delayed one too. Clearing here keeps the rest of a script from one
        // round from being played at the start of the next.
        if (seen.Phase is not (FightPhase.Fight or FightPhase.Fighting))
        {
            _script.Clear();
            return FighterInput.None;
        }

        FighterSnapshot me = seen.Get(_self);
        FighterSnapshot foe = seen.Get(1 - _self);
        // With both fighters on the same spot the positions give no direction, so the facing
        // decides.
        _towardRight = foe.XUnits != me.XUnits ? foe.XUnits > me.XUnits : me.Facing > 0;
        // True only on the step the state changes. If it held for the whole stun, the script would
        // be cleared and rebuilt every step and only its first button would ever be sent.
        bool justHit = me.State != _lastOwnState && me.State is FighterState.HitStun or FighterState.BlockStun or FighterState.WakeUp;
        _lastOwnState = me.State;
        if (_strategy == CheapStrategy.ReversalSpam && justHit)
        {
            _script.Clear();
            Reversal();
        }

        // Deciding and dequeuing happen in the same call, so the first button of a new script goes
        // out without an idle step.
        if (_script.Count == 0)
        {
            Decide(me, foe, Math.Abs(foe.XUnits - me.XUnits));
        }

        return FighterInput.FromHeldKeys(_script.Count > 0 ? _script.Dequeue() : InputButtons.None);
    }

    private InputButtons Toward => _towardRight ? InputButtons.Right : InputButtons.Left;

    private InputButtons Back => _towardRight ? InputButtons.Left : InputButtons.Right;

    private void Decide(in FighterSnapshot me, in FighterSnapshot foe, int distance)
    {
        switch (_strategy)
        {
            case CheapStrategy.TipPunch: Tip(distance, MoveId.Punch); break;
            case CheapStrategy.TipKick: Tip(distance, MoveId.Kick); break;
            case CheapStrategy.TipOwnNormal: Tip(distance, MoveId.Signature); break;
            case CheapStrategy.TipLow: Tip(distance, MoveId.CrouchAttack); break;
            case CheapStrategy.DeepJumpInLow: DeepJump(distance, InputButtons.Down | InputButtons.Kick); break;
            case CheapStrategy.DeepJumpInThrow: DeepJump(distance, InputButtons.Guard | InputButtons.Punch); break;
            case CheapStrategy.CrossUpJump: CrossUp(distance); break;
            case CheapStrategy.DashInThrow: DashThrow(distance); break;
            case CheapStrategy.SpecialOneSpam: Spam(distance, MoveId.SpecialOne); break;
            case CheapStrategy.SpecialTwoSpam: Spam(distance, MoveId.SpecialTwo); break;
            // Between hits this strategy walks in and kicks; its reversals are queued by
            // NextInput, not here.
            case CheapStrategy.ReversalSpam: Approach(distance, Reach(MoveId.Kick), () => Press(Do(MoveId.Kick), 12)); break;
            case CheapStrategy.TurtleThrowPunish: Turtle(foe, distance); break;
            case CheapStrategy.LowMidThrowMixUp: MixUp(distance); break;
            case CheapStrategy.WhiffBait: WhiffBait(foe, distance); break;
            case CheapStrategy.RandomInput: RandomPresses(8, 15); break;
            case CheapStrategy.HeldOutWalkKickPressure: WalkKick(distance); break;
            case CheapStrategy.HeldOutBackOffCounter: BackOffCounter(foe, distance); break;
            case CheapStrategy.HeldOutEmptyJumpMixUp: EmptyJump(distance); break;
            case CheapStrategy.HeldOutCrouchCounter: CrouchCounter(foe, distance); break;
            case CheapStrategy.HeldOutDashString: DashString(distance); break;
            case CheapStrategy.HeldOutJumpBackRunaway: Runaway(distance); break;
            case CheapStrategy.NewcomerMasher: RandomPresses(10, 15); break;
            case CheapStrategy.NewcomerWalkIn: WalkIn(distance); break;
        }
    }

    /// <summary>Stays at the very tip of the move's range, pokes, guards a moment, and does it again.</summary>
    private void Tip(int distance, MoveId move)
    {
        // Pokes only in a band 0.2 m deep that ends at the move's reach: with a reach of 1.5 m it
        // walks in above 1.5, backs off below 1.3 and attacks between. The wait after the press
        // lasts the whole move, so the guard starts once it is over.
        int tip = Reach(move);
        if (distance > tip)
        {
            Hold(Toward, 3);
        }
        else if (distance < tip - Units.FromMetres(0.2))
        {
            Hold(Back, 3);
        }
        else
        {
            Press(Do(move), _mine.Moves[move].TotalFrames);
            Hold(InputButtons.Guard, 6);
        }
    }

    /// <summary>A forward jump from far, the attack as late as it goes on the way down, then a low or a throw on landing.</summary>
    private void DeepJump(int distance, InputButtons landing)
    {
        // The band in which it jumps runs from 0.25 m less than the jump's length to 0.35 m more.
        // Outside it, four steps of walking are queued and the distance is judged again.
        int far = JumpLength() + Units.FromMetres(0.1);
        if (distance > far + Units.FromMetres(0.25))
        {
            Hold(Toward, 4);
            return;
        }

        if (distance < far - Units.FromMetres(0.35))
        {
            Hold(Back, 4);
            return;
        }

        JumpWithAttack(0.8);
        // JumpWithAttack fills squat + air + 1 steps, so waiting one step less than the landing
        // makes the total squat + air + landing, and the low or throw is pressed on the first step
        // after it.
        Hold(InputButtons.None, _mine.Moves.LandingFrames - 1);
        Press(landing, 20);
    }

    /// <summary>A jump from far that lands in front with no attack, then one of throw, low and kick as it lands.</summary>
    private void EmptyJump(int distance)
    {
        int far = JumpLength() + Units.FromMetres(0.15);
        if (distance > far + Units.FromMetres(0.25))
        {
            Hold(Toward, 4);
            return;
        }

        if (distance < far - Units.FromMetres(0.35))
        {
            Hold(Back, 4);
            return;
        }

        ReadOnlySpan<InputButtons> landings = [InputButtons.Guard | InputButtons.Punch, InputButtons.Down | InputButtons.Kick, InputButtons.Kick];
        Hold(InputButtons.Up | Toward, 2);
        // The two steps of holding up count as part of the squat, hence the - 2. Both holds
        // together last squat + air + landing - 1 steps, which puts the press on the last landing
        // step.
        Hold(InputButtons.None, _mine.Moves.JumpSquatFrames - 2 + AirSteps() + _mine.Moves.LandingFrames - 1);
        Press(landings[_random.Next(landings.Length)], 22);
    }

    /// <summary>Crouch-guards close by; a recovery within reach gets the low and the kick after it, an idle fighter a throw.</summary>
    private void CrouchCounter(in FighterSnapshot foe, int distance)
    {
        if (distance > Reach(MoveId.Kick) + Units.FromMetres(0.1))
        {
            Hold(Toward, 3);
            return;
        }

        if (foe.MovePhase == MovePhase.Recovery && distance <= Reach(MoveId.CrouchAttack))
        {
            // The wait covers the low's startup and two steps more, so the kick follows only after
            // the low has come out: with a startup of 7, the low is entry 1 and the kick entry 11.
            Press(InputButtons.Down | InputButtons.Kick, _mine.Moves[MoveId.CrouchAttack].Startup + 2);
            Press(InputButtons.Kick, 14);
            return;
        }

        // The roll comes last, so a random number is drawn only when a throw is possible. A failed
        // roll falls through to three steps of crouch-guard, after which the chance comes again.
        if (foe.State == FighterState.Idle && distance <= Reach(MoveId.Throw) && _random.Percent(30))
        {
            Press(InputButtons.Guard | InputButtons.Punch, 24);
            return;
        }

        Hold(InputButtons.Guard | InputButtons.Down, 3);
    }

    /// <summary>From just outside the kick, a dash in and punch, punch, kick; then back out.</summary>
    private void DashString(int distance)
    {
        // The dash starts from 0.1 to 0.6 m outside the other fighter's kick, so the approach and
        // the retreat both end beyond its range.
        int start = TheirReach(MoveId.Kick) + Units.FromMetres(0.3);
        if (distance > start + Units.FromMetres(0.3))
        {
            Hold(Toward, 4);
            return;
        }

        if (distance < start - Units.FromMetres(0.2))
        {
            Hold(Back, 6);
            return;
        }

        DoubleTapToward();
        // Waits only half the dash, so the first punch is entered while the dash is still due to
        // run.
        Hold(InputButtons.None, _mine.Moves.DashFrames / 2);
        Press(InputButtons.Punch, _mine.Moves[MoveId.Punch].Startup + 3);
        Press(InputButtons.Punch, _mine.Moves[MoveId.Punch].Startup + 3);
        Press(InputButtons.Kick, _mine.Moves[MoveId.Kick].TotalFrames);
        Hold(Back, 10 + _random.Next(10));
    }

    /// <summary>Keeps away: a back jump with a kick on the way when the other fighter gets near its kick, a kick from range, else waits.</summary>
    private void Runaway(int distance)
    {
        if (distance < TheirReach(MoveId.Kick) + Units.FromMetres(0.3))
        {
            int air = AirSteps();
            Hold(InputButtons.Up | Back, 2);
            // Squat and a third of the air time pass before the kick; the wait after it covers the
            // rest and the landing. With 40 air steps, the kick comes 13 steps into the air and 26
            // air steps follow.
            Hold(InputButtons.None, _mine.Moves.JumpSquatFrames - 2 + air / 3);
            Press(InputButtons.Kick, air * 2 / 3 + _mine.Moves.LandingFrames);
            return;
        }

        if (distance <= Reach(MoveId.Kick))
        {
            Press(InputButtons.Kick, _mine.Moves[MoveId.Kick].TotalFrames);
            return;
        }

        Hold(distance > Reach(MoveId.Kick) + Units.FromMetres(0.6) ? Toward : InputButtons.Guard, 4);
    }

    /// <summary>The double tap that starts a dash.</summary>
    private void DoubleTapToward()
    {
        // Queues toward, two empty steps, toward and one empty step. The gap matters: without it
        // the two taps would be one held direction.
        Press(Toward, 1);
        Hold(InputButtons.None, 1);
        Press(Toward, 1);
    }

    private void CrossUp(int distance)
    {
        // Measured from the two body widths, because the jump has to start almost touching to
        // carry over the other fighter. The low on landing has no left or right in it, so it works
        // on whichever side the jump ends.
        int close = _mine.Moves.HalfWidth + _theirs.Moves.HalfWidth + Units.FromMetres(0.35);
        if (distance > close)
        {
            Hold(Toward, 3);
            return;
        }

        JumpWithAttack(0.85);
        Hold(InputButtons.None, _mine.Moves.LandingFrames - 1);
        Press(InputButtons.Down | InputButtons.Kick, 18);
    }

    private void DashThrow(int distance)
    {
        int dash = _mine.Moves.DashSpeed * _mine.Moves.DashFrames;
        // The distance that the dash covers plus the throw's reach, less 0.15 m to end well inside
        // it. For a dash of 1.5 m and a throw reach of 0.9 m that is 2.25 m, and it dashes from
        // 1.85 to 2.45 m.
        int start = dash + Reach(MoveId.Throw) - Units.FromMetres(0.15);
        if (distance > start + Units.FromMetres(0.2))
        {
            Hold(Toward, 4);
            return;
        }

        if (distance < start - Units.FromMetres(0.4))
        {
            Hold(Back, 5);
            return;
        }

        DoubleTapToward();
        Hold(InputButtons.None, _mine.Moves.DashFrames - 3);
        Press(InputButtons.Guard | InputButtons.Punch, 30);
    }

    /// <summary>
    /// Waits four steps beyond the move's total frames, so the next motion is not entered while the
    /// last special is still running.
    /// </summary>
    private void Spam(int distance, MoveId special) =>
        Approach(distance, Reach(special), () => Press(special, _mine.Moves[special].TotalFrames + 4));

    /// <summary>When hit, guarded or getting up: the invincible move (the rage when full), over and over.</summary>
    private void Reversal()
    {
        MoveId best = MoveId.None;
        foreach (MoveId id in new[] { MoveId.SpecialOne, MoveId.SpecialTwo })
        {
            // The later match wins, so the second special is preferred when both qualify. A
            // back-forward charge is passed over: its 32 steps of holding back would come far too
            // late for a reversal.
            if (_mine.Moves[id].InvulnerableFrames > 0 && _mine.Moves[id].Motion != MotionInput.ChargeBackForward)
            {
                best = id;
            }
        }

        // Repeated because the snapshot is old and the step on which the fighter can act again is
        // not known here; several tries in a row make it likely that one falls on it.
        for (int i = 0; i < 3; i++)
        {
            if (best == MoveId.None)
            {
                Press(InputButtons.Rage, 1);
                Press(Do(MoveId.Heavy), 3);
            }
            else
            {
                Press(best, 2);
                Press(InputButtons.Rage, 1);
            }
        }
    }

    /// <summary>Guards always; throws a fighter that stands close, kicks one seen stuck in a recovery.</summary>
    private void Turtle(in FighterSnapshot foe, int distance)
    {
        if (foe.MovePhase == MovePhase.Recovery && distance <= Reach(MoveId.Kick))
        {
            Press(Do(MoveId.Kick), 16);
            return;
        }

        if (foe.IsFree && !foe.IsCrouching && distance <= Reach(MoveId.Throw))
        {
            // The previous script usually ends holding guard. One empty step releases it, so guard
            // and punch go down together as a new press.
            Hold(InputButtons.None, 1);
            Press(InputButtons.Guard | InputButtons.Punch, 24);
            return;
        }

        Hold(foe.IsCrouching ? InputButtons.Guard | InputButtons.Down : InputButtons.Guard, 4);
    }

    private void MixUp(int distance)
    {
        // The throw sets the distance, 0.05 m inside its reach, so that the throw can connect when
        // it is the one chosen.
        int close = Reach(MoveId.Throw) - Units.FromMetres(0.05);
        if (distance > close)
        {
            Hold(Toward, 3);
            return;
        }

        switch (_random.Next(3))
        {
            case 0: Press(InputButtons.Down | InputButtons.Kick, _mine.Moves[MoveId.CrouchAttack].TotalFrames); break;
            case 1: Press(InputButtons.Kick, _mine.Moves[MoveId.Kick].TotalFrames); break;
            default: Press(InputButtons.Guard | InputButtons.Punch, _mine.Moves[MoveId.Throw].TotalFrames); break;
        }

        // Guards for 4 to 11 steps, so the next attack does not come at a fixed rhythm.
        Hold(InputButtons.Guard, 4 + _random.Next(8));
    }

    /// <summary>Walks in and out at the edge of the other fighter's kick; a whiffed move is answered with the heavy.</summary>
    private void WhiffBait(in FighterSnapshot foe, int distance)
    {
        int heavy = Reach(MoveId.Heavy);
        if (foe.MovePhase == MovePhase.Recovery && distance <= heavy + Units.FromMetres(0.1))
        {
            Press(Do(MoveId.Heavy), _mine.Moves[MoveId.Heavy].TotalFrames);
            return;
        }

        // Just outside the other fighter's kick. Going in beyond this line and back within it
        // keeps the player crossing it, to draw out a move that misses.
        int edge = TheirReach(MoveId.Kick) + Units.FromMetres(0.15);
        Hold(distance > edge ? Toward : Back, 5 + _random.Next(5));
        Hold(InputButtons.Guard, 2);
    }

    private void RandomPresses(int least, int most)
    {
        ReadOnlySpan<InputButtons> directions = [InputButtons.None, Toward, Back, InputButtons.Down, InputButtons.Up, InputButtons.Down | Toward];
        // Punch and kick are listed twice to make each twice as likely as guard.
        ReadOnlySpan<InputButtons> buttons = [InputButtons.Punch, InputButtons.Kick, InputButtons.Punch, InputButtons.Kick, InputButtons.Guard];
        InputButtons held = directions[_random.Next(directions.Length)];
        Press(held | buttons[_random.Next(buttons.Length)], 3);
        // The press above has used the button step and three empty ones, so a cycle lasts least +
        // 1 to most + 1 steps: 11 to 16 for 10 and 15. The direction is let go for those three
        // steps and then held again.
        Hold(held, least - 3 + _random.Next(most - least + 1));
    }

    private void WalkKick(int distance)
    {
        if (distance > Reach(MoveId.Kick) - Units.FromMetres(0.05))
        {
            Hold(Toward, 6);
            return;
        }

        Press(InputButtons.Kick, 10);
        Press(InputButtons.Down | InputButtons.Kick, 10);
        Hold(Toward, 6);
    }

    private void BackOffCounter(in FighterSnapshot foe, int distance)
    {
        if (foe.MovePhase is MovePhase.Recovery && distance <= Reach(MoveId.Heavy))
        {
            Press(Do(MoveId.Heavy), 30);
            return;
        }

        // The two states form one pattern, so the distance test applies to both of them.
        if (foe.State is FighterState.WalkForward or FighterState.Dash && distance <= Reach(MoveId.Kick) + Units.FromMetres(0.2))
        {
            Press(_random.Percent(50) ? InputButtons.Kick : InputButtons.Guard | InputButtons.Punch, 14);
            return;
        }

        Hold(distance < Units.FromMetres(2.2) ? Back : InputButtons.Guard, 6);
    }

    private void WalkIn(int distance)
    {
        if (distance > Units.FromMetres(1.1))
        {
            Hold(Toward, 6);
            return;
        }

        ReadOnlySpan<InputButtons> pattern = [InputButtons.Punch, InputButtons.Punch, InputButtons.Kick, InputButtons.Punch, InputButtons.Kick];
        Press(pattern[_mixStep++ % pattern.Length], 3);
        Hold(Toward, 7 + _random.Next(5));
    }

    /// <summary>
    /// Walks in three steps at a time until within reach. The attack is a delegate so that nothing
    /// of it is queued while the fighter is still too far away.
    /// </summary>
    private void Approach(int distance, int reach, Action attack)
    {
        if (distance > reach)
        {
            Hold(Toward, 3);
            return;
        }

        attack();
    }

    /// <summary>Jumps toward and presses the jumping attack when this share of the air time has passed.</summary>
    private void JumpWithAttack(double share)
    {
        int air = AirSteps();
        // With 40 air steps and a share of 0.8 the kick is pressed after 32 of them. The two steps
        // of up count towards the squat, and the last wait runs out the remaining 8.
        int attackAt = (int)(air * share);
        Hold(InputButtons.Up | Toward, 2);
        Hold(InputButtons.None, _mine.Moves.JumpSquatFrames - 2 + attackAt);
        Press(InputButtons.Kick, air - attackAt);
    }

    /// <summary>
    /// Up and down at constant gravity take twice the start speed over gravity: 100 and 5 give 40
    /// steps. The division drops any remainder, and the floor of 1 avoids dividing by zero.
    /// </summary>
    private int AirSteps() => 2 * _mine.Moves.JumpUpSpeed / Math.Max(1, _mine.Moves.Gravity);

    private int JumpLength() => _mine.Moves.JumpForwardSpeed * AirSteps();

    /// <summary>The buttons of a basic move or a command normal, facing the other fighter.</summary>
    private InputButtons Do(MoveId move) => move switch
    {
        MoveId.Punch => InputButtons.Punch,
        MoveId.Kick => InputButtons.Kick,
        MoveId.Heavy => Toward | InputButtons.Kick,
        MoveId.CrouchAttack => InputButtons.Down | InputButtons.Kick,
        MoveId.Throw => InputButtons.Guard | InputButtons.Punch,
        MoveId.Signature when _mine.Moves[move].Motion == MotionInput.Toward => Toward | _mine.Moves[move].Button,
        _ => InputButtons.Kick,
    };

    /// <summary>A fighter's own move: its motion as a player's hands enter it, then the button; then waits.</summary>
    private void Press(MoveId move, int after)
    {
        // The wait comes after the motion, so the total length depends on it: 1 + after steps for
        // a toward move, 3 + after for a quarter circle, 5 + after for forward-down-forward and 33
        // + after for a charge.
        MoveData data = _mine.Moves[move];
        InputButtons button = data.Button;
        InputButtons down = InputButtons.Down;
        switch (data.Motion)
        {
            case MotionInput.Toward:
                Press(Toward | button, after);
                return;
            case MotionInput.QuarterForward:
                Script(down, down | Toward, Toward | button);
                break;
            case MotionInput.QuarterBack:
                Script(down, down | Back, Back | button);
                break;
            case MotionInput.ForwardDownForward:
                Script(Toward, InputButtons.None, down, down | Toward, Toward | button);
                break;
            case MotionInput.ChargeBackForward:
                // The charge is held for 32 steps and goes straight into the release, with no
                // empty step between that could lose it.
                Hold(Back, 32);
                Script(Toward | button);
                break;
            case MotionInput.ChargeDownUp:
                Hold(down, 32);
                Script(InputButtons.Up | button);
                break;
            default:
                // Do returns buttons, so this calls the other Press overload and does not recurse.
                Press(Do(move), after);
                return;
        }

        Hold(InputButtons.None, after);
    }

    /// <summary>
    /// Takes 1 + after steps. The button is down for one step only, and an after of at least 1 lets
    /// the same button count as a new press next time.
    /// </summary>
    private void Press(InputButtons buttons, int after)
    {
        _script.Enqueue(buttons);
        Hold(InputButtons.None, after);
    }

    private void Script(params InputButtons[] steps)
    {
        foreach (InputButtons step in steps)
        {
            _script.Enqueue(step);
        }
    }

    /// <summary>
    /// A count of zero or less queues nothing, so waits worked out by subtraction may reach zero
    /// without harm.
    /// </summary>
    private void Hold(InputButtons buttons, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            _script.Enqueue(buttons);
        }
    }

    /// <summary>The centre distance at which a move of this fighter just touches the other's body.</summary>
    private int Reach(MoveId move) => ReachOf(_mine, move) + _theirs.Moves.HalfWidth - s_margin;

    /// <summary>
    /// Keeps the full reach without the margin, because here it marks the distance to stay out of.
    /// </summary>
    private int TheirReach(MoveId move) => ReachOf(_theirs, move) + _mine.Moves.HalfWidth;

    private static int ReachOf(FighterSetup setup, MoveId move)
    {
        MoveData data = setup.Moves[move];
        // The far edge of the hit box, scaled by the fighter's reach percentage: an edge of 1000
        // at 110 % gives 1100. A forward lunge of 10 over 8 startup and 3 active frames adds 110;
        // a backward one adds nothing.
        int box = (data.Box.CentreX + data.Box.HalfWidth) * setup.ReachPercent / 100;
        return box + Math.Max(0, data.Lunge) * (data.Startup + data.Active);
    }
}
