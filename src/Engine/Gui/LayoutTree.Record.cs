using System.Numerics;
using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>Recording: entries are appended with their links, and each record is kept only when it differs from the last pass's.</summary>
internal sealed partial class LayoutTree
{
    /// <summary>Adds an entry's links; its record follows through <see cref="Commit"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Append(LayoutKind kind)
    {
        if (_count == _entries.Length)
        {
            Grow();
        }

        int index = _count++;
        ref LayoutEntry entry = ref _entries[index];
        entry.Kind = kind;
        entry.FirstChild = -1;
        entry.LastChild = -1;
        entry.NextSibling = -1;
        return index;
    }

    private static LayoutRecord NewRecord(LayoutKind kind, int parent, ReadOnlySpan<LayoutOption> options)
    {
        LayoutRecord record = default;
        record.Kind = kind;
        record.Parent = parent;
        record.Options = options.Length > 0 ? LayoutRecord.Constraints.From(options) : LayoutRecord.Constraints.None;
        return record;
    }

    /// <summary>Notes what the record just committed at <paramref name="index"/> was made from.</summary>
    private void Remember(int index, int parent, LayoutKind kind, object source, int version, string? text, Texture? image, ReadOnlySpan<LayoutOption> options, bool anyLine = false)
    {
        if (LayoutRecordKey.CanKey(options))
        {
            _keys[index] = LayoutRecordKey.For(parent, kind, source, version, text, image, options, anyLine);
        }
    }

    /// <summary>Stores an entry's record, noting whether it differs from what the last recording had there.</summary>
    private void Commit(int index, in LayoutRecord record, string? wrapText)
    {
        _keys[index] = default;
        ref LayoutRecord stored = ref _records[index];
        if (!ReferenceEquals(_wrapTexts[index], wrapText) || !LayoutRecord.Same(stored, record))
        {
            stored = record;
            _wrapTexts[index] = wrapText;
            _changed = true;
        }
    }

    /// <summary>The size of an item's text, reused from the last recording when the item shows the same string at the same size.</summary>
    private Vector2 MeasureText(int index, string text, float fontSize)
    {
        if (text.Length == 0)
        {
            return Vector2.Zero;
        }

        if (!ReferenceEquals(_measuredTexts[index], text) || _measuredSizes[index] != fontSize)
        {
            _measured[index] = GuiText.Measure(text, fontSize);
            _measuredTexts[index] = text;
            _measuredSizes[index] = fontSize;
        }

        return _measured[index];
    }

    private void Grow()
    {
        int size = _entries.Length * 2;
        Array.Resize(ref _entries, size);
        Array.Resize(ref _records, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _wrapTexts, size);
        Array.Resize(ref _measured, size);
        Array.Resize(ref _measuredTexts, size);
        Array.Resize(ref _measuredSizes, size);
    }
}
