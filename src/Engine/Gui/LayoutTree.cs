using System.Numerics;
using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>
/// The automatic layout of one frame: the layout pass records a tree of size limits, the solver turns it into
/// rectangles, and the passes that follow replay the same calls to read their rectangles back.
/// </summary>
/// <remarks>
/// The arrays are kept from frame to frame, so steady-state layout allocates nothing. Replay walks the tree by
/// child cursors: a pass whose calls differ from the layout pass gets the placeholder rectangle for the calls
/// that have no recorded entry, and only inside the group where they differ.
/// </remarks>
internal sealed partial class LayoutTree
{
    /// <summary>What every layout call returns during the layout pass, before anything is solved.</summary>
    public static readonly Rect DummyRect = new(0f, 0f, 1f, 1f);

    private static readonly object s_noStyle = new();        // the key source of groups made without a style

    private LayoutRecord[] _records = new LayoutRecord[512]; // what the layout pass recorded, kept until the next one
    private string?[] _wrapTexts = new string?[512];         // texts of the items whose height follows their width
    private Vector2[] _measured = new Vector2[512];          // text sizes of the items at the last recording
    private string?[] _measuredTexts = new string?[512];     // ... and the texts and font sizes they are of
    private float[] _measuredSizes = new float[512];
    private LayoutEntry[] _entries = new LayoutEntry[512];   // links and the solve, roots and their descendants
    private LayoutRecordKey[] _keys = new LayoutRecordKey[512]; // what each record was made from, to skip remaking it
    private int _count;                                      // entries recorded in this frame's layout pass
    private int _solvedCount = -1;                           // entries of the last solve; -1 before any
    private Text.Font? _font;                                // the font the measurements and the solve are in
    private bool _changed;                                   // this recording differs from the one last solved
    private int[] _roots = new int[16];                    // root entries in the order they were begun
    private int _rootCount;
    private int _layerLastRoot = -1;                       // recording: last root of the current layer (areas chain on)
    private int _areaCursor = -1;                          // replaying: next area root of the current layer
    private Frame _top;                                    // the innermost open group, while _depth > 0
    private Frame[] _stack = new Frame[32];                // the open groups around it, outermost first
    private int _depth;                                    // open groups, the innermost included

    /// <summary>True during the layout pass: calls record entries instead of reading them.</summary>
    public bool Recording { get; private set; }

    /// <summary>The rectangle of the last control or closed group (or of a row a list left out, <see cref="StandIn"/>).</summary>
    public Rect LastRect { get; private set; } = DummyRect;

    /// <summary>Makes <paramref name="rect"/> the last rectangle, for something that was left out of the layout.</summary>
    public void StandIn(Rect rect) => LastRect = Recording ? DummyRect : rect;

    /// <summary>The innermost open group is horizontal (spaces and flexible spaces then act along x).</summary>
    public bool InHorizontal => _depth > 0 && _top.Kind == LayoutKind.Horizontal;

    public int Depth => _depth;

    /// <summary>The entry of the innermost open group, -1 when none (or the pass has no recorded match for it).</summary>
    public int OpenEntry => _depth > 0 ? _top.Entry : -1;

    /// <summary>An entry's rectangle from the last solve; the placeholder for -1.</summary>
    public Rect RectOfEntry(int entry) => RectOf(entry);

    /// <summary>
    /// The distance from one row's start to the next in a solved list of <paramref name="shown"/> rows followed by a
    /// closing space: from the first row's first entry to the space, margins included; 0 when it cannot tell.
    /// </summary>
    public float RowStep(int list, int shown)
    {
        if (list < 0 || shown <= 0)
        {
            return 0f;
        }

        int firstRow = _entries[list].FirstChild;
        int closing = _entries[list].LastChild;
        return firstRow >= 0 && firstRow != closing ? (_entries[closing].Rect.Y - _entries[firstRow].Rect.Y) / shown : 0f;
    }

    /// <summary>The entry of the scroll view recorded last (read right after recording it).</summary>
    public int LastScrollEntry { get; private set; } = -1;

    public void BeginPass(bool recording)
    {
        Recording = recording;
        if (recording)
        {
            _count = 0;
            _rootCount = 0;
            _changed = false;
            Generation++;
            if (!ReferenceEquals(GuiText.Font, _font))
            {
                _font = GuiText.Font;
                Array.Clear(_measuredTexts);
                Array.Clear(_keys);
                _solvedCount = -1;
            }
        }

        _layerLastRoot = -1;
        _areaCursor = -1;
        _depth = 0;
        LastRect = DummyRect;
    }

