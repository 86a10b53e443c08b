/*
 * Finds the kerning of one glyph pair by searching the font's tables on each call; nothing is
 * cached. When GPOS has data it alone decides, even if its answer is 0, and the kern table is not
 * consulted. Positioning tries the pair subtables in order, and PairSubtable finds the left
 * glyph's coverage index and passes on to PairSet or ClassPair. Among these a null means "try the
 * next subtable", while a number, 0 included, ends the search. The binary searches need the font's
 * records to be sorted.
 */
namespace ArenaSaga.Engine.Text;

/// <summary>Kerning between two glyphs from the GPOS pair adjustments, else the kern table, every read checked.</summary>
/// <remarks>Pair adjustments are read in the simple form most fonts use: an x advance on the first glyph only.</remarks>
internal static class KerningPairs
{
    private const int PairAdjustment = 2;
    private const int XAdvanceOnly = 4;

    /// <summary>The pen adjustment in font units after <paramref name="left"/> when <paramref name="right"/> follows.</summary>
    public static int Advance(FontTables font, int left, int right) =>
        !font.Gpos.IsEmpty ? Positioning(font.Gpos, left, right)
        : !font.Kern.IsEmpty ? KernTable(font.Kern, left, right)
        : 0;

    private static int KernTable(FontBytes kern, int left, int right)
    {
        // Only the first subtable is used, and only when its coverage word is exactly 1; anything
        // else gives no kerning.
        if (kern.U16(2) < 1 || kern.U16(8) != 1)
        {
            return 0;
        }

        // Packs the pair as the table stores it, left glyph in the high 16 bits, so one comparison
        // orders by left and then by right. Left 36 and right 57 give 36 * 65536 + 57 = 2359353.
        long needle = ((long)left << 16) | (uint)right;
        int low = 0;
        int high = kern.U16(10) - 1;
        while (low <= high)
        {
            int middle = (low + high) >> 1;
            // Records start at byte 18 and take six bytes: four for the pair, then the signed
            // adjustment, which is why the value is read from 22.
            long pair = kern.U32(18 + middle * 6L);
            if (needle < pair)
            {
                high = middle - 1;
            }
            else if (needle > pair)
            {
                low = middle + 1;
            }
            else
            {
                return kern.S16(22 + middle * 6L);
            }
        }

        return 0;
    }

    private static int Positioning(FontBytes gpos, int left, int right)
    {
        // Only version 1.0 of the table is read; any other yields 0.
        if (gpos.U16(0) != 1 || gpos.U16(2) != 0)
        {
            return 0;
        }

        FontBytes lookups = gpos.From(gpos.U16(8));
        int lookupCount = lookups.U16(0);
        for (int i = 0; i < lookupCount; i++)
        {
            // Each offset counts from the start of the table that holds it, so every step down
            // takes a new base with From.
            FontBytes lookup = lookups.From(lookups.U16(2 + i * 2L));
            if (lookup.U16(0) != PairAdjustment)
            {
                continue;
            }

            int subtables = lookup.U16(4);
            for (int s = 0; s < subtables; s++)
            {
                FontBytes table = lookup.From(lookup.U16(6 + s * 2L));
                int? found = PairSubtable(table, left, right);
                // A 0 counts as found and stops the search; only null moves on to the next
                // subtable.
                if (found is int advance)
                {
                    return advance;
                }
            }
        }

        return 0;
    }

    /// <summary>The advance a pair subtable gives, or null when the subtable does not cover the first glyph or the pair.</summary>
    private static int? PairSubtable(FontBytes table, int left, int right)
    {
        int coverage = CoverageIndex(table.From(table.U16(2)), left);
        if (coverage < 0)
        {
            return null;
        }

        // PairSet and ClassPair assume one 16-bit value per pair, which holds only for these two
        // formats. A covered glyph with other formats gets 0, not null, so later subtables are not
        // tried.
        if (table.U16(4) != XAdvanceOnly || table.U16(6) != 0)
        {
            return 0;
        }

        return table.U16(0) switch
        {
            1 => PairSet(table, coverage, right),
            2 => ClassPair(table, left, right),
            _ => 0,
        };
    }

