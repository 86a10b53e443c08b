namespace ArenaSaga.Fighting.Art;

/// <summary>The hour, air and seating of a set: sun angle and strength, lamps, ambient share, fog distances and where the crowd sits.</summary>
internal readonly record struct SetLight(
    float SunElevation, float SunHeading, float Sun, float Lamps, float Ambient, float FogStart, float FogEnd,
    float CrowdRadius, float CrowdHeight, float CrowdRise, float CrowdFrom, float CrowdTo)
{
    private const float Full = MathF.PI * 2f;

    // Fans sit behind the fighters (positive z) on the harbour's crates and the temple's steps, all round elsewhere.
    private static readonly SetLight s_colosseum = new(38f, -25f, 1.1f, 0.8f, 0.75f, 22f, 80f, 13.2f, 1.7f, 1.2f, 0f, Full);
    private static readonly SetLight s_harbour = new(62f, 30f, 1.25f, 0.4f, 0.85f, 35f, 140f, 11.6f, 1.1f, 0.4f, 0.35f, MathF.PI - 0.35f);
    private static readonly SetLight s_temple = new(14f, -60f, 0.55f, 0.35f, 0.55f, 16f, 60f, 12.6f, -0.3f, -0.4f, 0.2f, MathF.PI - 0.2f);
    private static readonly SetLight s_peak = new(46f, 15f, 1.2f, 0.5f, 0.9f, 28f, 110f, 13.4f, 0.9f, 0.5f, 0.15f, MathF.PI - 0.15f);

    public static SetLight Of(Stages.StageSet set) => set switch
    {
        Stages.StageSet.Harbour => s_harbour,
        Stages.StageSet.Temple => s_temple,
        Stages.StageSet.Peak => s_peak,
        _ => s_colosseum,
    };
}
