using System.Buffers.Binary;

namespace ArenaSaga.Engine.Text;

/// <summary>The checked tables of a TrueType font: everything the outline reader will touch is proven to lie inside the file.</summary>
/// <remarks>
/// The outline reader follows offsets without bounds checks, so a font reaches it only after this check has
/// walked the same structures: the table directory, the fixed headers, the glyph locations and every glyph's
/// contours and components. Character lookup and kerning never reach it: <see cref="CharacterMap"/> and
/// <see cref="KerningPairs"/> read those tables with checked reads.
/// </remarks>
internal sealed class FontTables
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueTypeTag = 0x74727565;  // "true"
    private const uint OpenTypeCffTag = 0x4F54544F;    // "OTTO"
    private const uint CollectionTag = 0x74746366;     // "ttcf"

    private static readonly string[] s_required = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    private FontTables(Dictionary<string, FontBytes> tables, byte[] file)
    {
        Cmap = tables["cmap"];
        Head = tables["head"];
        Hhea = tables["hhea"];
        Hmtx = tables["hmtx"];
        Loca = tables["loca"];
        Glyf = tables["glyf"];
        Kern = tables.TryGetValue("kern", out FontBytes kern) ? kern : new FontBytes(file, 0, 0, "kern");
        Gpos = tables.TryGetValue("GPOS", out FontBytes gpos) ? gpos : new FontBytes(file, 0, 0, "GPOS");
        GlyphCount = tables["maxp"].U16(4);
        UnitsPerEm = Head.U16(18);
        LongLocations = Head.S16(50) == 1;
    }

    public FontBytes Cmap { get; }

    public FontBytes Head { get; }

    public FontBytes Hhea { get; }

    public FontBytes Hmtx { get; }

    public FontBytes Loca { get; }

    public FontBytes Glyf { get; }

    public FontBytes Kern { get; }

    public FontBytes Gpos { get; }

    public int GlyphCount { get; }

    public int UnitsPerEm { get; }

    public bool LongLocations { get; }

    /// <summary>The character-to-glyph map, read with checked reads.</summary>
    public CharacterMap Characters { get; private set; } = null!;

    private bool[] _undrawable = [];

    /// <summary>Checks the whole font; throws <see cref="InvalidDataException"/> with the reason when it cannot be used safely.</summary>
    public static FontTables Read(byte[] file)
    {
        ArgumentNullException.ThrowIfNull(file);
        CheckVersion(file);
        var tables = Directory(file);
        foreach (string name in s_required)
        {
            if (!tables.ContainsKey(name))
            {
                throw new InvalidDataException(name == "glyf" || name == "loca"
                    ? "it has no TrueType outlines (glyf and loca tables); only TrueType fonts are read"
                    : "it lacks one of the tables cmap, head, hhea, hmtx, maxp");
            }
        }

        var font = new FontTables(tables, file);
        font.CheckHeaders(tables["maxp"]);
        font._undrawable = GlyphCheck.CheckAll(font);
        return font;
    }

    /// <summary>False for a glyph the outline reader cannot draw safely (a composite of a glyph past 32,767).</summary>
    public bool CanDraw(int glyph) => glyph >= 0 && glyph < _undrawable.Length && !_undrawable[glyph];

    /// <summary>Where glyph <paramref name="glyph"/> lies in the glyf table: (start, end), equal for an empty glyph.</summary>
    public (long Start, long End) GlyphRange(int glyph)
    {
        long start = LongLocations ? Loca.U32(glyph * 4L) : Loca.U16(glyph * 2L) * 2L;
        long end = LongLocations ? Loca.U32(glyph * 4L + 4) : Loca.U16(glyph * 2L + 2) * 2L;
        return (start, end);
    }

    private static void CheckVersion(byte[] file)
    {
        if (file.Length < HeaderSize)
        {
            throw new InvalidDataException("the file is too short to be a font");
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version == CollectionTag)
        {
            throw new InvalidDataException("font collections (.ttc) are not supported; give a single .ttf or .otf file");
        }

        if (version == OpenTypeCffTag)
        {
            throw new InvalidDataException("it has no TrueType outlines (glyf and loca tables); only TrueType fonts are read");
        }

        if (version is not (TrueTypeVersion or AppleTrueTypeTag))
        {
            throw new InvalidDataException("it is not a TrueType or OpenType font");
        }
    }

    private static Dictionary<string, FontBytes> Directory(byte[] file)
    {
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        if (HeaderSize + (long)tableCount * TableRecordSize > file.Length)
        {
            throw new InvalidDataException("its table directory runs past the end of the file");
        }

        var tables = new Dictionary<string, FontBytes>(StringComparer.Ordinal);
        for (int i = 0; i < tableCount; i++)
        {
            ReadOnlySpan<byte> record = file.AsSpan(HeaderSize + i * TableRecordSize, TableRecordSize);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length)
            {
                throw new InvalidDataException("a table lies past the end of the file (the file is cut short)");
            }

            string tag = string.Create(4, record[..4].ToArray(), static (chars, bytes) =>
            {
                for (int c = 0; c < 4; c++)
                {
                    chars[c] = (char)bytes[c];
                }
            });

            // The outline reader takes the first table of a tag, so the check does too.
            tables.TryAdd(tag, new FontBytes(file, offset, length, tag));
        }

        return tables;
    }

    private void CheckHeaders(FontBytes maxp)
    {
        Head.Require(0, 54);
        Hhea.Require(0, 36);
        maxp.Require(0, 6);
        if (UnitsPerEm is < 16 or > 16384)
        {
            throw new InvalidDataException("its units per em (" + UnitsPerEm + ") are outside 16 to 16384");
        }

        if (Head.S16(50) is not (0 or 1))
        {
            throw new InvalidDataException("its glyph location format is neither short nor long");
        }

        if (GlyphCount == 0)
        {
            throw new InvalidDataException("it has no glyphs");
        }

        int longMetrics = Hhea.U16(34);
        if (longMetrics == 0 || longMetrics > GlyphCount)
        {
            throw new InvalidDataException("its horizontal metrics count does not match its glyphs");
        }

        Hmtx.Require(0, longMetrics * 4L + (GlyphCount - longMetrics) * 2L);
        Loca.Require(0, (GlyphCount + 1L) * (LongLocations ? 4 : 2));
        Characters = CharacterMap.Read(this);
    }
}
