namespace ArenaSaga.WindowKit;

/// <summary>Screen point that a window's position is measured from.</summary>
public enum Anchor
{
    TopLeft = 0,
    TopMiddle = 1,
    TopRight = 2,
    Left = 3,
    Middle = 4,
    Right = 5,
    BottomLeft = 6,
    BottomMiddle = 7,
    BottomRight = 8,
}
