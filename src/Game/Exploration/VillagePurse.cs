using ArenaSaga.Engine.Prefs;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Game.Exploration;

/// <summary>The village purse: coins ("Coin") and diamonds ("daimonds") in the preference store, added without ever wrapping past the largest value.</summary>
public static class VillagePurse
{
    public static int Coins => Prefs.GetInt(PrefKeys.PanelCoins, 0);

    public static int Diamonds => Prefs.GetInt(PrefKeys.PanelDiamonds, 0);

    /// <summary>Adds <paramref name="amount"/> (≥ 0) to the key, stopping at <see cref="int.MaxValue"/>, and saves.</summary>
    public static int Add(string key, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        long sum = (long)Prefs.GetInt(key, 0) + amount;
        int value = sum > int.MaxValue ? int.MaxValue : (int)sum;
        Prefs.SetInt(key, value);
        Prefs.Save();
        return value;
    }
}
