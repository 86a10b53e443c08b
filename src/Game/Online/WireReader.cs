using System.Buffers.Binary;
using System.Text;

namespace ArenaSaga.Game.Online;

/// <summary>Reads a message from the other player field by field; any read past the end, or any field out of range, makes it <see cref="Failed"/> instead of throwing.</summary>
internal ref struct WireReader
{
    private readonly ReadOnlySpan<byte> _data;
    private int _at;

    public WireReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _at = 0;
        Failed = false;
    }

    /// <summary>True once a read ran past the end or a value was refused.</summary>
    public bool Failed { get; private set; }

    /// <summary>True when every byte was read and nothing failed: a message with bytes left over is refused too.</summary>
    public readonly bool CompletedCleanly => !Failed && _at == _data.Length;

    public byte Byte() => Take(1) is { Length: 1 } b ? b[0] : (byte)0;

    public ushort UShort() => Take(2) is { Length: 2 } b ? BinaryPrimitives.ReadUInt16LittleEndian(b) : (ushort)0;

    public int Int() => Take(4) is { Length: 4 } b ? BinaryPrimitives.ReadInt32LittleEndian(b) : 0;

    public uint UInt() => Take(4) is { Length: 4 } b ? BinaryPrimitives.ReadUInt32LittleEndian(b) : 0u;

    public ulong ULong() => Take(8) is { Length: 8 } b ? BinaryPrimitives.ReadUInt64LittleEndian(b) : 0UL;

    public float Float() => Take(4) is { Length: 4 } b ? BinaryPrimitives.ReadSingleLittleEndian(b) : 0f;

    /// <summary>An integer that must lie in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public int Int(int min, int max) => Check(Int(), min, max);

    /// <summary>A byte that must lie in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public int Byte(int min, int max) => Check(Byte(), min, max);

    /// <summary>Text written by <see cref="WireWriter.Text"/>: a length byte (at most <paramref name="maxBytes"/>) and printable UTF-8.</summary>
    public string Text(int maxBytes)
    {
        int length = Byte();
        if (length > maxBytes)
        {
            Failed = true;
            return "";
        }

        ReadOnlySpan<byte> bytes = Take(length);
        if (Failed)
        {
            return "";
        }

        foreach (byte b in bytes)
        {
            if (b < 0x20 || b == 0x7F)
            {
                Failed = true;
                return "";
            }
        }

        try
        {
            return new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Failed = true;
            return "";
        }
    }

    /// <summary>The next <paramref name="count"/> bytes, or an empty span (and <see cref="Failed"/>) when there are fewer.</summary>
    public ReadOnlySpan<byte> Take(int count)
    {
        if (Failed || count < 0 || _data.Length - _at < count)
        {
            Failed = true;
            return ReadOnlySpan<byte>.Empty;
        }

        ReadOnlySpan<byte> slice = _data.Slice(_at, count);
        _at += count;
        return slice;
    }

    private int Check(int value, int min, int max)
    {
        if (value < min || value > max)
        {
            Failed = true;
        }

        return value;
    }
}
