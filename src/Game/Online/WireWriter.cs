/*
 * Packs numbers, raw bytes and text into a span the caller owns, multi-byte numbers in
 * little-endian order. Length is both the count of bytes written and the offset of the next field.
 * Pass the writer by ref: a copy shares the buffer but advances its own Length.
 */
using System.Buffers.Binary;
using System.Text;

namespace ArenaSaga.Game.Online;

/// <summary>Writes a message field by field into a caller's buffer, in the order <see cref="WireReader"/> reads it.</summary>
internal ref struct WireWriter
{
    private readonly Span<byte> _buffer;

    public WireWriter(Span<byte> buffer)
    {
        _buffer = buffer;
        Length = 0;
    }

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => _buffer[..Length];

    public void Byte(int value) => _buffer[Length++] = (byte)value;

    public void UShort(int value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(_buffer[Length..], (ushort)value);
        // Advances only after the write, so a buffer too short throws and leaves Length unchanged.
        Length += 2;
    }

    public void Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_buffer[Length..], value);
        Length += 4;
    }

    public void UInt(uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(_buffer[Length..], value);
        Length += 4;
    }

    public void ULong(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(_buffer[Length..], value);
        Length += 8;
    }

    public void Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_buffer[Length..], value);
        Length += 4;
    }

    /// <summary>
    /// Stores no length, so the reader must know the count already.
    /// </summary>
    public void Bytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(_buffer[Length..]);
        Length += bytes.Length;
    }

    /// <summary>A length byte and the UTF-8 bytes of <paramref name="text"/>, which must fit in <paramref name="maxBytes"/>.</summary>
    public void Text(string text, int maxBytes)
    {
        int count = Encoding.UTF8.GetByteCount(text);
        if (count > maxBytes)
        {
            throw new ArgumentException($"'{text}' is longer than {maxBytes} bytes.", nameof(text));
        }

        // One byte holds the count, so maxBytes must not exceed 255; "né" stores 3, then three
        // bytes, advancing Length by 4.
        Byte(count);
        Length += Encoding.UTF8.GetBytes(text, _buffer[Length..]);
    }
}
