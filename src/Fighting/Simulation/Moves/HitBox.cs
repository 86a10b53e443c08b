namespace ArenaSaga.Fighting.Simulation;

/// <summary>An axis-aligned box on the fight line, in units: centre and half extents.</summary>
public readonly struct HitBox
{
    public HitBox(int centreX, int centreY, int halfWidth, int halfHeight)
    {
        CentreX = centreX;
        CentreY = centreY;
        HalfWidth = halfWidth;
        HalfHeight = halfHeight;
    }

    public int CentreX { get; }

    public int CentreY { get; }

    public int HalfWidth { get; }

    public int HalfHeight { get; }

    public int Left => CentreX - HalfWidth;

    public int Right => CentreX + HalfWidth;

    public int Bottom => CentreY - HalfHeight;

    public int Top => CentreY + HalfHeight;

    /// <summary>True when the boxes share some area (touching edges do not count).</summary>
    public bool Overlaps(in HitBox other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
}
