using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>
/// What a control's or group's record was made from: its parent and kind, the style (at a layout version), the
/// content and up to two options. The next recording at the same place from the same inputs would make the same record, so it skips
/// measuring, sizing and comparing. A control of fixed width whose text is one line in a style that does not wrap
/// takes the same room whatever the line says, so any other single line matches it too (a list's cells as it scrolls).
/// </summary>
internal struct LayoutRecordKey
{
    private const int MaxOptions = 2;

    private int _parent;
    private LayoutKind _kind;
    private object? _source;      // the style, or the marker of a group without one; null: no key
    private int _version;
    private string? _text;
    private bool _anyLine;        // any non-empty single line matches, not only this text
    private Texture? _image;
    private int _optionCount;
    private LayoutOption _first;
    private LayoutOption _second;

    /// <summary>Options beyond the first two make a record that is not keyed (it is remade each time).</summary>
    public static bool CanKey(ReadOnlySpan<LayoutOption> options) => options.Length <= MaxOptions;

    public static LayoutRecordKey For(int parent, LayoutKind kind, object source, int version, string? text, Texture? image, ReadOnlySpan<LayoutOption> options, bool anyLine = false)
    {
        LayoutRecordKey key;
        key._anyLine = anyLine && IsOneLine(text);
        key._parent = parent;
        key._kind = kind;
        key._source = source;
        key._version = version;
        key._text = text;
        key._image = image;
        key._optionCount = options.Length;
        key._first = options.Length > 0 ? options[0] : default;
        key._second = options.Length > 1 ? options[1] : default;
        return key;
    }

    public readonly bool Matches(int parent, LayoutKind kind, object source, int version, string? text, Texture? image, ReadOnlySpan<LayoutOption> options)
    {
        if (!ReferenceEquals(_source, source) || _parent != parent || _kind != kind || _version != version
            || !ReferenceEquals(_image, image) || _optionCount != options.Length)
        {
            return false;
        }

        if (!ReferenceEquals(_text, text) && !(_anyLine && IsOneLine(text)))
        {
            return false;
        }

        return options.Length switch
        {
            0 => true,
            1 => Same(_first, options[0]),
            _ => Same(_first, options[0]) && Same(_second, options[1]),
        };
    }

    /// <summary>A non-empty text without line breaks.</summary>
    public static bool IsOneLine(string? text) => text is { Length: > 0 } && text.AsSpan().IndexOfAny('\n', '\r') < 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Same(LayoutOption a, LayoutOption b) =>
        a.Kind == b.Kind && BitConverter.SingleToInt32Bits(a.Value) == BitConverter.SingleToInt32Bits(b.Value);
}
