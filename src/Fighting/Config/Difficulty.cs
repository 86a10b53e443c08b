namespace ArenaSaga.Fighting.Config;

/// <summary>How hard the computer opponent fights.</summary>
/// <remarks>
/// The values of Easy to Expert are stored in the preference file; Beginner, below them, is for the campaign's
/// first levels and is not offered as a setting, and Newcomer, softer still, is the very first fight's.
/// </remarks>
public enum Difficulty
{
    Newcomer = -2,
    Beginner = -1,
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Expert = 3,
}
