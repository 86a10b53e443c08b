/*
 * Takes a sound font, breaks one field in its bytes and checks that Font.Load refuses the result
 * while Font.LoadDefault only warns and returns the built-in font. Damage picks the field by the
 * name of the case and finds it through Table, which reads the font's table directory, and
 * FirstGlyph, which walks the glyph locations. The offsets follow the TrueType layout, in which
 * numbers are big-endian. The broken copy is written to a temporary folder that lives as long as
 * the test.
 */
using System.Buffers.Binary;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Tests.Prefs;
using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Tests.Text;

/// <summary>Damaged fonts are refused with a reason before the outline reader sees them, and a damaged system font falls back to the pixel font.</summary>
public sealed class DamagedFontTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// These names select the cases in Damage. The last has no label there and is handled by
    /// default, so a new name without its own case would silently get the contour damage.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "every cmap subtable offset far past the file",
        "glyph locations past the glyf table",
        "a composite glyph made of itself",
        "units per em of zero",
        "more glyphs than locations",
        "a contour end past the glyph's points",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFontIsRefusedAndTheSystemFontFallsBackToThePixelFont(string damage)
    {
        // Without the installed font there is nothing to damage, and the test passes without
        // checking anything.
        if (!File.Exists(TestFonts.DejaVuPath))
        {
            return;
        }

        byte[] font = File.ReadAllBytes(TestFonts.DejaVuPath);
        Damage(font, damage);
        string path = _folder.File("damaged.ttf");
        File.WriteAllBytes(path, font);

        var error = Assert.Throws<InvalidDataException>(() => Font.Load(path));
        Assert.StartsWith("Font file '" + path + "' cannot be used: ", error.Message, StringComparison.Ordinal);
        var log = new DevLog();
        // The same path now stands in the system font's place, where a refusal becomes one warning
        // in the log instead of an exception.
        Assert.Same(Font.BuiltIn, Font.LoadDefault(null, path, log));
        Assert.Single(log.Lines, line => line.StartsWith("warning: Font file '" + path + "'", StringComparison.Ordinal));
    }

    private static void Damage(byte[] font, string damage)
    {
        switch (damage)
        {
            case "every cmap subtable offset far past the file":
            {
                int cmap = Table(font, "cmap");
                int count = U16(font, cmap + 2);
                for (int i = 0; i < count; i++)
                {
                    // A cmap table has a 4-byte header, then 8-byte records whose last 4 bytes are
                    // the offset, so the first offset sits at 4 + 4 = 8.
                    BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(cmap + 8 + i * 8), 0x7FFFFFF0);
                }

                break;
            }

            case "glyph locations past the glyf table":
            {
                int loca = Table(font, "loca");
                // The field at 50 in head gives the width of loca entries: 1 means 32 bits, 0
                // means 16.
                bool wide = U16(font, Table(font, "head") + 50) == 1;
                for (int glyph = 40; glyph < 60; glyph++)
                {
                    if (wide)
                    {
                        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(loca + glyph * 4), 0x7FFFFFF0);
                    }
                    else
                    {
                        // Short entries store half the byte offset, so 0xFFF0 stands for byte
                        // 131040.
                        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(loca + glyph * 2), 0xFFF0);
                    }
                }

                break;
            }

            case "a composite glyph made of itself":
            {
                (int glyph, int at) = FirstGlyph(font, contours => contours < 0);
                // A composite glyph has a 10-byte header, then 2 bytes of flags, then the index of
                // its first component. Writing the glyph's own index there makes it contain
                // itself.
                BinaryPrimitives.WriteInt16BigEndian(font.AsSpan(at + 12), (short)glyph);
                break;
            }

            case "units per em of zero":
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Table(font, "head") + 18), 0);
                break;

            case "more glyphs than locations":
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Table(font, "maxp") + 4), 0xFFFF);
                break;

            default:
            {
                (_, int at) = FirstGlyph(font, contours => contours > 0);
                // In a simple glyph the end points of the contours follow the 10-byte header, so
                // this overwrites the first one.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(at + 10), 0xFFF0);
                break;
            }
        }
    }

    /// <summary>The first glyph whose contour count passes <paramref name="wanted"/>, and where its data starts in the file.</summary>
    private static (int Glyph, int At) FirstGlyph(byte[] font, Func<int, bool> wanted)
    {
        int loca = Table(font, "loca");
        int glyf = Table(font, "glyf");
        bool wide = U16(font, Table(font, "head") + 50) == 1;
        int count = U16(font, Table(font, "maxp") + 4);
        for (int glyph = 0; glyph < count; glyph++)
        {
            // Two neighbouring entries bound a glyph's data, and loca has one entry more than
            // there are glyphs, so reading the next entry is valid for the last glyph too. Short
            // entries are doubled to get bytes.
            int start = wide ? (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + glyph * 4)) : U16(font, loca + glyph * 2) * 2;
            int end = wide ? (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + glyph * 4 + 4)) : U16(font, loca + glyph * 2 + 2) * 2;
            // Equal offsets mean a glyph without an outline, such as a space, which has no header
            // to read. Otherwise the first 16 bits are the contour count, negative for a composite
            // glyph.
            if (end > start && wanted(BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(glyf + start))))
            {
                return (glyph, glyf + start);
            }
        }

        throw new InvalidOperationException("no such glyph in the test font");
    }

    private static int Table(byte[] font, string tag)
    {
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            // The directory starts after a 12-byte header with 16 bytes per table: tag, checksum,
            // offset, length. The offset is therefore at 8 within the record, counted from the
            // start of the file.
            int record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            }
        }

        throw new InvalidOperationException("no table " + tag);
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
}
