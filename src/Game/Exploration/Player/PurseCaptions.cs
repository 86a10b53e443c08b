namespace ArenaSaga.Game.Exploration;

/// <summary>The names the screens give the village's purses, the same on the village's HUD and the workshop's panel, so no two are confused.</summary>
public static class PurseCaptions
{
    /// <summary>Coins picked up from the village's chests ("Coin").</summary>
    public const string Village = "Village coins";

    /// <summary>Coins the mission's tally pays ("Coins").</summary>
    public const string Mission = "Mission coins";

    public const string Diamonds = "Diamonds";
}
