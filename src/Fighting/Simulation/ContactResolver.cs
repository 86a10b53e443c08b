/*
 * Works in two stages that share no state but the fighters themselves. Resolve detects both
 * attacks, settles clashes involving throws, then applies what is left as damage, stun, push-back
 * and events. A throw that connects there does no damage: it puts the defender in the Grabbed
 * state, and ResolveGrabs, called as that state's frame count advances, either breaks the hold or
 * lands the throw. Both entry points return the hit-stop for the caller to apply. Detection reads
 * the fighters and the apply methods write to them, so the two must not be interleaved.
 */
namespace ArenaSaga.Fighting.Simulation;

/// <summary>Finds where attacks meet bodies in a step and applies hits, guards and throws to both fighters.</summary>
/// <remarks>
/// Both fighters' contacts are found first from the same positions, then applied, so two attacks landing on
/// the same step trade. A strike beats a throw on the same step; two throws break each other. A throw that
/// connects first grabs: the held fighter has <see cref="CombatRules.ThrowTechFrames"/> steps to break it
/// with a throw input of its own before it lands. A strike on a move still winding up is a counter-hit.
/// </remarks>
internal static class ContactResolver
{
    /// <summary>Resolves the step's contacts and returns the hit-stop they cause (0 when none).</summary>
    public static int Resolve(Fighter a, Fighter b, in ContactRules rules, FightEventBuffer events)
    {
        Contact ab = Detect(a, b);
        Contact ba = Detect(b, a);
        if (ab.Kind == ContactKind.Throw && ba.Kind == ContactKind.Throw)
        {
            return BreakThrows(a, b, rules, events);
        }

        // Clearing a contact to default works because None is the zero value of ContactKind, and
        // Apply returns 0 for it. None has to stay first in the enum.
        if (ab.Kind == ContactKind.Throw && ba.Kind is ContactKind.Hit or ContactKind.Blocked)
        {
            ab = default;
        }

        if (ba.Kind == ContactKind.Throw && ab.Kind is ContactKind.Hit or ContactKind.Blocked)
        {
            ba = default;
        }

        int stopA = Apply(ab, a, b, rules, events);
        int stopB = Apply(ba, b, a, rules, events);
        // In a trade the longer hit-stop wins and the two are not added: 8 and 12 give 12.
        return Math.Max(stopA, stopB);
    }

    private static Contact Detect(Fighter attacker, Fighter defender)
    {
        // MoveConnected limits a move to one contact; without it, an attack active for several
        // steps would land again on each of them.
        if (attacker.MovePhase != MovePhase.Active || attacker.MoveConnected || IsUntouchable(defender))
        {
            return default;
        }

        HitBox hit = attacker.WorldBox(attacker.Move);
        MoveData move = attacker.Moves[attacker.Move];
        if (move.Id == MoveId.Throw)
        {
            // Guarding is not looked at here, so a standing guard does not stop a throw. Leaving
            // out stunned fighters keeps a throw from following straight on from a hit or a block.
            bool throwable = !defender.Airborne && !defender.Crouching
                && defender.State is not (FighterState.HitStun or FighterState.BlockStun or FighterState.Grabbed);
            HitBox body = defender.HurtBox;
            return throwable && hit.Overlaps(body) ? Contact.At(ContactKind.Throw, move, hit, body) : default;
        }

        // A high attack passes over a croucher entirely: it is neither a hit nor a block, and the
        // limb box is not tried.
        if (move.Height == AttackHeight.High && defender.Crouching)
        {
            return default;
        }

        HitBox hurt = defender.HurtBox;
        // The body is tried first, then an exposed limb. The out argument overwrites hurt, so the
        // contact point below is taken from whichever box was struck.
        if (!hit.Overlaps(hurt) && !(defender.TryGetLimbBox(out hurt) && hit.Overlaps(hurt)))
        {
            return default;
        }

        return Contact.At(Guards(defender, attacker, move) ? ContactKind.Blocked : ContactKind.Hit, move, hit, hurt);
    }

    /// <summary>
    /// Covers strikes and throws alike, since Detect asks before looking at the move. The launching
    /// hit already counts as juggle 1, so with a limit of 3 two more hits can land before the
    /// fighter is out of reach. A move with 6 invulnerable frames is protected through frame 6 and
    /// open from frame 7.
    /// </summary>
    private static bool IsUntouchable(Fighter f) =>
        f.IsKnockedOut
        || f.State is FighterState.KnockedDown or FighterState.WakeUp
        || (f.State == FighterState.Launched && f.JuggleCount >= CombatRules.MaxJuggle)
        || (f.State == FighterState.Attack && f.MoveFrame <= f.Moves[f.Move].InvulnerableFrames);

