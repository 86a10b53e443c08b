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
        string original = fixture.Runner.Result!.ToJsonLine();
        FightRecording recording = fixture.Runner.Recording!;

        Assert.True(fixture.Host.StepUntil(() => !fixture.Framework.IsFightShown && !fixture.Framework.IsTransitioning, 2000));
        fixture.Runner.PlayBack = recording;
        fixture.Runner.Seed = 999;
        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer, rounds: 1, roundTime: 20f);
        Assert.True(fixture.Host.StepUntil(() => fixture.Runner.IsOver, 3000));
        Assert.Equal(original, fixture.Runner.Result!.ToJsonLine());
    }
}
