using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Robots;

/// <summary>A robot's colours and proportions as the content gives them; proportions are factors of the standard figure (1 = standard).</summary>
public sealed record RobotAppearance
{
    public Color Body { get; init; }

    public Color Trim { get; init; }

    public Color Joint { get; init; }

    public Color Visor { get; init; }

    public RobotHeadgear Headgear { get; init; }

    public float Height { get; init; } = 1f;

    public float Build { get; init; } = 1f;

    public float Head { get; init; } = 1f;

    public float Arms { get; init; } = 1f;
}
