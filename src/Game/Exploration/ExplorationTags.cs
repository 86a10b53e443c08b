namespace ArenaSaga.Game.Exploration;

/// <summary>The tags the village's creatures look for.</summary>
public static class ExplorationTags
{
    /// <summary>The player character; villagers, enemies and animals find it by this tag.</summary>
    public const string Player = "Player";

    /// <summary>A thrown stone; the enemies' hit zones react to bodies carrying it.</summary>
    public const string Bullet = "bullet";
}
