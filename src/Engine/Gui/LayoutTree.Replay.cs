using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>Replay: the passes after a layout pass walk the recorded tree by child cursors and read back their rectangles.</summary>
internal sealed partial class LayoutTree
{
    /// <summary>Replays the next group of the open group and opens it.</summary>
    private Rect OpenNext(LayoutKind kind)
    {
        int index = NextIndex(kind);
        Rect rect = ChildRect(index);
        Push(index, kind);
        return rect;
    }

    /// <summary>Replays the next item of the open group: its rectangle, which also becomes the last rectangle.</summary>
    /// <remarks>Handed back from the local, not read back from the property just stored part by part: that read would stall.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Rect NextItem()
    {
        Rect rect = ChildRect(NextIndex(LayoutKind.Item));
        LastRect = rect;
        return rect;
    }

    /// <summary>Moves the open group's replay cursor on; the entry it passed, or -1 when there is none or it is of another kind.</summary>
    private int NextIndex(LayoutKind kind)
    {
        if (_depth == 0)
        {
            return -1;
        }

        int index = _top.Next;
        if (_top.Entry < 0 || index < 0)
        {
            return -1;
        }

        ref LayoutEntry entry = ref _entries[index];
        _top.Next = entry.NextSibling;
        return entry.Kind == kind ? index : -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Rect RectOf(int index) => index >= 0 ? _entries[index].Rect : DummyRect;

    /// <summary>A child of the open group as this pass places it: its solved rectangle moved by the group's shift.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Rect ChildRect(int index)
    {
        if (index < 0)
        {
            return DummyRect;
        }

        Rect rect = _entries[index].Rect;
        rect.Y += _top.Shift;
        return rect;
    }

    /// <summary>
    /// Replaying: moves the children of the open group down by <paramref name="pixels"/> in this pass (a list that
    /// lays out a window of its rows at the top and shows them further down), leaving the solve untouched.
    /// </summary>
    public void ShiftChildren(float pixels)
    {
        if (!Recording && _depth > 0)
        {
            _top.Shift += pixels;
        }
    }
}
