/*
 * Turns the glyph patterns in PixelFontGlyphs, written as text, into a complete font without
 * reading a file. Build makes one coverage bitmap per character through Draw or Blank, packs them
 * into an atlas and hands the result to Font with fixed metrics and no kerning pairs.
 */
using System.Globalization;
using System.Numerics;

namespace ArenaSaga.Engine.Text;

/// <summary>Builds the built-in pixel font: an 8-pixel em, drawn with nearest sampling so whole-number scales stay sharp.</summary>
internal static class PixelFontBuilder
{
    private const float BaseEmSize = 8f;
    private const float Ascent = 8f;    // one empty row above the capitals
    private const float Descent = 2f;
    private const float Advance = 6f;   // five columns and one of spacing

    public static Font Build()
    {
        var bitmaps = new List<GlyphBitmap>(PixelFontGlyphs.All.Length);
        foreach ((char character, string rows) in PixelFontGlyphs.All)
        {
            // The space gets an empty bitmap, so it takes up no pixels but still moves the pen.
            bitmaps.Add(character == ' ' ? Blank(character) : Draw(character, rows));
        }

        // Nothing here adds to this dictionary: it goes to Pack empty and then to Font, so packing
        // has to come first.
        var glyphs = new Dictionary<char, Glyph>();
        var atlas = AtlasPacker.Pack(bitmaps, "font atlas built-in", glyphs);
        atlas.Smooth = false;
        var metrics = new FontMetrics(BaseEmSize, Ascent, Descent, 0f);
        return new Font("built-in pixel font", null, metrics, glyphs, atlas, new Dictionary<int, float>());
    }

    private static GlyphBitmap Blank(char character) => new(character, 0, 0, [], Vector2.Zero, Advance);

    private static GlyphBitmap Draw(char character, string rows)
    {
        // One hexadecimal number per row, top row first; there must be at least Rows of them.
        string[] values = rows.Split(' ');
        var coverage = new byte[PixelFontGlyphs.Columns * PixelFontGlyphs.Rows];
        for (int row = 0; row < PixelFontGlyphs.Rows; row++)
        {
            int bits = int.Parse(values[row], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
            for (int column = 0; column < PixelFontGlyphs.Columns; column++)
            {
                // The leftmost column is the highest bit. With five columns, hex 11 is binary
                // 10001 and lights the first and last.
                bool set = (bits & (1 << (PixelFontGlyphs.Columns - 1 - column))) != 0;
                coverage[row * PixelFontGlyphs.Columns + column] = set ? (byte)255 : (byte)0;
            }
        }

        // With y pointing down, the negative offset lifts the bitmap so that its remaining rows
        // hang below the baseline.
        var offset = new Vector2(0f, -PixelFontGlyphs.RowsAboveBaseline);
        return new GlyphBitmap(character, PixelFontGlyphs.Columns, PixelFontGlyphs.Rows, coverage, offset, Advance);
    }
}
