using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>The rules of a campaign win: the experience awarded, the stars earned from the time left, and the records that only ever rise.</summary>
public static class VictoryRecord
{
    /// <summary>50 plus a random part from 10 × L up to (not including) 20 × L, for level index L (0 for the first level).</summary>
    public static int Experience(int levelIndex, Engine.Core.Rng rng)
    {
        int low = 10 * levelIndex;
        int high = 20 * levelIndex;
        return 50 + (high > low ? rng.Range(low, high) : 0);
    }

    /// <summary>3 stars above 15 s left, 2 above 10 s, else 1.</summary>
    public static int Stars(float secondsLeft) => secondsLeft > 15f ? 3 : secondsLeft > 10f ? 2 : 1;

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> only when it is higher than the stored value (read with <paramref name="defaultValue"/>).</summary>
    public static void Raise(PreferenceStore prefs, string key, int defaultValue, int value)
    {
        if (prefs.ReadInt(key, defaultValue) < value)
        {
            prefs.WriteInt(key, value);
        }
    }

    /// <summary>Whether the rating dialog is still offered: until the third decline or the first acceptance.</summary>
    public static bool OffersRating(PreferenceStore prefs) => prefs.ReadInt(PrefKeys.RateNo, 0) <= 2 && prefs.ReadInt(PrefKeys.RateYes, 0) <= 0;
}