    /// <summary>Counts layout passes; a layer's recorded root is valid only in the generation that recorded it.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Starts a layer (the main layer or a window) at a fixed rectangle. While recording, stores the new root in
    /// <paramref name="root"/>; when replaying, reads it back, so windows may run in any order.
    /// </summary>
    public void BeginLayer(Rect rect, Edges padding, ref int root, ref int generation)
    {
        if (Recording)
        {
            root = AppendRoot(rect, padding);
            generation = Generation;
            _layerLastRoot = root;
            Push(root, LayoutKind.Root);
            return;
        }

        int replayed = generation == Generation && root >= 0 && root < _count && _records[root].Kind == LayoutKind.Root ? root : -1;
        _areaCursor = replayed >= 0 ? _entries[replayed].NextSibling : -1;
        Push(replayed, LayoutKind.Root);
    }

    /// <summary>Starts a fixed area inside the current layer; areas replay in the order they were begun.</summary>
    public void BeginArea(Rect rect)
    {
        if (Recording)
        {
            int area = AppendRoot(rect, Edges.None);
            if (_layerLastRoot >= 0)
            {
                _entries[_layerLastRoot].NextSibling = area;
            }

            _layerLastRoot = area;
            Push(area, LayoutKind.Root);
            return;
        }

        int replayed = _areaCursor;
        _areaCursor = replayed >= 0 ? _entries[replayed].NextSibling : -1;
        Push(replayed, LayoutKind.Root);
    }

    private int AppendRoot(Rect rect, Edges padding)
    {
        int index = Append(LayoutKind.Root);
        LayoutRecord root = NewRecord(LayoutKind.Root, -1, default);
        root.RootRect = rect;
        root.Padding = padding;
        Commit(index, root, null);
        if (_rootCount == _roots.Length)
        {
            Array.Resize(ref _roots, _roots.Length * 2);
        }

        _roots[_rootCount++] = index;
        return index;
    }

    /// <summary>Closes groups left open inside the root, then the root itself.</summary>
    public void EndRoot()
    {
        while (_depth > 0)
        {
            LayoutKind kind = _top.Kind;
            Pop();
            if (kind == LayoutKind.Root)
            {
                break;
            }
        }
    }

    /// <summary>Closes everything still open (a caller that forgot its ends).</summary>
    public void CloseAll() => _depth = 0;

    /// <summary>Adds a control with the natural size of a content in a style and returns its rectangle.</summary>
    /// <remarks>Inlined into the controls: a rectangle handed back through calls costs more than the work here.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Rect Item(in Content content, Style style, ReadOnlySpan<LayoutOption> options)
    {
        if (!Recording)
        {
            return NextItem();
        }

        LastRect = DummyRect;
        int index = LinkChild(LayoutKind.Item, out int parent);
        if (!_keys[index].Matches(parent, LayoutKind.Item, style, style.LayoutVersion, content.Text, content.Image, options))
        {
            RecordItem(index, parent, content, style, options);
        }

        return DummyRect;
    }

    /// <summary>Measures and sizes a control whose record cannot be reused; kept out of line so the reuse path stays small.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RecordItem(int index, int parent, in Content content, Style style, ReadOnlySpan<LayoutOption> options)
    {
        LayoutRecord item = NewRecord(LayoutKind.Item, parent, options);
        Vector2 size = style.CalcSize(content, MeasureText(index, content.Text, style.FontSize));
        item.MinWidth = item.MaxWidth = size.X;
        item.MinHeight = item.MaxHeight = size.Y;
        item.StretchWidth = style.StretchWidth && style.FixedWidth <= 0f;
        item.StretchHeight = style.StretchHeight && style.FixedHeight <= 0f;
        item.Margin = style.Margin;
        string? wrapText = null;
        if (style.WordWrap && style.FixedHeight <= 0f && content.Text.Length > 0)
        {
            wrapText = content.Text;
            item.WrapFontSize = style.FontSize;
            item.WrapImageWidth = content.Image?.Width ?? 0;
            item.WrapImageHeight = content.Image?.Height ?? 0;
            item.Padding = style.Padding;
            item.MinWidth = MathF.Min(item.MaxWidth, style.Padding.Horizontal + item.WrapImageWidth + style.FontSize * 4f);
        }

        FixSize(ref item);
        Commit(index, item, wrapText);
        bool fixedWidth = style.FixedWidth > 0f || !float.IsNaN(item.Options.Width);
        Remember(index, parent, LayoutKind.Item, style, style.LayoutVersion, content.Text, content.Image, options, anyLine: fixedWidth && !style.WordWrap);
    }

