namespace ArenaSaga.Engine.Text;

/// <summary>Walks every glyph of a font as the outline reader will, proving each contour, point and component lies inside its glyph.</summary>
/// <remarks>
/// A component names its glyph with an unsigned 16-bit number, so a font of more than 32,767 glyphs is valid;
/// the outline reader reads that number signed, so a composite built (at any depth) from a glyph past 32,767
/// is marked as one it must never draw, and the rest of the font is used.
/// </remarks>
internal static class GlyphCheck
{
    /// <summary>The highest glyph the outline reader can follow as a component.</summary>
    private const int MaxReadableComponent = short.MaxValue;

    /// <summary>Composite glyphs nest at most this deep; the outline reader follows components by recursion.</summary>
    private const int MaxDepth = 16;

    /// <summary>A glyph may expand to at most this many component glyphs in all (a shared part counts each time it is used).</summary>
    private const int MaxExpandedParts = 4096;

    private const int ArgsAreWords = 0x0001;
    private const int HasScale = 0x0008;
    private const int MoreComponents = 0x0020;
    private const int HasXYScale = 0x0040;
    private const int HasTwoByTwo = 0x0080;

    /// <summary>Checks every glyph; returns the glyphs the outline reader must not draw (none for most fonts).</summary>
    public static bool[] CheckAll(FontTables font)
    {
        var parts = new List<int>?[font.GlyphCount];
        for (int glyph = 0; glyph < font.GlyphCount; glyph++)
        {
            (long start, long end) = font.GlyphRange(glyph);
            if (end < start)
            {
                throw new InvalidDataException("its glyph " + glyph + " ends before it starts");
            }

            font.Glyf.Require(start, end - start);
            if (end > start)
            {
                parts[glyph] = CheckGlyph(font, font.Glyf.From(start), end - start, glyph);
            }
        }

        return CheckNesting(parts);
    }

    /// <summary>Checks one glyph; returns the glyphs a composite is made of, or null for a simple one.</summary>
    private static List<int>? CheckGlyph(FontTables font, FontBytes glyf, long length, int glyph)
    {
        var data = new Bounded(glyf, length, glyph);
        // The contour count is at byte 0 and the outline data starts at byte 10, so a glyph that
        // is not empty needs at least these ten bytes.
        data.Require(10);
        int contours = data.S16(0);
        if (contours > 0)
        {
            CheckSimple(data, contours);
            return null;
        }

        // A negative count marks a composite. With a count of zero nothing after the ten bytes is
        // walked.
        return contours < 0 ? CheckComposite(data, font.GlyphCount) : null;
    }

    private static void CheckSimple(Bounded data, int contours)
    {
        long endPoints = 10;
        int previous = -1;
        for (int c = 0; c < contours; c++)
        {
            int last = data.U16(endPoints + c * 2L);
            // Starting from -1, strictly rising ends give each contour at least one point and make
            // the last end the highest point index. Ends 3 and 7 mean 8 points; 3 and 3 are
            // refused.
            if (last <= previous)
            {
                data.Fail("its contour ends are not in order");
            }

            previous = last;
        }

        int points = previous + 1;
        long offset = endPoints + contours * 2L;
        // Skips the instructions: a 16-bit length, then that many bytes. The flags follow
        // directly.
        offset += 2 + data.U16(offset);
        var flags = new byte[points];
        int repeat = 0;
        int flag = 0;
        for (int i = 0; i < points; i++)
        {
            // Flags are run-length coded: bit 8 says the next byte counts further points with the
            // same flag. Flag 9 with count 3 takes two bytes and covers four points.
            if (repeat == 0)
            {
                flag = data.U8(offset++);
                if ((flag & 8) != 0)
                {
                    repeat = data.U8(offset++);
                }
            }
            else
            {
                repeat--;
            }

            flags[i] = (byte)flag;
        }

        // Adds up the size of the x coordinates, which all come before the y coordinates. Bit 2
        // means one byte; without it, bit 16 means no byte at all, and otherwise the coordinate
        // takes two. The next loop does the same for y with bits 4 and 32.
        foreach (byte f in flags)
        {
            offset += (f & 2) != 0 ? 1 : (f & 16) != 0 ? 0 : 2;
        }

        foreach (byte f in flags)
        {
            offset += (f & 4) != 0 ? 1 : (f & 32) != 0 ? 0 : 2;
        }

        // The coordinates were only measured, not read, so this one check of their end covers them
        // all.
        data.Require(offset);
    }

