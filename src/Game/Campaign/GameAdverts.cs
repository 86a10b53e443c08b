/*
 * Holds a fixed list of house adverts, each made of three texts and two colours, as plain data
 * with no logic of its own.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Fighting.Ads;

namespace ArenaSaga.Game.Campaign;

/// <summary>The game's house adverts, shown in turn by the advert manager.</summary>
public static class GameAdverts
{
    /// <summary>
    /// Created once by the initialiser, so every read returns the same list.
    /// </summary>
    public static IReadOnlyList<HouseAdvert> All { get; } = new[]
    {
        new HouseAdvert("ADVENTURE AWAITS", "Ride to the village, open chests and beat the raiders.", "EXPLORE NOW", new Color(0.12f, 0.46f, 0.36f), new Color(1f, 0.82f, 0.3f)),
        new HouseAdvert("THE CAMPAIGN", "Ten arenas. Ten champions. Earn every star.", "FIGHT NOW", new Color(0.5f, 0.14f, 0.2f), new Color(1f, 0.62f, 0.2f)),
        new HouseAdvert("NEW FIGHTERS", "Unlock heavy hitters and speedsters with your coins.", "VISIT THE SHOP", new Color(0.2f, 0.22f, 0.56f), new Color(0.4f, 0.85f, 1f)),
    };
}
