/*
 * Checks window fading, anchoring, dragging and pointer tracking by running UIWindow.DrawAll
 * inside a GuiHarness. Windows live in a static registry keyed by id, and the harness is created
 * before the windows in these tests. Many tests reuse id 1 although Create rejects an id already
 * in use, so the registry has to be free of earlier windows when a test starts. Fade tests advance
 * time in fixed frames, while the others turn fading off so that a shown window is fully visible
 * at once.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit.Tests;

public sealed class WindowTests
{
    /// <summary>
    /// A power of two is exact in binary, so frame times add up without rounding error. The default
    /// 0.5 second fade takes 32 frames, which moves alpha by 1/32 per frame.
    /// </summary>
    private const float Dt = 1f / 64f;

    private static (GuiHarness Gui, UIWindow Window) Make(Rect rect, int id = 1, Action? contents = null)
    {
        var harness = new GuiHarness(UIWindow.DrawAll);
        UIWindow window = UIWindow.Create(rect, id, _ => contents?.Invoke());
        return (harness, window);
    }

    [Fact]
    public void NewWindowHasTheDefaults()
    {
        (_, UIWindow window) = Make(new Rect(0f, 0f, 200f, 100f));
        Assert.False(window.IsShown());
        Assert.Equal(0f, window.WindowAlpha);
        Assert.True(window.Background && window.AutoDraw && window.UseFadeAnimation);
        Assert.False(window.Draggable);
        Assert.Equal("", window.Title);
        Assert.Equal(0.5f, window.FadeDuration);
    }

    [Fact]
    public void DuplicateIdIsAClearErrorAndKeepsTheFirst()
    {
        (_, UIWindow first) = Make(new Rect(0f, 0f, 10f, 10f), id: 7);
        // The second Create must throw without replacing the registered window, which the Same
        // check below confirms; looking up an unknown id gives null.
        ArgumentException error = Assert.Throws<ArgumentException>(() => UIWindow.Create(new Rect(), 7, _ => { }));
        Assert.Contains("id 7", error.Message, StringComparison.Ordinal);
        Assert.Same(first, UIWindow.Get(7));
        Assert.Null(UIWindow.Get(8));
    }

    [Fact]
    public void FadeInTimesAndCallbacks()
    {
        (GuiHarness gui, UIWindow window) = Make(new Rect(0f, 0f, 200f, 100f));
        int opened = 0;
        // Set before Show because the callback runs inside that call, before any frame is stepped.
        window.OnOpen = () => opened++;
        window.Show();
        Assert.Equal(1, opened);
        // A repeated Show during the fade must neither call OnOpen again nor restart the timing:
        // 16 of 32 frames still give 0.5.
        window.Show();
        gui.Host.Step(16, Dt);
        Assert.Equal(0.5f, window.WindowAlpha, 3);
        Assert.Equal(FadeMethods.In, window.animationCurrentMethod);
        gui.Host.Step(16, Dt);
        Assert.Equal(1f, window.WindowAlpha);
        Assert.Equal(FadeMethods.None, window.animationCurrentMethod);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void FadeOutKeepsDrawingUntilItEndsThenCallsClose()
    {
        (GuiHarness gui, UIWindow window) = Make(new Rect(0f, 0f, 300f, 200f));
        window.Title = "Fading";
        int closed = 0;
        window.OnClose = () => closed++;
        window.Show();
        // 40 frames outlast the 32 of the fade in, so Hide starts from full alpha.
        gui.Host.Step(40, Dt);
        window.Hide();
        // IsShown turns false as soon as Hide is called, though the window is still drawn while it
        // fades.
        Assert.False(window.IsShown());
        gui.Host.Step(8, Dt);
        // After 8 frames alpha is still about 0.75, so the title, drawn in capitals, must be
        // present and OnClose must not have run.
        Assert.True(gui.Overlay.ContainsText("FADING"));
        Assert.Equal(0, closed);
        gui.Host.Step(30, Dt);
        Assert.Equal(1, closed);
        Assert.Equal(0f, window.WindowAlpha);
        Assert.False(gui.Overlay.ContainsText("FADING"));
    }

    [Fact]
    public void AReversedFadeContinuesAtTheSameRateToItsEnd()
    {
        (GuiHarness gui, UIWindow window) = Make(new Rect(0f, 0f, 200f, 100f));
        window.Show();
        gui.Host.Step(24, Dt);
        Assert.Equal(0.75f, window.WindowAlpha, 3);
        window.Hide();
        // Reversing at 0.75 goes on from there instead of jumping to 1: 16 frames take off 0.5 and
        // leave 0.25.
        gui.Host.Step(16, Dt);
        Assert.Equal(0.25f, window.WindowAlpha, 3);
        Assert.Equal(FadeMethods.Out, window.animationCurrentMethod);
        // The remaining 0.25 needs 8 frames; the extra ones check that alpha stops at 0 and does
        // not go negative.
        gui.Host.Step(17, Dt);
        Assert.Equal(0f, window.WindowAlpha);
    }

    [Fact]
    public void WithoutFadeTheWindowAppearsAtOnceWithoutCallbacks()
    {
        (GuiHarness gui, UIWindow window) = Make(new Rect(0f, 0f, 200f, 100f));
        window.Title = "Plain";
        window.UseFadeAnimation = false;
        // Turning the fade off sets alpha to 1 immediately, even before Show, and Show then leaves
        // OnOpen uncalled.
        Assert.Equal(1f, window.WindowAlpha);
        int opened = 0;
        window.OnOpen = () => opened++;
        window.Show();
        gui.Step();
        Assert.True(gui.Overlay.ContainsText("PLAIN"));
        Assert.Equal(0, opened);
    }

    [Theory]
    [InlineData(Anchor.TopLeft, 0f, 0f)]
    [InlineData(Anchor.TopMiddle, 640f, 0f)]
    [InlineData(Anchor.Right, 1280f, 360f)]
    [InlineData(Anchor.Middle, 640f, 360f)]
    [InlineData(Anchor.BottomRight, 1280f, 720f)]
    [InlineData((Anchor)42, 0f, 0f)]
    public void AnchorPositions(Anchor anchor, float x, float y)
    {
        // Built only for its effect on shared state: the expected positions rest on its 1280 by
        // 720 screen. The undefined value 42 falls back to the top left corner.
        _ = new GuiHarness(() => { });
        Assert.Equal(new Vector2(x, y), UIWindow.GetAnchorPosition(anchor));
    }

    [Fact]
    public void ADragBecomesAnOffsetFromTheAnchorAndSurvivesAResize()
    {
        (GuiHarness gui, UIWindow window) = Make(new Rect(-100f, -50f, 200f, 100f));
        window.SetAnchor(Anchor.Middle);
        window.Draggable = true;
        window.UseFadeAnimation = false;
        window.Show();
        gui.Hover(new Vector2(640f, 360f));
        // CurrentRect is relative to the anchor, so adding the middle of the screen, (640, 360),
        // turns (-100, -50) into (540, 310).
        Assert.Equal(new Rect(540f, 310f, 200f, 100f), window.CurrentRect with { X = window.CurrentRect.X + 640f, Y = window.CurrentRect.Y + 360f });
        gui.Press(new Vector2(640f, 360f));
        gui.Host.MovePointer(new Vector2(650f, 360f));
        gui.Step(2);
        gui.Release(new Vector2(650f, 360f));
        // Moving the pointer 10 to the right changes the stored offset from -100 to -90, not to a
        // screen position.
        Assert.Equal(-90f, window.WindowRect.X);
        Assert.Equal(-50f, window.WindowRect.Y);
        // The anchor moves to (500, 300) while the offset stays as it was, so the window follows
        // the middle of the screen.
        gui.Host.Resize(new Vector2(1000f, 600f));
        gui.Step();
        Assert.Equal(-90f, window.WindowRect.X);
        Assert.Equal(new Vector2(500f, 300f), UIWindow.GetAnchorPosition(Anchor.Middle));
    }

    [Fact]
    public void MouseOverIdNamesTheLastWindowUnderThePointer()
    {
        var harness = new GuiHarness(UIWindow.DrawAll);
        UIWindow one = UIWindow.Create(new Rect(0f, 0f, 200f, 200f), 1, _ => { });
        UIWindow two = UIWindow.Create(new Rect(400f, 0f, 200f, 200f), 2, _ => { });
        one.UseFadeAnimation = two.UseFadeAnimation = false;
        one.Show();
        two.Show();
        harness.Hover(new Vector2(500f, 100f));
        harness.Step();
        Assert.Equal(2, UIWindow.MouseOverWindowId);
        Assert.True(two.IsMouseOver());
        // This point lies outside both windows, yet the id of the last window hit is kept until
        // the pointer enters another one.
        harness.Hover(new Vector2(900f, 600f));
        harness.Step();
        Assert.True(two.IsMouseOver());
        harness.Hover(new Vector2(100f, 100f));
        harness.Step();
        Assert.True(one.IsMouseOver());
        Assert.False(two.IsMouseOver());
    }

    [Fact]
    public void UntitledWindowPadsItsTopAndDragsFromAnywhere()
    {
        var harness = new GuiHarness(UIWindow.DrawAll);
        UIWindow window = UIWindow.Create(new Rect(100f, 100f, 300f, 200f), 3, _ => ArenaSaga.Engine.Gui.Layout.Label("inside"));
        // Setting a title and then clearing it checks that the window really returns to its
        // untitled layout.
        window.Title = "Titled";
        window.Title = "";
        window.Draggable = true;
        window.UseFadeAnimation = false;
        window.Show();
        harness.Hover(new Vector2(380f, 280f));
        // The label starts 76 below the window's top edge at 100, so about 176; precision 0
        // compares whole units.
        Assert.Equal(100f + 74f + 2f, harness.TextsOf("inside")[0].Rect.Y, 0);
        // The press lands near the bottom right corner, far from where a title would be, and must
        // still drag the window by (10, 10).
        harness.Press(new Vector2(380f, 280f));
        harness.Host.MovePointer(new Vector2(390f, 290f));
        harness.Step();
        harness.Release(new Vector2(390f, 290f));
        Assert.Equal(new Vector2(110f, 110f), window.WindowRect.Position);
    }
}
