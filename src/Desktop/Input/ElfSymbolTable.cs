using System.Buffers.Binary;
using System.Text;

namespace ArenaSaga.Desktop.Input;

/// <summary>Reads the values of named symbols from the full symbol table (.symtab) of a 64-bit little-endian ELF file.</summary>
/// <remarks>
/// A shared library's full table also lists functions it does not export; their value is their offset in
/// the loaded image, so an exported function of known value locates them all in memory.
/// </remarks>
internal static class ElfSymbolTable
{
    private const uint SymbolTableType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The value of each wanted name the table holds; empty when the file is not such an ELF file or has no full table.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] image = File.ReadAllBytes(path);
        if (image.Length < 64 || image[0] != 0x7F || image[1] != (byte)'E' || image[2] != (byte)'L' || image[3] != (byte)'F'
            || image[4] != 2 || image[5] != 1)
        {
            return found;
        }

        ReadOnlySpan<byte> file = image;
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> header = Slice(file, sections + (long)i * SectionHeaderSize, SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType)
            {
                continue;
            }

            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            ReadOnlySpan<byte> strings = Section(file, Slice(file, sections + (long)link * SectionHeaderSize, SectionHeaderSize));
            ReadOnlySpan<byte> symbols = Section(file, header);
            Collect(symbols, strings, names, found);
        }

        return found;
    }

    private static void Collect(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        for (int offset = 0; offset + SymbolSize <= symbols.Length; offset += SymbolSize)
        {
            ReadOnlySpan<byte> symbol = symbols.Slice(offset, SymbolSize);
            int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt <= 0 || nameAt >= strings.Length)
            {
                continue;
            }

            ReadOnlySpan<byte> rest = strings[nameAt..];
            int end = rest.IndexOf((byte)0);
            string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            if (names.Contains(name))
            {
                found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header) =>
        header.IsEmpty
            ? ReadOnlySpan<byte>.Empty
            : Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long start, long length) =>
        start < 0 || length < 0 || start + length > file.Length ? ReadOnlySpan<byte>.Empty : file.Slice((int)start, (int)length);
}
