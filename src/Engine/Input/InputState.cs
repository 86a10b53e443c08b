using System.Numerics;

namespace ArenaSaga.Engine.Input;

/// <summary>This frame's input as the game reads it: keys, named axes and buttons, pointer, gamepads, menu steps.</summary>
/// <remarks>
/// Keyboard axes ease in at 5 units per second and out at 3, and snap to 0 when reversed, so a tap gives a small
/// value that fades over a moment and a held key reaches 1 in a fifth of a second. The first gamepad feeds the same names; its right
/// stick adds to the pointer axes in proportion to the frame's time, so it turns a view at a steady rate whatever the frame rate.
/// A key or button "went down" this frame when it is held now and was not before, or when the frame's
/// events hold a press of it: a tap shorter than a frame still counts, and so does a release and
/// press again within one frame.
/// </remarks>
public sealed class InputState
{
    private const float AxisSensitivity = 5f;
    private const float AxisGravity = 3f;
    private const float PointerAxisScale = 0.1f;
    /// <summary>Pointer axis units a right stick held fully over turns per second (as 480 pixels a second of pointer motion would).</summary>
    private const float LookStickUnitsPerSecond = 48f;

    private readonly bool[] _keysNow = new bool[(int)Key.Count];
    private readonly bool[] _keysBefore = new bool[(int)Key.Count];
    private readonly bool[] _keysPressed = new bool[(int)Key.Count];
    private readonly bool[] _keysReleased = new bool[(int)Key.Count];
    private readonly bool[] _pointerNow = new bool[3];
    private readonly bool[] _pointerBefore = new bool[3];
    private readonly bool[] _pointerPressed = new bool[3];
    private readonly bool[] _pointerReleased = new bool[3];
    private readonly GamepadState[] _pads = { new(), new(), new(), new() };
    private readonly List<InputEvent> _events = new(64);
    private float _horizontalKeys;
    private float _verticalKeys;
    private float _frameSeconds = 1f / 60f;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float Wheel { get; private set; }
    public Vector2 ScreenSize { get; private set; } = new(1280f, 720f);

    /// <summary>Whether the first gamepad is connected.</summary>
    public bool GamepadConnected => _pads[0].Connected;

    /// <summary>While true the backend hides and holds the pointer; movement still reaches "Mouse X" / "Mouse Y".</summary>
    public bool PointerLocked { get; set; }

    /// <summary>This frame's events in order (the GUI runs one pass for each).</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public bool AnyKeyDown { get; private set; }

    public bool IsHeld(Key key) => _keysNow[(int)key];

    public bool WentDown(Key key) => (_keysNow[(int)key] && !_keysBefore[(int)key]) || _keysPressed[(int)key];

    public bool CameUp(Key key) => (!_keysNow[(int)key] && _keysBefore[(int)key]) || _keysReleased[(int)key];

    public bool IsHeld(PointerButton button) => _pointerNow[(int)button];

    public bool WentDown(PointerButton button) => (_pointerNow[(int)button] && !_pointerBefore[(int)button]) || _pointerPressed[(int)button];

    public bool CameUp(PointerButton button) => (!_pointerNow[(int)button] && _pointerBefore[(int)button]) || _pointerReleased[(int)button];

    /// <summary>The gamepad of that player (0 the first connected pad, 1 the second ...); a pad that is not there reads as nothing held.</summary>
    public GamepadState Pad(int index) => _pads[index];

    public bool IsHeld(GamepadButton button) => _pads[0].IsHeld(button);

    public bool WentDown(GamepadButton button) => _pads[0].WentDown(button);

    public Vector2 LeftStick => _pads[0].LeftStick;

    public Vector2 RightStick => _pads[0].RightStick;

    /// <summary>The focus step menus take this frame, in screen directions (Y down): an arrow key, or any pad's d-pad or left stick.</summary>
    public Vector2 MenuStep { get; private set; }

    /// <summary>Menus press the focused control: Enter, or any pad's south face button.</summary>
    public bool MenuSubmit => WentDown(Key.Enter) || AnyPadWentDown(GamepadButton.FaceSouth);

    /// <summary>Menus go back: Esc, or any pad's east face button.</summary>
    public bool MenuBack => WentDown(Key.Escape) || AnyPadWentDown(GamepadButton.FaceEast);

