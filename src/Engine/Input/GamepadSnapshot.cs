using System.Numerics;

namespace ArenaSaga.Engine.Input;

/// <summary>One gamepad's raw state for a frame: held buttons and both sticks (Y up), as the backend read it.</summary>
public sealed class GamepadSnapshot
{
    public readonly bool[] Held = new bool[(int)GamepadButton.Count];

    public Vector2 LeftStick;
    public Vector2 RightStick;
    public bool Connected;

    /// <summary>Forgets everything, as when the pad is unplugged.</summary>
    public void Disconnect()
    {
        Array.Clear(Held);
        LeftStick = Vector2.Zero;
        RightStick = Vector2.Zero;
        Connected = false;
    }
}
