/*
 * Refuses a font file whose header or table directory cannot be relied on; the contents of the
 * tables are not examined. Validate settles the length and version first, then ValidateTables
 * walks the directory records, and RequiredTableBit turns each tag into one bit of a mask that
 * shows at the end whether the needed tables were present. A refusal is an InvalidDataException
 * whose message is a fragment without a final stop, so a caller can build a sentence around it.
 */
using System.Buffers.Binary;

namespace ArenaSaga.Engine.Text;

/// <summary>Checks a font file's table directory before the TrueType reader trusts its offsets.</summary>
internal static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueTypeTag = 0x74727565;  // "true"
    private const uint OpenTypeCffTag = 0x4F54544F;    // "OTTO"
    private const uint CollectionTag = 0x74746366;     // "ttcf"

    /// <summary>
    /// A name's position here is its bit number in the mask. RequiredTableBit indexes four
    /// characters, so an entry must have at least four.
    /// </summary>
    private static readonly string[] s_requiredTables = ["cmap", "head", "hhea", "hmtx"];

    /// <summary>Throws <see cref="InvalidDataException"/> with the reason when the file is not a usable font.</summary>
    public static void Validate(ReadOnlySpan<byte> file)
    {
        // Must come first: the version at byte 0 and the table count at byte 4 are read without
        // further length checks.
        if (file.Length < HeaderSize)
        {
            throw new InvalidDataException("the file is too short to be a font");
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version == CollectionTag)
        {
            throw new InvalidDataException("font collections (.ttc) are not supported; give a single .ttf or .otf file");
        }

        if (version is not (TrueTypeVersion or AppleTrueTypeTag or OpenTypeCffTag))
        {
            throw new InvalidDataException("it is not a TrueType or OpenType font");
        }

        ValidateTables(file);
    }

    private static void ValidateTables(ReadOnlySpan<byte> file)
    {
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        // Keeps the Slice in the loop inside the file. Ten tables, for example, need 12 + 10 * 16
        // = 172 bytes.
        if (HeaderSize + (long)tableCount * TableRecordSize > file.Length)
        {
            throw new InvalidDataException("its table directory runs past the end of the file");
        }

        int found = 0;
        for (int i = 0; i < tableCount; i++)
        {
            ReadOnlySpan<byte> record = file.Slice(HeaderSize + i * TableRecordSize, TableRecordSize);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Both values are unsigned 32-bit numbers held in longs, so the sum cannot wrap round
            // to a small one. A table ending exactly at the file's end passes.
            if (offset + length > file.Length)
            {
                throw new InvalidDataException("a table lies past the end of the file (the file is cut short)");
            }

            found |= RequiredTableBit(record[..4]);
        }

        // Four names give (1 << 4) - 1 = 15. A file without hhea, bit 2, reaches only 11.
        if (found != (1 << s_requiredTables.Length) - 1)
        {
            throw new InvalidDataException("it lacks one of the tables cmap, head, hhea, hmtx");
        }
    }

    private static int RequiredTableBit(ReadOnlySpan<byte> tag)
    {
        for (int i = 0; i < s_requiredTables.Length; i++)
        {
            string name = s_requiredTables[i];
            if (tag[0] == name[0] && tag[1] == name[1] && tag[2] == name[2] && tag[3] == name[3])
            {
                return 1 << i;
            }
        }

        return 0;
    }
}
