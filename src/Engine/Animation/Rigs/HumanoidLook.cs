using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Animation.Rigs;

/// <summary>The colours and proportions of a humanoid rig.</summary>
public sealed record HumanoidLook
{
    public Color Skin { get; init; } = new(0.96f, 0.78f, 0.62f);

    public Color Shirt { get; init; } = new(0.2f, 0.45f, 0.85f);

    public Color Trousers { get; init; } = new(0.22f, 0.24f, 0.32f);

    public Color Shoes { get; init; } = new(0.32f, 0.2f, 0.12f);

    public Color Hair { get; init; } = new(0.3f, 0.18f, 0.08f);

    /// <summary>Hands and belt: gloves or bare skin (the default).</summary>
    public Color? Gloves { get; init; }

    public Color Belt { get; init; } = new(0.15f, 0.1f, 0.06f);

    public Color Eyes { get; init; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>Standing height in metres (to the top of the head).</summary>
    public float Height { get; init; } = 1.8f;

    /// <summary>Distance between the shoulder joints in metres.</summary>
    public float ShoulderWidth { get; init; } = 0.42f;

    /// <summary>Diameter of the arms in metres; the legs are a little thicker.</summary>
    public float LimbThickness { get; init; } = 0.11f;

    /// <summary>Diameter of the head in metres.</summary>
    public float HeadSize { get; init; } = 0.26f;

    public bool HasHair { get; init; } = true;

    /// <summary>Forward lean of the back at rest, in degrees (a stoop); the head leans back to keep looking ahead.</summary>
    public float Hunch { get; init; }

    public static HumanoidLook Default { get; } = new();
}
