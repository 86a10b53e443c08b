using System.Runtime.CompilerServices;

namespace ArenaSaga.Engine.Text;

/// <summary>
/// Widths of one-line texts at a font's base size, kept from frame to frame so centred and right-aligned labels that
/// keep their text are not measured again before each layout. Strings never change, so the string object and the font
/// are a safe key; a text that changes is a new string and is measured anew.
/// </summary>
/// <remarks>
/// One per thread, as worlds on two threads may lay out text with the same font. Two-way set-associative and fixed
/// in size: nothing is allocated, and texts that stop being drawn are simply evicted.
/// </remarks>
internal sealed class LineWidthCache
{
    private const int SetBits = 10;
    private const int SetMask = (1 << SetBits) - 1;

    [ThreadStatic]
    private static LineWidthCache? t_current;

    private readonly Entry[] _entries = new Entry[2 << SetBits];

    public static LineWidthCache Current => t_current ??= new LineWidthCache();

    /// <summary>The base-size width of <paramref name="text"/> as one line, or NaN when it holds a line break.</summary>
    public float Width(Font font, string text)
    {
        int slot = Slot(text);
        ref Entry first = ref _entries[slot];
        if (ReferenceEquals(first.Text, text) && ReferenceEquals(first.Font, font))
        {
            return first.Width;
        }

        ref Entry second = ref _entries[slot + 1];
        if (ReferenceEquals(second.Text, text) && ReferenceEquals(second.Font, font))
        {
            (first, second) = (second, first);
            return first.Width;
        }

        second = first;
        float width = text.Contains('\n') ? float.NaN : LineBreaker.Next(font, text, 0, float.PositiveInfinity, false).Width;
        first = new Entry(font, text, width);
        return width;
    }

    private static int Slot(string text)
    {
        uint hash = (uint)RuntimeHelpers.GetHashCode(text) * 0x9E3779B9u;
        return (int)((hash ^ (hash >> 15)) & SetMask) << 1;
    }

    private readonly record struct Entry(Font? Font, string? Text, float Width);
}
