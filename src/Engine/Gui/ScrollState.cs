using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>What a scroll view keeps between passes: the rectangles of this pass, a pending position, the bar in use.</summary>
internal sealed class ScrollState
{
    public Vector2 Position;           // position handed in this pass, after clamping
    public Vector2 Pending;            // position set by the wheel or a bar, returned by the next begin
    public bool HasPending;
    public Rect View;                  // the view's rectangle in the coordinates of its parent
    public float InnerHeight;          // height of the view inside its padding
    public Vector2 ContentSize;        // solved size of the content
    public bool NeedsVertical;         // the content was taller than the view at the last layout
    public float DragStartPointer;     // screen y when the thumb was grabbed
    public float DragStartPosition;    // scroll y when the thumb was grabbed
    public int BarId;                  // control id of the vertical bar
}
