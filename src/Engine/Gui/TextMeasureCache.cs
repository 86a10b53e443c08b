using System.Numerics;
using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Gui;

/// <summary>
/// Measured sizes of texts kept from pass to pass and frame to frame, so a GUI that shows the same texts measures
/// each once. Strings never change, so the string object and the font size are a safe key.
/// </summary>
/// <remarks>
/// Two-way set-associative and fixed in size: lookups cost an identity hash and two compares, nothing is allocated,
/// and texts that stop being drawn are simply evicted. A change of font empties it.
/// </remarks>
internal sealed class TextMeasureCache
{
    private const int SetBits = 12;                  // 4096 sets of 2: room for the texts of a few thousand controls
    private const int SetMask = (1 << SetBits) - 1;

    private readonly Entry[] _entries = new Entry[2 << SetBits];
    private Font? _font;

    /// <summary>The size of one line of <paramref name="text"/> at <paramref name="size"/> in <paramref name="font"/>, as the font measures it.</summary>
    public Vector2 Measure(Font font, string text, float size)
    {
        if (!ReferenceEquals(font, _font))
        {
            Array.Clear(_entries);
            _font = font;
        }

        int slot = Slot(text, size);
        ref Entry first = ref _entries[slot];
        if (ReferenceEquals(first.Text, text) && first.Size == size)
        {
            return first.Measured;
        }

        ref Entry second = ref _entries[slot + 1];
        if (ReferenceEquals(second.Text, text) && second.Size == size)
        {
            // Keep the most recent hit in front, so the entry that goes next is the colder one.
            (first, second) = (second, first);
            return first.Measured;
        }

        second = first;
        first = new Entry(text, size, font.Measure(text, size));
        return first.Measured;
    }

    private static int Slot(string text, float size)
    {
        uint hash = (uint)RuntimeHelpers.GetHashCode(text) ^ (uint)BitConverter.SingleToInt32Bits(size) * 0x9E3779B9u;
        return (int)((hash ^ (hash >> 15)) & SetMask) << 1;
    }

    private readonly record struct Entry(string? Text, float Size, Vector2 Measured);
}
