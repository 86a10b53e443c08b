namespace ArenaSaga.WindowKit;

/// <summary>The small square buttons with an icon.</summary>
public enum TinyButtons
{
    Accept = 0,
    Decline = 1,
    Social = 2,
    Mail = 3,
}
