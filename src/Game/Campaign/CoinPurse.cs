using ArenaSaga.Engine.Prefs;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Game.Campaign;

/// <summary>The arena coins ("coins"): credits that stop at the largest balance instead of wrapping round, and spends that check the balance when they are made.</summary>
public static class CoinPurse
{
    /// <summary>The balance as the shop, the victory screen and the main menu read it (500 on a fresh install).</summary>
    public const int StartingCoins = 500;

    public static int Balance => Prefs.GetInt(PrefKeys.FighterCoins, StartingCoins);

    /// <summary>Adds <paramref name="amount"/> to a stored count (read with <paramref name="defaultValue"/>), stopping at int.MaxValue; returns the new count. Not flushed.</summary>
    public static int Credit(string key, int defaultValue, int amount)
    {
        long total = (long)Prefs.GetInt(key, defaultValue) + Math.Max(0, amount);
        int stored = (int)Math.Min(int.MaxValue, total);
        Prefs.SetInt(key, stored);
        return stored;
    }

    /// <summary>Adds coins (not flushed); returns the new balance.</summary>
    public static int CreditCoins(int amount) => Credit(PrefKeys.FighterCoins, StartingCoins, amount);

    /// <summary>Takes <paramref name="price"/> coins when the balance covers it (not flushed); false, and nothing taken, otherwise.</summary>
    public static bool TrySpend(int price)
    {
        int balance = Balance;
        if (price < 0 || balance < price)
        {
            return false;
        }

        Prefs.SetInt(PrefKeys.FighterCoins, balance - price);
        return true;
    }
}