    /// <summary>
    /// Writes a fixed width or height given as an option into the natural limits, as the solve would: controls of one
    /// fixed size then record the same whatever they show, so a list showing other texts in the same cells needs no new solve.
    /// </summary>
    private static void FixSize(ref LayoutRecord item)
    {
        if (!float.IsNaN(item.Options.Width))
        {
            item.MinWidth = item.MaxWidth = item.Options.Width;
            item.StretchWidth = false;
        }

        if (!float.IsNaN(item.Options.Height))
        {
            item.MinHeight = item.MaxHeight = item.Options.Height;
            item.StretchHeight = false;
        }
    }

    /// <summary>Adds a control of a given size (a reserved rectangle).</summary>
    public Rect Item(float width, float height, Style? style, ReadOnlySpan<LayoutOption> options)
    {
        if (!Recording)
        {
            return NextItem();
        }

        int index = AppendChild(LayoutKind.Item, options, out LayoutRecord item);
        item.MinWidth = item.MaxWidth = width;
        item.MinHeight = item.MaxHeight = height;
        item.StretchWidth = style is { StretchWidth: true, FixedWidth: <= 0f };
        item.StretchHeight = style is { StretchHeight: true, FixedHeight: <= 0f };
        item.Margin = style?.Margin ?? Edges.None;
        Commit(index, item, null);
        return DummyRect;
    }

    /// <summary>A fixed gap along the enclosing group's direction.</summary>
    public void Space(float pixels)
    {
        if (!Recording)
        {
            NextItem();
            return;
        }

        bool horizontal = InHorizontal;
        int index = AppendChild(LayoutKind.Item, default, out LayoutRecord space);
        space.MinWidth = space.MaxWidth = horizontal ? pixels : 0f;
        space.MinHeight = space.MaxHeight = horizontal ? 0f : pixels;
        Commit(index, space, null);
    }

    /// <summary>A gap that takes the spare room along the enclosing group's direction.</summary>
    public void FlexibleSpace()
    {
        if (!Recording)
        {
            NextItem();
            return;
        }

        bool horizontal = InHorizontal;
        int index = AppendChild(LayoutKind.Item, default, out LayoutRecord space);
        space.StretchWidth = horizontal;
        space.StretchHeight = !horizontal;
        Commit(index, space, null);
    }

    /// <summary>Opens a horizontal or vertical group; <see cref="OpenGroupRect"/> then gives its rectangle.</summary>
    /// <remarks>
    /// Returns nothing: a rectangle handed back from a call goes through memory part by part and is read back in
    /// halves, which stalls, and most groups are opened without a look at their rectangle.
    /// </remarks>
    public void BeginGroup(LayoutKind kind, Style? style, ReadOnlySpan<LayoutOption> options)
    {
        if (!Recording)
        {
            Push(NextIndex(kind), kind);
            return;
        }

        int index = LinkChild(kind, out int parent);
        object source = style ?? s_noStyle;
        if (!_keys[index].Matches(parent, kind, source, style?.LayoutVersion ?? 0, null, null, options))
        {
            RecordGroup(index, parent, kind, style, options);
        }

        Push(index, kind);
    }

