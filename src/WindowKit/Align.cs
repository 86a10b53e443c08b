namespace ArenaSaga.WindowKit;

/// <summary>Where a widget sits across its row.</summary>
public enum Align
{
    Left = 0,
    Right = 1,
    Center = 2,
}
