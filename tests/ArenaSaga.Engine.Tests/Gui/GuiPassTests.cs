/*
 * Checks the passes in which the GUI is drawn: their order, their layout and the state visible in
 * them. Make puts a Probe on a headless host; in every pass the probe notes the event type and
 * then runs the test's drawing delegate. Input is queued on the host and takes effect at the next
 * Step, which runs one or more layout and event passes and then the repaint. Tests read the list
 * of passes or the variables their delegate captured.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Tests.Gui;

[Collection(ClassWideCollection.Name)]
public sealed class GuiPassTests
{
    private sealed class Probe : Behaviour
    {
        public Action Draw { get; set; } = () => { };

        public List<GuiEventType> Passes { get; } = new();

        protected override void OnGuiPass()
        {
            // Noted before drawing, so the list holds the event as it arrived, whatever the
            // controls do with it.
            Passes.Add(GuiEvent.RawType);
            Draw();
        }
    }

    private static (HeadlessHost Host, Probe Probe) Make(Action draw)
    {
        var host = new HeadlessHost();
        Probe probe = new SceneObject(host.World, "Probe").AddComponent<Probe>();
        probe.Draw = draw;
        return (host, probe);
    }

    [Fact]
    public void WorldsOnTwoThreadsEachSeeTheirOwnPassesAndAThirdThreadSeesNone()
    {
        const int Frames = 300;
        // Read before the threads start: this is the skin seen outside any pass, and it must stay
        // so on this thread.
        Skin plain = Engine.Gui.Gui.Skin;
        var skins = new[] { new Skin("first"), new Skin("second") };
        // One slot per thread, so no two threads write the same one; the slots are compared only
        // after both threads have been joined.
        var mixUps = new int[3];
        using var running = new CountdownEvent(2);

        Thread Ticking(int world) => new(() =>
        {
            (HeadlessHost host, Probe _) = Make(() =>
            {
                // Set anew in each pass and read back after each button, which gives the other
                // world 50 chances per pass to interfere.
                Engine.Gui.Gui.Skin = skins[world];
                for (int i = 0; i < 50; i++)
                {
                    Layout.Button("Press");
                    mixUps[world] += ReferenceEquals(Engine.Gui.Gui.Skin, skins[world]) ? 0 : 1;
                }
            });
            for (int frame = 0; frame < Frames; frame++)
            {
                host.Step();
            }

            // The second signal ends the loop on the test's own thread, so that loop checks for as
            // long as a world is ticking.
            running.Signal();
        });

        Thread[] worlds = [Ticking(0), Ticking(1)];
        foreach (Thread thread in worlds)
        {
            thread.Start();
        }

        // Outside any pass, on a thread of its own, the GUI sees no world's passes while the others run theirs.
        while (!running.IsSet)
        {
            mixUps[2] += ReferenceEquals(Engine.Gui.Gui.Skin, plain) && !Layout.Button("Press") ? 0 : 1;
        }

        foreach (Thread thread in worlds)
        {
            thread.Join();
        }

        Assert.Equal([0, 0, 0], mixUps);
    }

    [Fact]
    public void EachWorldLaysItsTextOutWithItsOwnFont()
    {
        // Runs one frame in a fresh world with the given font and returns the label's width.
        float Width(Engine.Text.Font? font)
        {
            float width = 0f;
            (HeadlessHost host, Probe _) = Make(() =>
            {
                Layout.Label("A line of text to measure");
                // During the layout pass rectangles are still being worked out, so the width is
                // taken only at the repaint.
                if (GuiEvent.Type == GuiEventType.Repaint)
                {
                    width = Layout.GetLastRect().Width;
                }
            });
            host.World.Services.Font = font;
            host.Step();
            return width;
        }

        float system = Width(null);
        float pixel = Width(Engine.Text.Font.BuiltIn);

        // A world whose font is null measures as with Font.Default. Measuring again after another
        // font was used also shows that nothing lingers from the earlier world.
        Assert.Equal(system, Width(Engine.Text.Font.Default));
        Assert.NotEqual(system, pixel);
        Assert.Equal(pixel, Width(Engine.Text.Font.BuiltIn));
    }

    /// <summary>
    /// Each row pairs the inputs queued for one frame with the passes they must cause. In "key move
    /// key" the first key forces a new layout, which the move and the second key then share.
    /// </summary>
    public static TheoryData<string, string> Schedules => new()
    {
        // Pointer moves share the layout before them, consecutive ones become one pass, and the repaint needs no new layout.
        { "move", "Layout PointerMove Repaint" },
        { "move move move", "Layout PointerMove Repaint" },
        // A press may change anything: what follows it is laid out again, and every press and release gets its pass.
        { "move down", "Layout PointerMove PointerDown Layout Repaint" },
        { "down up down up", "Layout PointerDown Layout PointerUp Layout PointerDown Layout PointerUp Layout Repaint" },
        { "down drag drag up", "Layout PointerDown Layout PointerDrag PointerUp Layout Repaint" },
        { "key move key", "Layout KeyDown Layout PointerMove KeyDown Layout Repaint" },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void MovesShareOneLayoutPassAndEveryOtherEventIsLaidOutAfresh(string events, string passes)
    {
        (HeadlessHost host, Probe probe) = Make(() => { });
        float x = 5f;
        foreach (string input in events.Split(' '))
        {
            switch (input)
            {
                // A drag is the same call as a move; it arrives as PointerDrag because the button
                // is down. Each one shifts x by 10, so no two moves share a position.
                case "move" or "drag": host.MovePointer(new Vector2(x += 10f, 5f)); break;
                case "down": host.PointerDown(); break;
                case "up": host.PointerUp(); break;
                default: host.Hold(Key.A); break;
            }
        }

        host.Step();
        Assert.Equal(passes, string.Join(' ', probe.Passes));
    }

    [Fact]
    public void AMoveThatSaysItChangedTheLayoutIsLaidOutAgain()
    {
        (HeadlessHost host, Probe probe) = Make(() =>
        {
            if (GuiEvent.RawType == GuiEventType.PointerMove)
            {
                // Without this call "move down" needs no layout between its two events, as the
                // schedules above show. With it, one is inserted before the press.
                Layout.Changed();
            }
        });
        host.MovePointer(new Vector2(10f, 10f));
        host.PointerDown();
        host.Step();
        Assert.Equal("Layout PointerMove Layout PointerDown Layout Repaint", string.Join(' ', probe.Passes));
    }

    [Fact]
    public void CoalescedMovesArriveAtTheLastPositionWithTheirMovementsSummed()
    {
        var seen = new List<(Vector2 Pointer, Vector2 Delta)>();
        (HeadlessHost host, _) = Make(() =>
        {
            if (GuiEvent.RawType == GuiEventType.PointerMove)
            {
                seen.Add((GuiEvent.ScreenPointerPosition, GuiEvent.Delta));
            }
        });
        // Sets a known starting point. Its own move is cleared away, so only the two joined moves
        // are compared.
        host.MovePointer(new Vector2(10f, 10f));
        host.Step();
        seen.Clear();
        host.MovePointer(new Vector2(20f, 15f));
        host.MovePointer(new Vector2(35f, 40f));
        host.Step();
        // The movements (10, 5) and (15, 25) add up to (25, 30), while the position is simply the
        // last one.
        Assert.Equal(new[] { (new Vector2(35f, 40f), new Vector2(25f, 30f)) }, seen);
    }

    [Fact]
    public void DraggingAScrollBarLaysTheViewOutAgainBeforeTheRepaint()
    {
        Vector2 scroll = Vector2.Zero;
        (HeadlessHost host, Probe probe) = Make(() =>
        {
            scroll = Layout.BeginScrollView(scroll, Layout.Width(200f), Layout.Height(100f));
            for (int i = 0; i < 50; i++)
            {
                Layout.Label("Row");
            }

            Layout.EndScrollView();
        });
        // The view is 200 wide, so x = 194 lies on the bar at its right edge. The bar appears only
        // because 50 rows overflow the height of 100.
        host.MovePointer(new Vector2(194f, 5f));
        host.Step(2);
        host.PointerDown();
        host.Step();
        // Dropping the passes so far leaves only those of the drag's frame.
        probe.Passes.Clear();
        host.MovePointer(new Vector2(194f, 60f));
        host.Step();
        Assert.True(scroll.Y > 0f, "the bar did not scroll the view");
        // A drag that changes nothing needs no layout of its own before the repaint; this one
        // moved the rows, so they are placed again first.
        Assert.Equal("Layout PointerDrag Layout Repaint", string.Join(' ', probe.Passes));
    }

    [Fact]
    public void IdsAndLayoutRectanglesAreStableFromPassToPass()
    {
        var ids = new List<int>();
        var rects = new List<Rect>();
        (HeadlessHost host, _) = Make(() =>
        {
            // Asked for in every pass, the layout pass included, since a control is recognised
            // from pass to pass by its id.
            ids.Add(Engine.Gui.Gui.GetControlId(7, FocusType.Passive));
            Layout.BeginHorizontal();
            Layout.FlexibleSpace();
            Layout.Button("Right");
            Layout.EndHorizontal();
            // Skipped in the layout pass, whose rectangles are not final yet.
            if (!GuiEvent.IsLayout)
            {
                rects.Add(Layout.GetLastRect());
            }
        });
        host.MovePointer(new Vector2(5f, 5f));
        host.Step(2);
        Assert.Single(ids.Distinct());
        Assert.Single(rects.Distinct());
        // The last rectangle is that of the whole row, which the flexible space stretches to the
        // full width of 1280.
        Assert.Equal(1280f, rects[0].Width);
    }

    [Fact]
    public void ButtonClicksOnReleaseInsideAndTheClickedWindowComesToFront()
    {
        int clicks = 0;
        var order = new List<int>();
        (HeadlessHost host, _) = Make(() =>
        {
            Engine.Gui.Gui.Window(1, new Rect(0f, 0f, 300f, 300f), id =>
            {
                order.Add(id);
                clicks += Engine.Gui.Gui.Button(new Rect(10f, 40f, 100f, 30f), "Go") ? 1 : 0;
            }, "One");
            Engine.Gui.Gui.Window(2, new Rect(200f, 0f, 300f, 300f), id => order.Add(id), "Two");
        });
        host.Step();
        // The button's rectangle is relative to its window, which sits at the origin, so (50, 50)
        // is inside it.
        host.ClickAndStep(new Vector2(50f, 50f));
        Assert.Equal(1, clicks);
        order.Clear();
        host.Step();
        // A quiet frame has two passes. Layout goes from the front window to the back, 1 then 2;
        // the repaint goes from back to front, 2 then 1, so that the front window is drawn on top.
        Assert.Equal(new[] { 1, 2, 2, 1 }, order);
        // x = 450 lies beyond window 1, which ends at 300, so only window 2 can take the click.
        host.ClickAndStep(new Vector2(450f, 100f));
        order.Clear();
        host.Step();
        Assert.Equal(new[] { 2, 1, 1, 2 }, order);
    }

    [Fact]
    public void TextFieldEditsWithCaretSelectionAndClipboard()
    {
        string text = "abc";
        (HeadlessHost host, _) = Make(() => text = Engine.Gui.Gui.TextField(new Rect(10f, 10f, 300f, 30f), text));
        // The click gives the field the keyboard focus; the keys below depend on it.
        host.ClickAndStep(new Vector2(12f, 20f));
        host.Tap(Key.End);
        host.Type('d');
        host.Step();
        Assert.Equal("abcd", text);
        // Home puts the caret before "a", so Delete removes the character after it.
        host.Tap(Key.Home);
        host.Step();
        host.Tap(Key.Delete);
        host.Step();
        Assert.Equal("bcd", text);
        // The caret moves past "b", and Backspace removes the character before it.
        host.Tap(Key.Right);
        host.Step();
        host.Tap(Key.Backspace);
        host.Step();
        Assert.Equal("cd", text);
        host.Hold(Key.LeftControl);
        host.Tap(Key.A);
        host.Step();
        host.Tap(Key.C);
        host.Step();
        // The first paste replaces the selected "cd" with itself and leaves the caret at the end;
        // the second adds another "cd" there.
        host.Tap(Key.V);
        host.Step();
        host.Tap(Key.V);
        host.Step();
        host.Release(Key.LeftControl);
        host.Step();
        Assert.Equal("cdcd", text);
    }

    [Fact]
    public void WheelScrollsATallScrollView()
    {
        Vector2 scroll = Vector2.Zero;
        (HeadlessHost host, _) = Make(() =>
        {
            scroll = Layout.BeginScrollView(scroll, Layout.Width(200f), Layout.Height(100f));
            for (int i = 0; i < 20; i++)
            {
                Layout.Label("Row");
            }

            Layout.EndScrollView();
        });
        // The wheel acts on the view under the pointer, so the pointer has to be inside it before
        // the scroll.
        host.MovePointer(new Vector2(50f, 50f));
        host.Step(2);
        // A negative amount scrolls down, which raises scroll.Y. The 20 rows must overflow the
        // view by at least one wheel step, or the result would be cut short.
        host.Scroll(-1f);
        host.Step(2);
        Assert.Equal(GuiContextWheelStep, scroll.Y);
    }

    /// <summary>
    /// The distance one wheel unit has to scroll. It is written out here, so a change to the
    /// engine's step must be made here as well.
    /// </summary>
    private const float GuiContextWheelStep = 40f;
}