    /// <summary>The rectangle of the innermost open group as this pass places it (the placeholder while recording).</summary>
    public Rect OpenGroupRect
    {
        get
        {
            if (Recording || _depth == 0 || _top.Entry < 0)
            {
                return DummyRect;
            }

            Rect rect = _entries[_top.Entry].Rect;
            rect.Y += _top.Shift;
            return rect;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RecordGroup(int index, int parent, LayoutKind kind, Style? style, ReadOnlySpan<LayoutOption> options)
    {
        LayoutRecord group = NewRecord(kind, parent, options);
        group.Margin = style?.Margin ?? Edges.None;
        group.Padding = style?.Padding ?? Edges.None;
        if (style is not null && style.FixedWidth > 0f)
        {
            group.Options.Width = style.FixedWidth;
        }

        if (style is not null && style.FixedHeight > 0f)
        {
            group.Options.Height = style.FixedHeight;
        }

        Commit(index, group, null);
        Remember(index, parent, kind, style ?? s_noStyle, style?.LayoutVersion ?? 0, null, null, options);
    }

    public void EndGroup()
    {
        if (_depth == 0 || _top.Kind == LayoutKind.Root)
        {
            return;
        }

        Frame frame = _top;
        Pop();
        if (Recording || frame.Entry < 0)
        {
            LastRect = DummyRect;
            return;
        }

        Rect rect = _entries[frame.Entry].Rect;
        rect.Y += _depth > 0 ? _top.Shift : 0f;
        LastRect = rect;
    }

    /// <summary>Opens a scroll view and its content group; gives the view's rectangle and the content's size.</summary>
    public Rect BeginScroll(Style style, ReadOnlySpan<LayoutOption> options, float barWidth, out Vector2 contentSize)
    {
        contentSize = Vector2.Zero;
        if (!Recording)
        {
            Rect view = OpenNext(LayoutKind.Scroll);
            int content = _top.Entry >= 0 ? _top.Next : -1;
            OpenNext(LayoutKind.Vertical);
            if (content >= 0)
            {
                Rect solved = _entries[content].Rect;
                Edges margin = _records[content].Margin;
                contentSize = new Vector2(solved.Width + margin.Horizontal, solved.Height + margin.Vertical);
            }

            return view;
        }

        int scroll = AppendChildIndex(LayoutKind.Scroll, options, out LayoutRecord scrollRecord);
        scrollRecord.Margin = style.Margin;
        scrollRecord.Padding = style.Padding;
        scrollRecord.StretchWidth = style.StretchWidth;
        scrollRecord.StretchHeight = style.StretchHeight;
        scrollRecord.ScrollBarWidth = barWidth;
        Commit(scroll, scrollRecord, null);
        LastScrollEntry = scroll;
        Push(scroll, LayoutKind.Scroll);
        int inner = AppendChildIndex(LayoutKind.Vertical, default, out LayoutRecord innerRecord);
        Commit(inner, innerRecord, null);
        Push(inner, LayoutKind.Vertical);
        return DummyRect;
    }

    public void EndScroll()
    {
        EndGroup();
        EndGroup();
    }

    private int AppendChild(LayoutKind kind, ReadOnlySpan<LayoutOption> options, out LayoutRecord record)
    {
        LastRect = DummyRect;
        return AppendChildIndex(kind, options, out record);
    }

    /// <summary>Adds an entry under the open group; the caller fills <paramref name="record"/> and commits it.</summary>
    private int AppendChildIndex(LayoutKind kind, ReadOnlySpan<LayoutOption> options, out LayoutRecord record)
    {
        int index = LinkChild(kind, out int parent);
        record = NewRecord(kind, parent, options);
        return index;
    }

    /// <summary>Adds an entry's links under the open group, before its record.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int LinkChild(LayoutKind kind, out int parent)
    {
        parent = _depth > 0 ? _top.Entry : -1;
        int index = Append(kind);
        if (parent >= 0)
        {
            ref LayoutEntry group = ref _entries[parent];
            if (group.LastChild >= 0)
            {
                _entries[group.LastChild].NextSibling = index;
            }
            else
            {
                group.FirstChild = index;
            }

            group.LastChild = index;
        }

        return index;
    }

    private void Push(int entry, LayoutKind kind)
    {
        float shift = 0f;
        if (_depth > 0)
        {
            if (_depth - 1 == _stack.Length)
            {
                Array.Resize(ref _stack, _stack.Length * 2);
            }

            _stack[_depth - 1] = new Frame(_top.Entry, _top.Next, _top.Kind, _top.Shift);   // by its parts: its cursor was just stored
            shift = kind != LayoutKind.Root ? _top.Shift : 0f;
        }

        _top = new Frame(entry, entry >= 0 && !Recording ? _entries[entry].FirstChild : -1, kind, shift);
        _depth++;
    }

    private void Pop()
    {
        _depth--;
        if (_depth > 0)
        {
            _top = _stack[_depth - 1];
        }
    }

    /// <summary>An open group: its entry (-1 when the pass has no recorded match), the next child to replay, and how far its children are moved down.</summary>
    private record struct Frame(int Entry, int Next, LayoutKind Kind, float Shift);
}
