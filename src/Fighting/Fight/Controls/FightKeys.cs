using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Controls;

/// <summary>Reads a player's fight buttons from the keys and the gamepad held this frame.</summary>
/// <remarks>
/// The gamepad: the left stick or the pad's arrows move (up jumps, down crouches), the west face button
/// punches, the north one kicks, the east one or the left shoulder guards, the south one jumps and the
/// right shoulder rages.
/// </remarks>
public static class FightKeys
{
    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>The step input of the held keys: opposite directions held together cancel each other.</summary>
    public static FighterInput Read(InputState input, FightKeyBindings keys, bool withGamepad) =>
        FighterInput.FromHeldKeys(Held(input, keys, withGamepad));

    /// <summary>The raw buttons held (both directions of an axis may be set).</summary>
    public static InputButtons Held(InputState input, FightKeyBindings keys, bool withGamepad)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(keys);
        InputButtons held = When(input.IsHeld(keys.Left), InputButtons.Left)
            | When(input.IsHeld(keys.Right), InputButtons.Right)
            | When(input.IsHeld(keys.Up), InputButtons.Up)
            | When(input.IsHeld(keys.Down), InputButtons.Down)
            | When(input.IsHeld(keys.Punch), InputButtons.Punch)
            | When(input.IsHeld(keys.Kick), InputButtons.Kick)
            | When(input.IsHeld(keys.Guard), InputButtons.Guard)
            | When(input.IsHeld(keys.Rage), InputButtons.Rage);
        return withGamepad ? held | Gamepad(input) : held;
    }

    private static InputButtons Gamepad(InputState input)
    {
        float x = input.LeftStick.X;
        float y = input.LeftStick.Y;
        return When(x <= -StickThreshold || input.IsHeld(GamepadButton.DpadLeft), InputButtons.Left)
            | When(x >= StickThreshold || input.IsHeld(GamepadButton.DpadRight), InputButtons.Right)
            | When(y >= StickThreshold || input.IsHeld(GamepadButton.DpadUp) || input.IsHeld(GamepadButton.FaceSouth), InputButtons.Up)
            | When(y <= -StickThreshold || input.IsHeld(GamepadButton.DpadDown), InputButtons.Down)
            | When(input.IsHeld(GamepadButton.FaceWest), InputButtons.Punch)
            | When(input.IsHeld(GamepadButton.FaceNorth), InputButtons.Kick)
            | When(input.IsHeld(GamepadButton.FaceEast) || input.IsHeld(GamepadButton.LeftShoulder), InputButtons.Guard)
            | When(input.IsHeld(GamepadButton.RightShoulder), InputButtons.Rage);
    }

    private static InputButtons When(bool held, InputButtons button) => held ? button : InputButtons.None;
}
