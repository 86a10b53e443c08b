/*
 * Polls Raylib once per call to Read and overwrites the caller's snapshot, which is meant to be
 * kept from frame to frame. Held states are levels that get rewritten, while the event list is
 * emptied and refilled. The cursor lock is settled first because the pointer step depends on it.
 * The pointer step then comes before keys and characters because their events carry the pointer
 * position it stores. Only the lock state and a short countdown that hides cursor jumps survive
 * between calls.
 */
using System.Numerics;
using ArenaSaga.Engine.Input;
using Raylib_cs;
using EngineGamepadButton = ArenaSaga.Engine.Input.GamepadButton;
using RayGamepadButton = Raylib_cs.GamepadButton;

namespace ArenaSaga.Desktop;

/// <summary>Reads Raylib's keyboard, mouse and first gamepad into the engine's input snapshot once per frame.</summary>
/// <remarks>
/// Raylib reports a frame's input as states rather than a timeline, so the queued events come in a fixed order:
/// pointer movement, pointer presses and releases, the wheel, key presses, key releases, typed characters.
/// </remarks>
internal sealed class InputReader
{
    private const int Gamepad = 0;

    /// <summary>
    /// The engine value of a pair is the index into GamepadHeld, so the order of rows is free, but
    /// that array must reach past the highest engine value listed. A button without a row is not
    /// written while a pad is connected.
    /// </summary>
    private static readonly (EngineGamepadButton Engine, RayGamepadButton Raylib)[] s_padButtons =
    {
        (EngineGamepadButton.FaceSouth, RayGamepadButton.RightFaceDown),
        (EngineGamepadButton.FaceEast, RayGamepadButton.RightFaceRight),
        (EngineGamepadButton.FaceWest, RayGamepadButton.RightFaceLeft),
        (EngineGamepadButton.FaceNorth, RayGamepadButton.RightFaceUp),
        (EngineGamepadButton.LeftShoulder, RayGamepadButton.LeftTrigger1),
        (EngineGamepadButton.RightShoulder, RayGamepadButton.RightTrigger1),
        (EngineGamepadButton.Start, RayGamepadButton.MiddleRight),
        (EngineGamepadButton.Select, RayGamepadButton.MiddleLeft),
        (EngineGamepadButton.DpadUp, RayGamepadButton.LeftFaceUp),
        (EngineGamepadButton.DpadDown, RayGamepadButton.LeftFaceDown),
        (EngineGamepadButton.DpadLeft, RayGamepadButton.LeftFaceLeft),
        (EngineGamepadButton.DpadRight, RayGamepadButton.LeftFaceRight),
    };

    /// <summary>
    /// An entry's position serves both as the index into PointerHeld and as the number cast to
    /// PointerButton, so the order must match that enum. Index 0, the left button, also decides
    /// between drag and move.
    /// </summary>
    private static readonly MouseButton[] s_mouseButtons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    /// <summary>
    /// The lock state last applied. It starts as false, so a first call that asks for a free cursor
    /// changes nothing.
    /// </summary>
    private bool _cursorLocked;

    // Locking or freeing the cursor moves it (to the window's centre and back); those jumps are not the player's motion.
    private int _framesToIgnoreMotion;

    public void Read(InputSnapshot snapshot, bool lockPointer)
    {
        ApplyPointerLock(lockPointer);
        snapshot.Events.Clear();
        snapshot.AnyKeyEvent = false;
        snapshot.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ReadPointer(snapshot);
        ReadKeys(snapshot);
        ReadCharacters(snapshot);
        ReadGamepad(snapshot);
    }

