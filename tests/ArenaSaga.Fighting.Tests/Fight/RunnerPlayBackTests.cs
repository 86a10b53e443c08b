/*
 * Records a fight between two computers, then runs the recording through the same runner and
 * expects an identical outcome line. That line contains the final state hash, so equality covers
 * the simulation's end state.
 */
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Fight;

public sealed class RunnerPlayBackTests : FreshState
{
    [Fact]
    public void A_fight_the_runner_recorded_plays_back_on_screen_to_the_same_result()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer, rounds: 1, roundTime: 20f);
        Assert.True(fixture.Host.StepUntil(() => fixture.Runner.IsOver, 3000));
        string original = fixture.Runner.Outcome!.ToJsonLine();
        Assert.Contains(fixture.Fight.ComputeStateHash().ToString("x16", System.Globalization.CultureInfo.InvariantCulture), original, StringComparison.Ordinal);
        FightRecording recording = fixture.Runner.Recorder.Recording!;

        // The first fight must be off the screen and its transition finished before another can
        // start.
        Assert.True(fixture.Host.StepUntil(() => !fixture.Framework.IsFightShown && !fixture.Framework.IsTransitioning, 2000));
        fixture.Runner.PlayBack = recording;
        // Another seed is set so that the equal result has to come from the recording.
        fixture.Runner.Seed = 999;
        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer, rounds: 1, roundTime: 20f);

        // A slow window: four steps a frame, yet the result is that of the step the match ended on.
        Assert.True(fixture.Host.StepUntil(() => fixture.Runner.IsOver, 1000, dt: 4f / 60f));
        Assert.Equal(original, fixture.Runner.Outcome!.ToJsonLine());
    }
}
