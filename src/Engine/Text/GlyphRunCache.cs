using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>
/// Laid-out texts kept from frame to frame, so a text drawn again in the same font, size and box is copied out with its
/// new origin instead of being laid out anew. Strings never change, so the string object is a safe key: an edited text
/// is a new string and is laid out anew, and so is a text in another font, size, width, alignment or wrapping.
/// </summary>
/// <remarks>
/// One per thread, as worlds on two threads may lay out text with the same font. The glyphs of every run sit one after
/// another in a store; when it is full, every run is dropped at once (a new epoch) and laying out goes on in a second
/// store, so a text still being walked keeps its glyphs through one such change, and nothing is allocated in steady
/// state. Runs are found through a fixed two-way set-associative table. A text given only as characters, without a
/// string, is laid out into the store each time and not kept.
/// </remarks>
internal sealed class GlyphRunCache
{
    private const int SetBits = 11;
    private const int SetMask = (1 << SetBits) - 1;
    private const int InitialGlyphs = 1 << 15;

    [ThreadStatic]
    private static GlyphRunCache? t_current;

    private readonly Entry[] _entries = new Entry[2 << SetBits];
    private Store _store = new(InitialGlyphs);
    private Store? _retired;      // the store of the last epoch, reused at the next change

    public static GlyphRunCache Current => t_current ??= new GlyphRunCache();

    /// <summary>Counts the times the store was changed: a run is kept only in the epoch that laid it out.</summary>
    public int Epoch { get; private set; } = 1;

    /// <summary>The kept run of <paramref name="text"/> in these settings, laid out now when there is none.</summary>
    public GlyphRun Find(Font font, string text, in TextSettings settings)
    {
        int slot = Slot(text);
        ref Entry first = ref _entries[slot];
        if (first.Matches(Epoch, font, text, settings))
        {
            return first.Run;
        }

        ref Entry second = ref _entries[slot + 1];
        if (second.Matches(Epoch, font, text, settings))
        {
            (first, second) = (second, first);
            return first.Run;
        }

        GlyphRun run = Build(font, text, settings);
        second = first;
        first = new Entry(Epoch, font, text, settings, run);
        return run;
    }

    /// <summary>Lays <paramref name="text"/> out into the store without keeping it.</summary>
    public GlyphRun Build(Font font, ReadOnlySpan<char> text, in TextSettings settings)
    {
        Store store = Reserve(text.Length, settings.ColorMarkup);
        Span<Color> colors = settings.ColorMarkup ? store.Colors.AsSpan(store.Used, text.Length) : default;
        int count = GlyphRunBuilder.Build(font, text, settings, store.Glyphs.AsSpan(store.Used, text.Length), colors, out int lines);
        var run = new GlyphRun(store, store.Used, count, lines, Epoch, settings.ColorMarkup);
        store.Used += count;
        return run;
    }

    /// <summary>Makes room for <paramref name="length"/> glyphs after the last run, changing to the other store (grown for a text too long for it) when full.</summary>
    private Store Reserve(int length, bool colored)
    {
        Store store = _store;
        if (store.Used + length > store.Glyphs.Length)
        {
            int size = length > store.Glyphs.Length / 4
                ? (int)System.Math.Min(Array.MaxLength, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)length) * 4L)
                : store.Glyphs.Length;
            Store next = _retired is { } retired && retired.Glyphs.Length == size ? retired : new Store(size);
            next.Used = 0;
            _retired = store;
            _store = store = next;
            Epoch++;
        }

        if (colored && store.Colors.Length == 0)
        {
            store.Colors = new Color[store.Glyphs.Length];
        }

        return store;
    }

    private static int Slot(string text)
    {
        uint hash = (uint)RuntimeHelpers.GetHashCode(text) * 0x9E3779B9u;
        return (int)((hash ^ (hash >> 15)) & SetMask) << 1;
    }

    /// <summary>The glyph records of runs one after another, and the colours of the runs with colour tags.</summary>
    internal sealed class Store(int size)
    {
        public readonly RunGlyph[] Glyphs = new RunGlyph[size];
        public Color[] Colors = [];   // made with the first run that has colour tags
        public int Used;
    }

    /// <summary>
    /// A kept run and everything its glyphs' places depend on: the width only where it aligns or wraps, the colour
    /// only where tags recolour part of the text.
    /// </summary>
    private readonly struct Entry
    {
        private readonly string? _text;
        private readonly Font? _font;
        private readonly int _epoch;
        private readonly float _size;
        private readonly float _width;
        private readonly int _flags;
        private readonly Color _color;

        public Entry(int epoch, Font font, string text, in TextSettings settings, GlyphRun run)
        {
            _text = text;
            _font = font;
            _epoch = epoch;
            _size = settings.Size;
            _width = WidthOf(settings);
            _flags = FlagsOf(settings);
            _color = settings.ColorMarkup ? settings.Color : default;
            Run = run;
        }

        public GlyphRun Run { get; }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Matches(int epoch, Font font, string text, in TextSettings settings) =>
            ReferenceEquals(_text, text) && _epoch == epoch && ReferenceEquals(_font, font)
            && BitConverter.SingleToInt32Bits(_size) == BitConverter.SingleToInt32Bits(settings.Size)
            && BitConverter.SingleToInt32Bits(_width) == BitConverter.SingleToInt32Bits(WidthOf(settings))
            && _flags == FlagsOf(settings) && (!settings.ColorMarkup || _color == settings.Color);

        private static float WidthOf(in TextSettings settings) => settings.WordWrap || settings.Align != TextAlign.Left ? settings.Width : 0f;

        private static int FlagsOf(in TextSettings settings) =>
            (int)settings.Align | (settings.WordWrap ? 0x100 : 0) | (settings.ColorMarkup ? 0x200 : 0);
    }
}

/// <summary>Where a laid-out text's glyphs sit, in which store and epoch, how many lines it has, and whether its glyphs carry their own colours.</summary>
internal readonly record struct GlyphRun(GlyphRunCache.Store Store, int Start, int Count, int Lines, int Epoch, bool Colored);
