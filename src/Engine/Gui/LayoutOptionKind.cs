namespace ArenaSaga.Engine.Gui;

/// <summary>What a layout option constrains.</summary>
public enum LayoutOptionKind : byte
{
    Width,
    Height,
    MinWidth,
    MaxWidth,
    MinHeight,
    MaxHeight,
    ExpandWidth,
    ExpandHeight,
}
