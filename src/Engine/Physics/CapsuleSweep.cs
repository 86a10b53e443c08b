using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>When a moving rounded shape first touches another shape: conservative advancement along the move.</summary>
/// <remarks>
/// Each round advances by the current gap, which the motion cannot close any faster, so the shape never passes
/// into the other. A shape already touching counts as hit only if the move goes into the other shape.
/// </remarks>
internal static class CapsuleSweep
{
    private const int MaxRounds = 32;
    private const float Touching = 1e-4f;

    /// <param name="limit">Only times of impact below this fraction of the move count.</param>
    /// <param name="fraction">Fraction of <paramref name="move"/> travelled until the touch.</param>
    /// <param name="normal">Direction from the other shape towards the moving one at the touch.</param>
    /// <param name="point">The touched point of the other shape's surface.</param>
    public static bool Cast(Vector3 a, Vector3 b, float radius, Vector3 move, in WorldShape other, float limit, out float fraction, out Vector3 normal, out Vector3 point)
    {
        fraction = 0f;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        float length = move.Length();
        if (length < 1e-7f)
        {
            return false;
        }

        float t = 0f;
        for (int round = 0; round < MaxRounds; round++)
        {
            Vector3 shift = move * t;
            float gap = CoreDistance.Measure(a + shift, b + shift, other, out Vector3 n, out Vector3 onOther, out _) - radius;
            if (gap <= Touching)
            {
                if (Vector3.Dot(move, n) >= -1e-6f * length)
                {
                    return false;
                }

                fraction = t;
                normal = n;
                point = onOther;
                return true;
            }

            t += gap / length;
            if (t >= limit)
            {
                return false;
            }
        }

        return false;
    }
}
