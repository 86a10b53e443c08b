namespace ArenaSaga.WindowKit;

/// <summary>The two text looks of the toolkit.</summary>
public enum TextStyle
{
    One = 0,
    Two = 1,
}
