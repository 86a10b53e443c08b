using System.Text.RegularExpressions;

namespace ArenaSaga.WindowKit;

/// <summary>Upper-cased and markup-free forms of texts, made once per distinct text, so drawing them every pass allocates nothing.</summary>
internal static partial class TextCache
{
    private const int Limit = 2048;
    private static readonly Dictionary<string, string> s_upper = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> s_stripped = new(StringComparer.Ordinal);

    /// <summary>The text in upper case (invariant culture).</summary>
    public static string Upper(string text)
    {
        if (!HasLower(text))
        {
            return text;
        }

        if (!s_upper.TryGetValue(text, out string? upper))
        {
            Trim(s_upper);
            upper = text.ToUpperInvariant();
            s_upper.Add(text, upper);
        }

        return upper;
    }

    /// <summary>The text without colour tags: opening tags with a hash colour and closing tags.</summary>
    public static string StripColorTag(string text)
    {
        if (text.IndexOf('<', StringComparison.Ordinal) < 0)
        {
            return text;
        }

        if (!s_stripped.TryGetValue(text, out string? stripped))
        {
            Trim(s_stripped);
            stripped = ColorTag().Replace(text, "");
            s_stripped.Add(text, stripped);
        }

        return stripped;
    }

    [GeneratedRegex("<(color=#(.*?)|/color)>", RegexOptions.CultureInvariant)]
    private static partial Regex ColorTag();

    private static bool HasLower(string text)
    {
        foreach (char c in text)
        {
            if (char.ToUpperInvariant(c) != c)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Texts that change every frame would grow the cache without end; start over past a bound.</summary>
    private static void Trim(Dictionary<string, string> cache)
    {
        if (cache.Count >= Limit)
        {
            cache.Clear();
        }
    }
}
