/*
 * Drives a fight through the fixture and checks what reaches the screen: health bars, rage button,
 * announcer, clock, camera and attack poses. Most tests start a fight, step the host with keys
 * held or clicks made, then compare the display or camera with the simulation's state. The health
 * bar and attack timing tests need no fight: they call the bar or the pose functions directly with
 * chosen times and frames. Camera tests skip the intro first, because the fighters can't walk
 * before then.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Animation;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Fight.Presentation;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.Exploration;

namespace ArenaSaga.Fighting.Tests.Fight;

public sealed class FightDisplayTests : FreshState
{
    /// <summary>
    /// The fill is written straight onto the gauge after Show, so UpdateRageButton judges that
    /// number alone. The limit is inclusive: 0.94 keeps the button hidden, 0.95 shows it.
    /// </summary>
    [Theory]
    [InlineData(0.94f, false)]
    [InlineData(0.95f, true)]
    [InlineData(1f, true)]
    public void TheRageButtonShowsFromAGaugeFillOf95Percent(float fill, bool shown)
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Computer);
        FightDisplay display = fixture.Display;
        display.Show(fixture.Fight, DummyBehaviour.Stand, 0f);
        Assert.False(display.RageButton.ActiveSelf);

        display.Player1.Rage.FillAmount = fill;
        display.UpdateRageButton();

        Assert.Equal(shown, display.RageButton.ActiveSelf);
        Assert.Equal(FightDisplay.RageTag, display.RageButton.Tag);
    }

    [Fact]
    public void AFullGaugeShowsTheTaggedRageButtonAndPressingItStartsTheRageMove()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Training, PlayerControl.Human, PlayerControl.Computer);
        // Training refills the gauge without a hit being landed; the five extra steps give slack
        // past the refill time.
        fixture.Host.Step(RoundTiming.TrainingRefillFrames + 5);

        Assert.True(fixture.Fight.PlayerOne.IsRageFull);
        Assert.Equal(1f, fixture.Display.Player1.Rage.FillAmount);
        SceneObject? tagged = fixture.Host.World.FindWithTag("Rage");
        Assert.Same(fixture.Display.RageButton, tagged);

        // Clicking the centre of the button's screen rectangle sends the press through layout and
        // input, instead of calling the handler directly.
        Rect rect = fixture.Host.World.Ui.ScreenRectOf(tagged!.GetComponentInChildren<Button>()!)!.Value;
        fixture.Host.ClickAndStep(rect.Center);
        Assert.Equal(MoveId.Rage, fixture.Fight.PlayerOne.Move);
        Assert.Null(fixture.Host.World.Ui.Focused);
    }

    [Fact]
    public void HealthDropsAtOnceAndItsTrailFollowsAfterAMoment()
    {
        var bar = new HealthBar(new SceneObject(new World(), "Canvas").AddComponent<Canvas>().Transform, Vector2.Zero, Vector2.Zero, new Vector2(400f, 30f), rightSide: true);
        bar.Show(0.6f, 1f / 60f);
        Assert.Equal((0.6f, 1f), (bar.Health, bar.Trail));

        // With the 1/60 s already shown, the time since the drop is still short of TrailHold, so
        // the trail has to stay at 1.
        bar.Show(0.6f, HealthBar.TrailHold * 0.5f);
        Assert.Equal(1f, bar.Trail);
        // Two seconds in 120 small steps cover the hold and the slide. The exact comparison below
        // needs the trail to land on 0.6, not merely approach it.
        for (int i = 0; i < 120; i++)
        {
            bar.Show(0.6f, 1f / 60f);
        }

        Assert.Equal(0.6f, bar.Trail);
        // A rise has no delay: health going from 0.6 to 1 takes the trail with it in the same
        // call.
        bar.Show(1f, 1f / 60f);
        Assert.Equal((1f, 1f), (bar.Health, bar.Trail));
    }

    [Fact]
    public void TheFreezeSwitchHoldsTheFightCameraStillAndReleasesIt()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Human);
        FightCamera camera = fixture.Host.World.FindObjectOfType<FightCamera>()!;
        Assert.Same(fixture.Runner.Scene!.Camera, camera);
        fixture.SkipIntro();

        freeephy freezeSwitch = new SceneObject(fixture.Host.World, "Freeze").AddComponent<freeephy>();
        freezeSwitch.freezphy();
        Assert.True(camera.CinematicFreeze);
        Assert.True(fixture.Host.World.Services.Log.Contains(camera.Name));
        Vector3 held = camera.Transform.Position;
        // D walks player one to the right and is never released, so the frozen camera is tested
        // against real movement and has ground to catch up once freed.
        fixture.Host.Hold(Key.D);
        fixture.Host.Step(90);
        Assert.Equal(held, camera.Transform.Position);

        // The same call toggles: the first one set CinematicFreeze, this one clears it.
        freezeSwitch.freezphy();
        fixture.Host.Step(30);
        Assert.NotEqual(held, camera.Transform.Position);
        Assert.True(camera.Focus.X > 0.5f, "the camera should follow the fighters to the right");
    }

    [Fact]
    public void TheCameraBacksAwayAsTheFightersSpreadApart()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Human);
        fixture.SkipIntro();
        fixture.Host.Step(30);
        float close = fixture.Runner.Scene!.Camera.Distance;

        // A moves player one left and Right moves player two right, so the two back away from each
        // other.
        fixture.Host.Hold(Key.A);
        fixture.Host.Hold(Key.Right);
        fixture.Host.Step(150);

        Assert.True(fixture.Runner.Scene.Camera.Distance > close + 1.5f);
    }

    [Theory]
    [InlineData(MoveId.Punch)]
    [InlineData(MoveId.Kick)]
    [InlineData(MoveId.Heavy)]
    [InlineData(MoveId.CrouchAttack)]
    [InlineData(MoveId.Throw)]
    [InlineData(MoveId.Rage)]
    public void AnAttackIsFullyExtendedOnItsFirstActiveFrameAndBackInStanceAtItsEnd(MoveId move)
    {
        MoveData data = FightMoves.Read().Find(FighterStyle.Balanced)[move];
        FighterPose pose = FighterPoses.PoseOf(move);

        // Frame numbers map to clip time at three points: frame 1 lies before the impact, the
        // first active frame lies on it, and the last frame gives 1. Drawn contact therefore
        // matches the frame on which the move can hit.
        Assert.Equal(FighterClips.ImpactTime(pose), FighterPoses.AttackTime(pose, data, data.FirstActiveFrame), 4);
        Assert.True(FighterPoses.AttackTime(pose, data, 1) < FighterClips.ImpactTime(pose));
        Assert.Equal(1f, FighterPoses.AttackTime(pose, data, data.TotalFrames), 4);
    }

    [Fact]
    public void TheCallsFollowTheRound()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Human, rounds: 3);
        Assert.Equal("ROUND 1", fixture.Display.Announcer.Call);
        // FightPhase.Fight is the phase of the call and comes before FightPhase.Fighting, which
        // SkipIntro waits for. The clock still reads the full 60 here.
        Assert.True(fixture.Host.StepUntil(() => fixture.Fight.Phase == FightPhase.Fight, 300));
        Assert.Equal("FIGHT!", fixture.Display.Announcer.Call);
        Assert.Equal("60", fixture.Display.Clock.Text);
        Assert.Equal(("KAI", "ROOK"), (fixture.Display.Player1.Name.Text, fixture.Display.Player2.Name.Text));
    }
}
