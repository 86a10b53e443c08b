namespace ArenaSaga.Fighting.Art;

/// <summary>The hour, air and seating of a set: sun angle (degrees) and strength, lamps, ambient share, fog distances, and the crowd's radius, height, row rise and arc (radians).</summary>
public readonly record struct SetLight(
    float SunElevation, float SunHeading, float Sun, float Lamps, float Ambient, float FogStart, float FogEnd,
    float CrowdRadius, float CrowdHeight, float CrowdRise, float CrowdFrom, float CrowdTo);
