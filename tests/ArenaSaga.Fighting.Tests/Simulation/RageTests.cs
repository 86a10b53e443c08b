/*
 * Follows the rage gauge from filling to spending. One test lets a kick land and compares both
 * gauges, another sets the gauge by hand just below and at RageMax and presses Rage, and the last
 * starts a rage move into a punch to see which side is hurt. Gauges are written directly on the
 * fighters between steps and take effect at the next step.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class RageTests
{
    [Fact]
    public void Damage_fills_the_rage_of_both_fighters_the_one_hit_faster()
    {
        FightSimulation sim = Started();
        sim.Step(In(InputButtons.Kick), default);
        Hold(sim, 10);
        Assert.True(sim.PlayerTwo.Rage > sim.PlayerOne.Rage);
        Assert.True(sim.PlayerOne.Rage > 0);
    }

    [Fact]
    public void The_rage_move_needs_a_full_gauge_and_empties_it()
    {
        FightSimulation sim = Started();
        // One point short of full, the press must start nothing.
        sim.PlayerOne.Rage = CombatRules.RageMax - 1;
        sim.Step(In(InputButtons.Rage), default);
        Assert.Equal(MoveId.None, sim.PlayerOne.Move);

        // Lets the Rage button go, so the next one is a fresh press.
        Hold(sim, 2);
        sim.PlayerOne.Rage = CombatRules.RageMax;
        Assert.True(sim.PlayerOne.RageFraction >= 0.95f);
        sim.Step(In(InputButtons.Rage), default);
        Assert.Equal(MoveId.Rage, sim.PlayerOne.Move);
        // The gauge is spent on the step the move starts, not when it lands.
        Assert.Equal(0, sim.PlayerOne.Rage);
        Assert.True(sim.Events.Contains(FightEventKind.RageActivated));
    }

    [Fact]
    public void The_rage_move_shrugs_off_hits_during_its_invulnerable_start()
    {
        FightSimulation sim = Started();
        sim.PlayerTwo.Rage = CombatRules.RageMax;
        // Both press on the same step, so the punch reaches its active frames while the rage move
        // is still starting. The single Hit expected is the rage move's: player one loses health
        // and player two none.
        sim.Step(In(InputButtons.Punch), In(InputButtons.Rage));
        List<FightEventKind> events = Hold(sim, Style[MoveId.Rage].Startup + 2);
        Assert.Single(events, kind => kind == FightEventKind.Hit);
        Assert.True(sim.PlayerOne.Health < sim.PlayerOne.MaxHealth);
        Assert.Equal(sim.PlayerTwo.MaxHealth, sim.PlayerTwo.Health);
    }
}
