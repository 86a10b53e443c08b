using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>The arena coins ("coins") as the shop, the victory screen and the main menu read them (500 on a fresh install), kept through the <see cref="Purse"/>.</summary>
public static class CoinPurse
{
    public const int StartingCoins = 500;

    public static int Balance => Prefs.GetInt(PrefKeys.FighterCoins, StartingCoins);

    /// <summary>Adds coins, stopping at the largest balance (not flushed); returns the new balance.</summary>
    public static int CreditCoins(int amount) => Prefs.Store.Credit(PrefKeys.FighterCoins, amount, StartingCoins);

    /// <summary>Takes <paramref name="price"/> coins when the balance read now covers it (not flushed); false, and nothing taken, otherwise.</summary>
    public static bool TrySpend(int price) => price >= 0 && Prefs.Store.TrySpend(PrefKeys.FighterCoins, price, StartingCoins);
}
