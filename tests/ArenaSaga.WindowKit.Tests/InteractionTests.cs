/*
 * Drives the toolkit's controls, windows and drawing helpers on a headless host and checks clicks,
 * returned values and recorded draw commands. Drawing code handed to a GuiHarness runs in each GUI
 * pass of a stepped frame, so results come back through captured variables or a Recorder. Press,
 * Release and Hover place the pointer and step a frame themselves, while tests that only inspect
 * drawing call Step before reading the overlay. Building a harness resets class-wide state, so it
 * has to happen before any window is created.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit.Tests;

public sealed class InteractionTests
{
    private static readonly Rect s_target = new(100f, 100f, 100f, 50f);

    private sealed class Recorder
    {
        public int Clicks;
        public bool PressedInRepaint;
        public bool HoveredInRepaint;
        public bool SecondSawDown;
    }

    /// <summary>
    /// Builds a harness with one interactive rectangle and a recorder that its drawing code fills
    /// in. The code runs several times a frame, so clicks are summed over the passes rather than
    /// read from one.
    /// </summary>
    private static (GuiHarness Gui, Recorder Seen) Target(bool useEvents = true)
    {
        var seen = new Recorder();
        var harness = new GuiHarness(() =>
        {
            RectInteraction first = RectInteraction.Get(s_target, useEvents);
            seen.Clicks += first.Click ? 1 : 0;
            // Each repaint overwrites these two flags, so after a step they describe the last
            // repaint only.
            if (GuiEvent.Type == GuiEventType.Repaint)
            {
                seen.PressedInRepaint = first.IsPressed;
                seen.HoveredInRepaint = first.IsHovered;
            }

            // Reads the event type after the first control has run, as a later control would. The
            // flag is sticky because the passes that follow have other event types and would
            // otherwise clear it.
            seen.SecondSawDown |= GuiEvent.Type == GuiEventType.PointerDown;
        });
        return (harness, seen);
    }

    /// <summary>
    /// The target spans x 100 to 200 and y 100 to 150, so (150, 125) and (160, 130) are inside,
    /// while x = 500 is outside.
    /// </summary>
    [Theory]
    [InlineData(150f, 125f, 160f, 130f, 1)]
    [InlineData(150f, 125f, 500f, 130f, 0)]
    [InlineData(500f, 500f, 150f, 125f, 0)]
    public void ClicksNeedPressAndReleaseInside(float downX, float downY, float upX, float upY, int clicks)
    {
        (GuiHarness gui, Recorder seen) = Target();
        gui.Press(new Vector2(downX, downY));
        gui.Release(new Vector2(upX, upY));
        Assert.Equal(clicks, seen.Clicks);
    }

    [Fact]
    public void LeavingCancelsThePressForGood()
    {
        (GuiHarness gui, Recorder seen) = Target();
        gui.Press(new Vector2(150f, 125f));
        Assert.True(seen.PressedInRepaint && seen.HoveredInRepaint);
        // The frame stepped with the pointer outside is what drops the press; coming back before
        // the release does not restore it.
        gui.Hover(new Vector2(500f, 500f));
        gui.Hover(new Vector2(150f, 125f));
        gui.Release(new Vector2(150f, 125f));
        Assert.Equal(0, seen.Clicks);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void UsingEventsHidesThePressFromLaterControls(bool useEvents, bool laterSeesDown)
    {
        (GuiHarness gui, Recorder seen) = Target(useEvents);
        gui.Press(new Vector2(150f, 125f));
        Assert.Equal(laterSeesDown, seen.SecondSawDown);
    }

    [Fact]
    public void WidgetsInAWindowWithoutThePointerNeverClick()
    {
        // Created before the windows because its constructor resets class-wide state and attaches
        // UIWindow to the new world.
        var harness = new GuiHarness(UIWindow.DrawAll);
        int clicks = 0;
        UIWindow a = UIWindow.Create(new Rect(0f, 0f, 300f, 300f), 1, _ => clicks += RectInteraction.Get(new Rect(0f, 0f, 300f, 300f)).Click ? 1 : 0);
        UIWindow b = UIWindow.Create(new Rect(100f, 100f, 300f, 300f), 2, _ => { });
        a.UseFadeAnimation = b.UseFadeAnimation = false;
        a.Show();
        b.Show();
        // (250, 250) lies in both windows, whose overlap runs from 100 to 300 on each axis. Window
        // 2, shown last, takes the pointer, so the control filling window 1 must not click.
        harness.Hover(new Vector2(250f, 250f));
        harness.Step();
        Assert.Equal(2, UIWindow.MouseOverWindowId);
        harness.Press(new Vector2(250f, 250f));
        harness.Release(new Vector2(250f, 250f));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ButtonUpperCasesAndIgnoresItsOuterMargin()
    {
        int clicks = 0;
        var harness = new GuiHarness(() =>
        {
            Layout.BeginArea(new Rect(0f, 0f, 600f, 400f));
            clicks += UIElements.Button("Play") ? 1 : 0;
            Layout.EndArea();
        });
        harness.Step();
        Rect text = harness.TextsOf("PLAY")[^1].Rect;
        Edges padding = GuiHarness.StyleOf("buttonText").Padding;
        // Steps back from the drawn label by the style's padding to find the button's frame
        // corner. From there, 8 units in is still margin and 30 units in is clickable.
        var frame = new Vector2(text.X - padding.Left, text.Y - padding.Top);
        harness.Press(frame + new Vector2(8f, 40f));
        harness.Release(frame + new Vector2(8f, 40f));
        Assert.Equal(0, clicks);
        harness.Press(frame + new Vector2(30f, 40f));
        harness.Release(frame + new Vector2(30f, 40f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ToggleReturnsValueXorClickAndToggleListClamps()
    {
        var results = new List<bool>();
        // Starts at -2, which neither expected result equals, so a list that never ran would fail
        // the asserts.
        int clamped = -2;
        int fromNegative = -2;
        string[] items = { "a", "b", "c" };
        var harness = new GuiHarness(() =>
        {
            Layout.BeginArea(new Rect(0f, 0f, 400f, 300f));
            results.Add(UIElements.Toggle(true, "Sound"));
            clamped = UIElements.ToggleList(7, items);
            fromNegative = UIElements.ToggleList(-1, items);
            Layout.EndArea();
        });
        harness.Step();
        Rect text = harness.TextsOf("Sound")[^1].Rect;
        Assert.Equal(2, clamped);
        Assert.Equal(0, fromNegative);
        harness.Press(text.Center);
        // Drops the results gathered up to the press, leaving just the release frame. The toggle
        // is given true, so it returns false in the one pass that sees the click and true in the
        // others.
        results.Clear();
        harness.Release(text.Center);
        Assert.Equal(1, results.Count(value => !value));
    }

    /// <summary>
    /// A closing colour tag is removed even when its named-colour opening tag stays, as the third
    /// case shows; bold tags are left alone.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>red</color> text", "red text")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<color=red>x</color>", "<color=red>x")]
    [InlineData("plain", "plain")]
    public void StripColorTagRemovesHashColourTags(string input, string expected) =>
        Assert.Equal(expected, UIElements.StripColorTagForTests(input));

    /// <summary>
    /// With 16-wide tiles the returned count is the whole tiles that fit plus one: 48 gives 3 + 1 =
    /// 4, and 47 gives 2 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(48f, 4)]
    [InlineData(10f, 1)]
    [InlineData(47f, 3)]
    public void StripRepeatDrawsOneTileMoreThanFits(float width, int tiles)
    {
        int drawn = 0;
        var texture = new Texture(16, 4);
        var harness = new GuiHarness(() => drawn = UIWindow.RepeatHorizontal(new Rect(0f, 0f, width, 4f), texture, Vector2.Zero));
        harness.Step();
        Assert.Equal(tiles, drawn);
        // Recorded quads round up instead, so width 48 returns 4 but records 3: a fourth tile
        // would start right at the edge.
        Assert.Equal((int)MathF.Ceiling(width / 16f), harness.QuadsOf(texture).Count);
    }

    [Fact]
    public void AnimationPicksTilesRowByRowAndReportsPercent()
    {
        var harness = new GuiHarness(() => { });
        var sheet = new Texture(512, 256);
        var animation = new UIAnimation(sheet, 4, 2);
        Rect reserved = default;
        // Set after construction because the code needs the harness's own clock. This replaces the
        // wrapper that assigns the toolkit skin, so no skin is set in these passes.
        harness.Probe.Draw = () =>
        {
            animation.Update(harness.Host.World.Clock);
            reserved = animation.Draw();
        };
        harness.Host.Step(1, 0.2f);
        // The values fit tile 6 of 8, counted from zero: column 6 % 4 = 2 gives offset 2 / 4 =
        // 0.5, and 6 / 8 is 75 percent. Vertical offset 0 pairs with source y 128, the lower row,
        // so the offset counts from the bottom and the source rectangle from the top.
        Assert.Equal(new Vector2(0.5f, 0f), animation.TextureOffset);
        Assert.Equal(75f, animation.Percentage);
        Assert.Equal(new Vector2(128f, 128f), reserved.Size);
        DrawCommand tile = harness.QuadsOf(sheet)[0];
        Assert.Equal(new Rect(256f, 128f, 128f, 128f), tile.Source);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void LoadingBarShowsThatPartOfItsFill(float fraction, float shown)
    {
        // The skin is created once and shared with the harness, so this is the same texture
        // instance that QuadsOf compares against.
        Texture fill = GuiHarness.StyleOf("LoadingBarFill").Normal.Background!;
        var harness = new GuiHarness(() => UIElements.LoadingBar(new Vector2(10f, 20f), fraction));
        harness.Step();
        Assert.True(harness.Overlay.ContainsText("Loading"));
        List<DrawCommand> quads = harness.QuadsOf(fill);
        Assert.Equal(shown > 0f ? 1 : 0, quads.Count);
        // The fill is revealed by clipping, not scaling: its clip starts 26 right of the bar's x
        // of 10 and is as wide as the shown share of the texture. At zero the clip is still
        // pushed, with no width and no fill quad.
        DrawCommand clip = harness.Overlay.Commands.ToArray().First(c => c.Kind == DrawCommandKind.PushClip && c.Rect.X == 36f);
        Assert.Equal(fill.Width * shown, clip.Rect.Width);
    }

    [Fact]
    public void TooltipBoxStartsAtThePositionLessItsOverflowWithItsArrowBeside()
    {
        Texture arrow = GuiHarness.StyleOf("tooltipAnchor").Normal.Background!;
        var harness = new GuiHarness(() => UIElements.TooltipBox(new Vector2(300f, 200f), "Hi"));
        harness.Step();
        // The arrow lands 7 left of and 12 below the requested (300, 200).
        Assert.Equal(new Rect(293f, 212f, 22f, 14f), harness.QuadsOf(arrow)[0].Rect);
    }
}
