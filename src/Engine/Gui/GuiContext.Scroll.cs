/*
 * Keeps a scroll view's state between passes and wraps its contents in a pair of calls.
 * BeginScrollView finds the state by control id, settles the position, then pushes the state and
 * opens a clip shifted by that position; EndScrollView undoes both before it looks at the wheel
 * and paints the bar. AfterSolve decides from the finished layout whether a bar is needed, and
 * later passes read that answer. ChooseRows uses the top of the same stack to pick the rows to lay
 * out, so the two calls must stay paired.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>Scroll views: a clipped, shifted content group with a vertical bar and the wheel.</summary>
internal sealed partial class GuiContext
{
    public const float ScrollBarWidth = 12f;
    public const float WheelStep = 40f;
    private const int ScrollHint = 0x5343524C;
    private const int BarHint = 0x42415220;
    private const float MinThumb = 20f;

    private readonly Dictionary<int, ScrollState> _scrollStates = new();  // by control id, kept for the process
    private ScrollState[] _scrollStack = new ScrollState[8];              // open scroll views
    private int _scrollDepth;
    private ScrollEntry[] _laidOutScrolls = new ScrollEntry[8];           // scroll views recorded in this layout pass
    private int _laidOutCount;

    public Vector2 BeginScrollView(Vector2 position, Style style, ReadOnlySpan<LayoutOption> options)
    {
        int id = GetControlId(ScrollHint, FocusType.Passive);
        if (!_scrollStates.TryGetValue(id, out ScrollState? state))
        {
            state = new ScrollState();
            _scrollStates.Add(id, state);
        }

        // The wheel is handled in EndScrollView, after the caller already has its position, so the
        // new one waits here and replaces the caller's argument once.
        if (state.HasPending)
        {
            position = state.Pending;
            state.HasPending = false;
        }

        float bar = state.NeedsVertical ? ScrollBarWidth : 0f;
        Rect view = Layout.BeginScroll(style, options, bar, out Vector2 content);
        if (IsLayout)
        {
            RememberLaidOut(state);
        }

        state.View = view;
        Rect inner = style.Padding.Remove(view);
        inner = new Rect(inner.X, inner.Y, inner.Width - bar, inner.Height);
        if (!IsLayout)
        {
            // The layout pass has only placeholder sizes; clamping there would throw the position away.
            state.InnerHeight = inner.Height;
            // The layout pass leaves these two sizes alone, so ChooseRows can read the last solved
            // values while the next layout is being recorded.
            state.ContentSize = content;
            position = Clamp(position, inner, content);
        }

        // Taken whether or not the bar shows, so the number of ids requested does not change when
        // the bar comes or goes.
        state.BarId = GetControlId(BarHint, FocusType.Passive);
        if (bar > 0f && !IsLayout)
        {
            position.Y = VerticalBar(state, BarRect(view), inner.Height, position.Y);
        }

        state.Position = position;
        if (IsRepaint)
        {
            DrawStyle(style, view, Content.None, style.Normal);
        }

        PushScroll(state);
        BeginClip(inner, position);
        return position;
    }

    public void EndScrollView()
    {
        if (_scrollDepth == 0)
        {
            return;
        }

        // EndClip has to come before the wheel test: View is in the coordinates outside the clip,
        // and PointerPosition follows the current origin.
        ScrollState state = _scrollStack[--_scrollDepth];
        EndClip();
        Layout.EndScroll();
        float maxY = MathF.Max(0f, state.ContentSize.Y - state.InnerHeight);
        if (Type == GuiEventType.Scroll && maxY > 0f && state.View.Contains(PointerPosition))
        {
            // A negative Delta.Y scrolls down: from 100, a delta of -1 gives 100 + 40 = 140,
            // limited to maxY.
            float y = Math.Mathf.Clamp(state.Position.Y - Delta.Y * WheelStep, 0f, maxY);
            state.Pending = new Vector2(state.Position.X, y);
            state.HasPending = true;
            Use();
        }

        if (IsRepaint && state.NeedsVertical)
        {
            DrawBar(state);
        }
    }

    /// <summary>
    /// Must run while the entry numbers recorded in the layout pass still refer to the solved
    /// layout; LearnRows reads its own entries under the same condition.
    /// </summary>
    private void AfterSolve()
    {
        for (int i = 0; i < _laidOutCount; i++)
        {
            ScrollEntry laidOut = _laidOutScrolls[i];
            laidOut.State.NeedsVertical = Layout.Overflows(laidOut.Entry);
        }

        Array.Clear(_laidOutScrolls, 0, _laidOutCount);
        _laidOutCount = 0;
        LearnRows();
    }

    /// <summary>
    /// Returns the position after paging or dragging. A press on the thumb starts a drag, and a
    /// press beside it moves by one view height.
    /// </summary>
    private float VerticalBar(ScrollState state, Rect bar, float viewHeight, float y)
    {
        float maxY = MathF.Max(0f, state.ContentSize.Y - viewHeight);
        Rect thumb = ThumbRect(bar, viewHeight, state.ContentSize.Y, y);
        float track = bar.Height - thumb.Height;
        Vector2 pointer = PointerPosition;
        switch (Type)
        {
            case GuiEventType.PointerDown when bar.Contains(pointer):
                if (thumb.Contains(pointer))
                {
                    ActiveId = state.BarId;
                    state.DragStartPointer = ScreenPointer.Y;
                    state.DragStartPosition = y;
                }
                else
                {
                    y += pointer.Y < thumb.Y ? -viewHeight : viewHeight;
                }

                Use();
                break;
            case GuiEventType.PointerDrag or GuiEventType.PointerMove when ActiveId == state.BarId:
                // Measured from the drag's start, so clamping adds no drift. With maxY 600 and a
                // track of 150, 10 pointer pixels move the content 40. ScreenPointer is used
                // because PointerPosition turns far away outside the clip.
                y = state.DragStartPosition + (ScreenPointer.Y - state.DragStartPointer) * (track > 0f ? maxY / track : 0f);
                // ChooseRows picks its window only in a layout pass, so a moved position needs a
                // new one.
                RequestLayout();
                Use();
                break;
            case GuiEventType.PointerUp when ActiveId == state.BarId:
                ActiveId = 0;
                Use();
                break;
        }

        return Math.Mathf.Clamp(y, 0f, maxY);
    }

    private void DrawBar(ScrollState state)
    {
        Rect bar = BarRect(state.View);
        Skin skin = Gui.Skin;
        DrawStyle(skin.VerticalScrollbar, bar, Content.None, skin.VerticalScrollbar.Normal);
        Rect thumb = ThumbRect(bar, state.InnerHeight, state.ContentSize.Y, state.Position.Y);
        Style thumbStyle = skin.VerticalScrollbarThumb;
        bool hot = ActiveId == state.BarId;
        DrawStyle(thumbStyle, thumb, Content.None, thumbStyle.ChooseState(thumb.Contains(PointerPosition), hot, false, false));
    }

    private static Rect BarRect(Rect view) => new(view.XMax - ScrollBarWidth, view.Y, ScrollBarWidth, view.Height);

    private static Rect ThumbRect(Rect bar, float viewHeight, float contentHeight, float y)
    {
        // Bar 200, view 200 and content 800 give a thumb of 50; at y = 300 of maxY 600 it sits 75
        // down the free 150. Empty content gives a thumb as long as the bar.
        float height = contentHeight > 0f ? MathF.Max(MinThumb, bar.Height * MathF.Min(1f, viewHeight / contentHeight)) : bar.Height;
        // Keeps the minimum from exceeding a bar shorter than 20 pixels, which would make the
        // track negative.
        height = MathF.Min(height, bar.Height);
        float maxY = MathF.Max(0f, contentHeight - viewHeight);
        float offset = maxY > 0f ? y / maxY * (bar.Height - height) : 0f;
        return new Rect(bar.X, bar.Y + offset, bar.Width, height);
    }

    private static Vector2 Clamp(Vector2 position, Rect inner, Vector2 content)
    {
        // Content smaller than the view gives a limit of 0, which pins that axis to the start.
        float maxX = MathF.Max(0f, content.X - inner.Width);
        float maxY = MathF.Max(0f, content.Y - inner.Height);
        return new Vector2(Math.Mathf.Clamp(position.X, 0f, maxX), Math.Mathf.Clamp(position.Y, 0f, maxY));
    }

    private void PushScroll(ScrollState state) => Append(ref _scrollStack, ref _scrollDepth, state);

    /// <summary>
    /// LastScrollEntry has to be read right after Layout.BeginScroll, before a nested view records
    /// its own.
    /// </summary>
    private void RememberLaidOut(ScrollState state) => Append(ref _laidOutScrolls, ref _laidOutCount, new ScrollEntry(Layout.LastScrollEntry, state));

    /// <summary>Adds to a reused buffer, doubling it when full.</summary>
    private static void Append<T>(ref T[] items, ref int count, T item)
    {
        // Doubling only works from a non-empty array; the buffers passed in start with 4 or 8
        // slots.
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }

        items[count++] = item;
    }

    private record struct ScrollEntry(int Entry, ScrollState State);
}
