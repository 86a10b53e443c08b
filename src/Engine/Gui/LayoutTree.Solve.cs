/*
 * Turns the limits recorded in _records into rectangles in _entries, root by root. For each root,
 * CalcWidth gathers width limits from the leaves up and SetHorizontal hands widths back down;
 * CalcHeight and SetVertical then do the same for heights. That order matters, because the height
 * of wrapping text is worked out from its solved width. Both axes share SumChildren, ApplyOptions
 * and the Distribute methods, with alongX choosing the fields. Solve runs once a layout pass has
 * recorded its tree, and Overflows reads the rectangles it leaves behind.
 */
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>The solver: widths bottom-up then top-down, then heights (which may follow the widths) the same way.</summary>
internal sealed partial class LayoutTree
{
    /// <summary>Turns the recorded limits into rectangles at the end of the layout pass; a recording equal to the last solved one keeps its rectangles.</summary>
    public void Solve()
    {
        // The count is compared as well because Commit only flags entries that were recorded: a
        // pass that stops after 8 of the last 10 identical entries leaves _changed false, yet its
        // groups have lost children.
        if (!_changed && _count == _solvedCount)
        {
            return;
        }

        _solvedCount = _count;
        // The solve overwrites the limits with sums and options, so each run starts from fresh
        // copies. The records stay as recorded, since the next recording is compared with them.
        for (int i = 0; i < _count; i++)
        {
            ref LayoutEntry entry = ref _entries[i];
            ref LayoutRecord record = ref _records[i];
            entry.MinWidth = record.MinWidth;
            entry.MaxWidth = record.MaxWidth;
            entry.MinHeight = record.MinHeight;
            entry.MaxHeight = record.MaxHeight;
            entry.StretchWidth = record.StretchWidth;
            entry.StretchHeight = record.StretchHeight;
            entry.Rect = record.RootRect;
        }

        for (int r = 0; r < _rootCount; r++)
        {
            int root = _roots[r];
            Rect rect = _records[root].RootRect;
            float x = rect.X;
            float y = rect.Y;
            float width = rect.Width;
            float height = rect.Height;
            // Widths of the whole root must be final before CalcHeight, which reads Rect.Width of
            // wrapping items.
            CalcWidth(root);
            SetHorizontal(root, x, width);
            CalcHeight(root);
            SetVertical(root, y, height);
        }
    }

    /// <summary>Whether a solved scroll view's content is taller than its inside (the bar decision of the next frame).</summary>
    public bool Overflows(int scrollEntry)
    {
        ref LayoutEntry scroll = ref _entries[scrollEntry];
        if (scroll.FirstChild < 0)
        {
            return false;
        }

        ref LayoutEntry content = ref _entries[scroll.FirstChild];
        // Content margins count as content and the view's padding does not count as room. The half
        // pixel absorbs rounding: a view 200 high with 10 of vertical padding has 190 inside, so
        // content overflows only above 190.5.
        return content.Rect.Height + _records[scroll.FirstChild].Margin.Vertical > scroll.Rect.Height - _records[scrollEntry].Padding.Vertical + 0.5f;
    }

    /// <summary>
    /// Children go first because SumChildren reads their limits with their own options already
    /// applied. An item has no children and keeps its recorded limits up to the options.
    /// </summary>
    private void CalcWidth(int index)
    {
        ref LayoutEntry e = ref _entries[index];
        if (e.Kind != LayoutKind.Item)
        {
            for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
            {
                CalcWidth(c);
            }

            SumChildren(index, alongX: true);
        }

        // Applied after the sum so that the caller's constraints override what the children ask
        // for.
        ref LayoutRecord.Constraints o = ref _records[index].Options;
        ApplyOptions(ref e.MinWidth, ref e.MaxWidth, ref e.StretchWidth, o.Width, o.MinWidth, o.MaxWidth, o.ExpandWidth);
    }

