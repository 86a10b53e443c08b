/*
 * Blends four points so that u = 0 gives p1 and u = 1 gives p2.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>The uniform Catmull-Rom spline the smooth curves use.</summary>
internal static class Spline
{
    public static Vector4 CatmullRom(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float u)
    {
        float u2 = u * u;
        float u3 = u2 * u;
        // The curve can overshoot its keys: 0, 1, 1, 0 at u = 0.5 gives 1.125.
        return 0.5f * ((2f * p1) + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
