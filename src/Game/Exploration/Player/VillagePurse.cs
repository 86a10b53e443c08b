using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Exploration;

/// <summary>The village purse: coins ("Coin") and diamonds ("daimonds") in the preference store, credited through the shared <see cref="Purse"/> and saved at once.</summary>
public static class VillagePurse
{
    public static int Coins(PreferenceStore prefs) => prefs.ReadInt(PrefKeys.PanelCoins, 0);

    public static int Diamonds(PreferenceStore prefs) => prefs.ReadInt(PrefKeys.PanelDiamonds, 0);

    /// <summary>The mission rewards the tally credits ("Coins"), kept apart from the chests' coins.</summary>
    public static int MissionCoins(PreferenceStore prefs) => prefs.ReadInt(PrefKeys.ControllerCoins, 0);

    /// <summary>Adds <paramref name="amount"/> (≥ 0) to the key, stopping at <see cref="int.MaxValue"/>, and saves.</summary>
    public static int Add(PreferenceStore prefs, string key, int amount)
    {
        int value = prefs.Credit(key, amount, 0);
        prefs.Flush();
        return value;
    }
}
