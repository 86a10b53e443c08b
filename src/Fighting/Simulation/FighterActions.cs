namespace ArenaSaga.Fighting.Simulation;

/// <summary>Turns a fighter's buffered presses and held buttons into what it starts doing this step.</summary>
/// <remarks>
/// Controls, relative to facing: punch; kick; toward + kick is the heavy attack; down + punch or kick the
/// crouching attack; guard and punch pressed together (within <see cref="CombatRules.ThrowChordFrames"/>
/// steps) the throw, so a punch pressed while the guard is held comes out of the guard; punch or kick in
/// the air the jumping attack; rage (when the gauge is full) the rage move. A press is read with the
/// directions held when it was made. Up jumps (with toward or back for a forward or back jump), down
/// crouches, guard guards (with down, crouching), and a double tap of a direction dashes that way. A move
/// that connected may cancel into the moves its data allows; one that was guarded never into the heavy.
/// </remarks>
internal static class FighterActions
{
    /// <summary>Steps from the start of a dash during which a special's motion can still cancel it.</summary>
    public const int DashCancelFrames = 6;

    public static void Act(Fighter f, bool control, FightEventBuffer events)
    {
        if (!control)
        {
            if (f.IsFree && f.State != FighterState.Idle)
            {
                f.Enter(FighterState.Idle, 0);
            }

            return;
        }

        switch (f.State)
        {
            case FighterState.Attack:
                TryCancel(f, events);
                return;
            case FighterState.Airborne:
                TryJumpAttack(f);
                return;
            case FighterState.Dash or FighterState.BackDash:
                TryDashCancel(f);
                return;
            case FighterState.BlockStun:
                f.Crouching = !f.Airborne && f.Buffer.IsHeld(InputButtons.Down);
                GuardUpkeep.TurnToHeldBack(f);
                return;
        }

        if (f.IsFree && !TryAttack(f, events, -1))
        {
            Locomote(f);
        }
    }

    private static void TryCancel(Fighter f, FightEventBuffer events)
    {
        if (f.MoveConnected && !f.Airborne)
        {
            int allowed = f.Moves[f.Move].CancelMask;
            TryAttack(f, events, f.MoveHit ? allowed : allowed & ~MoveData.MaskOf(MoveId.Heavy));
        }
    }

    /// <summary>Starts the attack the buffer asks for, limited to the moves in <paramref name="allowed"/>.</summary>
    private static bool TryAttack(Fighter f, FightEventBuffer events, int allowed)
    {
        InputBuffer b = f.Buffer;
        bool punch = b.HasPress(InputButtons.Punch);
        bool kick = b.HasPress(InputButtons.Kick);
        if (b.HasPress(InputButtons.Rage) && f.IsRageFull && Allows(allowed, MoveId.Rage))
        {
            b.Consume(InputButtons.Rage);
            f.Rage = 0;
            Start(f, MoveId.Rage);
            events.Add(FightEventKind.RageActivated, f.Index, MoveId.Rage, 0, f.XUnits, f.YUnits + f.Moves.StandHeight);
            return true;
        }

        if (!punch && !kick)
        {
            return false;
        }

        MoveId move = Choose(f, punch, kick);
        if (!Allows(allowed, move))
        {
            return false;
        }

        b.Consume(InputButtons.Punch);
        b.Consume(InputButtons.Kick);
        if (move == MoveId.Throw)
        {
            b.Consume(InputButtons.Guard);
        }

        Start(f, move);
        return true;
    }

    /// <summary>True when guard and punch were pressed together: a throw, or a throw break while held.</summary>
    internal static bool HasThrowInput(InputBuffer b) =>
        b.HasChord(InputButtons.Guard, InputButtons.Punch, CombatRules.ThrowChordFrames);

    private static MoveId Choose(Fighter f, bool punch, bool kick)
    {
        InputBuffer b = f.Buffer;
        if (punch && HasThrowInput(b))
        {
            return MoveId.Throw;
        }

        InputButtons button = kick ? InputButtons.Kick : InputButtons.Punch;
        MoveId own = OwnMove(f, button);
        if (own != MoveId.None)
        {
            return own;
        }

        InputButtons directions = b.DirectionsAt(button);
        if ((directions & InputButtons.Down) != 0)
        {
            return MoveId.CrouchAttack;
        }

        if (kick)
        {
            return (directions & Toward(f)) != 0 ? MoveId.Heavy : MoveId.Kick;
        }

        return MoveId.Punch;
    }

