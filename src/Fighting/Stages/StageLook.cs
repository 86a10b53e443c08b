using ArenaSaga.Engine.Math;

namespace ArenaSaga.Fighting.Stages;

/// <summary>How an arena looks: its colours, its crowd and its light.</summary>
public sealed record StageLook
{
    public Color Floor { get; init; } = new(0.78f, 0.66f, 0.48f);

    /// <summary>The fighting ring on the floor.</summary>
    public Color Ring { get; init; } = new(0.64f, 0.36f, 0.26f);

    public Color Wall { get; init; } = new(0.45f, 0.32f, 0.28f);

    public Color Pillar { get; init; } = new(0.9f, 0.88f, 0.82f);

    /// <summary>Banners and trims.</summary>
    public Color Accent { get; init; } = new(0.8f, 0.15f, 0.18f);

    public Color SkyTop { get; init; } = new(0.3f, 0.52f, 0.86f);

    public Color SkyHorizon { get; init; } = new(0.78f, 0.86f, 0.95f);

    /// <summary>Colour of the main light.</summary>
    public Color Light { get; init; } = Color.White;

    /// <summary>Spectators around the ring.</summary>
    public int Crowd { get; init; } = 48;

    public bool Fog { get; init; } = true;

    /// <summary>The place the arena is built as: the name of the stage-builder slot that builds it (see <see cref="StageBuilders"/>).</summary>
    public string Set { get; init; } = "";
}
