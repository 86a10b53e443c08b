namespace ArenaSaga.Fighting.Screens;

/// <summary>The strip along the bottom edge, centred, that the house banner takes while it shows; screens that keep the banner lay out above it.</summary>
public static class BannerStrip
{
    /// <summary>The strip's height in canvas reference units.</summary>
    public const float Height = 52f;

    /// <summary>The strip's width in canvas reference units.</summary>
    public const float Width = 640f;

    /// <summary>The lowest a screen's bottom-anchored control may sit: its bottom edge this far above the window's.</summary>
    public const float Clearance = Height + 12f;
}
