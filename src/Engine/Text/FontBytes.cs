using System.Buffers.Binary;

namespace ArenaSaga.Engine.Text;

/// <summary>Big-endian reads from one table of a font file, each checked against the table's bounds.</summary>
/// <remarks>Every offset in a font file comes from the file itself, so no read may trust one: a read past the table throws.</remarks>
internal readonly struct FontBytes
{
    private readonly byte[] _file;

    public FontBytes(byte[] file, long start, long length, string table)
    {
        if (start < 0 || length < 0 || start + length > file.Length)
        {
            throw new InvalidDataException($"its '{table}' table lies outside the file");
        }

        _file = file;
        Start = start;
        Length = length;
        Table = table;
    }

    public long Start { get; }

    public long Length { get; }

    public string Table { get; }

    public bool IsEmpty => Length == 0;

    public int U8(long offset) => _file[At(offset, 1)];

    public int U16(long offset) => BinaryPrimitives.ReadUInt16BigEndian(_file.AsSpan(At(offset, 2)));

    public int S16(long offset) => BinaryPrimitives.ReadInt16BigEndian(_file.AsSpan(At(offset, 2)));

    public long U32(long offset) => BinaryPrimitives.ReadUInt32BigEndian(_file.AsSpan(At(offset, 4)));

    /// <summary>Throws unless <paramref name="count"/> bytes from <paramref name="offset"/> lie inside the table.</summary>
    public void Require(long offset, long count)
    {
        if (offset < 0 || count < 0 || offset + count > Length)
        {
            throw new InvalidDataException($"its '{Table}' table points past its end");
        }
    }

    /// <summary>The bytes from <paramref name="offset"/> to the end of this table, as a table of its own.</summary>
    public FontBytes From(long offset)
    {
        Require(offset, 0);
        return new FontBytes(_file, Start + offset, Length - offset, Table);
    }

    private int At(long offset, int size)
    {
        Require(offset, size);
        return (int)(Start + offset);
    }
}
