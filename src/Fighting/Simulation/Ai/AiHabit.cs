namespace ArenaSaga.Fighting.Simulation;

/// <summary>The kinds of thing a player can keep doing that the computer opponent learns to answer.</summary>
internal enum AiHabit : byte
{
    High,
    Mid,
    Low,
    Throw,
    Jump,
    Guard,
}
