using System.Numerics;

namespace ArenaSaga.Engine.Input;

/// <summary>One gamepad as the game reads it this frame: buttons held and pressed, sticks past their dead zone, the stick's menu steps.</summary>
public sealed class GamepadState
{
    private const float StickDeadZone = 0.19f;

    // The left stick steps the menu focus once per lean: past the first value it counts, back under the second it re-arms.
    private const float StepLean = 0.5f;
    private const float StepRelease = 0.3f;

    private readonly bool[] _now = new bool[(int)GamepadButton.Count];
    private readonly bool[] _before = new bool[(int)GamepadButton.Count];
    private Vector2 _leftStick;
    private Vector2 _rightStick;
    private Vector2 _leanDirection;

    public bool Connected { get; private set; }

    public Vector2 LeftStick => _leftStick;

    public Vector2 RightStick => _rightStick;

    /// <summary>A unit step (right, left, up or down; Y up) on the frame the left stick leans into it, zero otherwise.</summary>
    public Vector2 StickStep { get; private set; }

    public bool IsHeld(GamepadButton button) => _now[(int)button];

    public bool WentDown(GamepadButton button) => _now[(int)button] && !_before[(int)button];

    /// <summary>For the rest of the frame no button went down (see <see cref="InputState.ConsumePresses"/>).</summary>
    internal void ConsumePresses()
    {
        Array.Copy(_now, _before, _now.Length);
        StickStep = Vector2.Zero;
    }

    internal void Update(GamepadSnapshot pad)
    {
        Array.Copy(_now, _before, _now.Length);
        Array.Copy(pad.Held, _now, _now.Length);
        Connected = pad.Connected;
        _leftStick = DeadZone(pad.LeftStick);
        _rightStick = DeadZone(pad.RightStick);
        UpdateStickStep(pad.LeftStick);
    }

    private void UpdateStickStep(Vector2 raw)
    {
        StickStep = Vector2.Zero;
        if (raw.Length() < StepRelease)
        {
            _leanDirection = Vector2.Zero;
            return;
        }

        Vector2 direction = MathF.Abs(raw.X) >= MathF.Abs(raw.Y) ? new Vector2(MathF.Sign(raw.X), 0f) : new Vector2(0f, MathF.Sign(raw.Y));
        if (MathF.Max(MathF.Abs(raw.X), MathF.Abs(raw.Y)) >= StepLean && direction != _leanDirection)
        {
            _leanDirection = direction;
            StickStep = direction;
        }
    }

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
