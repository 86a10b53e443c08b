namespace ArenaSaga.WindowKit;

/// <summary>The arrow buttons.</summary>
public enum ArrowButtons
{
    Left = 0,
    Middle = 1,
    Right = 2,
}
