/*
 * Pins down the numbers that layout relies on: text width, line height, kerning and the
 * replacement of unknown characters. The theories run on each font TestFonts offers, so they state
 * relations that hold for both a pixel font and an outline font, not fixed widths. The two facts
 * at the end cover what belongs to one font alone.
 */
using System.Numerics;
using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Tests.Text;

public sealed class FontMeasureTests
{
    private const float Size = 16f;

    [Theory]
    [MemberData(nameof(TestFonts.Available), MemberType = typeof(TestFonts))]
    public void WidthGrowsWithTheTextAndIsStable(string fontName)
    {
        Font font = TestFonts.Named(fontName);

        float one = font.Measure("W", Size).X;
        float two = font.Measure("Wi", Size).X;
        float three = font.Measure("Wi!", Size).X;

        Assert.True(0f < one && one < two && two < three, $"{one} {two} {three}");
        Assert.Equal(font.Measure("Wi!", Size), font.Measure("Wi!", Size));
        Assert.Equal(font.LineHeight(Size), font.Measure("Wi!", Size).Y);
    }

    [Theory]
    [MemberData(nameof(TestFonts.Available), MemberType = typeof(TestFonts))]
    public void EmptyTextIsOneEmptyLineAndEachNewlineAddsALine(string fontName)
    {
        Font font = TestFonts.Named(fontName);
        float line = font.LineHeight(Size);

        Assert.Equal(new Vector2(0f, line), font.Measure("", Size));
        Assert.Equal(2f * line, font.Measure("ab\ncdef", Size).Y);
        // The width is that of the widest line, here the second one.
        Assert.Equal(font.Measure("cdef", Size).X, font.Measure("ab\ncdef", Size).X);
        // A newline at the end opens another line, though nothing stands on it.
        Assert.Equal(2f * line, font.Measure("ab\n", Size).Y);
        // LinesHeight has to agree with Measure on the awkward texts too: empty, newlines only,
        // and a carriage return before the newline.
        foreach (string text in new[] { "", "ab", "ab\ncdef", "ab\n", "\n\n", "a\r\nb" })
        {
            Assert.Equal(font.Measure(text, Size).Y, font.LinesHeight(text, Size));
        }
    }

    [Theory]
    [MemberData(nameof(TestFonts.Available), MemberType = typeof(TestFonts))]
    public void MeasuresScaleWithSizeAndUnknownCharactersCountAsQuestionMarks(string fontName)
    {
        Font font = TestFonts.Named(fontName);

        Vector2 small = font.Measure("Coins 500", Size);
        Vector2 large = font.Measure("Coins 500", 2f * Size);

        Assert.Equal(2f * small.X, large.X, 3);
        Assert.Equal(2f * small.Y, large.Y, 3);
        // The character between a and b is a Chinese one that the tested fonts lack, so it must
        // take the width of the question mark.
        Assert.Equal(font.Measure("a?b", Size), font.Measure("a\u4E2Db", Size));
    }

    [Fact]
    public void TrueTypeKerningTightensPairsThatHaveIt()
    {
        Font? font = TestFonts.DejaVu;
        if (font is null)
        {
            return;
        }

        // Measured apart, the letters have no neighbour to be kerned with, so the pair must come
        // out narrower than the sum.
        Assert.True(font.Measure("AV", Size).X < font.Measure("A", Size).X + font.Measure("V", Size).X);
        Assert.True(font.Kerning('A', 'V') < 0f);
        // With '\0' on the left, as for a letter with none before it, there is nothing to tighten.
        Assert.Equal(0f, font.Kerning('\0', 'V'));
    }

    [Fact]
    public void BuiltInFontDrawsAsciiAndLeavesTheRestToTheQuestionMark()
    {
        Font font = Font.BuiltIn;

        // Space to tilde is the whole printable ASCII range, 95 characters.
        for (char c = ' '; c <= '~'; c++)
        {
            Assert.True(font.HasGlyph(c), $"missing '{c}'");
        }

        Assert.False(font.HasGlyph('é'));
        Assert.Equal(font.GlyphOrReplacement('?'), font.GlyphOrReplacement('é'));
        Assert.False(font.Atlas.Smooth);
    }
}