    /// <summary>
    /// A standing guard stops high and mid attacks, a crouching guard low ones, from the side it covers (either
    /// side for a moment after the other fighter passes over); in the air, guard stops air attacks.
    /// </summary>
    private static bool Guards(Fighter f, Fighter attacker, MoveData move)
    {
        if (f.Airborne)
        {
            // In the air, neither the side nor the height of the attack matters.
            return move.Id == MoveId.JumpAttack && (f.State == FighterState.BlockStun
                || (f.State == FighterState.Airborne && f.Buffer.IsHeld(InputButtons.Guard)));
        }

        // The sign points from defender to attacker: attacker at 500 and defender at 300 gives 1.
        // At equal positions the attacker's facing decides, so one facing right counts as coming
        // from the left.
        int from = attacker.XUnits != f.XUnits ? Math.Sign(attacker.XUnits - f.XUnits) : -attacker.Facing;
        bool side = from == f.GuardSide || f.SideSwitchAge <= CombatRules.CrossUpLeniencyFrames;
        // Highs against a croucher have already missed in Detect, so what beats a crouching guard
        // here is an attack that is neither high nor low.
        return side && f.IsGuarding && (move.Height == AttackHeight.Low ? f.Crouching : !f.Crouching);
    }

    private static int Apply(in Contact contact, Fighter attacker, Fighter defender, in ContactRules rules,
        FightEventBuffer events) => contact.Kind switch
        {
            ContactKind.Hit => ApplyHit(contact, attacker, defender, rules, events),
            ContactKind.Blocked => ApplyBlock(contact, attacker, defender, rules, events),
            ContactKind.Throw => Grab(contact, attacker, defender, events),
            _ => 0,
        };

    private static int ApplyHit(in Contact contact, Fighter attacker, Fighter defender, in ContactRules rules,
        FightEventBuffer events)
    {
        MoveData move = contact.Move!;
        // Read before anything below changes the defender's state. A hit outside these states
        // closes the old combo first, so that it is not counted or scaled as part of it.
        bool inCombo = defender.State is FighterState.HitStun or FighterState.Launched or FighterState.Stagger;
        if (!inCombo)
        {
            FighterProgress.EndCombo(defender);
        }

        // Kept in a local because entering hit-stun or a launch ends the winding-up state it
        // tests, while stun and events still need the answer.
        bool counter = defender.State == FighterState.Attack && defender.MovePhase == MovePhase.Startup;
        defender.ComboHits++;
        // Attacker strength is applied first, then combo scaling. Base damage 100 at 110 percent
        // is 110, and as the fourth hit, scaled to 70 percent, it becomes 77.
        int damage = FighterStats.Scale(
            FighterStats.Scale(move.Damage, attacker.DamagePercent), CombatRules.ComboScaling(defender.ComboHits));
        if (counter)
        {
            damage = FighterStats.Scale(damage, CombatRules.CounterDamagePercent);
        }

        // Has to run before the launch test, which looks for zero health. Damage limits its own
        // copy of the amount, so the combo total and the events keep the full figure.
        Damage(attacker, defender, move, damage, rules, events);
        defender.ComboDamage += damage;
        attacker.MoveConnected = true;
        // MoveHit marks a hit or grab as opposed to a block, which sets MoveConnected alone.
        attacker.MoveHit = true;
        if (defender.Airborne || move.KnockDown || defender.Health == 0)
        {
            Launch(attacker, defender, move);
        }
        else
        {
            // A base stun of 16 on the third hit gives 16 - 3 * 2 = 10. The counter bonus is added
            // after the minimum is applied, so it counts in full.
            int stun = CombatRules.HitStunFor(move.HitStun, defender.ComboHits) + (counter ? CombatRules.CounterHitStun : 0);
            defender.Enter(FighterState.HitStun, stun);
            PushBack(attacker, defender, move.PushBack, rules.Wall);
        }

        events.Add(FightEventKind.Hit, attacker.Index, move.Id, damage, contact.X, contact.Y);
        if (counter)
        {
            // Sent in addition to the Hit event with the same damage, so a listener adding up
            // damage should count one of the two.
            events.Add(FightEventKind.CounterHit, attacker.Index, move.Id, damage, contact.X, contact.Y);
        }

        return move.HitStop;
    }

