using System.Numerics;

namespace ArenaSaga.Engine.Gui;

/// <summary>Text metrics for the GUI; the one place that knows which font measures them.</summary>
/// <remarks>
/// Until the engine's font reader is in, a fixed-advance approximation stands in (0.5 em per glyph,
/// 1.2 em lines); switching to the real font changes only this file.
/// </remarks>
internal static class GuiText
{
    private const float Advance = 0.5f;
    private const float Leading = 1.2f;

    public static float LineHeight(float size) => size * Leading;

    /// <summary>Width of the longest line and height of all lines, without wrapping.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        int lines = 1;
        int longest = 0;
        int current = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            current++;
            longest = current > longest ? current : longest;
        }

        return new Vector2(longest * size * Advance, lines * LineHeight(size));
    }

    /// <summary>Width of one line of text (no line breaks considered).</summary>
    public static float LineWidth(ReadOnlySpan<char> text, float size) => text.Length * size * Advance;

    /// <summary>Height of the text wrapped at word boundaries to <paramref name="width"/>.</summary>
    public static float HeightAtWidth(ReadOnlySpan<char> text, float size, float width)
    {
        int perLine = System.Math.Max(1, (int)(width / (size * Advance)));
        int lines = 1;
        int column = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                lines++;
                column = 0;
                i++;
                continue;
            }

            int wordEnd = i;
            while (wordEnd < text.Length && text[wordEnd] != ' ' && text[wordEnd] != '\n')
            {
                wordEnd++;
            }

            int word = wordEnd - i;
            if (column > 0 && column + word > perLine)
            {
                lines++;
                column = 0;
            }

            column += word;
            lines += column > perLine ? (column - 1) / perLine : 0;
            column = column > perLine ? column % perLine : column;
            i = wordEnd;
            if (i < text.Length && text[i] == ' ')
            {
                column++;
                i++;
            }
        }

        return lines * LineHeight(size);
    }

    /// <summary>The character index nearest to <paramref name="x"/> pixels into a single line.</summary>
    public static int IndexAt(ReadOnlySpan<char> text, float size, float x)
    {
        float advance = size * Advance;
        int index = (int)MathF.Round(x / advance);
        return System.Math.Clamp(index, 0, text.Length);
    }
}
