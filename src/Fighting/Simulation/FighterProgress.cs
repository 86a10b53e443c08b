/*
 * Each step adds one to the state frame, then the current state decides whether it has run out.
 * Timed states end once that frame passes their duration, an attack runs on its own move frame,
 * and a jump squat turns into flight. States without a case, such as walking or being launched,
 * only count up here and are left through FighterActions or FighterMotion, whose landing also
 * calls EndCombo.
 */
namespace ArenaSaga.Fighting.Simulation;

/// <summary>Advances a fighter's current state by one step: frame counters, timed states ending, whiffs.</summary>
internal static class FighterProgress
{
    public static void Advance(Fighter f, FightEventBuffer events)
    {
        // The cap keeps the count from overflowing in a state held without end.
        f.StateFrame = Math.Min(f.StateFrame + 1, int.MaxValue - 1);
        switch (f.State)
        {
            case FighterState.Attack:
                AdvanceMove(f, events);
                break;
            case FighterState.JumpSquat:
                if (f.StateFrame > f.Moves.JumpSquatFrames)
                {
                    TakeOff(f);
                }

                break;
            case FighterState.Dash or FighterState.BackDash or FighterState.Landing or FighterState.BlockStun
                or FighterState.WakeUp or FighterState.Grabbed:
                EndWhenDone(f);
                break;
            case FighterState.HitStun:
                if (f.StateFrame > f.StateDuration)
                {
                    EndCombo(f);
                    f.Enter(FighterState.Idle, 0);
                }

                break;
            case FighterState.Stagger:
                if (f.StateFrame > f.StateDuration)
                {
                    EndCombo(f);
                    // Half the guard comes back, so a maximum of 1000 gives 500.
                    f.Guard = f.MaxGuard / 2;
                    f.Enter(FighterState.Idle, 0);
                }

                break;
            case FighterState.KnockedDown:
                // A knocked-out fighter skips IsRising, so it stays down and its guard press is
                // not consumed.
                if (!f.IsKnockedOut && IsRising(f))
                {
                    f.QuickRise = false;
                    f.Enter(FighterState.WakeUp, CombatRules.WakeUpFrames);
                }

                break;
        }
    }

    /// <summary>A guard pressed while down gets up early; down held at the end of the knock-down stays down longer.</summary>
    private static bool IsRising(Fighter f)
    {
        InputBuffer b = f.Buffer;
        // The press must be younger than the time spent down, so one made before the fall does not
        // count; QuickRise remembers it once consumed.
        if (b.HasPress(InputButtons.Guard) && b.PressAge(InputButtons.Guard) < f.StateFrame)
        {
            b.Consume(InputButtons.Guard);
            f.QuickRise = true;
        }

        if (f.QuickRise)
        {
            return f.StateFrame > CombatRules.QuickRiseFrames;
        }

        return f.StateFrame > f.StateDuration
            && !(b.IsHeld(InputButtons.Down) && f.StateFrame <= f.StateDuration + CombatRules.DelayedRiseFrames);
    }

    /// <summary>Closes the combo a fighter was taking, keeping its totals for the training display.</summary>
    public static void EndCombo(Fighter f)
    {
        // Without this return a second call would overwrite the last totals with zeros.
        if (f.ComboHits == 0)
        {
            return;
        }

        f.LastComboHits = f.ComboHits;
        f.LastComboDamage = f.ComboDamage;
        f.ComboHits = 0;
        f.ComboDamage = 0;
    }

    private static void AdvanceMove(Fighter f, FightEventBuffer events)
    {
        f.MoveFrame++;
        MoveData move = f.Moves[f.Move];
        // Equality makes the whiff fire once, on the step after the last active frame.
        if (f.MoveFrame == move.LastActiveFrame + 1 && !f.MoveConnected)
        {
            HitBox box = f.WorldBox(f.Move);
            events.Add(FightEventKind.Whiff, f.Index, f.Move, 0, box.CentreX, box.CentreY);
        }

        if (f.MoveFrame > move.TotalFrames)
        {
            f.Enter(f.Airborne ? FighterState.Airborne : FighterState.Idle, 0);
        }
    }

    private static void EndWhenDone(Fighter f)
    {
        // A duration of 3 ends on the step that brings the frame to 4.
        if (f.StateFrame > f.StateDuration)
        {
            f.Enter(FighterState.Idle, 0);
        }
    }

    private static void TakeOff(Fighter f)
    {
        f.Enter(FighterState.Airborne, 0);
        f.Airborne = true;
        f.JumpAttackUsed = false;
        f.VelY = f.Moves.JumpUpSpeed;
        f.VelX = f.JumpDirection * f.Moves.JumpForwardSpeed;
    }
}
