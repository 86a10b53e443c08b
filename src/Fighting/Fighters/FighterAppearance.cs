using ArenaSaga.Engine.Math;

namespace ArenaSaga.Fighting.Fighters;

/// <summary>How a fighter looks: its colour scheme, hair and body proportions (1 is the standard figure).</summary>
public sealed record FighterAppearance
{
    public Color Skin { get; init; } = new(0.91f, 0.71f, 0.54f);

    /// <summary>Shirt or jacket colour, and the colour of the fighter's panels in the menus.</summary>
    public Color Primary { get; init; } = new(0.18f, 0.44f, 0.86f);

    /// <summary>Trousers colour.</summary>
    public Color Secondary { get; init; } = new(0.95f, 0.95f, 0.95f);

    /// <summary>Belt, gloves and boots.</summary>
    public Color Accent { get; init; } = new(1f, 0.79f, 0.24f);

    public Color Hair { get; init; } = new(0.17f, 0.11f, 0.08f);

    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    /// <summary>Overall height factor.</summary>
    public float Height { get; init; } = 1f;

    /// <summary>Width of shoulders, chest and limbs.</summary>
    public float Build { get; init; } = 1f;

    /// <summary>Head size.</summary>
    public float Head { get; init; } = 1f;

    /// <summary>Arm length.</summary>
    public float Arms { get; init; } = 1f;
}
