using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>Lays a text out line by line into glyph records relative to its origin: the one place where glyphs are placed.</summary>
internal static class GlyphRunBuilder
{
    /// <summary>Writes the text's visible glyphs into <paramref name="glyphs"/> (room for one per character) and, with colour tags, their colours; returns how many.</summary>
    public static int Build(Font font, ReadOnlySpan<char> text, in TextSettings settings, Span<RunGlyph> glyphs, Span<Color> colors, out int lines)
    {
        float scale = font.Scale(settings.Size);
        float maxWidth = settings.WrapWidth / scale;
        float ascent = font.Metrics.Ascent;
        float lineHeight = font.Metrics.LineHeight;
        bool markup = settings.ColorMarkup;
        bool widthsNeeded = settings.WordWrap || markup || settings.Align != TextAlign.Left;
        var stack = new ColorStack(settings.Color);
        int count = 0;
        int lineNumber = 0;
        int start = 0;
        while (true)
        {
            TextLine line = widthsNeeded ? LineBreaker.Next(font, text, start, maxWidth, markup) : UpToBreak(text, start);
            float lineTop = lineNumber * lineHeight * scale;
            float lineLeft = widthsNeeded ? AlignOffset(settings, settings.Width - line.Width * scale) : 0f;
            float pen = 0f;
            char previous = '\0';
            int i = line.Start;
            while (i < line.End)
            {
                char c = text[i];
                if (markup && c == '<' && ColorMarkup.TryRead(text[i..], out int length, out bool closes, out Color color))
                {
                    stack.Apply(closes, color);
                    i += length;
                    continue;
                }

                ref readonly Glyph glyph = ref font.GlyphRef(c);
                float x = pen + font.Kerning(previous, c);
                pen = x + glyph.Advance;
                previous = c;
                i++;
                if (glyph.Source.Width <= 0f)
                {
                    continue;
                }

                glyphs[count] = new RunGlyph(
                    lineLeft,
                    lineTop,
                    (x + glyph.Offset.X) * scale,
                    (ascent + glyph.Offset.Y) * scale,
                    glyph.Source.Width * scale,
                    glyph.Source.Height * scale,
                    glyph.Source);
                if (markup)
                {
                    colors[count] = stack.Current;
                }

                count++;
            }

            lineNumber++;
            if (line.Next < 0)
            {
                lines = lineNumber;
                return count;
            }

            if (markup)
            {
                ApplyTags(text, line.End, line.Next, ref stack);
            }

            start = line.Next;
        }
    }

    private static float AlignOffset(in TextSettings settings, float slack) => settings.Align switch
    {
        TextAlign.Center => slack * 0.5f,
        TextAlign.Right => slack,
        _ => 0f,
    };

    /// <summary>The line from <paramref name="start"/> to the next '\n', unmeasured: a left-aligned line without wrapping needs no width.</summary>
    private static TextLine UpToBreak(ReadOnlySpan<char> text, int start)
    {
        int length = text[start..].IndexOf('\n');
        return length < 0 ? new TextLine(start, text.Length, -1, 0f) : new TextLine(start, start + length, start + length + 1, 0f);
    }

    // Tags inside the spaces or the line break that end a line still change the colour of what follows.
    private static void ApplyTags(ReadOnlySpan<char> text, int from, int to, ref ColorStack stack)
    {
        for (int i = from; i < to; i++)
        {
            if (text[i] == '<' && ColorMarkup.TryRead(text[i..], out int length, out bool closes, out Color color))
            {
                stack.Apply(closes, color);
                i += length - 1;
            }
        }
    }
}
