using System.Numerics;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Desktop.Input;

/// <summary>Turns the tapped window events of a frame into the engine's ordered events, with the pointer's movement between them.</summary>
internal sealed class QueuedEventReader
{
    private const int Release = 0;
    private const int Press = 1;

    /// <summary>A first move after a restart longer than this, in pixels, is the cursor's warp, not the player's motion.</summary>
    public const float WarpDistance = 100f;

    private Vector2 _cursor;
    private bool _rebase;
    private bool _primaryDown;

    /// <summary>Starts measuring movement from <paramref name="cursor"/> (after the window opens or the pointer lock changes).</summary>
    /// <remarks>
    /// Locking warps the window's cursor and it then reports positions of its own, which may lie far from the one
    /// given here: while locked, a first position farther than <see cref="WarpDistance"/> is taken as the new start,
    /// not as movement.
    /// </remarks>
    public void Restart(Vector2 cursor)
    {
        _cursor = cursor;
        _rebase = true;
    }

    /// <summary>Appends the frame's events to the snapshot in order; <paramref name="locked"/> keeps the pointer where it was and reports only movement.</summary>
    public void Read(IReadOnlyList<WindowEvent> queue, InputSnapshot snapshot, bool locked)
    {
        _primaryDown = snapshot.PointerHeld[(int)PointerButton.Primary];
        Vector2 frameDelta = Vector2.Zero;
        float wheel = 0f;
        for (int i = 0; i < queue.Count; i++)
        {
            WindowEvent e = queue[i];
            switch (e.Kind)
            {
                case WindowEventKind.CursorMoved:
                    frameDelta += Move(snapshot, new Vector2((float)e.X, (float)e.Y), locked);
                    break;
                case WindowEventKind.MouseButton:
                    Button(snapshot, e);
                    break;
                case WindowEventKind.Scrolled:
                    wheel += (float)e.Y;
                    snapshot.Events.Add(new InputEvent(InputEventType.Scroll, snapshot.PointerPosition, Delta: new Vector2(0f, (float)e.Y)));
                    break;
                case WindowEventKind.Key:
                    KeyEvent(snapshot, e);
                    break;
                case WindowEventKind.Character:
                    Character(snapshot, e.Code);
                    break;
            }
        }

        snapshot.PointerDelta = frameDelta;
        snapshot.Wheel = wheel;
    }

    private Vector2 Move(InputSnapshot snapshot, Vector2 cursor, bool locked)
    {
        Vector2 delta = cursor - _cursor;
        if (_rebase && locked && delta.Length() > WarpDistance)
        {
            delta = Vector2.Zero;
        }

        _cursor = cursor;
        _rebase = false;
        if (delta == Vector2.Zero)
        {
            return delta;
        }

        if (!locked)
        {
            snapshot.PointerPosition = cursor;
        }

        InputEventType type = _primaryDown ? InputEventType.PointerDrag : InputEventType.PointerMove;
        snapshot.Events.Add(new InputEvent(type, snapshot.PointerPosition, Delta: delta));
        return delta;
    }

    private void Button(InputSnapshot snapshot, in WindowEvent e)
    {
        if (e.Code is < 0 or > (int)PointerButton.Middle || e.Action is not (Press or Release))
        {
            return;
        }

        var button = (PointerButton)e.Code;
        if (button == PointerButton.Primary)
        {
            _primaryDown = e.Action == Press;
        }

        InputEventType type = e.Action == Press ? InputEventType.PointerDown : InputEventType.PointerUp;
        snapshot.Events.Add(new InputEvent(type, snapshot.PointerPosition, button));
    }

    private static void KeyEvent(InputSnapshot snapshot, in WindowEvent e)
    {
        // Held keys repeat; the game wants each press once.
        if (e.Action is not (Press or Release))
        {
            return;
        }

        snapshot.AnyKeyEvent |= e.Action == Press;
        Key key = KeyMap.FromRaylib((Raylib_cs.KeyboardKey)e.Code);
        if (key != Key.None)
        {
            InputEventType type = e.Action == Press ? InputEventType.KeyDown : InputEventType.KeyUp;
            snapshot.Events.Add(new InputEvent(type, snapshot.PointerPosition, Key: key));
        }
    }

    private static void Character(InputSnapshot snapshot, int codepoint)
    {
        if (codepoint is > 0 and <= char.MaxValue && !char.IsSurrogate((char)codepoint))
        {
            snapshot.Events.Add(new InputEvent(InputEventType.Character, snapshot.PointerPosition, Character: (char)codepoint));
        }
    }
}