    /// <summary>
    /// Needs the solved widths of this subtree, so it may run only after SetHorizontal has reached
    /// it.
    /// </summary>
    private void CalcHeight(int index)
    {
        ref LayoutEntry e = ref _entries[index];
        ref LayoutRecord record = ref _records[index];
        if (e.Kind == LayoutKind.Item)
        {
            if (_wrapTexts[index] is { } wrapText)
            {
                // The image takes its width from the text's line: an item 200 wide with 10 of
                // padding and a 20 wide image wraps its text at 170.
                float textWidth = e.Rect.Width - record.Padding.Horizontal - record.WrapImageWidth;
                float text = GuiText.HeightAtWidth(wrapText, record.WrapFontSize, textWidth);
                // Replaces the height recorded for the unwrapped text. Equal limits keep a crowded
                // group from squeezing the lines; a height option can still override them below.
                e.MinHeight = e.MaxHeight = MathF.Max(text, record.WrapImageHeight) + record.Padding.Vertical;
            }
        }
        else
        {
            for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
            {
                CalcHeight(c);
            }

            SumChildren(index, alongX: false);
        }

        ref LayoutRecord.Constraints o = ref record.Options;
        ApplyOptions(ref e.MinHeight, ref e.MaxHeight, ref e.StretchHeight, o.Height, o.MinHeight, o.MaxHeight, o.ExpandHeight);
    }

    /// <summary>A group's limits from its children: summed along its direction, the largest across it.</summary>
    private void SumChildren(int index, bool alongX)
    {
        ref LayoutEntry e = ref _entries[index];
        ref LayoutRecord record = ref _records[index];
        // A root stacks its children like a vertical group. A scroll view is sequential on neither
        // axis.
        bool sequential = alongX ? e.Kind == LayoutKind.Horizontal : e.Kind is LayoutKind.Vertical or LayoutKind.Root;
        float min = 0f;
        float max = 0f;
        bool stretch = false;
        // -1 means no child has been passed yet, which also lets an empty group skip the closing
        // margin below.
        int previousEnd = -1;
        for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
        {
            ref LayoutEntry child = ref _entries[c];
            Edges margin = _records[c].Margin;
            int start = alongX ? margin.Left : margin.Top;
            int end = alongX ? margin.Right : margin.Bottom;
            float childMin = alongX ? child.MinWidth : child.MinHeight;
            float childMax = alongX ? child.MaxWidth : child.MaxHeight;
            // Across a group only child groups pass their stretch up: an item that fills its row (a separator)
            // must not make the row itself grow.
            bool childStretches = alongX ? child.StretchWidth : child.StretchHeight;
            stretch |= childStretches && (sequential || child.Kind != LayoutKind.Item);
            if (sequential)
            {
                // Neighbouring margins overlap instead of adding up: a right margin of 4 followed
                // by a left margin of 6 gives a gap of 6, not 10. DistributeAlong must count gaps
                // the same way, or the children would not fill the size computed here.
                float gap = previousEnd < 0 ? start : System.Math.Max(previousEnd, start);
                min += childMin + gap;
                max += childMax + gap;
                previousEnd = end;
            }
            else
            {
                // Across the group children do not share room, so the neediest one decides, with
                // both of its own margins in full.
                min = MathF.Max(min, childMin + start + end);
                max = MathF.Max(max, childMax + start + end);
            }
        }

        if (sequential && previousEnd > 0)
        {
            min += previousEnd;
            max += previousEnd;
        }

        float padding = alongX ? record.Padding.Horizontal : record.Padding.Vertical;
        float bar = alongX && e.Kind == LayoutKind.Scroll ? record.ScrollBarWidth : 0f;
        // A scroll view keeps its content's full height (it scrolls), but across it only what the content cannot
        // do without: wrapping text inside may narrow to the room the view is given.
        if (e.Kind == LayoutKind.Scroll && !alongX)
        {
            min = max;
        }

        SetLimits(ref e, alongX, min + padding + bar, max + padding + bar, stretch);
    }

    /// <summary>
    /// A scroll view keeps the stretch flags from its own record, so stretching content does not
    /// make the view grow.
    /// </summary>
    private static void SetLimits(ref LayoutEntry e, bool alongX, float min, float max, bool stretch)
    {
        if (alongX)
        {
            e.MinWidth = min;
            e.MaxWidth = MathF.Max(min, max);
            e.StretchWidth = e.Kind == LayoutKind.Scroll ? e.StretchWidth : stretch;
        }
        else
        {
            e.MinHeight = min;
            e.MaxHeight = MathF.Max(min, max);
            e.StretchHeight = e.Kind == LayoutKind.Scroll ? e.StretchHeight : stretch;
        }
    }

