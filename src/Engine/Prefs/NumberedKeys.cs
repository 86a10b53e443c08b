using System.Globalization;

namespace ArenaSaga.Engine.Prefs;

/// <summary>Preference keys made of a prefix and a number in plain decimal digits ("levelStars3"), each string made once and reused.</summary>
public static class NumberedKeys
{
    private static readonly Dictionary<(string, int), string> s_keys = new();

    /// <summary>The prefix followed by <paramref name="number"/> in invariant decimal digits; the same string object every time.</summary>
    public static string Compose(string prefix, int number)
    {
        lock (s_keys)
        {
            if (!s_keys.TryGetValue((prefix, number), out string? key))
            {
                key = prefix + number.ToString(CultureInfo.InvariantCulture);
                s_keys[(prefix, number)] = key;
            }

            return key;
        }
    }
}
