/*
 * Holds one shared look per animal, created once when the class is first used. Each pairs the
 * engine's body measures and colours with flags for the farm's additions, which AnimalRig.Build
 * reads to decide what to attach. The accent colour does double duty: the body uses it, and so do
 * the mane, patches and wool.
 */
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Exploration.Rigs;

/// <summary>The looks of the village's animals: the horse, the dog, the cow and the sheep.</summary>
public static class AnimalLooks
{
    /// <summary>
    /// Keeps the engine's default measures and colours; the mane flag also turns the tail to the
    /// accent colour through AnimalLook.Body.
    /// </summary>
    public static AnimalLook Horse { get; } = new(new QuadrupedLook()) { Mane = true };

    /// <summary>
    /// Sets no farm flag, so Body returns this look unchanged and nothing is added to the rig.
    /// </summary>
    public static AnimalLook Dog { get; } = new(new QuadrupedLook
    {
        Coat = new Color(0.85f, 0.6f, 0.3f),
        Accent = new Color(0.45f, 0.28f, 0.12f),
        Face = new Color(0.95f, 0.85f, 0.7f),
        Hooves = new Color(0.3f, 0.2f, 0.12f),
        BodyLength = 0.62f,
        BodyHeight = 0.26f,
        BodyWidth = 0.24f,
        LegLength = 0.3f,
        LegThickness = 0.08f,
        NeckLength = 0.18f,
        NeckTilt = 40f,
        HeadLength = 0.24f,
        HeadSize = 0.18f,
        TailLength = 0.3f,
        HasFloppyEars = true,
    });

    /// <summary>
    /// The dark accent colours the patches; the horns take their own colour from AnimalRig.
    /// </summary>
    public static AnimalLook Cow { get; } = new(new QuadrupedLook
    {
        Coat = new Color(0.95f, 0.95f, 0.92f),
        Accent = new Color(0.12f, 0.12f, 0.12f),
        Face = new Color(0.95f, 0.95f, 0.92f),
        Hooves = new Color(0.25f, 0.2f, 0.18f),
        BodyLength = 1.6f,
        BodyHeight = 0.75f,
        BodyWidth = 0.7f,
        LegLength = 0.7f,
        LegThickness = 0.17f,
        NeckLength = 0.35f,
        NeckTilt = 65f,
        HeadLength = 0.45f,
        HeadSize = 0.3f,
        TailLength = 0.6f,
    }) { Horns = true, Patches = true };

    /// <summary>
    /// Here the accent is the wool and the dark coat is the bare skin. Body drops the plain trunk,
    /// and the wool that replaces it is scaled from these measures: 0.5 × 1.25 = 0.625 wide.
    /// </summary>
    public static AnimalLook Sheep { get; } = new(new QuadrupedLook
    {
        Coat = new Color(0.18f, 0.16f, 0.15f),
        Accent = new Color(0.97f, 0.96f, 0.9f),
        Face = new Color(0.18f, 0.16f, 0.15f),
        Hooves = new Color(0.1f, 0.1f, 0.1f),
        BodyLength = 0.85f,
        BodyHeight = 0.5f,
        BodyWidth = 0.5f,
        LegLength = 0.38f,
        LegThickness = 0.08f,
        NeckLength = 0.2f,
        NeckTilt = 55f,
        HeadLength = 0.28f,
        HeadSize = 0.2f,
        TailLength = 0.15f,
        HasFloppyEars = true,
    }) { Wool = true };
}
