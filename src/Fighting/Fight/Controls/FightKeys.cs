using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Controls;

/// <summary>Reads a player's fight buttons from the keys held or tapped this frame and from that player's gamepad.</summary>
/// <remarks>
/// A key pressed and released within one frame counts as held for that frame, so the tap reaches the fight.
/// The gamepad: the left stick or the pad's arrows move (up jumps, down crouches); the face and shoulder
/// buttons act as the <see cref="PadBindings"/> say (by default west punches, north kicks, east or the left
/// shoulder guards, south jumps and the right shoulder rages).
/// </remarks>
public static class FightKeys
{
    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>Reads no gamepad.</summary>
    public const int NoGamepad = -1;

    /// <summary>The step input of the held keys: opposite directions held together cancel each other.</summary>
    /// <param name="gamepad">The player's pad (0 the first connected, 1 the second), or <see cref="NoGamepad"/>.</param>
    public static FighterInput Read(InputState input, FightKeyBindings keys, int gamepad) =>
        FighterInput.FromHeldKeys(Held(input, keys, gamepad));

    /// <summary>The raw buttons held (both directions of an axis may be set).</summary>
    /// <param name="gamepad">The player's pad (0 the first connected, 1 the second), or <see cref="NoGamepad"/>.</param>
    public static InputButtons Held(InputState input, FightKeyBindings keys, int gamepad) => Held(input, keys, gamepad, PadBindings.Default);

    /// <summary>The raw buttons held, the pad read through <paramref name="buttons"/>.</summary>
    public static InputButtons Held(InputState input, FightKeyBindings keys, int gamepad, PadBindings buttons)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(keys);
        InputButtons held = When(Down(input, keys.Left), InputButtons.Left)
            | When(Down(input, keys.Right), InputButtons.Right)
            | When(Down(input, keys.Up), InputButtons.Up)
            | When(Down(input, keys.Down), InputButtons.Down)
            | When(Down(input, keys.Punch), InputButtons.Punch)
            | When(Down(input, keys.Kick), InputButtons.Kick)
            | When(Down(input, keys.Guard), InputButtons.Guard)
            | When(Down(input, keys.Rage), InputButtons.Rage);
        return gamepad == NoGamepad ? held : held | Gamepad(input.Pad(gamepad), buttons);
    }

    private static bool Down(InputState input, Key key) => input.IsHeld(key) || input.WentDown(key);

    private static InputButtons Gamepad(GamepadState pad, PadBindings buttons)
    {
        float x = pad.LeftStick.X;
        float y = pad.LeftStick.Y;
        return When(x <= -StickThreshold || pad.IsHeld(GamepadButton.DpadLeft), InputButtons.Left)
            | When(x >= StickThreshold || pad.IsHeld(GamepadButton.DpadRight), InputButtons.Right)
            | When(y >= StickThreshold || pad.IsHeld(GamepadButton.DpadUp) || pad.IsHeld(buttons.Jump), InputButtons.Up)
            | When(y <= -StickThreshold || pad.IsHeld(GamepadButton.DpadDown), InputButtons.Down)
            | When(pad.IsHeld(buttons.Punch), InputButtons.Punch)
            | When(pad.IsHeld(buttons.Kick), InputButtons.Kick)
            | When(pad.IsHeld(buttons.Guard) || (buttons.ShoulderGuards && pad.IsHeld(GamepadButton.LeftShoulder)), InputButtons.Guard)
            | When(pad.IsHeld(buttons.Rage), InputButtons.Rage);
    }

    private static InputButtons When(bool held, InputButtons button) => held ? button : InputButtons.None;
}
