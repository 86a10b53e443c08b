using System.Numerics;
using ArenaSaga.Engine.Input;
using Raylib_cs;

namespace ArenaSaga.Desktop.Input;

/// <summary>Builds a frame's events from Raylib's per-frame states, where the window's event callbacks cannot be tapped.</summary>
/// <remarks>
/// States have no order, so the events come in a fixed one: pointer movement, presses and releases, the
/// wheel, key presses, key releases, typed characters. Key presses come from Raylib's queue, which keeps
/// every press of the frame: a key pressed and released within the frame gets its release too. A click
/// inside one frame cannot be seen here.
/// </remarks>
internal static class PolledEventReader
{
    private static readonly MouseButton[] s_mouseButtons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };
    private static readonly bool[] s_pressedThisFrame = new bool[(int)Key.Count];

    public static void Read(InputSnapshot snapshot, bool locked)
    {
        ReadPointer(snapshot, locked);
        ReadKeys(snapshot);
        ReadCharacters(snapshot);
    }

    private static void ReadPointer(InputSnapshot snapshot, bool locked)
    {
        Vector2 delta = Raylib.GetMouseDelta();
        snapshot.PointerDelta = delta;
        if (!locked)
        {
            snapshot.PointerPosition = Raylib.GetMousePosition();
        }

        if (delta != Vector2.Zero)
        {
            InputEventType type = snapshot.PointerHeld[0] ? InputEventType.PointerDrag : InputEventType.PointerMove;
            snapshot.Events.Add(new InputEvent(type, snapshot.PointerPosition, Delta: delta));
        }

        for (int i = 0; i < s_mouseButtons.Length; i++)
        {
            if (Raylib.IsMouseButtonPressed(s_mouseButtons[i]))
            {
                snapshot.Events.Add(new InputEvent(InputEventType.PointerDown, snapshot.PointerPosition, (PointerButton)i));
            }

            if (Raylib.IsMouseButtonReleased(s_mouseButtons[i]))
            {
                snapshot.Events.Add(new InputEvent(InputEventType.PointerUp, snapshot.PointerPosition, (PointerButton)i));
            }
        }

        snapshot.Wheel = Raylib.GetMouseWheelMove();
        if (snapshot.Wheel != 0f)
        {
            snapshot.Events.Add(new InputEvent(InputEventType.Scroll, snapshot.PointerPosition, Delta: new Vector2(0f, snapshot.Wheel)));
        }
    }

    private static void ReadKeys(InputSnapshot snapshot)
    {
        Array.Clear(s_pressedThisFrame);
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            snapshot.AnyKeyEvent = true;
            Key key = KeyMap.FromRaylib(pressed);
            if (key != Key.None)
            {
                s_pressedThisFrame[(int)key] = true;
                snapshot.Events.Add(new InputEvent(InputEventType.KeyDown, snapshot.PointerPosition, Key: key));
            }
        }

        for (int i = 1; i < (int)Key.Count; i++)
        {
            bool tapped = s_pressedThisFrame[i] && !snapshot.KeysHeld[i];
            if (tapped || Raylib.IsKeyReleased(KeyMap.ToRaylib((Key)i)))
            {
                snapshot.Events.Add(new InputEvent(InputEventType.KeyUp, snapshot.PointerPosition, Key: (Key)i));
            }
        }
    }

    private static void ReadCharacters(InputSnapshot snapshot)
    {
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint <= char.MaxValue && !char.IsSurrogate((char)codepoint))
            {
                snapshot.Events.Add(new InputEvent(InputEventType.Character, snapshot.PointerPosition, Character: (char)codepoint));
            }
        }
    }
}