    private static int ApplyBlock(in Contact contact, Fighter attacker, Fighter defender, in ContactRules rules,
        FightEventBuffer events)
    {
        MoveData move = contact.Move!;
        int chip = move.ChipPercent == 0
            ? 0
            : FighterStats.Scale(FighterStats.Scale(move.Damage, attacker.DamagePercent), move.ChipPercent);
        // Chip damage cannot knock out: with 5 health left, a chip of 8 becomes 4, and with 1 left
        // it becomes 0.
        chip = Math.Min(chip, defender.Health - 1);
        Damage(attacker, defender, move, chip, rules, events);
        attacker.MoveConnected = true;
        // Restarts the rest period that must pass before guard endurance comes back.
        defender.GuardRest = 0;
        defender.Guard -= FighterStats.Scale(move.GuardDamage, attacker.DamagePercent);
        PushBack(attacker, defender, move.PushBack, rules.Wall);
        events.Add(FightEventKind.Guard, attacker.Index, move.Id, chip, contact.X, contact.Y);
        // Reaching exactly zero breaks the guard too. The longer stagger then replaces the
        // block-stun.
        if (defender.Guard <= 0)
        {
            defender.Guard = 0;
            defender.Crouching = false;
            defender.Enter(FighterState.Stagger, CombatRules.StaggerFrames);
            // Carries the defender's index, unlike the Guard event above, which carries the
            // attacker's.
            events.Add(FightEventKind.GuardBreak, defender.Index, move.Id, 0, defender.XUnits, defender.YUnits + defender.Moves.StandHeight);
        }
        else
        {
            defender.Enter(FighterState.BlockStun, move.BlockStun);
        }

        // A blocked attack stops play for two thirds as long as a hit, rounded down: 10 gives 6.
        return move.HitStop * 2 / 3;
    }

    private static int Grab(in Contact contact, Fighter attacker, Fighter defender, FightEventBuffer events)
    {
        attacker.MoveConnected = true;
        attacker.MoveHit = true;
        defender.Crouching = false;
        defender.Enter(FighterState.Grabbed, CombatRules.ThrowTechFrames);
        events.Add(FightEventKind.Grab, attacker.Index, MoveId.Throw, 0, contact.X, contact.Y);
        // No hit-stop yet; it comes from ResolveGrab when the throw lands or is broken.
        return 0;
    }

    /// <summary>Lands or breaks the throws holding a fighter; returns the hit-stop they cause (0 when none).</summary>
    public static int ResolveGrabs(Fighter a, Fighter b, in ContactRules rules, FightEventBuffer events)
    {
        int stop = ResolveGrab(a, b, rules, events);
        return Math.Max(stop, ResolveGrab(b, a, rules, events));
    }

    private static int ResolveGrab(Fighter thrower, Fighter held, in ContactRules rules, FightEventBuffer events)
    {
        if (held.State != FighterState.Grabbed)
        {
            return 0;
        }

        InputBuffer buffer = held.Buffer;
        // The punch must be newer than the grab. At state frame 5, a press 3 steps old breaks the
        // hold, while one 7 steps old was made before it and does not count.
        if (FighterActions.HasThrowInput(buffer) && buffer.PressAge(InputButtons.Punch) < held.StateFrame)
        {
            // Uses up both presses so that they do not also trigger a move after the break.
            buffer.Consume(InputButtons.Punch);
            buffer.Consume(InputButtons.Guard);
            return BreakThrows(thrower, held, rules, events);
        }

        // The break is tested above first, so an answer on the very step the throw would land
        // still wins. The thrower must also still be in its throw move.
        return held.StateFrame >= CombatRules.ThrowTechFrames && thrower.Move == MoveId.Throw
            ? ApplyThrow(thrower, held, rules, events)
            : 0;
    }

    private static int ApplyThrow(Fighter attacker, Fighter defender, in ContactRules rules, FightEventBuffer events)
    {
        MoveData move = attacker.Moves[MoveId.Throw];
        FighterProgress.EndCombo(defender);
        int damage = FighterStats.Scale(move.Damage, attacker.DamagePercent);
        // Set directly to 1 after closing any combo, and the damage skips combo scaling, so a
        // throw deals its full amount.
        defender.ComboHits = 1;
        Damage(attacker, defender, move, damage, rules, events);
        defender.ComboDamage = damage;
        attacker.MoveConnected = true;
        Launch(attacker, defender, move);
        // Must follow Launch, which has just set the count to 1. At the maximum the thrown fighter
        // is untouchable, so a throw cannot be followed by a juggle.
        defender.JuggleCount = CombatRules.MaxJuggle;
        events.Add(FightEventKind.Throw, attacker.Index, move.Id, damage, defender.XUnits, defender.YUnits + defender.Moves.StandHeight / 2);
        return move.HitStop;
    }

