using System.Numerics;

namespace ArenaSaga.Engine.Input;

/// <summary>This frame's input as the game reads it: keys, named axes and buttons, pointer, gamepad.</summary>
/// <remarks>
/// Keyboard axes ease towards their target (3 units per second) and snap to 0 when reversed, so a tap
/// gives a small value and a held key reaches 1 in a third of a second. The gamepad feeds the same names.
/// </remarks>
public sealed class InputState
{
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;
    private const float StickDeadZone = 0.19f;
    private const float PointerAxisScale = 0.1f;
    private const float LookStickScale = 8f;

    private readonly bool[] _keysNow = new bool[(int)Key.Count];
    private readonly bool[] _keysBefore = new bool[(int)Key.Count];
    private readonly bool[] _pointerNow = new bool[3];
    private readonly bool[] _pointerBefore = new bool[3];
    private readonly bool[] _padNow = new bool[(int)GamepadButton.Count];
    private readonly bool[] _padBefore = new bool[(int)GamepadButton.Count];
    private readonly List<InputEvent> _events = new(64);
    private float _horizontalKeys;
    private float _verticalKeys;
    private Vector2 _leftStick;
    private Vector2 _rightStick;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float Wheel { get; private set; }
    public Vector2 ScreenSize { get; private set; } = new(1280f, 720f);
    public bool GamepadConnected { get; private set; }

    /// <summary>While true the backend hides and holds the pointer; movement still reaches "Mouse X" / "Mouse Y".</summary>
    public bool PointerLocked { get; set; }

    /// <summary>This frame's events in order (the GUI runs one pass for each).</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public bool AnyKeyDown { get; private set; }

    public bool IsHeld(Key key) => _keysNow[(int)key];

    public bool WentDown(Key key) => _keysNow[(int)key] && !_keysBefore[(int)key];

    public bool CameUp(Key key) => !_keysNow[(int)key] && _keysBefore[(int)key];

    public bool IsHeld(PointerButton button) => _pointerNow[(int)button];

    public bool WentDown(PointerButton button) => _pointerNow[(int)button] && !_pointerBefore[(int)button];

    public bool CameUp(PointerButton button) => !_pointerNow[(int)button] && _pointerBefore[(int)button];

    public bool IsHeld(GamepadButton button) => _padNow[(int)button];

    public bool WentDown(GamepadButton button) => _padNow[(int)button] && !_padBefore[(int)button];

    public Vector2 LeftStick => _leftStick;

    public Vector2 RightStick => _rightStick;

    /// <summary>A named axis: "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel"; unknown names read 0.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => CombineAxis(_horizontalKeys, _leftStick.X),
        "Vertical" => CombineAxis(_verticalKeys, _leftStick.Y),
        "Mouse X" => PointerDelta.X * PointerAxisScale + _rightStick.X * LookStickScale * PointerAxisScale,
        "Mouse Y" => -PointerDelta.Y * PointerAxisScale + _rightStick.Y * LookStickScale * PointerAxisScale,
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
        Array.Copy(_padNow, _padBefore, _padNow.Length);
        AnyKeyDown = false;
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
        Array.Copy(_padNow, _padBefore, _padNow.Length);
        Array.Copy(snapshot.GamepadHeld, _padNow, _padNow.Length);
        PointerPosition = snapshot.PointerPosition;
        PointerDelta = snapshot.PointerDelta;
        Wheel = snapshot.Wheel;
        ScreenSize = snapshot.ScreenSize;
        GamepadConnected = snapshot.GamepadConnected;
        _leftStick = DeadZone(snapshot.GamepadLeftStick);
        _rightStick = DeadZone(snapshot.GamepadRightStick);
        _events.Clear();
        _events.AddRange(snapshot.Events);
        AnyKeyDown = snapshot.AnyKeyEvent || AnyWentDown();

        float horizontalTarget = Direction(Key.D, Key.Right) - Direction(Key.A, Key.Left);
        float verticalTarget = Direction(Key.W, Key.Up) - Direction(Key.S, Key.Down);
        _horizontalKeys = Ease(_horizontalKeys, horizontalTarget, realDt);
        _verticalKeys = Ease(_verticalKeys, verticalTarget, realDt);
    }

    private float Direction(Key primary, Key secondary) => IsHeld(primary) || IsHeld(secondary) ? 1f : 0f;

    private bool AnyWentDown()
    {
        for (int i = 0; i < _keysNow.Length; i++)
        {
            if (_keysNow[i] && !_keysBefore[i])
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

    private static Vector2 DeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (length < StickDeadZone)
        {
            return Vector2.Zero;
        }

        float scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }
}