    /// <summary>
    /// The order sets the priority: minimum overrides a fixed size, maximum overrides minimum, and
    /// an explicit expand overrides the stretch that a fixed size turned off. A minimum of 100 with
    /// a maximum of 80 ends as 80 to 80. NaN, or -1 for expand, leaves the values alone, while 0 is
    /// a real constraint.
    /// </summary>
    private static void ApplyOptions(ref float min, ref float max, ref bool stretch, float fixedSize, float minimum, float maximum, sbyte expand)
    {
        if (!float.IsNaN(fixedSize))
        {
            min = max = fixedSize;
            stretch = false;
        }

        if (!float.IsNaN(minimum))
        {
            min = minimum;
            max = MathF.Max(max, min);
        }

        if (!float.IsNaN(maximum))
        {
            max = maximum;
            min = MathF.Min(min, max);
        }

        if (expand >= 0)
        {
            stretch = expand == 1;
        }
    }

    /// <summary>
    /// The entry's own extent is written before Distribute, which reads it to place the children
    /// and calls back here for each, down to the leaves.
    /// </summary>
    private void SetHorizontal(int index, float x, float width)
    {
        ref LayoutEntry e = ref _entries[index];
        e.Rect.X = x;
        e.Rect.Width = width;
        Distribute(index, alongX: true);
    }

    private void SetVertical(int index, float y, float height)
    {
        ref LayoutEntry e = ref _entries[index];
        e.Rect.Y = y;
        e.Rect.Height = height;
        Distribute(index, alongX: false);
    }

    /// <summary>Places the children of a group inside its solved extent along one axis.</summary>
    private void Distribute(int index, bool alongX)
    {
        ref LayoutEntry e = ref _entries[index];
        // Ends the recursion at items and empty groups.
        if (e.FirstChild < 0)
        {
            return;
        }

        if (e.Kind == LayoutKind.Scroll)
        {
            PlaceScrollContent(index, alongX);
            return;
        }

        bool sequential = alongX ? e.Kind == LayoutKind.Horizontal : e.Kind is LayoutKind.Vertical or LayoutKind.Root;
        if (sequential)
        {
            DistributeAlong(index, alongX);
        }
        else
        {
            DistributeAcross(index, alongX);
        }
    }

    private void PlaceScrollContent(int index, bool alongX)
    {
        ref LayoutEntry e = ref _entries[index];
        ref LayoutRecord record = ref _records[index];
        int content = e.FirstChild;
        ref LayoutEntry child = ref _entries[content];
        Edges margin = _records[content].Margin;
        float view = alongX ? e.Rect.Width - record.Padding.Horizontal - record.ScrollBarWidth : e.Rect.Height - record.Padding.Vertical;
        // Starts from the content's margin and not from the view's position, because everything
        // inside a scroll view is solved in content coordinates.
        float start = alongX ? margin.Left : margin.Top;
        float available = view - (alongX ? margin.Horizontal : margin.Vertical);
        // Content whose minimum exceeds the view keeps that minimum and runs past the edge, which
        // is what Overflows detects.
        float size = Fit(available, alongX ? child.MinWidth : child.MinHeight, alongX ? child.MaxWidth : child.MaxHeight, alongX ? child.StretchWidth : child.StretchHeight);
        if (alongX)
        {
            SetHorizontal(content, start, size);
        }
        else
        {
            SetVertical(content, start, size);
        }
    }

