namespace ArenaSaga.Fighting.Simulation;

/// <summary>The fixed-point units of the fight: lengths in tenths of a millimetre, time in 60 Hz steps.</summary>
/// <remarks>
/// Every position, speed and box of the simulation is an integer in these units, so a fight replays bit
/// for bit on any machine. Floats appear only at the edges: content files (metres, metres per second) and
/// the read-only views the display uses.
/// </remarks>
public static class Units
{
    /// <summary>Length units in one metre.</summary>
    public const int PerMetre = 10_000;

    /// <summary>Simulation steps in one second.</summary>
    public const int StepsPerSecond = 60;

    /// <summary>Converts a length in units to metres, for display.</summary>
    public static float ToMetres(int units) => units / (float)PerMetre;

    /// <summary>Converts metres to units (rounded half away from zero), for loading content.</summary>
    public static int FromMetres(double metres) => (int)Math.Round(metres * PerMetre, MidpointRounding.AwayFromZero);

    /// <summary>Converts a speed in metres per second to units per step.</summary>
    public static int FromMetresPerSecond(double metresPerSecond) =>
        (int)Math.Round(metresPerSecond * PerMetre / StepsPerSecond, MidpointRounding.AwayFromZero);

    /// <summary>Converts an acceleration in metres per second squared to units per step squared.</summary>
    public static int FromMetresPerSecondSquared(double metresPerSecondSquared) =>
        (int)Math.Round(metresPerSecondSquared * PerMetre / (StepsPerSecond * StepsPerSecond), MidpointRounding.AwayFromZero);

    /// <summary>Converts seconds to whole steps (rounded half away from zero).</summary>
    public static int StepsFromSeconds(float seconds) =>
        (int)Math.Round((double)seconds * StepsPerSecond, MidpointRounding.AwayFromZero);
}