    /// <summary>The special or own normal whose button this is and whose motion came before it; the harder motions first.</summary>
    private static MoveId OwnMove(Fighter f, InputButtons button)
    {
        int age = f.Buffer.PressAge(button);
        MoveId found = MoveId.None;
        int rank = 0;
        ReadOnlySpan<MoveId> own = [MoveId.SpecialOne, MoveId.SpecialTwo, MoveId.Signature];
        foreach (MoveId id in own)
        {
            MoveData move = f.Moves[id];
            int moveRank = RankOf(move.Motion);
            if (move.Button == button && moveRank > rank && MotionReader.Shows(f.Buffer, move.Motion, f.Facing, age))
            {
                found = id;
                rank = moveRank;
            }
        }

        return found;
    }

    private static int RankOf(MotionInput motion) => motion switch
    {
        MotionInput.Toward => 1,
        MotionInput.QuarterForward or MotionInput.QuarterBack => 2,
        MotionInput.None => 0,
        _ => 3,
    };

    /// <summary>
    /// A special whose motion ends in the button beats a dash begun a moment before: a rising motion's two
    /// towards also make a double tap, and the player meant the special.
    /// </summary>
    private static void TryDashCancel(Fighter f)
    {
        if (f.StateFrame > DashCancelFrames)
        {
            return;
        }

        MoveId special = DashCancelling(f, InputButtons.Kick);
        special = special != MoveId.None ? special : DashCancelling(f, InputButtons.Punch);
        if (special == MoveId.None)
        {
            return;
        }

        f.Buffer.Consume(InputButtons.Punch);
        f.Buffer.Consume(InputButtons.Kick);
        Start(f, special);
    }

    private static MoveId DashCancelling(Fighter f, InputButtons button)
    {
        MoveId special = f.Buffer.HasPress(button) ? OwnMove(f, button) : MoveId.None;
        return special != MoveId.None && f.Moves[special].Motion != MotionInput.Toward ? special : MoveId.None;
    }

    private static void TryJumpAttack(Fighter f)
    {
        InputBuffer b = f.Buffer;
        if (f.JumpAttackUsed || !(b.HasPress(InputButtons.Punch) || b.HasPress(InputButtons.Kick)))
        {
            return;
        }

        b.Consume(InputButtons.Punch);
        b.Consume(InputButtons.Kick);
        f.JumpAttackUsed = true;
        f.StartMove(MoveId.JumpAttack);
    }

    private static void Start(Fighter f, MoveId move)
    {
        f.StartMove(move);
        f.VelX = 0;
    }

    private static void Locomote(Fighter f)
    {
        InputBuffer b = f.Buffer;
        bool toward = b.IsHeld(Toward(f));
        bool back = b.IsHeld(Back(f));
        if (b.HasDash(f.Facing) || b.HasDash(-f.Facing))
        {
            bool forwardDash = b.HasDash(f.Facing);
            b.ConsumeDash();
            f.Enter(forwardDash ? FighterState.Dash : FighterState.BackDash,
                forwardDash ? f.Moves.DashFrames : f.Moves.BackDashFrames);
            return;
        }

        bool down = b.IsHeld(InputButtons.Down);
        if (b.IsHeld(InputButtons.Guard))
        {
            SetLocomotion(f, down ? FighterState.CrouchGuard : FighterState.Guard);
            GuardUpkeep.TurnToHeldBack(f);
            return;
        }

        if (b.IsHeld(InputButtons.Up))
        {
            f.JumpDirection = toward ? f.Facing : back ? -f.Facing : 0;
            f.Enter(FighterState.JumpSquat, f.Moves.JumpSquatFrames);
            return;
        }

        SetLocomotion(f, down ? FighterState.Crouch
            : toward ? FighterState.WalkForward
            : back ? FighterState.WalkBack
            : FighterState.Idle);
    }

    /// <summary>Keeps the state (and its frame count, for looping animations) when it does not change.</summary>
    private static void SetLocomotion(Fighter f, FighterState next)
    {
        if (next != f.State)
        {
            f.Enter(next, 0);
        }
    }

    private static bool Allows(int allowed, MoveId move) => (allowed & MoveData.MaskOf(move)) != 0;

    private static InputButtons Toward(Fighter f) => f.Facing > 0 ? InputButtons.Right : InputButtons.Left;

    private static InputButtons Back(Fighter f) => f.Facing > 0 ? InputButtons.Left : InputButtons.Right;
}