    private static List<int> CheckComposite(Bounded data, int glyphCount)
    {
        var parts = new List<int>();
        long offset = 10;
        int flags;
        do
        {
            flags = data.U16(offset);
            int part = data.U16(offset + 2);
            if (part < 0 || part >= glyphCount)
            {
                data.Fail("a component names glyph " + part + ", which the font does not have");
            }

            parts.Add(part);
            offset += 4 + ((flags & ArgsAreWords) != 0 ? 4 : 2);
            offset += (flags & HasScale) != 0 ? 2 : (flags & HasXYScale) != 0 ? 4 : (flags & HasTwoByTwo) != 0 ? 8 : 0;
            data.Require(offset);
            if (parts.Count > MaxExpandedParts)
            {
                data.Fail("it has too many components");
            }
        }
        while ((flags & MoreComponents) != 0);

        return parts;
    }

    /// <summary>No composite contains itself, nests deeper than the reader recurses, or expands past the part limit; returns the undrawable glyphs.</summary>
    private static bool[] CheckNesting(List<int>?[] parts)
    {
        var known = new (int Parts, int Height, bool Undrawable)[parts.Length];   // Parts 0: not yet known, -1: being walked
        var undrawable = new bool[parts.Length];
        for (int glyph = 0; glyph < parts.Length; glyph++)
        {
            undrawable[glyph] = Expand(parts, known, glyph, 0).Undrawable;
        }

        return undrawable;
    }

    private static (int Parts, int Height, bool Undrawable) Expand(List<int>?[] parts, (int Parts, int Height, bool Undrawable)[] known, int glyph, int depth)
    {
        if (known[glyph].Parts > 0)
        {
            return known[glyph];
        }

        if (known[glyph].Parts < 0 || depth > MaxDepth)
        {
            throw new InvalidDataException("its composite glyph " + glyph + " contains itself or nests too deep");
        }

        known[glyph].Parts = -1;
        long total = 1;
        int height = 0;
        bool undrawable = false;
        if (parts[glyph] is List<int> children)
        {
            foreach (int child in children)
            {
                (int childParts, int childHeight, bool childUndrawable) = Expand(parts, known, child, depth + 1);
                undrawable |= childUndrawable || child > MaxReadableComponent;
                total += childParts;
                height = System.Math.Max(height, childHeight + 1);
                if (total > MaxExpandedParts || height > MaxDepth)
                {
                    throw new InvalidDataException("its composite glyph " + glyph + " is made of too many parts or nests too deep");
                }
            }
        }

        known[glyph] = ((int)total, height, undrawable);
        return known[glyph];
    }

    /// <summary>Reads inside one glyph's bytes, not just inside the glyf table.</summary>
    private readonly struct Bounded(FontBytes glyf, long length, int glyph)
    {
        public int U8(long offset)
        {
            Require(offset + 1);
            return glyf.U8(offset);
        }

        public int U16(long offset)
        {
            Require(offset + 2);
            return glyf.U16(offset);
        }

        public int S16(long offset)
        {
            Require(offset + 2);
            return glyf.S16(offset);
        }

        public void Require(long end)
        {
            // The end is exclusive and counted from the glyph's first byte, so data that fills the
            // glyph exactly passes.
            if (end > length)
            {
                Fail("its data runs past the glyph's end");
            }
        }

        public void Fail(string problem) => throw new InvalidDataException("glyph " + glyph + ": " + problem);
    }
}
