/*
 * Checks the defensive rules of the fight step by step: throw breaks, buffered presses, counter
 * hits, cross-ups, air guards and rising from a knockdown. Each test starts a simulation with the
 * fighters a chosen distance apart, feeds exact inputs through Step or Hold, and reads the
 * fighters' state or the events Hold returns. The timings depend on the exact number of steps, so
 * an extra step in a set-up can move a case across a boundary.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class DefenceTests
{
    private const InputButtons ThrowChord = InputButtons.Guard | InputButtons.Punch;

    /// <summary>
    /// The window closes between steps 8 and 9 after the grab.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    [InlineData(12, false)]
    public void A_grabbed_fighter_breaks_the_throw_with_a_throw_input_inside_the_window(int stepsAfterGrab, bool broken)
    {
        FightSimulation sim = Started(startMetres: 0.8);
        sim.Step(In(ThrowChord), default);
        // The loop stops on the step where the grab first shows, which gives the later count its
        // zero point.
        while (sim.PlayerTwo.State != FighterState.Grabbed)
        {
            sim.Step(default, default);
        }

        // The answer falls exactly on step stepsAfterGrab: for 8, seven empty steps pass and the
        // eighth carries the chord. The 30 steps after it let an unbroken throw finish and do its
        // damage.
        var events = Hold(sim, stepsAfterGrab - 1);
        events.AddRange(Hold(sim, 1, 0, ThrowChord));
        events.AddRange(Hold(sim, 30));

        Assert.Equal(broken, events.Contains(FightEventKind.ThrowBreak));
        Assert.Equal(!broken, events.Contains(FightEventKind.Throw));
        Assert.Equal(broken ? sim.PlayerTwo.MaxHealth : sim.PlayerTwo.MaxHealth - Style[MoveId.Throw].Damage, sim.PlayerTwo.Health);
    }

    /// <summary>
    /// Up to three steps of guard before the punch still make a throw, which forgives buttons
    /// pressed slightly apart; from six steps on, the guard counts as held and the punch comes out
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, MoveId.Throw)]
    [InlineData(2, MoveId.Throw)]
    [InlineData(3, MoveId.Throw)]
    [InlineData(6, MoveId.Punch)]
    [InlineData(20, MoveId.Punch)]
    public void Guard_and_punch_pressed_together_throw_and_a_punch_from_a_held_guard_is_a_punch(int guardStepsBefore, MoveId expected)
    {
        FightSimulation sim = Started(startMetres: 3.0);
        Hold(sim, guardStepsBefore, InputButtons.Guard);
        sim.Step(In(ThrowChord), default);
        Assert.Equal(expected, sim.PlayerOne.Move);
    }

    /// <summary>
    /// The cases pair up: a direction held only at the press selects the move, while one added
    /// afterwards leaves the plain punch or kick.
    /// </summary>
    [Theory]
    [InlineData(InputButtons.Down | InputButtons.Punch, InputButtons.None, MoveId.CrouchAttack)]
    [InlineData(InputButtons.Punch, InputButtons.Down, MoveId.Punch)]
    [InlineData(InputButtons.Right | InputButtons.Kick, InputButtons.None, MoveId.Heavy)]
    [InlineData(InputButtons.Kick, InputButtons.Right, MoveId.Kick)]
    public void A_buffered_press_comes_out_with_the_direction_held_when_it_was_pressed(InputButtons press,
        InputButtons heldAfter, MoveId expected)
    {
        FightSimulation sim = Started(startMetres: 3.0);
        sim.Step(In(InputButtons.Punch), default);
        // One frame of the punch has already been played. With a total of 20, the press falls on
        // step 18 and the last of the three held steps is step 21, the first after the punch, so
        // the buffered move must be on frame 1.
        int left = Style[MoveId.Punch].TotalFrames - 1;
        Hold(sim, left - 3);
        sim.Step(In(press), default);
        Hold(sim, 3, heldAfter);
        Assert.Equal(expected, sim.PlayerOne.Move);
        Assert.Equal(1, sim.PlayerOne.MoveFrame);
    }

    [Fact]
    public void A_hit_on_a_move_in_start_up_is_a_counter_hit_with_more_damage_and_stun()
    {
        FightSimulation plain = Started();
        Hold(plain, 1, InputButtons.Punch);
        int plainStun = StunAfterHit(plain, out List<FightEventKind> plainEvents);

        FightSimulation counter = Started();
        // Player two faces left, so Left with Kick is a forward kick. It starts one step before
        // the punch and is still in start-up when the punch lands.
        counter.Step(default, In(InputButtons.Kick | InputButtons.Left));
        Hold(counter, 1, InputButtons.Punch);
        int counterStun = StunAfterHit(counter, out List<FightEventKind> counterEvents);

        Assert.DoesNotContain(FightEventKind.CounterHit, plainEvents);
        Assert.Contains(FightEventKind.CounterHit, counterEvents);
        int damage = Style[MoveId.Punch].Damage;
        Assert.Equal(plain.PlayerTwo.MaxHealth - damage, plain.PlayerTwo.Health);
        // Multiplying before dividing matters in integer arithmetic: damage 9 at 125 percent would
        // give 1125 / 100 = 11, whereas 125 / 100 first would give 1 and lose the bonus.
        Assert.Equal(counter.PlayerTwo.MaxHealth - damage * CombatRules.CounterDamagePercent / 100, counter.PlayerTwo.Health);
        Assert.Equal(plainStun + CombatRules.CounterHitStun, counterStun);
    }

    /// <summary>
    /// The same jump is tried from two distances: from 1.2 m it passes over and both facings flip,
    /// from 2.2 m it lands short and the order stays. The 60 idle steps give the jump time to end.
    /// </summary>
    [Fact]
    public void A_forward_jump_from_close_crosses_over_and_the_fighters_switch_sides()
    {
        FightSimulation sim = Started(startMetres: 1.2);
        Assert.True(sim.PlayerOne.X < sim.PlayerTwo.X);
        Hold(sim, 2, InputButtons.Up | InputButtons.Right);
        Hold(sim, 60);
        Assert.True(sim.PlayerOne.X > sim.PlayerTwo.X);
        Assert.Equal(-1, sim.PlayerOne.Facing);
        Assert.Equal(1, sim.PlayerTwo.Facing);

        FightSimulation far = Started(startMetres: 2.2);
        Hold(far, 2, InputButtons.Up | InputButtons.Right);
        Hold(far, 60);
        Assert.True(far.PlayerOne.X < far.PlayerTwo.X);
    }

    /// <summary>Player one jumps over player two and kicks on the way down; the kick meets it from behind.</summary>
    [Theory]
    [InlineData("a guard left facing the old side", 26, InputButtons.Guard, FightEventKind.Hit)]
    [InlineData("a guard held back from the new side", 26, InputButtons.Guard | InputButtons.Left, FightEventKind.Guard)]
    [InlineData("a guard held back from the old side", 26, InputButtons.Guard | InputButtons.Right, FightEventKind.Hit)]
    [InlineData("either guard on the switching step", 22, InputButtons.Guard, FightEventKind.Guard)]
    public void A_cross_up_is_guarded_holding_back_from_the_side_it_lands_on(string guard, int kickStep,
        InputButtons defence, FightEventKind expected)
    {
        // Player two starts on the right, so its back direction is Right before the jump crosses
        // and Left afterwards.
        FightSimulation sim = Started(startMetres: 0.7);
        var events = new List<FightEventKind>();
        for (int step = 0; step < 50; step++)
        {
            // Steps 0 and 1 start the forward jump, kickStep alone carries the kick, and the other
            // steps are empty. Stepping singly lets the attack change while the defence stays held
            // throughout.
            InputButtons attack = step < 2 ? InputButtons.Up | InputButtons.Right : step == kickStep ? InputButtons.Kick : 0;
            events.AddRange(Hold(sim, 1, attack, defence));
        }

        // Confirms that the jump really crossed over, without which the guard result would say
        // nothing about cross-ups.
        Assert.True(sim.PlayerOne.X > sim.PlayerTwo.X, guard);
        Assert.True(events.Contains(expected), $"{guard}: {string.Join(", ", events)}");
    }

    [Fact]
    public void A_guard_held_in_the_air_guards_a_jumping_attack()
    {
        FightSimulation sim = Started(startMetres: 1.6);
        // Both fighters leave the ground together, player one forward and player two straight up,
        // so the guard that follows is held in the air.
        Hold(sim, 2, InputButtons.Up | InputButtons.Right, InputButtons.Up);
        var events = Hold(sim, 10, 0, InputButtons.Guard);
        events.AddRange(Hold(sim, 1, InputButtons.Kick, InputButtons.Guard));
        events.AddRange(Hold(sim, 30, 0, InputButtons.Guard));
        Assert.Contains(FightEventKind.Guard, events);
        Assert.DoesNotContain(FightEventKind.Hit, events);
    }

    [Theory]
    [InlineData(InputButtons.None, CombatRules.KnockDownFrames)]
    [InlineData(InputButtons.Guard, CombatRules.QuickRiseFrames)]
    [InlineData(InputButtons.Down, CombatRules.KnockDownFrames + CombatRules.DelayedRiseFrames)]
    public void A_knocked_down_fighter_rises_early_on_a_guard_press_or_late_with_down_held(InputButtons answer, int framesDown)
    {
        FightSimulation sim = Started();
        Hold(sim, 1, InputButtons.Kick | InputButtons.Right);
        while (sim.PlayerTwo.State != FighterState.KnockedDown)
        {
            sim.Step(default, default);
        }

        // Counting starts at 1 because the loop above ends on the first step spent down. The step
        // that leaves the state is counted too, so a stay of 40 frames ends with 41, hence the + 1
        // in the last assertion.
        int down = 1;
        while (sim.PlayerTwo.State == FighterState.KnockedDown)
        {
            // Guard is pressed on odd counts and released on even ones, so fresh presses keep
            // arriving instead of one long hold. Down is held on each step, and None sends
            // nothing.
            sim.Step(default, In(answer == InputButtons.Guard && down % 2 == 1 ? InputButtons.Guard : answer & InputButtons.Down));
            down++;
        }

        Assert.Equal(FighterState.WakeUp, sim.PlayerTwo.State);
        Assert.Equal(framesDown + 1, down);
    }

    /// <summary>Steps until player two is in hit-stun after the first hit, and returns how long that stun lasts.</summary>
    private static int StunAfterHit(FightSimulation sim, out List<FightEventKind> events)
    {
        events = new List<FightEventKind>();
        while (sim.PlayerTwo.State != FighterState.HitStun)
        {
            events.AddRange(Hold(sim, 1));
        }

        // The duration is read on the first step of the stun, and the events include that step, so
        // a counter hit reported with the blow is among them.
        return sim.PlayerTwo.StateDuration;
    }
}
