/*
 * Tests the way from held keys to actions: cancelling opposite directions, buffering early
 * presses, cancelling a move that connected, reading double taps and recording the input history.
 * The first test calls FighterInput alone; the others send inputs through a fight and read player
 * one's move, state or history. Since a press step counts as frame 1 of a move, the step sums in
 * the buffer tests are exact and shift by one if that rule changes.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class InputTests
{
    /// <summary>
    /// Each opposite pair cancels by itself and leaves other buttons alone. With 0xFF both pairs
    /// vanish and the four action buttons remain.
    /// </summary>
    [Theory]
    [InlineData(InputButtons.Left | InputButtons.Right, InputButtons.None)]
    [InlineData(InputButtons.Up | InputButtons.Down | InputButtons.Punch, InputButtons.Punch)]
    [InlineData(InputButtons.Left | InputButtons.Right | InputButtons.Up, InputButtons.Up)]
    [InlineData(InputButtons.Left | InputButtons.Down | InputButtons.Guard, InputButtons.Left | InputButtons.Down | InputButtons.Guard)]
    [InlineData((InputButtons)0xFF, InputButtons.Punch | InputButtons.Kick | InputButtons.Guard | InputButtons.Rage)]
    public void Opposite_directions_held_together_cancel(InputButtons held, InputButtons expected)
    {
        Assert.Equal(expected, FighterInput.FromHeldKeys(held).Held);
    }

    [Fact]
    public void Holding_left_and_right_together_stands_still()
    {
        FightSimulation sim = Started(startMetres: 3.0);
        float x = sim.PlayerOne.X;
        Hold(sim, 10, InputButtons.Left | InputButtons.Right);
        Assert.Equal(x, sim.PlayerOne.X);
        Assert.Equal(FighterState.Idle, sim.PlayerOne.State);
    }

    /// <summary>
    /// Rows 6 and 7 sit on either side of the buffer's limit.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void A_press_made_during_recovery_comes_out_when_free_if_at_most_six_steps_early(int stepsEarly, bool comesOut)
    {
        FightSimulation sim = Started(startMetres: 3.0);
        int total = Style[MoveId.Kick].TotalFrames;
        sim.Step(In(InputButtons.Kick), default);
        // With stepsEarly at 6, the kick stands on frame total − 6 here, the punch is pressed on
        // total − 5, and five empty steps reach the last frame. The following step, six after the
        // press, is the first on which the punch can start.
        Hold(sim, total - stepsEarly - 1);
        sim.Step(In(InputButtons.Punch), default);
        Hold(sim, stepsEarly - 1);
        Assert.Equal(MoveId.Kick, sim.PlayerOne.Move);

        sim.Step(default, default);
        Assert.Equal(comesOut ? MoveId.Punch : MoveId.None, sim.PlayerOne.Move);
    }

    [Fact]
    public void A_buffered_press_cancels_a_move_that_connected()
    {
        FightSimulation sim = Started();
        sim.Step(In(InputButtons.Punch), default);
        Hold(sim, 3);
        Assert.True(sim.Events.Contains(FightEventKind.Hit));
        // Pressed on the first frozen step. The Hold below covers the rest of the hit stop plus
        // one step, on which the kick replaces the punch's next frame.
        sim.Step(In(InputButtons.Kick), default);
        Hold(sim, Style[MoveId.Punch].HitStop);
        Assert.Equal(MoveId.Kick, sim.PlayerOne.Move);
        Assert.Equal(1, sim.PlayerOne.MoveFrame);
    }

    [Fact]
    public void A_double_tap_dashes_and_a_single_tap_walks()
    {
        FightSimulation sim = Started(startMetres: 4.0);
        sim.Step(In(InputButtons.Right), default);
        Assert.Equal(FighterState.WalkForward, sim.PlayerOne.State);
        // The empty steps release Right, so the second Right is a new tap and not a longer hold.
        Hold(sim, 2);
        sim.Step(In(InputButtons.Right), default);
        Assert.Equal(FighterState.Dash, sim.PlayerOne.State);

        sim.Step(In(InputButtons.Left), default);
        Hold(sim, 30);
        // Two one-step taps of Left with three empty steps between them make the back dash.
        Hold(sim, 1, InputButtons.Left);
        Hold(sim, 3);
        Hold(sim, 1, InputButtons.Left);
        Assert.Equal(FighterState.BackDash, sim.PlayerOne.State);
    }

    [Fact]
    public void The_input_history_keeps_runs_of_held_buttons_newest_first()
    {
        FightSimulation sim = Started(startMetres: 3.0);
        Hold(sim, 4, InputButtons.Right);
        Hold(sim, 1, InputButtons.Right | InputButtons.Kick);
        Hold(sim, 2);

        InputHistory history = sim.PlayerOne.InputHistory;
        // Index 0 is the newest run. A change of buttons begins a new run, so seven steps become
        // three entries of 2, 1 and 4 frames.
        Assert.Equal(InputButtons.None, history.ButtonsAt(0));
        Assert.Equal(2, history.FramesAt(0));
        Assert.Equal(InputButtons.Right | InputButtons.Kick, history.ButtonsAt(1));
        Assert.Equal(InputButtons.Right, history.ButtonsAt(2));
        Assert.Equal(4, history.FramesAt(2));
    }
}
