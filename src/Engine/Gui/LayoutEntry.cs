using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>One control or group of the layout tree as the solver sees it: its links, working size limits and solved rectangle.</summary>
internal struct LayoutEntry
{
    public LayoutKind Kind;        // item, group, scroll view or root (a copy of the record's, for replay)
    public int FirstChild;         // -1 when empty
    public int LastChild;          // -1 when empty
    public int NextSibling;        // -1 for the last child
    public float MinWidth;         // narrowest it can be (working value of the solve)
    public float MaxWidth;         // widest it wants to be without stretching
    public float MinHeight;
    public float MaxHeight;
    public bool StretchWidth;      // takes a share of spare width
    public bool StretchHeight;     // takes a share of spare height
    public Rect Rect;              // solved rectangle in the root's coordinates (content coordinates inside a scroll view)
}
