namespace ArenaSaga.Fighting.Config;

/// <summary>How hard the computer opponent fights.</summary>
public enum Difficulty
{
    Easy,
    Normal,
    Hard,
    Expert,
}
