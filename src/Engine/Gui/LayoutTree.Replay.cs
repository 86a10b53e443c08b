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
        Push(index, kind);
        return RectOf(index);
    }

    /// <summary>Replays the next item of the open group: its entry (-1 for none), which also becomes the last rectangle.</summary>
    private int NextItem()
    {
        int index = NextIndex(LayoutKind.Item);
        LastRect = RectOf(index);
        return index;
    }

    /// <summary>Moves the open group's replay cursor on; the entry it passed, or -1 when there is none or it is of another kind.</summary>
    private int NextIndex(LayoutKind kind)
    {
        if (_depth == 0)
        {
            return -1;
        }

        ref Frame frame = ref _stack[_depth - 1];
        int index = frame.Next;
        if (frame.Entry < 0 || index < 0)
        {
            return -1;
        }

        ref LayoutEntry entry = ref _entries[index];
        frame.Next = entry.NextSibling;
        return entry.Kind == kind ? index : -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Rect RectOf(int index) => index >= 0 ? _entries[index].Rect : DummyRect;
}
