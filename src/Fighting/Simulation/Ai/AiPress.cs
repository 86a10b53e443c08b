namespace ArenaSaga.Fighting.Simulation;

/// <summary>A button press the computer opponent plans, with directions relative to where the other fighter stands.</summary>
[Flags]
internal enum AiPress : byte
{
    None = 0,
    Punch = 1 << 0,
    Kick = 1 << 1,
    Rage = 1 << 2,
    Toward = 1 << 3,
    Back = 1 << 4,
    Down = 1 << 5,
    Guard = 1 << 6,
}
