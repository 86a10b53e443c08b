using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Campaign;

/// <summary>The store pages the menus open: this game's rating page and the maker's other games (a setting of the application controller).</summary>
public static class StoreLinks
{
    /// <summary>The maker's games when no application controller is alive (a scene opened on its own).</summary>
    public const string DefaultMoreGames = "https://play.google.com/store/apps/developer?id=Arena+Saga+Games";

    public static string MoreGamesAddress => AppController.Instance?.MoreGamesAndroid ?? DefaultMoreGames;

    /// <summary>Opens the rating page; where no browser could take it, <paramref name="fallback"/> shows the address instead.</summary>
    public static void OpenRateUs(DevLog log, LinkDialog? fallback = null) => Open(AppController.RateUsAddress, "RATE ARENA SAGA", log, fallback);

    /// <summary>Opens the maker's other games; where no browser could take them, <paramref name="fallback"/> shows the address instead.</summary>
    public static void OpenMoreGames(DevLog log, LinkDialog? fallback = null) => Open(MoreGamesAddress, "MORE GAMES", log, fallback);

    private static void Open(string address, string heading, DevLog log, LinkDialog? fallback)
    {
        if (UrlOpener.Open(address, log) && !UrlOpener.LastReachedBrowser)
        {
            fallback?.Show(heading, address);
        }
    }
}