    private void ApplyPointerLock(bool lockPointer)
    {
        if (lockPointer == _cursorLocked)
        {
            return;
        }

        _cursorLocked = lockPointer;
        // Covers this call and the next: ReadPointer runs later in the same Read and takes 2 to 1,
        // the next frame takes 1 to 0, and the third frame's motion counts again.
        _framesToIgnoreMotion = 2;
        if (lockPointer)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }
    }

    private void ReadPointer(InputSnapshot snapshot)
    {
        Vector2 position = Raylib.GetMousePosition();
        Vector2 delta = Raylib.GetMouseDelta();
        if (_framesToIgnoreMotion > 0)
        {
            _framesToIgnoreMotion--;
            delta = Vector2.Zero;
        }

        snapshot.PointerDelta = delta;
        // While the cursor is locked the snapshot keeps the last free position, and events queued
        // meanwhile carry that position.
        if (!_cursorLocked)
        {
            snapshot.PointerPosition = position;
        }

        if (delta != Vector2.Zero)
        {
            // The buttons are read further down, so PointerHeld[0] still has the previous frame's
            // value here. Motion in the frame of the press is therefore a move, and motion in the
            // frame of the release is still a drag.
            InputEventType type = snapshot.PointerHeld[0] ? InputEventType.PointerDrag : InputEventType.PointerMove;
            snapshot.Events.Add(new InputEvent(type, snapshot.PointerPosition, Delta: delta));
        }

        for (int i = 0; i < s_mouseButtons.Length; i++)
        {
            ReadMouseButton(snapshot, i);
        }

        float wheel = Raylib.GetMouseWheelMove();
        snapshot.Wheel = wheel;
        if (wheel != 0f)
        {
            snapshot.Events.Add(new InputEvent(InputEventType.Scroll, snapshot.PointerPosition, Delta: new Vector2(0f, wheel)));
        }
    }

    private static void ReadMouseButton(InputSnapshot snapshot, int index)
    {
        MouseButton button = s_mouseButtons[index];
        // The held flag is rewritten every frame, whereas the two events below are queued only in
        // the frame where the button changes.
        snapshot.PointerHeld[index] = Raylib.IsMouseButtonDown(button);
        if (Raylib.IsMouseButtonPressed(button))
        {
            snapshot.Events.Add(new InputEvent(InputEventType.PointerDown, snapshot.PointerPosition, (PointerButton)index));
        }

        if (Raylib.IsMouseButtonReleased(button))
        {
            snapshot.Events.Add(new InputEvent(InputEventType.PointerUp, snapshot.PointerPosition, (PointerButton)index));
        }
    }

    private static void ReadKeys(InputSnapshot snapshot)
    {
        // Counting starts at 1, so slot 0 is left alone; KeysHeld needs at least Key.Count
        // entries.
        for (int i = 1; i < (int)Key.Count; i++)
        {
            KeyboardKey key = KeyMap.ToRaylib((Key)i);
            snapshot.KeysHeld[i] = Raylib.IsKeyDown(key);
        }

        // Each call takes one key off Raylib's queue, and Null means it is empty. A key the engine
        // has no mapping for still sets AnyKeyEvent but queues no event.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            snapshot.AnyKeyEvent = true;
            Key key = KeyMap.FromRaylib(pressed);
            if (key != Key.None)
            {
                snapshot.Events.Add(new InputEvent(InputEventType.KeyDown, snapshot.PointerPosition, Key: key));
            }
        }

        // Releases are polled key by key instead of taken from a queue, so several in one frame
        // come out in Key order, not in the order the keys were let go.
        for (int i = 1; i < (int)Key.Count; i++)
        {
            if (Raylib.IsKeyReleased(KeyMap.ToRaylib((Key)i)))
            {
                snapshot.Events.Add(new InputEvent(InputEventType.KeyUp, snapshot.PointerPosition, Key: (Key)i));
            }
        }
    }

    private static void ReadCharacters(InputSnapshot snapshot)
    {
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            // An event carries a single UTF-16 char, so a code point that would need two is
            // dropped: 233 (é) passes, 128512 (an emoji) exceeds 65535 and does not.
            if (codepoint <= char.MaxValue && !char.IsSurrogate((char)codepoint))
            {
                snapshot.Events.Add(new InputEvent(InputEventType.Character, snapshot.PointerPosition, Character: (char)codepoint));
            }
        }
    }

    private static void ReadGamepad(InputSnapshot snapshot)
    {
        bool connected = Raylib.IsGamepadAvailable(Gamepad);
        snapshot.GamepadConnected = connected;
        if (!connected)
        {
            // Without this, a button held or a stick tilted when the pad was unplugged would stay
            // so in the reused snapshot.
            Array.Clear(snapshot.GamepadHeld);
            snapshot.GamepadLeftStick = Vector2.Zero;
            snapshot.GamepadRightStick = Vector2.Zero;
            return;
        }

        // Raylib's stick Y grows downward; the engine's grows upward (forward on the left stick).
        snapshot.GamepadLeftStick = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        snapshot.GamepadRightStick = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY));
        for (int i = 0; i < s_padButtons.Length; i++)
        {
            snapshot.GamepadHeld[(int)s_padButtons[i].Engine] = Raylib.IsGamepadButtonDown(Gamepad, s_padButtons[i].Raylib);
        }
    }
}
