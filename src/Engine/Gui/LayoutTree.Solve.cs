namespace ArenaSaga.Engine.Gui;

/// <summary>The solver: widths bottom-up then top-down, then heights (which may follow the widths) the same way.</summary>
internal sealed partial class LayoutTree
{
    /// <summary>Turns the recorded limits into rectangles; runs once at the end of the layout pass.</summary>
    public void Solve()
    {
        for (int r = 0; r < _rootCount; r++)
        {
            int root = _roots[r];
            ref LayoutEntry entry = ref _entries[root];
            float x = entry.Rect.X;
            float y = entry.Rect.Y;
            float width = entry.Rect.Width;
            float height = entry.Rect.Height;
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
        return content.Rect.Height + content.Margin.Vertical > scroll.Rect.Height - scroll.Padding.Vertical + 0.5f;
    }

    private void CalcWidth(int index)
    {
        ref LayoutEntry e = ref _entries[index];
        if (e.Kind != LayoutKind.Item)
        {
            for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
            {
                CalcWidth(c);
            }

            SumChildren(ref e, alongX: true);
        }

        ApplyOptions(ref e.MinWidth, ref e.MaxWidth, ref e.StretchWidth, e.Options.Width, e.Options.MinWidth, e.Options.MaxWidth, e.Options.ExpandWidth);
    }

    private void CalcHeight(int index)
    {
        ref LayoutEntry e = ref _entries[index];
        if (e.Kind == LayoutKind.Item)
        {
            if (e.WrapText is not null)
            {
                float textWidth = e.Rect.Width - e.Padding.Horizontal - e.WrapImageWidth;
                float text = GuiText.HeightAtWidth(e.WrapText, e.WrapFontSize, textWidth);
                e.MinHeight = e.MaxHeight = MathF.Max(text, e.WrapImageHeight) + e.Padding.Vertical;
            }
        }
        else
        {
            for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
            {
                CalcHeight(c);
            }

            SumChildren(ref e, alongX: false);
        }

        ApplyOptions(ref e.MinHeight, ref e.MaxHeight, ref e.StretchHeight, e.Options.Height, e.Options.MinHeight, e.Options.MaxHeight, e.Options.ExpandHeight);
    }

    /// <summary>A group's limits from its children: summed along its direction, the largest across it.</summary>
    private void SumChildren(ref LayoutEntry e, bool alongX)
    {
        bool sequential = alongX ? e.Kind == LayoutKind.Horizontal : e.Kind is LayoutKind.Vertical or LayoutKind.Root;
        float min = 0f;
        float max = 0f;
        bool stretch = false;
        int previousEnd = -1;
        for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
        {
            ref LayoutEntry child = ref _entries[c];
            int start = alongX ? child.Margin.Left : child.Margin.Top;
            int end = alongX ? child.Margin.Right : child.Margin.Bottom;
            float childMin = alongX ? child.MinWidth : child.MinHeight;
            float childMax = alongX ? child.MaxWidth : child.MaxHeight;
            // Across a group only child groups pass their stretch up: an item that fills its row (a separator)
            // must not make the row itself grow.
            bool childStretches = alongX ? child.StretchWidth : child.StretchHeight;
            stretch |= childStretches && (sequential || child.Kind != LayoutKind.Item);
            if (sequential)
            {
                float gap = previousEnd < 0 ? start : System.Math.Max(previousEnd, start);
                min += childMin + gap;
                max += childMax + gap;
                previousEnd = end;
            }
            else
            {
                min = MathF.Max(min, childMin + start + end);
                max = MathF.Max(max, childMax + start + end);
            }
        }

        if (sequential && previousEnd > 0)
        {
            min += previousEnd;
            max += previousEnd;
        }

        float padding = alongX ? e.Padding.Horizontal : e.Padding.Vertical;
        float bar = alongX && e.Kind == LayoutKind.Scroll ? e.ScrollBarWidth : 0f;
        if (e.Kind == LayoutKind.Scroll)
        {
            min = max;
        }

        SetLimits(ref e, alongX, min + padding + bar, max + padding + bar, stretch);
    }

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
        if (e.FirstChild < 0)
        {
            return;
        }

        if (e.Kind == LayoutKind.Scroll)
        {
            PlaceScrollContent(ref e, alongX);
            return;
        }

        bool sequential = alongX ? e.Kind == LayoutKind.Horizontal : e.Kind is LayoutKind.Vertical or LayoutKind.Root;
        if (sequential)
        {
            DistributeAlong(ref e, alongX);
        }
        else
        {
            DistributeAcross(ref e, alongX);
        }
    }

