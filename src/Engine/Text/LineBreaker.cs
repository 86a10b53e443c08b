namespace ArenaSaga.Engine.Text;

/// <summary>Splits text into lines at '\n' and, given a width, at spaces; all widths at the font's base size.</summary>
internal static class LineBreaker
{
    public static TextLine Next(Font font, ReadOnlySpan<char> text, int start, float maxWidth, bool markup)
    {
        float x = 0f;
        char previous = '\0';
        bool hasGlyph = false;
        int breakEnd = -1;      // end of the drawn part when breaking at the last space run
        int breakNext = -1;     // first character after that space run
        float breakWidth = 0f;
        int i = start;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                return new TextLine(start, i, i + 1, x);
            }

            if (markup && c == '<' && ColorMarkup.TryRead(text[i..], out int tagLength, out _, out _))
            {
                i += tagLength;
                continue;
            }

            float advance = font.Kerning(previous, c) + font.GlyphRef(c).Advance;
            if (c == ' ')
            {
                if (hasGlyph && previous != ' ')
                {
                    breakEnd = i;
                    breakWidth = x;
                }

                breakNext = i + 1;
            }
            else if (hasGlyph && x + advance > maxWidth)
            {
                return breakEnd >= 0 ? new TextLine(start, breakEnd, breakNext, breakWidth) : new TextLine(start, i, i, x);
            }

            x += advance;
            previous = c;
            hasGlyph |= c != ' ';
            i++;
        }

        return new TextLine(start, text.Length, -1, x);
    }
}
