namespace ArenaSaga.Fighting.Simulation;

/// <summary>Guard endurance over time: holding the guard wears it down, resting brings it back.</summary>
internal static class GuardUpkeep
{
    public static void Step(Fighter f)
    {
        if (!f.IsGuarding)
        {
            f.GuardSide = f.Facing;
        }

        switch (f.State)
        {
            case FighterState.Guard or FighterState.CrouchGuard:
                f.Guard = Math.Max(1, f.Guard - CombatRules.GuardHoldDrain);
                f.GuardRest = 0;
                return;
            case FighterState.BlockStun or FighterState.Stagger:
                f.GuardRest = 0;
                return;
        }

        f.GuardRest = Math.Min(f.GuardRest + 1, CombatRules.GuardRestFrames);
        if (f.GuardRest >= CombatRules.GuardRestFrames)
        {
            f.Guard = Math.Min(f.MaxGuard, f.Guard + f.GuardRegen);
        }
    }

    /// <summary>While guarding, holding back from the other fighter (where it is now) turns the guard to face it.</summary>
    public static void TurnToHeldBack(Fighter f)
    {
        InputButtons away = f.OtherSide > 0 ? InputButtons.Left : InputButtons.Right;
        if (f.Buffer.IsHeld(away))
        {
            f.GuardSide = f.OtherSide;
        }
    }
}
