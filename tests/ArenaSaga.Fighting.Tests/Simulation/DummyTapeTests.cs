/*
 * Checks that a training dummy's inputs can be recorded on a DummyTape and played back. The first
 * test drives a dummy inside a running simulation, recording and then looping the tape; the second
 * uses the tape alone to check its length limit and mirroring. Recording, stopping and playing are
 * separate steps, and Play starts from the first recorded input.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class DummyTapeTests
{
    /// <summary>
    /// Feeds a fixed list of buttons, one entry per call, starting over at the end and ignoring the
    /// fight history.
    /// </summary>
    private sealed class Script(params InputButtons[] steps) : IFighterController
    {
        private int _next;

        public FighterInput NextInput(SnapshotHistory history) => In(steps[_next++ % steps.Length]);
    }

    [Fact]
    public void The_dummy_plays_back_what_it_was_driven_through_step_for_step_and_loops()
    {
        FightSimulation sim = Started(training: true);
        var dummy = new TrainingDummy(1, sim.Setup, AiDifficulty.Normal, 1) { Behaviour = DummyBehaviour.Guard };
        // Forty steps: a short walk, a pause, then Down, Down-Left and Left with Punch, which is a
        // special move for a fighter facing left. The idle tail lets the move end before the loop
        // repeats.
        InputButtons[] script = [InputButtons.Right, InputButtons.Right, .. Enumerable.Repeat(InputButtons.None, 8), InputButtons.Down, InputButtons.Down | InputButtons.Left, InputButtons.Left | InputButtons.Punch, .. Enumerable.Repeat(InputButtons.None, 27)];
        dummy.Driver = new Script(script);
        dummy.Tape.Record();
        var recorded = new List<InputButtons>();
        for (int i = 0; i < script.Length; i++)
        {
            FighterInput input = dummy.NextInput(sim.History);
            recorded.Add(input.Held);
            sim.Step(default, input);
        }

        dummy.Tape.Stop();
        Assert.Equal(script, recorded);
        sim.ResetPositions();
        dummy.Tape.Play();
        var played = new List<InputButtons>();
        int specials = 0;
        for (int i = 0; i < 2 * script.Length; i++)
        {
            FighterInput input = dummy.NextInput(sim.History);
            played.Add(input.Held);
            sim.Step(default, input);
            // Counts only the first frame of the special, so one performance adds one; two loops
            // of the tape must give 2.
            specials += sim.PlayerTwo.Move == MoveId.SpecialOne && sim.PlayerTwo.MoveFrame == 1 ? 1 : 0;
        }

        Assert.Equal([.. script, .. script], played);
        Assert.Equal(2, specials);
        dummy.Tape.Stop();
        // The driver is still attached, yet with the tape stopped the dummy returns to its set
        // behaviour.
        Assert.Equal(FighterInput.FromHeldKeys(InputButtons.Guard), dummy.NextInput(sim.History));
    }

    [Fact]
    public void A_recording_stops_when_full_and_turns_with_the_dummy_when_sides_switch()
    {
        var tape = new DummyTape();
        tape.Play();
        Assert.Equal(DummyTapeState.Idle, tape.State);
        tape.Record();
        tape.Add(In(InputButtons.Left | InputButtons.Kick), facing: -1);
        // With the first entry this offers 30 inputs more than fit; the tape must stop itself and
        // ignore the rest.
        for (int i = 1; i < DummyTape.Capacity + 30; i++)
        {
            tape.Add(In(InputButtons.Up), facing: -1);
        }

        Assert.Equal((DummyTapeState.Idle, DummyTape.Capacity), (tape.State, tape.Length));
        tape.Play();
        Assert.Equal(InputButtons.Left | InputButtons.Kick, tape.Next(facing: -1).Held);
        tape.Play();
        // Left was forward when recorded with facing -1, so with facing 1 it must come back as
        // Right; the kick is unchanged.
        Assert.Equal(InputButtons.Right | InputButtons.Kick, tape.Next(facing: 1).Held);
    }
}
