namespace ArenaSaga.Fighting.Simulation;

/// <summary>Moves the fighters along the line: walking, dashes, lunges, jumps and falls, push-back, walls, bodies.</summary>
internal static class FighterMotion
{
    public static void Move(Fighter f, int wall, FightEventBuffer events)
    {
        if (f.Airborne)
        {
            f.XUnits += f.VelX;
            f.YUnits += f.VelY;
            f.VelY -= f.Moves.Gravity;
            if (f.YUnits <= 0 && f.VelY < 0)
            {
                Land(f, events);
            }
        }
        else
        {
            f.XUnits += GroundSpeed(f);
        }

        if (f.Slide > 0)
        {
            f.XUnits += f.SlideDirection * f.Slide;
            f.Slide = f.Slide * 7 / 8;
        }

        ClampToWalls(f, wall);
    }

    /// <summary>Keeps the two bodies from overlapping, sharing the push and passing it on at a wall.</summary>
    /// <remarks>A jumping fighter whose feet clear the other's push box passes over it, so jumps cross sides.</remarks>
    public static void Separate(Fighter a, Fighter b, int wall)
    {
        if (Clears(a, b) || Clears(b, a))
        {
            return;
        }

        int reach = a.Moves.HalfWidth + b.Moves.HalfWidth;
        int dx = b.XUnits - a.XUnits;
        int overlap = reach - Math.Abs(dx);
        if (overlap <= 0)
        {
            return;
        }

        bool aIsLeft = dx > 0 || (dx == 0 && a.Facing > 0);
        Fighter left = aIsLeft ? a : b;
        Fighter right = aIsLeft ? b : a;
        left.XUnits -= overlap / 2;
        right.XUnits += overlap - overlap / 2;
        ClampToWalls(left, wall);
        ClampToWalls(right, wall);
        if (right.XUnits - left.XUnits >= reach)
        {
            return;
        }

        if (RoomToWall(right, 1, wall) == 0)
        {
            left.XUnits = right.XUnits - reach;
        }
        else
        {
            right.XUnits = left.XUnits + reach;
        }
    }

    /// <summary>
    /// The body pushes with its legs and hips, the lower three quarters of its crouching height: the chest
    /// and head give way, so a jump that clears the hips passes over.
    /// </summary>
    private static bool Clears(Fighter jumper, Fighter other) =>
        jumper.Airborne && jumper.State is FighterState.Airborne or FighterState.Attack
        && jumper.YUnits > other.YUnits + other.Moves.CrouchHeight * 3 / 4;

    /// <summary>Notes which side the other fighter is on; turns grounded fighters that are not mid-action to face it.</summary>
    public static void Face(Fighter f, Fighter other)
    {
        int side = other.XUnits != f.XUnits ? Math.Sign(other.XUnits - f.XUnits) : f.OtherSide;
        f.SideSwitchAge = side != f.OtherSide ? 0 : Math.Min(f.SideSwitchAge + 1, CombatRules.CrossUpLeniencyFrames + 1);
        f.OtherSide = side;
        if (f.Airborne || f.State is FighterState.Attack or FighterState.Dash or FighterState.BackDash
            or FighterState.Launched or FighterState.KnockedDown)
        {
            return;
        }

        int dx = other.XUnits - f.XUnits;
        if (dx != 0)
        {
            f.Facing = Math.Sign(dx);
        }
    }

    public static void ClampToWalls(Fighter f, int wall)
    {
        int limit = wall - f.Moves.HalfWidth;
        f.XUnits = Math.Clamp(f.XUnits, -limit, limit);
    }

    /// <summary>Room between the fighter and the wall in the given direction, in units.</summary>
    public static int RoomToWall(Fighter f, int direction, int wall)
    {
        int limit = wall - f.Moves.HalfWidth;
        return direction > 0 ? limit - f.XUnits : f.XUnits + limit;
    }

    private static int GroundSpeed(Fighter f) => f.State switch
    {
        FighterState.WalkForward => f.Facing * f.Moves.WalkSpeed,
        FighterState.WalkBack => -f.Facing * f.Moves.WalkBackSpeed,
        FighterState.Dash => f.Facing * f.Moves.DashSpeed,
        FighterState.BackDash => -f.Facing * f.Moves.BackDashSpeed,
        FighterState.Attack when f.MovePhase is MovePhase.Startup or MovePhase.Active => f.Facing * f.Moves[f.Move].Lunge,
        _ => 0,
    };

    private static void Land(Fighter f, FightEventBuffer events)
    {
        f.YUnits = 0;
        f.VelX = 0;
        f.VelY = 0;
        f.Airborne = false;
        if (f.State == FighterState.Launched)
        {
            FighterProgress.EndCombo(f);
            f.JuggleCount = 0;
            f.Enter(FighterState.KnockedDown, CombatRules.KnockDownFrames);
            events.Add(FightEventKind.KnockDown, f.Index, MoveId.None, 0, f.XUnits, 0);
            return;
        }

        if (f.Moves.LandingFrames > 0)
        {
            f.Enter(FighterState.Landing, f.Moves.LandingFrames);
        }
        else
        {
            f.Enter(FighterState.Idle, 0);
        }
    }
}