    /// <summary>A named axis: "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel"; unknown names read 0.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => CombineAxis(_horizontalKeys, LeftStick.X),
        "Vertical" => CombineAxis(_verticalKeys, LeftStick.Y),
        "Mouse X" => PointerDelta.X * PointerAxisScale + RightStick.X * LookStickUnitsPerSecond * _frameSeconds,
        "Mouse Y" => -PointerDelta.Y * PointerAxisScale + RightStick.Y * LookStickUnitsPerSecond * _frameSeconds,
        "Mouse ScrollWheel" => Wheel * 0.1f,
        _ => 0f,
    };

    /// <summary>A named button held: "Jump" (Space or the south face button), "Fire1" (primary pointer button).</summary>
    public bool GetButton(string name) => name switch
    {
        "Jump" => IsHeld(Key.Space) || IsHeld(GamepadButton.FaceSouth),
        "Fire1" => IsHeld(PointerButton.Primary) || IsHeld(GamepadButton.RightShoulder),
        "Submit" => IsHeld(Key.Enter) || IsHeld(GamepadButton.FaceSouth),
        "Cancel" => IsHeld(Key.Escape) || IsHeld(GamepadButton.Start),
        _ => false,
    };

    /// <summary>Uses up this frame's presses: for the rest of the frame no key, pointer or pad button went down or came up (an overlay that a key closed keeps the key from the screen beneath).</summary>
    public void ConsumePresses()
    {
        Array.Copy(_keysNow, _keysBefore, _keysNow.Length);
        Array.Copy(_pointerNow, _pointerBefore, _pointerNow.Length);
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        Array.Clear(_pointerPressed);
        Array.Clear(_pointerReleased);
        for (int i = 0; i < _pads.Length; i++)
        {
            _pads[i].ConsumePresses();
        }

        AnyKeyDown = false;
        MenuStep = Vector2.Zero;
    }

    /// <summary>A named button that went down this frame.</summary>
    public bool GetButtonDown(string name) => name switch
    {
        "Jump" => WentDown(Key.Space) || WentDown(GamepadButton.FaceSouth),
        "Fire1" => WentDown(PointerButton.Primary) || WentDown(GamepadButton.RightShoulder),
        "Submit" => WentDown(Key.Enter) || WentDown(GamepadButton.FaceSouth),
        "Cancel" => WentDown(Key.Escape) || WentDown(GamepadButton.Start),
        _ => false,
    };

    /// <summary>Takes the backend's snapshot as this frame's input.</summary>
    public void Update(InputSnapshot snapshot, float realDt)
    {
        Array.Copy(_keysNow, _keysBefore, _keysNow.Length);
        Array.Copy(snapshot.KeysHeld, _keysNow, _keysNow.Length);
        Array.Copy(_pointerNow, _pointerBefore, _pointerNow.Length);
        Array.Copy(snapshot.PointerHeld, _pointerNow, _pointerNow.Length);
        for (int i = 0; i < _pads.Length; i++)
        {
            _pads[i].Update(snapshot.Gamepads[i]);
        }

        PointerPosition = snapshot.PointerPosition;
        PointerDelta = snapshot.PointerDelta;
        Wheel = snapshot.Wheel;
        ScreenSize = snapshot.ScreenSize;
        _frameSeconds = realDt;
        _events.Clear();
        _events.AddRange(snapshot.Events);
        NotePresses();
        AnyKeyDown = snapshot.AnyKeyEvent || AnyWentDown();
        MenuStep = ReadMenuStep();

        float horizontalTarget = Direction(Key.D, Key.Right) - Direction(Key.A, Key.Left);
        float verticalTarget = Direction(Key.W, Key.Up) - Direction(Key.S, Key.Down);
        _horizontalKeys = Ease(_horizontalKeys, horizontalTarget, realDt);
        _verticalKeys = Ease(_verticalKeys, verticalTarget, realDt);
    }

    /// <summary>Marks every key and pointer button pressed or released by this frame's events.</summary>
    private void NotePresses()
    {
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        Array.Clear(_pointerPressed);
        Array.Clear(_pointerReleased);
        for (int i = 0; i < _events.Count; i++)
        {
            InputEvent e = _events[i];
            switch (e.Type)
            {
                case InputEventType.KeyDown:
                    _keysPressed[(int)e.Key] = true;
                    break;
                case InputEventType.KeyUp:
                    _keysReleased[(int)e.Key] = true;
                    break;
                case InputEventType.PointerDown:
                    _pointerPressed[(int)e.Button] = true;
                    break;
                case InputEventType.PointerUp:
                    _pointerReleased[(int)e.Button] = true;
                    break;
            }
        }
    }

    private Vector2 ReadMenuStep()
    {
        Vector2 keys = WentDown(Key.Down) ? new Vector2(0f, 1f)
            : WentDown(Key.Up) ? new Vector2(0f, -1f)
            : WentDown(Key.Right) ? new Vector2(1f, 0f)
            : WentDown(Key.Left) ? new Vector2(-1f, 0f)
            : Vector2.Zero;
        for (int i = 0; i < _pads.Length && keys == Vector2.Zero; i++)
        {
            GamepadState pad = _pads[i];
            keys = pad.WentDown(GamepadButton.DpadDown) ? new Vector2(0f, 1f)
                : pad.WentDown(GamepadButton.DpadUp) ? new Vector2(0f, -1f)
                : pad.WentDown(GamepadButton.DpadRight) ? new Vector2(1f, 0f)
                : pad.WentDown(GamepadButton.DpadLeft) ? new Vector2(-1f, 0f)
                : new Vector2(pad.StickStep.X, -pad.StickStep.Y);
        }

        return keys;
    }

    private bool AnyPadWentDown(GamepadButton button)
    {
        for (int i = 0; i < _pads.Length; i++)
        {
            if (_pads[i].WentDown(button))
            {
                return true;
            }
        }

        return false;
    }

    private float Direction(Key primary, Key secondary) => IsHeld(primary) || IsHeld(secondary) ? 1f : 0f;

    private bool AnyWentDown()
    {
        for (int i = 0; i < _keysNow.Length; i++)
        {
            if ((_keysNow[i] && !_keysBefore[i]) || _keysPressed[i])
            {
                return true;
            }
        }

        return WentDown(PointerButton.Primary);
    }

    private static float Ease(float current, float target, float dt)
    {
        if (target != 0f && current != 0f && MathF.Sign(target) != MathF.Sign(current))
        {
            current = 0f;
        }

        float rate = target == 0f ? AxisGravity : AxisSensitivity;
        float step = rate * dt;
        return MathF.Abs(target - current) <= step ? target : current + MathF.Sign(target - current) * step;
    }

    private static float CombineAxis(float keys, float stick) => MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;
}
