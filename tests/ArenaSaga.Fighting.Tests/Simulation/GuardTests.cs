/*
 * Covers what a guard stops and what it costs. Attacks of each height and a throw are tried
 * against standing and crouching defences, then chip damage, guard break, recovery and the drain
 * of holding guard are measured on the fighters' health and guard values. The fights run through
 * Started, Step and Hold, and Hold returns the event kinds it saw, from which the result is
 * judged.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class GuardTests
{
    public enum Outcome
    {
        Hit,
        Guarded,
        Missed,
        Thrown,
    }

    /// <summary>
    /// The punch and the throw pass over a crouching fighter, the plain kick beats a crouching
    /// guard, and the low kick beats a standing one. A throw ignores a standing guard.
    /// </summary>
    [Theory]
    [InlineData(InputButtons.Punch, InputButtons.Guard, Outcome.Guarded)]
    [InlineData(InputButtons.Punch, InputButtons.Guard | InputButtons.Down, Outcome.Missed)]
    [InlineData(InputButtons.Punch, InputButtons.Down, Outcome.Missed)]
    [InlineData(InputButtons.Kick, InputButtons.Guard, Outcome.Guarded)]
    [InlineData(InputButtons.Kick, InputButtons.Guard | InputButtons.Down, Outcome.Hit)]
    [InlineData(InputButtons.Kick | InputButtons.Down, InputButtons.Guard, Outcome.Hit)]
    [InlineData(InputButtons.Kick | InputButtons.Down, InputButtons.Guard | InputButtons.Down, Outcome.Guarded)]
    [InlineData(InputButtons.Punch | InputButtons.Guard, InputButtons.Guard, Outcome.Thrown)]
    [InlineData(InputButtons.Punch | InputButtons.Guard, InputButtons.Guard | InputButtons.Down, Outcome.Missed)]
    [InlineData(InputButtons.Punch | InputButtons.Guard, InputButtons.Down, Outcome.Missed)]
    public void High_mid_low_and_throws_meet_standing_and_crouching_guards(InputButtons attack, InputButtons defence, Outcome expected)
    {
        FightSimulation sim = Started(startMetres: 0.8);
        // Only Down and Guard stay held after the press step; Kick with Down, for example, leaves
        // Down.
        InputButtons held = attack & (InputButtons.Down | InputButtons.Guard);
        var events = new List<FightEventKind>();
        sim.Step(In(attack), In(defence));
        events.AddRange(Hold(sim, 12, held, defence));

        // The order ranks the events if several are seen: throw first, then guard, then hit.
        // Missed means none of the three.
        Outcome outcome = events.Contains(FightEventKind.Throw) ? Outcome.Thrown
            : events.Contains(FightEventKind.Guard) ? Outcome.Guarded
            : events.Contains(FightEventKind.Hit) ? Outcome.Hit
            : Outcome.Missed;
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void A_guarded_heavy_chips_health_and_guard_but_chip_never_knocks_out()
    {
        FightSimulation sim = Started();
        int guardBefore = sim.PlayerTwo.Guard;
        sim.Step(In(InputButtons.Kick | InputButtons.Right), In(InputButtons.Guard));
        Hold(sim, 14, InputButtons.Right, InputButtons.Guard);
        Assert.Equal(sim.PlayerTwo.MaxHealth - 10, sim.PlayerTwo.Health);
        // At least, not exactly, because holding guard drains it as well.
        Assert.True(guardBefore - sim.PlayerTwo.Guard >= Style[MoveId.Heavy].GuardDamage);

        FightSimulation low = Started();
        // The chip above took 10, which would leave −7 here; health stops at 1 and the fight goes
        // on.
        low.PlayerTwo.Health = 3;
        low.Step(In(InputButtons.Kick | InputButtons.Right), In(InputButtons.Guard));
        Hold(low, 14, InputButtons.Right, InputButtons.Guard);
        Assert.Equal(1, low.PlayerTwo.Health);
        Assert.Equal(FightPhase.Fight, low.Phase);
    }

    [Fact]
    public void An_emptied_guard_breaks_into_a_stagger_and_recovers_when_the_guard_rests()
    {
        FightSimulation sim = Started();
        // Leaves just what one guarded kick takes, so the first contact empties the guard.
        sim.PlayerTwo.Guard = Style[MoveId.Kick].GuardDamage;
        sim.Step(In(InputButtons.Kick), In(InputButtons.Guard));
        List<FightEventKind> events = Hold(sim, 8, 0, InputButtons.Guard);
        Assert.Contains(FightEventKind.GuardBreak, events);
        Assert.Equal(FighterState.Stagger, sim.PlayerTwo.State);

        // Waits out the stagger and the rest with guard released, plus 20 steps in which the guard
        // refills.
        Hold(sim, CombatRules.StaggerFrames + CombatRules.GuardRestFrames + 20);
        Assert.True(sim.PlayerTwo.Guard > sim.PlayerTwo.MaxGuard / 2);
    }

    [Fact]
    public void Holding_the_guard_wears_it_down_and_stamina_sets_its_size()
    {
        FightSimulation sim = Started(one: Fighter(stamina: 0), two: Fighter(stamina: 100));
        Assert.True(sim.PlayerTwo.MaxGuard > sim.PlayerOne.MaxGuard);
        Hold(sim, 100, InputButtons.Guard, 0);
        // Each of the 100 held steps costs one drain, the first included, and nothing is regained
        // meanwhile.
        Assert.Equal(sim.PlayerOne.MaxGuard - 100 * CombatRules.GuardHoldDrain, sim.PlayerOne.Guard);
    }
}
