using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace ArenaSaga.Engine.Text;

/// <summary>The TrueType reader's calls that take pointers, wrapped once so the rest of the text code stays safe.</summary>
/// <remarks>
/// The outline reader trusts the offsets in the file, so it only ever sees a font whose every structure it
/// touches <see cref="FontTables"/> has checked; character lookup and kerning are read by checked code instead.
/// </remarks>
internal sealed unsafe class TrueTypeFace : IDisposable
{
    private readonly FontTables _tables;
    private readonly stbtt_fontinfo _info;

    public TrueTypeFace(byte[] fontFile)
    {
        _tables = FontTables.Read(fontFile);
        _info = StbTrueType.CreateFont(fontFile, 0) ?? throw new InvalidDataException("the TrueType reader rejected its tables");
    }

    /// <summary>The glyph index of a character, 0 when the font lacks it.</summary>
    /// <summary>The glyph of the character; 0 (missing) also for one the outline reader cannot draw.</summary>
    public int GlyphIndex(int codepoint)
    {
        int glyph = _tables.Characters.GlyphIndex(codepoint);
        return _tables.CanDraw(glyph) ? glyph : 0;
    }

    public float ScaleForEmSize(float pixels) => stbtt_ScaleForMappingEmToPixels(_info, pixels);

    public (int Ascent, int Descent, int LineGap) VerticalMetrics()
    {
        int ascent;
        int descent;
        int lineGap;
        stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        return (ascent, descent, lineGap);
    }

    public int AdvanceWidth(int glyph)
    {
        int advance;
        int leftBearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &leftBearing);
        return advance;
    }

    /// <summary>The glyph's pixel box at <paramref name="scale"/>, y down from the baseline.</summary>
    public (int X0, int Y0, int X1, int Y1) BitmapBox(int glyph, float scale)
    {
        int x0;
        int y0;
        int x1;
        int y1;
        stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, x1, y1);
    }

    /// <summary>Renders the glyph's coverage into <paramref name="coverage"/> (row-major, <paramref name="width"/> wide); one it cannot draw stays blank.</summary>
    public void Rasterize(int glyph, float scale, byte[] coverage, int width, int height)
    {
        if (!_tables.CanDraw(glyph))
        {
            return;
        }

        fixed (byte* output = coverage)
        {
            stbtt_MakeGlyphBitmap(_info, output, width, height, width, scale, scale, glyph);
        }
    }

    public int KernAdvance(int leftGlyph, int rightGlyph) => KerningPairs.Advance(_tables, leftGlyph, rightGlyph);

    public void Dispose() => _info.Dispose();
}
