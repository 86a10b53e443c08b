/*
 * Feeds events straight into a fight's scene to check that Cancel undoes the effects of one shown
 * event only. The hit and the guard carry the same frame and position but differ in kind, so only
 * the hit's spark and sound may go.
 */
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Fight;

public sealed class FightSceneCancelTests : FreshState
{
    [Fact]
    public void TakingBackAShownHitRemovesItsSparkAndStopsItsSoundButLeavesAGuardSparkAlone()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Human);
        fixture.SkipIntro();
        FightScene scene = fixture.Runner.Scene!;
        var hit = new FightEvent(FightEventKind.Hit, 0, MoveId.Kick, 60, 0, 1000);
        var guard = new FightEvent(FightEventKind.Guard, 1, MoveId.Punch, 0, 0, 1000);
        scene.OnEvent(hit, fixture.Fight);
        scene.OnEvent(guard, fixture.Fight);
        Assert.True(scene.Effects.HitSparks.AliveCount > 0);

        scene.Cancel(hit);

        Assert.Equal(0, scene.Effects.HitSparks.AliveCount);
        Assert.True(scene.Effects.GuardSparks.AliveCount > 0);
        // The whole list is compared, so a second stopped sound would also fail.
        Assert.Equal(new[] { SoundNames.Kick }, fixture.Audio.SoundsStopped);
    }
}
