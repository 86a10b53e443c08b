/*
 * Maps characters to glyph indices by reading the font's own table on demand instead of building a
 * dictionary. Read ranks the subtables, keeps the best one and checks its fixed part; GlyphIndex
 * then dispatches on the format stored at construction. Formats 0 and 6 index straight into an
 * array, while 4 and 12 binary search sorted ranges. Offsets in the lookups count from the start
 * of the chosen subtable, and FontBytes throws InvalidDataException for a read past the table's
 * end.
 */
namespace ArenaSaga.Engine.Text;

/// <summary>Finds the glyph of a character in a font's cmap table (formats 0, 4, 6 and 12), every read checked.</summary>
internal sealed class CharacterMap
{
    private readonly FontBytes _table;
    private readonly int _format;
    private readonly int _glyphCount;

    private CharacterMap(FontBytes table, int format, int glyphCount)
    {
        _table = table;
        _format = format;
        _glyphCount = glyphCount;
    }

    /// <summary>The Unicode subtable of the font (full repertoire first, then the basic plane); throws when there is none it can read.</summary>
    public static CharacterMap Read(FontTables font)
    {
        FontBytes cmap = font.Cmap;
        int count = cmap.U16(2);
        // Each record takes 8 bytes after a 4-byte header, so one check covers the whole list
        // before the loop.
        cmap.Require(4, count * 8L);
        FontBytes? chosen = null;
        int chosenRank = 0;
        for (int i = 0; i < count; i++)
        {
            int platform = cmap.U16(4 + i * 8L);
            int encoding = cmap.U16(6 + i * 8L);
            int rank = Rank(platform, encoding);
            // The strict comparison keeps the first of equally ranked subtables, and since the
            // best rank starts at 0, a rank of 0 is never chosen.
            if (rank > chosenRank)
            {
                chosen = cmap.From(cmap.U32(8 + i * 8L));
                chosenRank = rank;
            }
        }

        if (chosen is not FontBytes table)
        {
            throw new InvalidDataException("it has no Unicode character map");
        }

        int format = table.U16(0);
        if (format is not (0 or 4 or 6 or 12))
        {
            throw new InvalidDataException("its character map has format " + format + ", which is not read");
        }

        var map = new CharacterMap(table, format, font.GlyphCount);
        map.CheckShape();
        return map;
    }

    /// <summary>The glyph index of <paramref name="codepoint"/>; 0 (the missing glyph) when the font lacks it or names no real glyph.</summary>
    public int GlyphIndex(int codepoint)
    {
        int glyph = _format switch
        {
            0 => codepoint < 256 ? _table.U8(6 + codepoint) : 0,
            4 => Format4(codepoint),
            6 => Format6(codepoint),
            _ => Format12(codepoint),
        };
        // The index comes from the file, so one at or beyond the font's glyph count becomes 0 and
        // callers can use the result as an index into the font's glyphs.
        return glyph > 0 && glyph < _glyphCount ? glyph : 0;
    }

    /// <summary>
    /// Higher wins: a font offering both (3, 1) and (3, 10) uses the latter, which can reach
    /// characters above 0xFFFF. Pairs that are not Unicode, such as (1, 0), rank 0.
    /// </summary>
    private static int Rank(int platform, int encoding) => (platform, encoding) switch
    {
        (3, 10) => 4,
        (0, >= 4) => 3,
        (3, 1) => 2,
        (0, _) => 1,
        _ => 0,
    };

    /// <summary>The fixed parts of the subtable lie inside it; lookups check the rest as they read.</summary>
    private void CheckShape()
    {
        switch (_format)
        {
            case 0:
                _table.Require(0, 6 + 256);
                break;
            case 4:
                // The field at 6 holds twice the segment count. Four 2-byte arrays make 8 bytes a
                // segment, after 14 header bytes and 2 of padding; the glyph array behind them is
                // checked only when read.
                _table.Require(0, 16 + (_table.U16(6) / 2) * 8L);
                break;
            case 6:
                _table.Require(0, 10 + _table.U16(8) * 2L);
                break;
            default:
                _table.Require(0, 16 + _table.U32(12) * 12);
                break;
        }
    }

    private int Format4(int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        int segments = _table.U16(6) / 2;
        long ends = 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        long starts = ends + segments * 2L + 2;
        long deltas = starts + segments * 2L;
        long rangeOffsets = deltas + segments * 2L;
        int low = 0;
        int high = segments - 1;
        while (low <= high)
        {
            int middle = (low + high) >> 1;
            int end = _table.U16(ends + middle * 2L);
            if (codepoint > end)
            {
                low = middle + 1;
                continue;
            }

            int start = _table.U16(starts + middle * 2L);
            if (codepoint < start)
            {
                high = middle - 1;
                continue;
            }

            int rangeOffset = _table.U16(rangeOffsets + middle * 2L);
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36, and the
                // mask keeps a negative sum in range.
                return (codepoint + _table.S16(deltas + middle * 2L)) & 0xFFFF;
            }

            // The range offset counts bytes from its own position in the array, not from the
            // subtable's start. For segment 2, range offset 8 and the segment's fourth character,
            // the read is at rangeOffsets + 4 + 8 + 6.
            int glyph = _table.U16(rangeOffsets + middle * 2L + rangeOffset + (codepoint - start) * 2L);
            // Zero means missing and must be tested before the delta is added, or it would turn
            // into some other glyph.
            return glyph == 0 ? 0 : (glyph + _table.S16(deltas + middle * 2L)) & 0xFFFF;
        }

        return 0;
    }

    private int Format6(int codepoint)
    {
        int first = _table.U16(6);
        int count = _table.U16(8);
        // With first 32 and count 95 the array covers 32 to 126; character 65 is read at 10 + 33 *
        // 2 = 76.
        return codepoint >= first && codepoint < first + count ? _table.U16(10 + (codepoint - first) * 2L) : 0;
    }

    private int Format12(int codepoint)
    {
        long groups = _table.U32(12);
        long low = 0;
        long high = groups - 1;
        while (low <= high)
        {
            long middle = (low + high) >> 1;
            long group = 16 + middle * 12;
            long start = _table.U32(group);
            long end = _table.U32(group + 4);
            if (codepoint < start)
            {
                high = middle - 1;
            }
            else if (codepoint > end)
            {
                low = middle + 1;
            }
            else
            {
                long glyph = _table.U32(group + 8) + codepoint - start;
                // The sum is kept as a long because it can pass the int range, where a cast would
                // give a wrong index.
                return glyph < int.MaxValue ? (int)glyph : 0;
            }
        }

        return 0;
    }
}
