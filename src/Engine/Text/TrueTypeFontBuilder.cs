/*
 * Builds a font in one pass over a fixed character set: each character the file has is rasterised
 * to a coverage bitmap, the bitmaps are packed into one atlas, and metrics and kerning are
 * converted from font units to pixels with the same scale. Build drives the steps and needs the
 * TrueTypeFace open until kerning has been read. Damaged or unsuitable files end in an
 * InvalidDataException.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Text;

/// <summary>Turns a TrueType file into a <see cref="Font"/>: printable Latin-1 plus a few symbols, rasterised at the base size.</summary>
internal static class TrueTypeFontBuilder
{
    /// <summary>Glyphs are rasterised with a 48-pixel em, so text drawn smaller is sampled down and stays crisp.</summary>
    public const float BaseEmSize = 48f;

    private static readonly char[] s_symbols = ['…', '•', '★', '☆', '–', '—'];

    /// <summary>No glyph of a usable font is this many times larger than the em; a larger box comes from damaged numbers.</summary>
    private const float MaxGlyphEms = 8f;

    public static Font Build(byte[] file, string name, string? sourcePath)
    {
        using var face = new TrueTypeFace(file);
        float scale = face.ScaleForEmSize(BaseEmSize);
        var bitmaps = new List<GlyphBitmap>();
        var indices = new List<(char Character, int Glyph)>();
        foreach (char character in Characters())
        {
            // Index 0 means the font lacks the character; it is left out here, so that layout
            // falls back to the replacement glyph.
            int glyph = face.GlyphIndex(character);
            if (glyph != 0)
            {
                bitmaps.Add(Rasterize(face, character, glyph, scale));
                indices.Add((character, glyph));
            }
        }

        // The substitute space is 48 × 0.25 = 12 pixels wide, has no bitmap, and is not added to
        // indices, so it gets no kerning pairs.
        if (face.GlyphIndex(' ') == 0)
        {
            // Word wrap needs a space even when a symbol font has none.
            bitmaps.Add(new GlyphBitmap(' ', 0, 0, [], Vector2.Zero, BaseEmSize * 0.25f));
        }

        if (face.GlyphIndex('?') == 0)
        {
            throw new InvalidDataException("it has no glyph for '?', which stands in for missing characters");
        }

        var glyphs = new Dictionary<char, Glyph>();
        // Pack receives the empty dictionary along with the bitmaps; the font is built from both
        // afterwards, so this must come first.
        var atlas = AtlasPacker.Pack(bitmaps, "font atlas " + name, glyphs);
        (int ascent, int descent, int lineGap) = face.VerticalMetrics();
        // Font files measure descent upward from the baseline, usually as a negative number, so
        // the sign is flipped: -400 units at scale 0.024 become 9.6 pixels.
        var metrics = new FontMetrics(BaseEmSize, ascent * scale, -descent * scale, lineGap * scale);
        return new Font(name, sourcePath, metrics, glyphs, atlas, Kerning(face, indices, scale));
    }

    private static IEnumerable<char> Characters()
    {
        for (char c = ' '; c <= '~'; c++)
        {
            yield return c;
        }

        // Starting at U+00A0 skips the control codes between '~' and the printable upper half of
        // Latin-1.
        for (char c = '\u00A0'; c <= '\u00FF'; c++)
        {
            yield return c;
        }

        foreach (char c in s_symbols)
        {
            yield return c;
        }
    }

    private static GlyphBitmap Rasterize(TrueTypeFace face, char character, int glyph, float scale)
    {
        float advance = face.AdvanceWidth(glyph) * scale;
        (int x0, int y0, int x1, int y1) = face.BitmapBox(glyph, scale);
        int width = x1 - x0;
        int height = y1 - y0;
        // The limit is 48 × 8 = 384 pixels, checked before the coverage array is allocated so that
        // a damaged box cannot size it.
        if (width > BaseEmSize * MaxGlyphEms || height > BaseEmSize * MaxGlyphEms || System.Math.Abs(advance) > BaseEmSize * MaxGlyphEms)
        {
            throw new InvalidDataException($"its glyph for '{character}' is {width}×{height} pixels at a {BaseEmSize}-pixel em");
        }

        // A blank glyph keeps its advance, so it still takes up room in a line.
        if (width <= 0 || height <= 0)
        {
            return new GlyphBitmap(character, 0, 0, [], Vector2.Zero, advance);
        }

        var coverage = new byte[width * height];
        face.Rasterize(glyph, scale, coverage, width, height);
        return new GlyphBitmap(character, width, height, coverage, new Vector2(x0, y0), advance);
    }

    private static Dictionary<int, float> Kerning(TrueTypeFace face, List<(char Character, int Glyph)> indices, float scale)
    {
        var pairs = new Dictionary<int, float>();
        foreach ((char left, int leftGlyph) in indices)
        {
            // Order matters in a pair, so both "AV" and "VA" are looked up. A font with all 197
            // characters takes 197 × 197 = 38,809 lookups, and only non-zero results are stored.
            foreach ((char right, int rightGlyph) in indices)
            {
                int units = face.KernAdvance(leftGlyph, rightGlyph);
                if (units != 0)
                {
                    pairs[Font.KerningKey(left, right)] = units * scale;
                }
            }
        }

        return pairs;
    }
}
