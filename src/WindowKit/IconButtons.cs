namespace ArenaSaga.WindowKit;

/// <summary>The round icon-only buttons.</summary>
public enum IconButtons
{
    Heart = 0,
    Plus = 1,
    Decline = 2,
    Star = 3,
}
