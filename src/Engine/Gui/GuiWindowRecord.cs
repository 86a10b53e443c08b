using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>What the GUI remembers of a platform window between passes: where it is, what draws it, how it is dragged.</summary>
internal sealed class GuiWindowRecord
{
    public GuiWindowRecord(int id) => Id = id;

    public int Id { get; }

    public Rect Rect;                   // screen rectangle, moved by dragging
    public WindowFunction? Function;    // draws the contents, called after the main layer
    public string Caption = "";
    public Style? Style;
    public bool Declared;               // shown in the pass now running
    public bool Shown;                  // shown in the previous pass (what hit tests see)
    public bool Moved;                  // dragged since it was last shown; the next call returns the moved rectangle
    public Vector2 DragStartPointer;    // screen pointer when the drag began
    public Vector2 DragStartPosition;   // window position when the drag began
    public int LayoutRoot = -1;         // root entry of the window's layout in this frame
    public int LayoutGeneration = -1;   // layout pass that recorded it
}
