namespace ArenaSaga.Engine.Gui;

/// <summary>The kinds of entries in the layout tree.</summary>
internal enum LayoutKind : byte
{
    Item,
    Horizontal,
    Vertical,
    Scroll,
    Root,
}