    /// <summary>
    /// Each child is fitted to the full inner extent on its own, regardless of its siblings.
    /// </summary>
    private void DistributeAcross(int index, bool alongX)
    {
        ref LayoutEntry e = ref _entries[index];
        Edges padding = _records[index].Padding;
        float origin = alongX ? e.Rect.X + padding.Left : e.Rect.Y + padding.Top;
        float inner = alongX ? e.Rect.Width - padding.Horizontal : e.Rect.Height - padding.Vertical;
        for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
        {
            ref LayoutEntry child = ref _entries[c];
            ref LayoutRecord record = ref _records[c];
            float start = alongX ? record.Margin.Left : record.Margin.Top;
            float available = inner - (alongX ? record.Margin.Horizontal : record.Margin.Vertical);
            if (alongX)
            {
                // The maximum option is passed separately because a stretching child ignores its
                // working maximum, which may be just its natural size.
                SetHorizontal(c, origin + start, Fit(available, child.MinWidth, child.MaxWidth, child.StretchWidth, record.Options.MaxWidth));
            }
            else
            {
                SetVertical(c, origin + start, Fit(available, child.MinHeight, child.MaxHeight, child.StretchHeight, record.Options.MaxHeight));
            }
        }
    }

    /// <summary>
    /// Takes two walks: the first totals limits, gaps and stretchers, the second sizes and places
    /// each child from those totals.
    /// </summary>
    private void DistributeAlong(int index, bool alongX)
    {
        ref LayoutEntry e = ref _entries[index];
        Edges padding = _records[index].Padding;
        float totalMin = 0f;
        float totalMax = 0f;
        float gaps = 0f;
        int stretchers = 0;
        int previousEnd = -1;
        for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
        {
            ref LayoutEntry child = ref _entries[c];
            Edges margin = _records[c].Margin;
            int start = alongX ? margin.Left : margin.Top;
            gaps += previousEnd < 0 ? start : System.Math.Max(previousEnd, start);
            previousEnd = alongX ? margin.Right : margin.Bottom;
            totalMin += alongX ? child.MinWidth : child.MinHeight;
            totalMax += alongX ? child.MaxWidth : child.MaxHeight;
            stretchers += (alongX ? child.StretchWidth : child.StretchHeight) ? 1 : 0;
        }

        gaps += System.Math.Max(previousEnd, 0);
        float available = (alongX ? e.Rect.Width - padding.Horizontal : e.Rect.Height - padding.Vertical) - gaps;
        // One fraction moves every child from its minimum towards its maximum. With limits 50 to
        // 100 and 50 to 150 and 175 available, t is (175 - 100) / (250 - 100) = 0.5, giving 75 and
        // 100. Below the total minimum t is 0 and the children run past the group; the middle test
        // avoids dividing by zero when the limits are equal.
        float t = available >= totalMax ? 1f : totalMax > totalMin ? MathF.Max(0f, (available - totalMin) / (totalMax - totalMin)) : 0f;
        // Room beyond the total maximum is split equally: 60 spare with two stretchers adds 30 to
        // each. Without stretchers it stays empty at the end.
        float extra = stretchers > 0 && available > totalMax ? (available - totalMax) / stretchers : 0f;
        float cursor = alongX ? e.Rect.X + padding.Left : e.Rect.Y + padding.Top;
        previousEnd = -1;
        for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
        {
            ref LayoutEntry child = ref _entries[c];
            Edges margin = _records[c].Margin;
            int start = alongX ? margin.Left : margin.Top;
            cursor += previousEnd < 0 ? start : System.Math.Max(previousEnd, start);
            previousEnd = alongX ? margin.Right : margin.Bottom;
            float min = alongX ? child.MinWidth : child.MinHeight;
            float max = alongX ? child.MaxWidth : child.MaxHeight;
            float size = min + (max - min) * t + ((alongX ? child.StretchWidth : child.StretchHeight) ? extra : 0f);
            if (alongX)
            {
                SetHorizontal(c, cursor, size);
            }
            else
            {
                SetVertical(c, cursor, size);
            }

            cursor += size;
        }
    }

    /// <summary>The size a child takes of the room across its group: stretchers fill it, others keep within their limits.</summary>
    private static float Fit(float available, float min, float max, bool stretch, float explicitMax = float.NaN)
    {
        if (stretch)
        {
            // A stretcher never drops below its minimum, even when less room is available. With
            // 300 available, a minimum of 50 and an explicit maximum of 200, it takes 200.
            float size = MathF.Max(available, min);
            return float.IsNaN(explicitMax) ? size : MathF.Min(size, MathF.Max(explicitMax, min));
        }

        // The minimum is applied last and wins: 40 available with limits 60 to 100 gives 60.
        return MathF.Max(min, MathF.Min(available, max));
    }
}
