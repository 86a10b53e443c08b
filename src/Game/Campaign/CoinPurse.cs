using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>The arena coins ("coins") as the shop, the victory screen and the main menu read them (500 on a fresh install), kept through the <see cref="Purse"/>.</summary>
public static class CoinPurse
{
    public const int StartingCoins = 500;

    public static int Balance(PreferenceStore prefs) => prefs.ReadInt(PrefKeys.FighterCoins, StartingCoins);

    /// <summary>Adds coins, stopping at the largest balance (not flushed); returns the new balance.</summary>
    public static int CreditCoins(PreferenceStore prefs, int amount) => prefs.Credit(PrefKeys.FighterCoins, amount, StartingCoins);

    /// <summary>Takes <paramref name="price"/> coins when the balance read now covers it (not flushed); false, and nothing taken, otherwise.</summary>
    public static bool TrySpend(PreferenceStore prefs, int price) => price >= 0 && prefs.TrySpend(PrefKeys.FighterCoins, price, StartingCoins);
}
