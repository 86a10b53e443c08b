/*
 * Feeds hand-made WindowEvent arrays to QueuedEventReader and checks the event list and pointer
 * totals it leaves in an InputSnapshot. Each test calls Restart first, because that gives the
 * reader the cursor position from which motion is measured. The cases cover a free pointer, a
 * locked pointer with key events, and the cursor jump that can follow a restart while locked.
 */
using System.Numerics;
using ArenaSaga.Desktop.Input;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The window's events of one frame become the engine's events in the order they arrived.</summary>
public sealed class QueuedEventReaderTests
{
    /// <summary>
    /// These three numbers go into the action field of a WindowEvent for keys and mouse buttons.
    /// </summary>
    private const int Release = 0;
    private const int Press = 1;
    private const int Repeat = 2;

    [Fact]
    public void APressAMoveAndAReleaseInOneFrameArriveAsDownDragUpWithTheirPositions()
    {
        var reader = new QueuedEventReader();
        // The start point matters for the delta checked at the end, not for the event positions.
        reader.Restart(new Vector2(10f, 10f));
        var snapshot = new InputSnapshot();
        WindowEvent[] frame =
        {
            new(WindowEventKind.CursorMoved, 0, 0, 100d, 50d),
            new(WindowEventKind.MouseButton, 0, Press, 0d, 0d),
            new(WindowEventKind.CursorMoved, 0, 0, 130d, 50d),
            new(WindowEventKind.MouseButton, 0, Release, 0d, 0d),
            new(WindowEventKind.CursorMoved, 0, 0, 140d, 60d),
            new(WindowEventKind.Scrolled, 0, 0, 0d, 1d),
            new(WindowEventKind.Scrolled, 0, 0, 0d, 2d),
        };

        reader.Read(frame, snapshot, locked: false);

        // Button and scroll entries carry no coordinates of their own (0, 0 or wheel steps), so
        // they must take the latest cursor position. A move between press and release becomes a
        // drag, while one outside them stays a move.
        Assert.Equal(
            new[]
            {
                (InputEventType.PointerMove, new Vector2(100f, 50f)), (InputEventType.PointerDown, new Vector2(100f, 50f)),
                (InputEventType.PointerDrag, new Vector2(130f, 50f)), (InputEventType.PointerUp, new Vector2(130f, 50f)),
                (InputEventType.PointerMove, new Vector2(140f, 60f)), (InputEventType.Scroll, new Vector2(140f, 60f)),
                (InputEventType.Scroll, new Vector2(140f, 60f)),
            },
            snapshot.Events.Select(e => (e.Type, e.Position)));
        // The delta spans the whole frame from the restart point: 140 - 10 = 130 and 60 - 10 = 50.
        // The wheel adds both scrolls, 1 + 2 = 3.
        Assert.Equal((new Vector2(140f, 60f), new Vector2(130f, 50f), 3f), (snapshot.PointerPosition, snapshot.PointerDelta, snapshot.Wheel));
    }

    [Fact]
    public void KeyTapsKeepPressAndReleaseRepeatsAreDroppedAndALockedPointerStaysPut()
    {
        var reader = new QueuedEventReader();
        reader.Restart(new Vector2(640f, 360f));
        // This position differs from the restart point on purpose, so the test can tell a pointer
        // that stayed put from one reset to the cursor.
        var snapshot = new InputSnapshot { PointerPosition = new Vector2(200f, 200f) };
        WindowEvent[] frame =
        {
            new(WindowEventKind.Key, (int)Raylib_cs.KeyboardKey.J, Press, 0d, 0d),
            new(WindowEventKind.Key, (int)Raylib_cs.KeyboardKey.J, Repeat, 0d, 0d),
            new(WindowEventKind.Key, (int)Raylib_cs.KeyboardKey.J, Release, 0d, 0d),
            new(WindowEventKind.Character, 'j', Press, 0d, 0d),
            new(WindowEventKind.CursorMoved, 0, 0, 650d, 355d),
        };

        reader.Read(frame, snapshot, locked: true);

        // Four events come from five entries: the repeat vanishes, and the locked cursor move is
        // still reported as a PointerMove.
        Assert.Equal(
            new[] { (InputEventType.KeyDown, Key.J, '\0'), (InputEventType.KeyUp, Key.J, '\0'), (InputEventType.Character, Key.None, 'j'), (InputEventType.PointerMove, Key.None, '\0') },
            snapshot.Events.Select(e => (e.Type, e.Key, e.Character)));
        // While locked, motion shows in the delta alone: 650 - 640 = 10 and 355 - 360 = -5, with
        // the position still at (200, 200).
        Assert.Equal((new Vector2(200f, 200f), new Vector2(10f, -5f), true), (snapshot.PointerPosition, snapshot.PointerDelta, snapshot.AnyKeyEvent));
    }

    [Fact]
    public void WhileLockedTheCursorsWarpAfterARestartIsNotMotionButTheNextMoveIs()
    {
        var reader = new QueuedEventReader();
        reader.Restart(new Vector2(12f, 8f));
        var snapshot = new InputSnapshot();

        // The jump from (12, 8) to (640, 360) must not count as motion. A reader cannot simply
        // drop the first locked move after Restart, though: the key test above expects a small one
        // to count.
        reader.Read(new WindowEvent[] { new(WindowEventKind.CursorMoved, 0, 0, 640d, 360d) }, snapshot, locked: true);
        Assert.Equal(Vector2.Zero, snapshot.PointerDelta);
        reader.Read(new WindowEvent[] { new(WindowEventKind.CursorMoved, 0, 0, 650d, 360d) }, snapshot, locked: true);
        // The ignored jump still becomes the new base: 650 - 640 = 10, not 650 - 12 = 638.
        Assert.Equal(new Vector2(10f, 0f), snapshot.PointerDelta);
    }
}