    private static int BreakThrows(Fighter a, Fighter b, in ContactRules rules, FightEventBuffer events)
    {
        a.Crouching = b.Crouching = false;
        // Equal stun leaves neither fighter ahead, and because block-stun rules out throws,
        // neither can be grabbed again straight away.
        a.Enter(FighterState.BlockStun, CombatRules.ThrowBreakFrames);
        b.Enter(FighterState.BlockStun, CombatRules.ThrowBreakFrames);

        int push = a.Moves[MoveId.Throw].PushBack;
        // Each fighter is in turn the one pushed, along the other's facing, and both use the throw
        // distance of a.
        PushBack(a, b, push, rules.Wall);
        PushBack(b, a, push, rules.Wall);
        events.Add(FightEventKind.ThrowBreak, a.Index, MoveId.Throw, 0, (a.XUnits + b.XUnits) / 2, a.Moves.StandHeight / 2);
        return a.Moves[MoveId.Throw].HitStop;
    }

    private static void Damage(Fighter attacker, Fighter defender, MoveData move, int damage, in ContactRules rules,
        FightEventBuffer events)
    {
        int floor = rules.AllowKnockOut ? 0 : 1;
        // With knock-outs off, 5 health can lose at most 4. The outer limit of 0 keeps a negative
        // amount from healing. Rage below is based on this limited figure, so damage beyond the
        // remaining health earns nothing.
        damage = Math.Max(0, Math.Min(damage, defender.Health - floor));
        defender.Health -= damage;
        defender.FramesSinceHit = 0;
        defender.AddRage(CombatRules.RageForDamageTaken(damage, defender.MaxHealth), events);
        // A rage move does not refill its user's gauge, though the defender still gains. Otherwise
        // 100 damage against 1000 maximum health gives the defender 250 and the attacker 125.
        if (move.Id != MoveId.Rage)
        {
            attacker.AddRage(CombatRules.RageForDamageDealt(damage, defender.MaxHealth), events);
        }
    }

    private static void Launch(Fighter attacker, Fighter defender, MoveData move)
    {
        // Read before Enter sets the Launched state; afterwards every launch would look like a
        // juggle.
        bool juggled = defender.State == FighterState.Launched;
        int up = move.KnockDown ? move.LaunchUp : CombatRules.JugglePopUp;
        int back = move.KnockDown ? move.LaunchBack : CombatRules.JugglePopBack;
        // Replaces the small juggle pop-up as well, so a plain move that knocks out an airborne
        // fighter still throws it higher and further.
        if (defender.Health == 0 && !move.KnockDown)
        {
            up = CombatRules.KnockOutLaunchUp;
            back = CombatRules.KnockOutLaunchBack;
        }

        defender.Crouching = false;
        defender.Enter(FighterState.Launched, 0);
        defender.Airborne = true;
        defender.VelY = up;
        defender.VelX = attacker.Facing * back;
        // Clears any ground slide so that it does not carry on alongside the launch speed.
        defender.Slide = 0;
        defender.JuggleCount = juggled ? defender.JuggleCount + 1 : 1;
    }

    private static void PushBack(Fighter attacker, Fighter defender, int distance, int wall)
    {
        int direction = attacker.Facing;
        // The defender takes what fits before the wall and the attacker recoils by the rest.
        // Pushing 800 with 300 of room slides the defender 300, at speed 38, and the attacker 500,
        // at speed 63. When it all fits, the attacker's slide is left as it was.
        int defenderShare = Math.Min(distance, Math.Max(0, FighterMotion.RoomToWall(defender, direction, wall)));
        defender.SlideDirection = direction;
        defender.Slide = SlideSpeedFor(defenderShare);
        if (defenderShare < distance)
        {
            attacker.SlideDirection = -direction;
            attacker.Slide = SlideSpeedFor(distance - defenderShare);
        }
    }

    /// <summary>A slide decays by 7/8 each step, so it covers about eight times its first speed.</summary>
    private static int SlideSpeedFor(int distance) => (distance + 7) / 8;
}
