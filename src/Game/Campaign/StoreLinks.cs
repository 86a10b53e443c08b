using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Campaign;

/// <summary>The store pages the menus open: this game's rating page and the maker's other games (a setting of the application controller).</summary>
public static class StoreLinks
{
    /// <summary>The maker's games when no application controller is alive (a scene opened on its own).</summary>
    public const string DefaultMoreGames = "https://play.google.com/store/apps/developer?id=Arena+Saga+Games";

    public static void OpenRateUs() => UrlOpener.Open(AppController.RateUsAddress);

    public static void OpenMoreGames() => UrlOpener.Open(AppController.Instance?.MoreGamesAndroid ?? DefaultMoreGames);
}
