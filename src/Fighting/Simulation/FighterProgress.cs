namespace ArenaSaga.Fighting.Simulation;

/// <summary>Advances a fighter's current state by one step: frame counters, timed states ending, whiffs.</summary>
internal static class FighterProgress
{
    public static void Advance(Fighter f, FightEventBuffer events)
    {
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
                or FighterState.WakeUp:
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
                    f.Guard = f.MaxGuard / 2;
                    f.Enter(FighterState.Idle, 0);
                }

                break;
            case FighterState.KnockedDown:
                if (!f.IsKnockedOut && f.StateFrame > f.StateDuration)
                {
                    f.Enter(FighterState.WakeUp, CombatRules.WakeUpFrames);
                }

                break;
        }
    }

    /// <summary>Closes the combo a fighter was taking, keeping its totals for the training display.</summary>
    public static void EndCombo(Fighter f)
    {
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
