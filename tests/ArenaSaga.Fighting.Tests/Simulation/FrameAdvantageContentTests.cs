/*
 * Checks the guard advantage of moves both as a stored number and by playing it out. For the
 * punishment test, Punished asks MaxRange for the farthest distance at which a move is guarded,
 * MaxRange probes distances through GuardedAt, and Punished then plays on from the simulation that
 * GuardedAt returns, trying one counterattack after another. Every probe and every counterattack
 * gets its own simulation, so nothing carries over between them. There the attacker is player one
 * and the defender is player two, index 1 in the events.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

/// <summary>The shipped frame data keeps the promises of guarding: lows are minus, very minus moves can be punished.</summary>
public sealed class FrameAdvantageContentTests
{
    /// <summary>
    /// Guard advantage is the step at which the defender is free minus the step at which the
    /// attacker is, so at -7 the attacker recovers seven steps after the defender. Moves at exactly
    /// this value are included.
    /// </summary>
    private const int PunishableAdvantage = -7;
    private static readonly MoveId[] s_guardable =
    [
        MoveId.Punch, MoveId.Kick, MoveId.Heavy, MoveId.CrouchAttack, MoveId.Rage, MoveId.SpecialOne, MoveId.SpecialTwo,
        MoveId.Signature,
    ];
    /// <summary>
    /// The defender's counterattacks, tried in this order; one that lands is enough. The entry with
    /// Down is the low one, which Punished answers with a crouching guard.
    /// </summary>
    private static readonly InputButtons[] s_punishes =
    [
        InputButtons.Punch, InputButtons.Down | InputButtons.Kick, InputButtons.Kick, InputButtons.Left | InputButtons.Kick,
    ];

    /// <summary>
    /// One case per move set in the library, so a style added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Styles()
    {
        var data = new TheoryData<string>();
        foreach (MoveSet set in ContentMoves.Library.Sets)
        {
            data.Add(set.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_low_attack_is_at_least_five_frames_minus_on_guard(string style)
    {
        MoveData low = ContentMoves.Library.Find(style)[MoveId.CrouchAttack];
        Assert.True(low.BlockAdvantage <= -5, $"{style} low is {low.BlockAdvantage} on guard");
    }

    [Fact]
    public void The_guard_advantage_matches_the_steps_the_fighters_are_freed()
    {
        FightSimulation sim = Started();
        MoveData kick = Style[MoveId.Kick];
        sim.Step(In(InputButtons.Kick), In(InputButtons.Guard));
        int attackerFree = 0;
        int defenderFree = 0;
        bool guarded = false;
        for (int step = 1; step < 60 && (attackerFree == 0 || defenderFree == 0); step++)
        {
            // Guard is held only until block stun is seen, then let go, so the defender's first
            // free step is measured without any input held.
            sim.Step(default, guarded ? default : In(InputButtons.Guard));
            guarded |= sim.PlayerTwo.State == FighterState.BlockStun;
            attackerFree = attackerFree == 0 && sim.PlayerOne.IsFree ? step : attackerFree;
            // Zero means not free yet, and the first free step is kept. The defender counts only
            // once it has guarded, because it may also be free before the kick arrives. Attacker
            // free at step 30 and defender at step 27 would give 27 - 30 = -3.
            defenderFree = defenderFree == 0 && guarded && sim.PlayerTwo.IsFree ? step : defenderFree;
        }

        Assert.True(attackerFree > 0 && defenderFree > 0);
        Assert.Equal(kick.BlockAdvantage, defenderFree - attackerFree);
    }

    public static TheoryData<string> Fighters()
    {
        var data = new TheoryData<string>();
        foreach (MatchFighter fighter in ContentMoves.Shipped)
        {
            data.Add(fighter.Name);
        }

        return data;
    }

    /// <summary>
    /// Every pairing of shipped fighters: a move at −7 or worse, guarded from as far as it reaches, is hit before
    /// its fighter can guard again, by a basic attack the defender presses the moment its guard lets go.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fighters))]
    public void Every_move_seven_frames_minus_or_worse_is_punished_at_its_own_maximum_range(string name)
    {
        FighterSetup attacker = ContentMoves.ShippedFighter(name).Setup;
        var unpunished = new List<string>();
        foreach (MatchFighter defender in ContentMoves.Shipped)
        {
            foreach (MoveId move in s_guardable)
            {
                // The advantage is tested first, so the long search by simulation runs only for
                // moves that must be punishable.
                if (attacker.Moves[move].BlockAdvantage <= PunishableAdvantage && !Punished(attacker, defender.Setup, move))
                {
                    unpunished.Add($"{name} {attacker.Moves[move].Name} {move} ({attacker.Moves[move].BlockAdvantage}) against {defender.Name}");
                }
            }
        }

        // Failures are collected first, so one run lists every unpunished move and pairing of this
        // attacker.
        Assert.True(unpunished.Count == 0, string.Join("\n", unpunished));
    }

    /// <summary>
    /// Tests the helper itself: if Punished returned true for everything, the test above could not
    /// fail. The first assertion keeps the example valid should the punch data change.
    /// </summary>
    [Fact]
    public void A_safe_move_is_not_counted_as_punished()
    {
        FighterSetup fighter = ContentMoves.ShippedFighter("Kai").Setup;
        Assert.True(fighter.Moves[MoveId.Punch].BlockAdvantage >= 0);
        Assert.False(Punished(fighter, fighter, MoveId.Punch));
    }

    private static bool Punished(FighterSetup attacker, FighterSetup defender, MoveId move)
    {
        double range = MaxRange(attacker, defender, move);
        // The move was guarded at no distance, so there is no guard to punish from; true keeps it
        // out of the failures.
        if (double.IsNaN(range))
        {
            return true;
        }

        foreach (InputButtons punish in s_punishes)
        {
            FightSimulation sim = GuardedAt(attacker, defender, move, range, out bool guarded);
            if (!guarded)
            {
                continue;
            }

            // The attacker guards at the height of the coming counterattack from the first step
            // after contact, so a hit means it landed before that guard could stop it.
            bool low = (punish & InputButtons.Down) != 0;
            InputButtons attackerGuard = low ? InputButtons.Guard | InputButtons.Down : InputButtons.Guard;
            for (int step = 0; step < 60 && !sim.IsMatchOver; step++)
            {
                // The counterattack is pressed on even steps and released on odd ones, which gives
                // a fresh press every second step instead of one long hold. Guard stays down
                // throughout.
                InputButtons defence = InputButtons.Guard | (step % 2 == 0 ? punish : InputButtons.None);
                sim.Step(In(attackerGuard), In(defence));
                if (Hit(sim, 1))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The farthest distance, in 2 cm steps, at which the move is guarded; not a number when it breaks every guard.</summary>
    private static double MaxRange(FighterSetup attacker, FighterSetup defender, MoveId move)
    {
        // Walks inwards, so the first guarded distance is the farthest. If 4.00 down to 1.32 all
        // miss and 1.30 is guarded, the result is 1.30.
        for (double metres = 4.0; metres > 0.5; metres -= 0.02)
        {
            GuardedAt(attacker, defender, move, metres, out bool guarded);
            if (guarded)
            {
                return metres;
            }
        }

        return double.NaN;
    }

    /// <summary>Starts the move at that distance against a guard, and steps until it was guarded (or could not be).</summary>
    private static FightSimulation GuardedAt(FighterSetup attacker, FighterSetup defender, MoveId move, double metres,
        out bool guarded)
    {
        FightSimulation sim = AtWall(attacker, defender, metres);
        // A low move needs the crouching guard; the defender keeps the chosen guard for the whole
        // attempt.
        InputButtons guard = attacker.Moves[move].Height == AttackHeight.Low ? InputButtons.Guard | InputButtons.Down : InputButtons.Guard;
        Hold(sim, 1, 0, guard);
        InputButtons[] inputs = Perform(attacker.Moves, move);
        // Allows for the inputs, the whole move and 20 spare steps: 3 inputs and a 30-frame move
        // give 53. Running out means that no guard event came.
        int total = inputs.Length + attacker.Moves[move].TotalFrames + 20;
        for (int step = 0; step < total; step++)
        {
            sim.Step(In(step < inputs.Length ? inputs[step] : InputButtons.None), In(guard));
            if (sim.Events.Contains(FightEventKind.Guard))
            {
                // A guard event alone is not enough: the motion may have produced a different
                // move, or the guard may have broken. Either way the simulation is returned at the
                // step of contact, where Punished takes over.
                guarded = sim.PlayerOne.Move == move && !sim.Events.Contains(FightEventKind.GuardBreak);
                return sim;
            }
        }

        guarded = false;
        return sim;
    }

    private static bool Hit(FightSimulation sim, int attacker)
    {
        for (int i = 0; i < sim.Events.Count; i++)
        {
            // The fighter is compared too, so a hit credited to the other side does not count.
            if (sim.Events[i].Kind == FightEventKind.Hit && sim.Events[i].Fighter == attacker)
            {
                return true;
            }
        }

        return false;
    }
}
