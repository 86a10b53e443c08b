/*
 * Pins down how moves count their frames in a running fight: when a hit may land, how hit stop
 * freezes both sides, when a fighter is free again, and when a whiff is reported. The tests start
 * a fight with Started, press a button for one step and advance with Hold or Step, then compare
 * the counters with the numbers in Style. The press step itself is frame 1, and the step counts
 * below rest on that.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class FrameDataTests
{
    [Theory]
    [InlineData(InputButtons.Punch, MoveId.Punch)]
    [InlineData(InputButtons.Kick, MoveId.Kick)]
    [InlineData(InputButtons.Kick | InputButtons.Right, MoveId.Heavy)]
    [InlineData(InputButtons.Kick | InputButtons.Down, MoveId.CrouchAttack)]
    public void A_move_starts_on_the_press_step_and_hits_on_its_first_active_frame_not_before(InputButtons press, MoveId expected)
    {
        FightSimulation sim = Started();
        int startup = Style[expected].Startup;

        sim.Step(In(press), default);
        Assert.Equal(expected, sim.PlayerOne.Move);
        Assert.Equal(1, sim.PlayerOne.MoveFrame);

        // With a startup of 3, frames 1 to 3 must not hit and frame 4 must.
        for (int frame = 2; frame <= startup; frame++)
        {
            // The direction stays held while the attack buttons are let go, so no second press is
            // made.
            sim.Step(In(press & ~(InputButtons.Punch | InputButtons.Kick)), default);
            Assert.False(sim.Events.Contains(FightEventKind.Hit), $"hit on startup frame {frame}");
        }

        sim.Step(default, default);
        Assert.Equal(startup + 1, sim.PlayerOne.MoveFrame);
        Assert.True(sim.Events.Contains(FightEventKind.Hit));
    }

    [Fact]
    public void A_hit_freezes_both_fighters_for_the_hit_stop_and_pushes_the_defender_back()
    {
        FightSimulation sim = Started();
        float gapBefore = sim.PlayerTwo.X - sim.PlayerOne.X;
        sim.Step(In(InputButtons.Punch), default);
        // The press was frame 1, so three more steps reach frame 4, where the punch lands and sets
        // the full hit stop.
        Hold(sim, 3);
        Assert.Equal(Style[MoveId.Punch].HitStop, sim.HitStop);

        // Both counters must stand still for the whole hit stop; the step after it moves the punch
        // on to frame 5.
        for (int i = 0; i < Style[MoveId.Punch].HitStop; i++)
        {
            sim.Step(default, default);
            Assert.Equal(4, sim.PlayerOne.MoveFrame);
            Assert.Equal(1, sim.PlayerTwo.StateFrame);
        }

        sim.Step(default, default);
        Assert.Equal(5, sim.PlayerOne.MoveFrame);
        Hold(sim, 12);
        Assert.True(sim.PlayerTwo.X - sim.PlayerOne.X > gapBefore + 0.2f);
    }

    [Fact]
    public void The_fighter_is_busy_for_exactly_the_moves_total_frames_then_acts_on_the_next_step()
    {
        // At 3 metres the punch misses, so no hit stop stretches the count.
        FightSimulation sim = Started(startMetres: 3.0);
        MoveData punch = Style[MoveId.Punch];
        sim.Step(In(InputButtons.Punch), default);
        // One step fewer than the total, because the press already used frame 1.
        Hold(sim, punch.TotalFrames - 1);
        Assert.Equal(punch.TotalFrames, sim.PlayerOne.MoveFrame);

        sim.Step(In(InputButtons.Right), default);
        Assert.Equal(FighterState.WalkForward, sim.PlayerOne.State);
    }

    [Fact]
    public void A_whiffed_attack_reports_a_whiff_when_its_active_frames_end()
    {
        FightSimulation sim = Started(startMetres: 3.0);
        sim.Step(In(InputButtons.Punch), default);
        // Added to the press step, this ends one frame past the last active one, where the whiff
        // is due.
        List<FightEventKind> events = Hold(sim, Style[MoveId.Punch].LastActiveFrame);
        Assert.Contains(FightEventKind.Whiff, events);
        Assert.DoesNotContain(FightEventKind.Hit, events);
    }

    [Fact]
    public void Fighters_turn_to_face_each_other_when_they_cross()
    {
        FightSimulation sim = Started(startMetres: 3.0);
        Assert.Equal(1, sim.PlayerOne.Facing);
        Assert.Equal(-1, sim.PlayerTwo.Facing);
        // Puts player one beyond player two directly; both facings are corrected by the next step.
        sim.PlayerOne.XUnits = Units.FromMetres(2.0);
        sim.Step(default, default);
        Assert.Equal(-1, sim.PlayerOne.Facing);
        Assert.Equal(1, sim.PlayerTwo.Facing);
    }
}
