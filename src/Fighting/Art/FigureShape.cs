namespace ArenaSaga.Fighting.Art;

/// <summary>The primitive a figure part is made of.</summary>
public enum FigureShape
{
    /// <summary>A box of the part's size, turned by its roll.</summary>
    Box,

    /// <summary>An ellipsoid whose diameters are the part's size.</summary>
    Sphere,

    /// <summary>A rounded segment from the part's start to its end, with the part's radius.</summary>
    Capsule,
}
