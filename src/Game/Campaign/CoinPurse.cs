using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>The arena coins ("coins") as the shop, the victory screen and the main menu read them (500 on a fresh install), kept through the <see cref="Purse"/>.</summary>
public static class CoinPurse
{
    public const int StartingCoins = 500;

    public static int Balance(PreferenceStore prefs) => prefs.ReadInt(PrefKeys.FighterCoins, StartingCoins);

    /// <summary>On a save that has no balance yet, writes the starting coins and flushes, so every reader of "coins" (the robot shop's too) sees the same 500.</summary>
    public static void WriteStartingBalance(PreferenceStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.FighterCoins))
        {
            prefs.WriteInt(PrefKeys.FighterCoins, StartingCoins);
            prefs.Flush();
        }
    }

    /// <summary>Adds coins, stopping at the largest balance (not flushed); returns the new balance.</summary>
    public static int CreditCoins(PreferenceStore prefs, int amount) => prefs.Credit(PrefKeys.FighterCoins, amount, StartingCoins);

    /// <summary>Takes <paramref name="price"/> coins when the balance read now covers it (not flushed); false, and nothing taken, otherwise.</summary>
    public static bool TrySpend(PreferenceStore prefs, int price) => price >= 0 && prefs.TrySpend(PrefKeys.FighterCoins, price, StartingCoins);
}
