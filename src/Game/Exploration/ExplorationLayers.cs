namespace ArenaSaga.Game.Exploration;

/// <summary>Physics layers of the exploration scenes, and the masks the probes and the camera use.</summary>
/// <remarks>
/// The player's own capsule sits on <see cref="Player"/> so the rays it casts from inside itself, and the camera's
/// line towards it, never stop on it. Ridden and companion animals sit on <see cref="Animals"/>: the player's probe
/// sees them, the camera looks past them.
/// </remarks>
public static class ExplorationLayers
{
    public const int Player = 2;
    public const int Animals = 3;

    /// <summary>Everything but the player.</summary>
    public const int ProbeMask = ~(1 << Player);

    /// <summary>Everything but the player and the animals.</summary>
    public const int CameraMask = ~((1 << Player) | (1 << Animals));
}
