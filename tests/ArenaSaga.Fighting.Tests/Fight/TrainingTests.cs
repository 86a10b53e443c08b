/*
 * Plays training mode through FightFixture with a human against a computer dummy, driving it by
 * key presses and clicks and reading back the simulation, the dummy and the on-screen panel. The
 * tests cover the combo readout and refill, the dummy's behaviours and the reset key, and slow
 * motion with freezing and single steps. The fight advances only as the host steps, so elapsed
 * frames can be compared between speeds. Values on the display are read after a step, since they
 * follow the simulation.
 */
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Fight;

public sealed class TrainingTests : FreshState
{
    [Fact]
    public void TheDummyTakesTheComboItsDamageShowsAndHealthAndRageRefillAfterASecond()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Training, PlayerControl.Human, PlayerControl.Computer);
        Assert.NotNull(fixture.Runner.Training.Dummy);
        fixture.Host.Hold(Key.D);
        fixture.Host.Step(40);
        fixture.Host.Release(Key.D);
        Fighter dummy = fixture.Fight.PlayerTwo;
        // The condition itself taps J, so the attack is repeated at each check until one connects;
        // a single press might miss.
        Assert.True(fixture.Host.StepUntil(() =>
        {
            fixture.Tap(Key.J);
            return dummy.ComboHits >= 1;
        }, 200));
        Assert.True(dummy.Health < dummy.MaxHealth);

        // Sixty frames of slack on top of the refill time. The combo figures checked next are the
        // last combo's, which have to outlive the refill.
        Assert.True(fixture.Host.StepUntil(() => dummy.Health == dummy.MaxHealth, RoundTiming.TrainingRefillFrames + 60));
        Assert.True(dummy.LastComboHits >= 1 && dummy.LastComboDamage > 0);
        Assert.True(fixture.Fight.PlayerOne.IsRageFull);
        // One more step lets the display catch up with the refilled fighter before its bar is
        // read.
        fixture.Host.Step();
        Assert.Equal(1f, fixture.Display.Player2.Health.Health);
        TrainingPanel panel = fixture.Display.Training!;
        Assert.True(fixture.Host.World.Overlay.ContainsText(FightTexts.Damage(dummy.LastComboDamage)));
        Assert.True(panel.Inputs.ShownRows >= 3);
        Assert.Equal(FightTexts.NoClock, fixture.Display.Clock.Text);
    }

    [Fact]
    public void TheDummySwitchesByKeyAndByItsPanelAndTheResetKeyPutsBothBackOnTheirMarks()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Training, PlayerControl.Human, PlayerControl.Computer);
        TrainingDummy dummy = fixture.Runner.Training.Dummy!;
        Assert.Equal(DummyBehaviour.Stand, dummy.Behaviour);

        fixture.Tap(TrainingPanel.DummyKey);
        Assert.Equal(DummyBehaviour.Guard, dummy.Behaviour);
        // The panel's buttons are indexed by the behaviour's enum value, so reordering one means
        // reordering the other.
        Button fightBack = fixture.Display.Training!.Buttons[(int)DummyBehaviour.FightBack];
        Rect rect = fixture.Host.World.Ui.ScreenRectOf(fightBack)!.Value;
        fixture.Host.ClickAndStep(rect.Center);
        Assert.Equal(DummyBehaviour.FightBack, dummy.Behaviour);
        // The key goes on from the behaviour the button chose: FightBack leads to GuardAfterHit,
        // and two more presses wrap round to Stand.
        fixture.Tap(TrainingPanel.DummyKey);
        Assert.Equal(DummyBehaviour.GuardAfterHit, dummy.Behaviour);
        fixture.Tap(TrainingPanel.DummyKey);
        fixture.Tap(TrainingPanel.DummyKey);
        Assert.Equal(DummyBehaviour.Stand, dummy.Behaviour);

        float start = fixture.Fight.PlayerOne.X;
        fixture.Host.Hold(Key.A);
        fixture.Host.Step(40);
        fixture.Host.Release(Key.A);
        // Half a unit of walking proves there is something to undo; otherwise the reset check
        // below would pass without a reset.
        Assert.True(fixture.Fight.PlayerOne.X < start - 0.5f);
        fixture.Tap(TrainingPanel.ResetKey);
        Assert.Equal(start, fixture.Fight.PlayerOne.X, 3);

        // The move list waits for M, so the dummy is in full view from the start.
        Assert.False(fixture.Display.MoveList is { Shown: true });
        // The check above also passes while no move list exists; after the key it has to exist and
        // be shown.
        fixture.Tap(MoveListPanel.Key);
        Assert.True(fixture.Display.MoveList!.Shown);
    }

    [Fact]
    public void TrainingRunsInSlowMotionAndStandsStillToGoOneStepAPress()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Training, PlayerControl.Human, PlayerControl.Computer);
        fixture.Host.Step(30);
        // Full speed is measured over 60 host steps and not assumed, so the half-speed check
        // compares like with like.
        long before = fixture.Fight.Frame;
        fixture.Host.Step(60);
        long fullSpeed = fixture.Fight.Frame - before;

        Assert.Equal("", fixture.Display.Training!.SpeedText);
        fixture.Tap(TrainingPanel.SlowKey);
        Assert.Equal(0.5f, fixture.Runner.Training.Speed);
        Assert.Equal("SLOW MOTION \u00BD", fixture.Display.Training.SpeedText);
        before = fixture.Fight.Frame;
        fixture.Host.Step(60);
        // Two frames of tolerance absorb rounding at the edges: if full speed gave 60 frames, slow
        // motion may give 28 to 32.
        Assert.InRange(fixture.Fight.Frame - before, fullSpeed / 2 - 2, fullSpeed / 2 + 2);

        fixture.Tap(TrainingPanel.FreezeKey);
        Assert.True(fixture.Runner.Training.Frozen);
        Assert.Equal("FROZEN: I STEPS", fixture.Display.Training.SpeedText);
        before = fixture.Fight.Frame;
        fixture.Host.Step(20);
        Assert.Equal(before, fixture.Fight.Frame);
        // Frozen, the fight moves only by this key, so two presses add exactly two frames,
        // whatever host steps the taps take.
        fixture.Tap(TrainingPanel.StepKey);
        fixture.Tap(TrainingPanel.StepKey);
        Assert.Equal(before + 2, fixture.Fight.Frame);

        fixture.Tap(TrainingPanel.FreezeKey);
        // The freeze is lifted first, then two presses of the slow key have to end at speed 1 with
        // the text empty again.
        fixture.Tap(TrainingPanel.SlowKey);
        fixture.Tap(TrainingPanel.SlowKey);
        Assert.Equal(1f, fixture.Runner.Training.Speed);
        Assert.Equal("", fixture.Display.Training.SpeedText);
        before = fixture.Fight.Frame;
        fixture.Host.Step(10);
        Assert.True(fixture.Fight.Frame > before);
    }
}
