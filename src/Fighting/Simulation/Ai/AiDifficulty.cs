namespace ArenaSaga.Fighting.Simulation;

/// <summary>The computer opponent's skill, from a sparring partner to a sharp player.</summary>
public enum AiDifficulty : byte
{
    Beginner,
    Easy,
    Normal,
    Hard,
    Expert,
}
