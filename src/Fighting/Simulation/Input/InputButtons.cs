namespace ArenaSaga.Fighting.Simulation;

/// <summary>The buttons of one player, as bits: four directions and four actions.</summary>
[Flags]
public enum InputButtons : byte
{
    None = 0,
    Left = 1 << 0,
    Right = 1 << 1,
    Up = 1 << 2,
    Down = 1 << 3,
    Punch = 1 << 4,
    Kick = 1 << 5,
    Guard = 1 << 6,
    Rage = 1 << 7,
}
