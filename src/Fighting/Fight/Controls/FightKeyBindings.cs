using ArenaSaga.Engine.Input;

namespace ArenaSaga.Fighting.Fight.Controls;

/// <summary>The keyboard keys of one player in a fight: four directions and four actions.</summary>
public sealed record FightKeyBindings(Key Left, Key Right, Key Up, Key Down, Key Punch, Key Kick, Key Guard, Key Rage)
{
    /// <summary>A / D walk, W jumps, S crouches, J punches, K kicks, L guards, U rages.</summary>
    public static FightKeyBindings PlayerOne { get; } = new(Key.A, Key.D, Key.W, Key.S, Key.J, Key.K, Key.L, Key.U);

    /// <summary>The arrows walk, jump and crouch; numpad 1 punches, 2 kicks, 3 guards, 4 rages.</summary>
    public static FightKeyBindings PlayerTwo { get; } = new(Key.Left, Key.Right, Key.Up, Key.Down, Key.Keypad1, Key.Keypad2, Key.Keypad3, Key.Keypad4);
}
