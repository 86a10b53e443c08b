/*
 * Damages a copy of a font in a way that its seed repeats. Mutate applies one to eight changes:
 * Area picks a region, MutateOnce a position and a kind of value, and Write stores it big-endian,
 * as font files do. The regions are looked up in the copy itself, so an earlier change to the
 * table directory can steer later ones. Adding, removing or reordering random draws changes which
 * font a seed produces.
 */
using System.Buffers.Binary;

namespace ArenaSaga.FontFuzz;

/// <summary>Makes a damaged copy of a font from a seed: values that break offsets and counts, written where the tables are.</summary>
internal static class FontMutator
{
    /// <summary>
    /// Values at or near the limits of 8, 16 and 32 bit numbers. A two-byte write keeps only the
    /// low half, so 0x10000 is stored as 0.
    /// </summary>
    private static readonly uint[] s_telling =
    [
        0, 1, 2, 0x7F, 0x80, 0xFF, 0x100, 0x7FFF, 0x8000, 0xFFFE, 0xFFFF, 0x10000, 0x7FFFFFF0, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF,
    ];

    private static readonly string[] s_tables = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf", "kern", "GPOS", "post", "name"];

    /// <summary>
    /// The original stays untouched. It needs at least 12 bytes, because a cut keeps 12 or more and
    /// drops at least one.
    /// </summary>
    public static byte[] Mutate(byte[] original, int seed)
    {
        var random = new Random(seed);
        byte[] font = (byte[])original.Clone();
        int count = 1 + random.Next(8);
        for (int i = 0; i < count; i++)
        {
            MutateOnce(font, random);
        }

        // One font in twenty is also cut short.
        return random.Next(20) == 0 ? font[..random.Next(12, font.Length)] : font;
    }

    private static void MutateOnce(byte[] font, Random random)
    {
        (int start, int length) = Area(font, random);
        int at = start + random.Next(System.Math.Max(1, length));
        switch (random.Next(4))
        {
            case 0:
                Write(font, at, 1, (uint)random.Next(256));
                break;
            case 1:
                Write(font, at, 2, Telling(random));
                break;
            case 2:
                Write(font, at, 4, Telling(random));
                break;
            default:
                // Next() is never negative, so a four-byte value here has its top bit clear; the
                // telling values cover the others.
                Write(font, at, random.Next(2) == 0 ? 2 : 4, (uint)random.Next());
                break;
        }
    }

    /// <summary>Mostly a table the reader follows offsets in; sometimes the directory or anywhere at all.</summary>
    private static (int Start, int Length) Area(byte[] font, Random random)
    {
        // With 11 tables this draws 0 to 12: 0 to 10 name a table, 11 is the directory and 12 the
        // whole file.
        int choice = random.Next(s_tables.Length + 2);
        if (choice == s_tables.Length)
        {
            // The header takes 12 bytes and each record 16, so 10 tables give 172; the count may
            // already be damaged, hence the limit.
            return (0, System.Math.Min(font.Length, 12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4))));
        }

        if (choice == s_tables.Length + 1)
        {
            return (0, font.Length);
        }

        (int start, int length) = Table(font, s_tables[choice]);
        if (length == 0)
        {
            return (0, font.Length);
        }

        // The heads of tables hold their counts and offsets: aim there more often.
        return random.Next(2) == 0 ? (start, System.Math.Min(length, 64)) : (start, length);
    }

    private static uint Telling(Random random) => s_telling[random.Next(s_telling.Length)];

    private static void Write(byte[] font, int at, int size, uint value)
    {
        // A value that would run past the end is dropped, so a change can leave the font as it
        // was.
        if (at < 0 || at + size > font.Length)
        {
            return;
        }

        if (size == 1)
        {
            font[at] = (byte)value;
        }
        else if (size == 2)
        {
            BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(at), (ushort)value);
        }
        else
        {
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(at), value);
        }
    }

    private static (int Start, int Length) Table(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count && 12 + i * 16 + 16 <= font.Length; i++)
        {
            int record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
            {
                // Added as long, since two 32 bit values could overflow an int. A table reaching
                // past the end counts as missing, and Area then uses the whole file.
                long start = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
                long length = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
                return start + length <= font.Length ? ((int)start, (int)length) : (0, 0);
            }
        }

        return (0, 0);
    }
}