    private static int? PairSet(FontBytes table, int coverage, int right)
    {
        // The coverage index picks the pair set, so it has to stay below the number of sets.
        if (coverage >= table.U16(8))
        {
            return 0;
        }

        FontBytes set = table.From(table.U16(10 + coverage * 2L));
        int index = IndexOf(set, 0, 2, 4, right);
        // A record is the right glyph and then its advance, two bytes each, after a two-byte
        // count. Index 3 has its key at 14 and its advance at 16. Null for an unlisted right glyph
        // lets a later subtable answer.
        return index < 0 ? null : set.S16(4 + index * 4L);
    }

    private static int ClassPair(FontBytes table, int left, int right)
    {
        int leftClass = GlyphClass(table.From(table.U16(8)), left);
        int rightClass = GlyphClass(table.From(table.U16(10)), right);
        int leftClasses = table.U16(12);
        int rightClasses = table.U16(14);
        // Also catches the -1 that GlyphClass returns for a format it does not know.
        if (leftClass < 0 || leftClass >= leftClasses || rightClass < 0 || rightClass >= rightClasses)
        {
            return 0;
        }

        // The advances form a matrix from byte 16, one row per left class. With 5 right classes,
        // left class 2 and right class 3 give entry 2 * 5 + 3 = 13, at byte 42.
        return table.S16(16 + (leftClass * (long)rightClasses + rightClass) * 2);
    }

    private static int CoverageIndex(FontBytes coverage, int glyph)
    {
        switch (coverage.U16(0))
        {
            case 1:
                return IndexOf(coverage, 2, 4, 2, glyph);

            case 2:
            {
                long range = RangeOf(coverage, glyph);
                // A range stores the coverage index of its first glyph, and the others count on
                // from it. In a range from 40 with index 7, glyph 43 has index 10.
                return range < 0 ? -1 : coverage.U16(range + 4) + glyph - coverage.U16(range);
            }

            default:
                return -1;
        }
    }

    private static int GlyphClass(FontBytes classes, int glyph)
    {
        switch (classes.U16(0))
        {
            case 1:
            {
                int first = classes.U16(2);
                int count = classes.U16(4);
                // One class per glyph from first onwards: with first 30 and count 4, glyph 32 is
                // read at byte 10. A glyph outside the list belongs to class 0, which is a valid
                // class and not a failure.
                return glyph >= first && glyph < first + count ? classes.U16(6 + (glyph - first) * 2L) : 0;
            }

            case 2:
            {
                long range = RangeOf(classes, glyph);
                return range < 0 ? 0 : classes.U16(range + 4);
            }

            default:
                return -1;
        }
    }

    /// <summary>The offset of the range record (start, end, value; six bytes each, counted at offset 2) holding <paramref name="glyph"/>, or -1.</summary>
    private static long RangeOf(FontBytes table, int glyph)
    {
        int low = 0;
        // An empty table makes high -1, so the loop is skipped and -1 returned.
        int high = table.U16(2) - 1;
        while (low <= high)
        {
            int middle = (low + high) >> 1;
            long range = 4 + middle * 6L;
            if (glyph < table.U16(range))
            {
                high = middle - 1;
            }
            else if (glyph > table.U16(range + 2))
            {
                low = middle + 1;
            }
            else
            {
                return range;
            }
        }

        return -1;
    }

    /// <summary>The index of <paramref name="key"/> in a sorted array of 16-bit keys (its count at <paramref name="countAt"/>, records of <paramref name="stride"/> bytes from <paramref name="first"/>), or -1.</summary>
    private static int IndexOf(FontBytes table, long countAt, long first, int stride, int key)
    {
        int low = 0;
        int high = table.U16(countAt) - 1;
        while (low <= high)
        {
            int middle = (low + high) >> 1;
            // The stride lets the same search serve bare glyph lists (2 bytes) and pair records (4
            // bytes), where only the leading key is compared.
            int value = table.U16(first + middle * (long)stride);
            if (key < value)
            {
                high = middle - 1;
            }
            else if (key > value)
            {
                low = middle + 1;
            }
            else
            {
                return middle;
            }
        }

        return -1;
    }
}
