/*
 * Exercises the training aids through FightFixture: the box overlay, the frame meter, the dummy's
 * recording tape and its reversal choice. Each test skips the intro or acts at once, then presses
 * the panel's keys and compares what the panel shows with the simulation's own fighters and move
 * data. Expected figures come from the move data itself, so retuning a move does not by itself
 * break them.
 */
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Fight;

public sealed class TrainingToolsTests : FreshState
{
    [Fact]
    public void The_meter_shows_the_kicks_frame_data_and_the_boxes_show_its_hit_box_on_the_dummys_body()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Training, PlayerControl.Human, PlayerControl.Computer);
        fixture.SkipIntro();
        BoxOverlay boxes = fixture.Display.Training!.Boxes;
        // BoxRect takes the fighter's index and a box index, of which 0 is read here as the body
        // and 2 as the hit box. It gives null when that box is not shown, either because the
        // overlay is off or because no blow is active.
        Assert.Null(boxes.BoxRect(0, 0));
        fixture.Tap(BoxOverlay.Key);
        Rect body = boxes.BoxRect(0, 0)!.Value;
        Rect dummy = boxes.BoxRect(1, 0)!.Value;
        Assert.True(body.Width > 10f && body.Height > body.Width && dummy.X > body.X + body.Width);
        Assert.Null(boxes.BoxRect(0, 2));

        fixture.Host.Hold(Key.D);
        // The kick has to reach the dummy's body, so player one first closes in to under 1.1 and
        // then gets 20 steps to come to rest.
        Assert.True(fixture.Host.StepUntil(() => fixture.Fight.PlayerTwo.X - fixture.Fight.PlayerOne.X < 1.1f, 200));
        fixture.Host.Release(Key.D);
        fixture.Host.Step(20);
        fixture.Tap(Key.K);
        // The hit box can be read only in the active phase, so the test stops right there and not
        // after a fixed number of steps.
        Assert.True(fixture.Host.StepUntil(() => fixture.Fight.PlayerOne.MovePhase == MovePhase.Active, 30));
        Rect hit = boxes.BoxRect(0, 2)!.Value;
        dummy = boxes.BoxRect(1, 0)!.Value;
        // The dummy's box is read afresh, and the last two comparisons test that both spans
        // overlap horizontally: each starts before the other ends.
        Assert.True(hit.X > body.X && hit.X < dummy.X + dummy.Width && hit.X + hit.Width > dummy.X);

        fixture.Host.Step(60);
        MoveData kick = fixture.Fight.PlayerOne.Moves[MoveId.Kick];
        FrameMeterPanel meter = fixture.Display.Training.MeterPanel;
        Assert.Equal(
            (FightTexts.Number(kick.Startup), FightTexts.Number(kick.Active), FightTexts.Number(kick.Recovery)),
            (meter.FigureText(0, 0), meter.FigureText(0, 1), meter.FigureText(0, 2)));
        // Hit stun less the active and recovery frames: 20 of stun with 3 active and 12 recovery
        // would read "+5". Zero has no sign, and a negative number brings its own.
        int advantage = kick.HitStun - kick.Active - kick.Recovery;
        Assert.Equal((advantage > 0 ? "+" : "") + advantage, meter.AdvantageText);

        fixture.Tap(BoxOverlay.Key);
        Assert.Null(boxes.BoxRect(0, 0));
    }

    [Fact]
    public void The_record_key_hands_the_players_keys_to_the_dummy_and_the_play_key_loops_what_it_did()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Training, PlayerControl.Human, PlayerControl.Computer);
        fixture.SkipIntro();
        Fighter me = fixture.Fight.PlayerOne;
        Fighter dummy = fixture.Fight.PlayerTwo;
        float myStart = me.X;
        float dummyStart = dummy.X;
        fixture.Tap(TrainingPanel.RecordKey);
        Assert.StartsWith("REC", fixture.Display.Training!.TapeText);
        fixture.Host.Hold(Key.D);
        fixture.Host.Step(30);
        fixture.Host.Release(Key.D);
        fixture.Tap(TrainingPanel.RecordKey);
        // The position is compared exactly: while recording, the held key moves the dummy and
        // player one does not drift at all.
        Assert.Equal(myStart, me.X);
        Assert.True(dummy.X > dummyStart + 0.2f);
        Assert.Equal("", fixture.Display.Training.TapeText);

        // Without the reset the dummy would still stand where the recording left it, and the check
        // for movement during playback would pass by itself.
        fixture.Tap(TrainingPanel.ResetKey);
        fixture.Tap(TrainingPanel.PlayKey);
        Assert.Equal("PLAYBACK", fixture.Display.Training.TapeText);
        fixture.Host.Step(20);
        Assert.True(dummy.X > dummyStart + 0.1f);
        fixture.Host.Hold(Key.D);
        fixture.Host.Step(10);
        fixture.Host.Release(Key.D);
        Assert.True(me.X > myStart);
    }

    [Fact]
    public void The_reversal_key_chooses_the_next_wake_up_move_shows_it_and_makes_the_dummy_reverse()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Training, PlayerControl.Human, PlayerControl.Computer);
        TrainingDummy dummy = fixture.Runner.Training.Dummy!;
        MoveId first = dummy.ReversalMove;
        fixture.Tap(TrainingPanel.ReversalKey);
        Assert.Equal(DummyBehaviour.Reversal, dummy.Behaviour);
        Assert.NotEqual(first, dummy.ReversalMove);
        MoveData chosen = fixture.Fight.PlayerTwo.Moves[dummy.ReversalMove];
        Assert.EndsWith(MoveNames.Of(chosen).ToUpperInvariant(), fixture.Display.Training!.ReversalText);
        // One press was made above, so the loop starts at 1: with five choices, four more presses
        // complete the circle back to the first.
        for (int i = 1; i < dummy.ReversalChoices.Count; i++)
        {
            fixture.Tap(TrainingPanel.ReversalKey);
        }

        Assert.Equal(first, dummy.ReversalMove);
    }
}
