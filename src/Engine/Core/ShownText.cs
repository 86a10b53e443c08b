using System.Globalization;
using System.Text;

namespace ArenaSaga.Engine.Core;

/// <summary>Makes outside text safe to print in a message: control characters escaped and long values cut.</summary>
public static class ShownText
{
    /// <summary>How many characters of an outside value a message shows by default.</summary>
    public const int DefaultLimit = 80;

    /// <summary>The value with control characters written as \n, \t or \uXXXX and cut after <paramref name="limit"/> characters.</summary>
    public static string Of(string? value, int limit = DefaultLimit)
    {
        if (value is null)
        {
            return string.Empty;
        }

        if (value.Length <= limit && !HasControlCharacters(value))
        {
            return value;
        }

        var text = new StringBuilder(System.Math.Min(value.Length, limit) + 24);
        int shown = System.Math.Min(value.Length, limit);
        if (shown < value.Length && shown > 0 && char.IsHighSurrogate(value[shown - 1]))
        {
            shown--; // never cut a character in half
        }

        for (int i = 0; i < shown; i++)
        {
            Append(text, value[i]);
        }

        if (value.Length > limit)
        {
            text.Append("… (").Append(value.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        }

        return text.ToString();
    }

    /// <summary>The value shown in double quotes, as <see cref="Of"/> makes it.</summary>
    public static string Quoted(string? value, int limit = DefaultLimit) => "\"" + Of(value, limit) + "\"";

    /// <summary>True when the text holds a control character (which no name or label of the game may hold).</summary>
    public static bool HasControlCharacters(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        foreach (char c in value)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }

        return false;
    }

    private static void Append(StringBuilder text, char c)
    {
        switch (c)
        {
            case '\n':
                text.Append("\\n");
                break;
            case '\r':
                text.Append("\\r");
                break;
            case '\t':
                text.Append("\\t");
                break;
            default:
                if (char.IsControl(c))
                {
                    text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                }
                else
                {
                    text.Append(c);
                }

                break;
        }
    }
}
