/*
 * Pins the two kinds of delayed action on the framework: local ones count real seconds, and
 * synchronized ones follow the fight clock, which stands still during a pause. The tests step
 * frames at 60 a second and look just before and just after an action is due.
 */
namespace ArenaSaga.Fighting.Tests;

public sealed class DelayedActionTests : FreshState
{
    [Fact]
    public void LocalActionRunsOnceAfterItsRealSeconds()
    {
        var fixture = new FrameworkFixture();
        int runs = 0;
        fixture.Framework.DelayLocalAction(() => runs++, 0.5f);

        // Half a second is 30 frames, so nothing has run after 29 and the action has run after 31.
        // The 120 frames that follow show that it does not repeat.
        fixture.Host.Step(29);
        Assert.Equal(0, runs);
        fixture.Host.Step(2);
        Assert.Equal(1, runs);
        fixture.Host.Step(120);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void LocalActionKeepsRealTimeWhileTheFightIsPaused()
    {
        var fixture = new FrameworkFixture();
        fixture.StartFight();
        fixture.Framework.Pause(true);
        int runs = 0;
        fixture.Framework.DelayLocalAction(() => runs++, 0.25f);

        // A quarter of a second is 15 frames, so 20 are enough if the pause is ignored.
        fixture.Host.Step(20);
        Assert.True(fixture.Framework.IsPaused);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void SynchronizedActionWaitsWhileTheFightIsPaused()
    {
        var fixture = new FrameworkFixture();
        fixture.StartFight();
        int runs = 0;
        fixture.Framework.DelaySynchronizedAction(() => runs++, 0.5f);
        fixture.Host.Step(15);
        fixture.Framework.Pause(true);

        fixture.Host.Step(120);
        Assert.Equal(0, runs);
        double heldClock = fixture.Framework.FightClock;
        fixture.Host.Step(10);
        Assert.Equal(heldClock, fixture.Framework.FightClock);

        fixture.Framework.Pause(false);
        // The 15 frames before the pause and these 14 make 29 of the 30 needed, with the paused
        // ones left out. Three more bring the action due.
        fixture.Host.Step(14);
        Assert.Equal(0, runs);
        fixture.Host.Step(3);
        Assert.Equal(1, runs);
        fixture.Host.Step(60);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void ActionsRunInDueOrderAndAFailingOneDoesNotStopTheRest()
    {
        var fixture = new FrameworkFixture();
        var order = new List<string>();
        fixture.Framework.DelaySynchronizedAction(() => order.Add("late"), 0.2f);
        fixture.Framework.DelaySynchronizedAction(() => throw new InvalidOperationException("boom"), 0.1f);
        // Due at the same time as the failing action but added after it, so it runs only if the
        // exception is contained. The late action was added first, which shows that due time
        // decides the order.
        fixture.Framework.DelaySynchronizedAction(() => order.Add("early"), 0.1f);

        fixture.Host.Step(20);
        Assert.Equal(new[] { "early", "late" }, order);
        Assert.True(fixture.Host.World.Services.Log.Contains("boom"));
    }
}
