/*
 * Recognises a colour tag only at the very start of the span and reports its length, so a caller
 * can step over it. TryRead tests for the closing tag first, then cuts out the value of an opening
 * tag and hands it to TryParseColor, which passes values starting with '#' to TryParseHex. When
 * the result is false the length is 0 and the text is not a tag.
 */
using System.Globalization;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>Reads inline colour tags: "&lt;color=#RRGGBB&gt;", "&lt;color=#RRGGBBAA&gt;", "&lt;color=red&gt;" and "&lt;/color&gt;".</summary>
internal static class ColorMarkup
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";
    private const int LongestValue = 16;

    /// <summary>True when <paramref name="text"/> starts with a colour tag; a tag with an unreadable colour is not one.</summary>
    public static bool TryRead(ReadOnlySpan<char> text, out int length, out bool closes, out Color color)
    {
        color = default;
        closes = text.StartsWith(Closing, StringComparison.Ordinal);
        if (closes)
        {
            length = Closing.Length;
            return true;
        }

        length = 0;
        if (!text.StartsWith(Opening, StringComparison.Ordinal))
        {
            return false;
        }

        ReadOnlySpan<char> rest = text[Opening.Length..];
        // The search stops after the longest value plus its '>', so an unclosed tag does not cause
        // a scan of the whole text.
        int end = rest[..System.Math.Min(rest.Length, LongestValue + 1)].IndexOf('>');
        if (end < 0 || !TryParseColor(rest[..end], out color))
        {
            return false;
        }

        // For "<color=red>" this is 7 + 3 + 1 = 11.
        length = Opening.Length + end + 1;
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return TryParseHex(value[1..], out color);
        }

        color = value switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Gray,
            "cyan" => new Color(0f, 1f, 1f),
            "magenta" => new Color(1f, 0f, 1f),
            "orange" => new Color(1f, 0.65f, 0f),
            _ => default,
        };
        // The default colour doubles as the mark of an unknown name, so a name added above must
        // not map to a value equal to it. Names match by exact case.
        return color != default;
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out Color color)
    {
        color = default;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        if (digits.Length == 6)
        {
            // Six digits get full alpha: FF8000 becomes FF8000FF, which splits into 255, 128, 0
            // and 255.
            value = (value << 8) | 0xFF;
        }

        color = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