    private void PlaceScrollContent(ref LayoutEntry e, bool alongX)
    {
        int content = e.FirstChild;
        ref LayoutEntry child = ref _entries[content];
        float view = alongX ? e.Rect.Width - e.Padding.Horizontal - e.ScrollBarWidth : e.Rect.Height - e.Padding.Vertical;
        float start = alongX ? child.Margin.Left : child.Margin.Top;
        float available = view - (alongX ? child.Margin.Horizontal : child.Margin.Vertical);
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

    private void DistributeAcross(ref LayoutEntry e, bool alongX)
    {
        float origin = alongX ? e.Rect.X + e.Padding.Left : e.Rect.Y + e.Padding.Top;
        float inner = alongX ? e.Rect.Width - e.Padding.Horizontal : e.Rect.Height - e.Padding.Vertical;
        for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
        {
            ref LayoutEntry child = ref _entries[c];
            float start = alongX ? child.Margin.Left : child.Margin.Top;
            float available = inner - (alongX ? child.Margin.Horizontal : child.Margin.Vertical);
            if (alongX)
            {
                SetHorizontal(c, origin + start, Fit(available, child.MinWidth, child.MaxWidth, child.StretchWidth, child.Options.MaxWidth));
            }
            else
            {
                SetVertical(c, origin + start, Fit(available, child.MinHeight, child.MaxHeight, child.StretchHeight, child.Options.MaxHeight));
            }
        }
    }

    private void DistributeAlong(ref LayoutEntry e, bool alongX)
    {
        float totalMin = 0f;
        float totalMax = 0f;
        float gaps = 0f;
        int stretchers = 0;
        int previousEnd = -1;
        for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
        {
            ref LayoutEntry child = ref _entries[c];
            int start = alongX ? child.Margin.Left : child.Margin.Top;
            gaps += previousEnd < 0 ? start : System.Math.Max(previousEnd, start);
            previousEnd = alongX ? child.Margin.Right : child.Margin.Bottom;
            totalMin += alongX ? child.MinWidth : child.MinHeight;
            totalMax += alongX ? child.MaxWidth : child.MaxHeight;
            stretchers += (alongX ? child.StretchWidth : child.StretchHeight) ? 1 : 0;
        }

        gaps += System.Math.Max(previousEnd, 0);
        float available = (alongX ? e.Rect.Width - e.Padding.Horizontal : e.Rect.Height - e.Padding.Vertical) - gaps;
        float t = available >= totalMax ? 1f : totalMax > totalMin ? MathF.Max(0f, (available - totalMin) / (totalMax - totalMin)) : 0f;
        float extra = stretchers > 0 && available > totalMax ? (available - totalMax) / stretchers : 0f;
        float cursor = alongX ? e.Rect.X + e.Padding.Left : e.Rect.Y + e.Padding.Top;
        previousEnd = -1;
        for (int c = e.FirstChild; c >= 0; c = _entries[c].NextSibling)
        {
            ref LayoutEntry child = ref _entries[c];
            int start = alongX ? child.Margin.Left : child.Margin.Top;
            cursor += previousEnd < 0 ? start : System.Math.Max(previousEnd, start);
            previousEnd = alongX ? child.Margin.Right : child.Margin.Bottom;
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
            float size = MathF.Max(available, min);
            return float.IsNaN(explicitMax) ? size : MathF.Min(size, MathF.Max(explicitMax, min));
        }

        return MathF.Max(min, MathF.Min(available, max));
    }
}
