using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Animation.Rigs;

/// <summary>The colours and proportions of a four-legged rig.</summary>
public sealed record QuadrupedLook
{
    public Color Coat { get; init; } = new(0.55f, 0.35f, 0.2f);

    /// <summary>The second colour: floppy ears, and whatever a caller dresses the animal in.</summary>
    public Color Accent { get; init; } = new(0.2f, 0.12f, 0.06f);

    /// <summary>Head and muzzle colour (the coat when null).</summary>
    public Color? Face { get; init; }

    public Color Hooves { get; init; } = new(0.15f, 0.12f, 0.1f);

    public float BodyLength { get; init; } = 1.5f;

    public float BodyHeight { get; init; } = 0.6f;

    public float BodyWidth { get; init; } = 0.5f;

    /// <summary>Leg length from the body's underside to the ground.</summary>
    public float LegLength { get; init; } = 1.0f;

    public float LegThickness { get; init; } = 0.16f;

    public float NeckLength { get; init; } = 0.7f;

    /// <summary>Neck angle from vertical towards the front, in degrees.</summary>
    public float NeckTilt { get; init; } = 35f;

    public float HeadLength { get; init; } = 0.55f;

    public float HeadSize { get; init; } = 0.26f;

    public float TailLength { get; init; } = 0.6f;

    /// <summary>Tail colour (the coat when null).</summary>
    public Color? Tail { get; init; }

    /// <summary>Colour of the upper legs (the coat when null).</summary>
    public Color? UpperLegs { get; init; }

    /// <summary>A box trunk in the coat colour on the body bone; false leaves the body bone bare for a caller to dress.</summary>
    public bool PlainTrunk { get; init; } = true;

    public bool HasFloppyEars { get; init; }
}
