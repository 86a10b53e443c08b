using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Physics;

/// <summary>Closest points between points, segments and boxes: the core of every distance, contact and sweep.</summary>
internal static class ClosestPoints
{
    private const float Epsilon = 1e-9f;

    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b, out float t)
    {
        Vector3 ab = b - a;
        float lengthSq = ab.LengthSquared();
        t = lengthSq < Epsilon ? 0f : Mathf.Clamp01(Vector3.Dot(point - a, ab) / lengthSq);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1–q1 and p2–q2; returns the squared distance between them.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Mathf.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Mathf.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > Epsilon ? Mathf.Clamp01((b * f - c * e) / denominator) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Mathf.Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Mathf.Clamp01((b - c) / a);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    /// <summary>The point of a centred box (half extents <paramref name="half"/>) nearest to a local point.</summary>
    public static Vector3 OnBox(Vector3 local, Vector3 half) => Vector3.Clamp(local, -half, half);

    /// <summary>
    /// Closest points between a segment and a centred box, both in the box's own space; returns the squared distance
    /// (0 when the segment touches or crosses the box).
    /// </summary>
    /// <remarks>
    /// The squared distance along the segment is convex and piecewise quadratic, with breaks where the segment crosses
    /// a face plane; each piece is minimised in closed form.
    /// </remarks>
    public static float SegmentBox(Vector3 p0, Vector3 p1, Vector3 half, out Vector3 onSegment, out Vector3 onBox)
    {
        Vector3 d = p1 - p0;
        Span<float> breaks = stackalloc float[8];
        int count = 0;
        breaks[count++] = 0f;
        AddPlaneCrossings(p0.X, d.X, half.X, breaks, ref count);
        AddPlaneCrossings(p0.Y, d.Y, half.Y, breaks, ref count);
        AddPlaneCrossings(p0.Z, d.Z, half.Z, breaks, ref count);
        breaks[count++] = 1f;
        breaks[..count].Sort();

        float bestT = 0f;
        float best = float.MaxValue;
        for (int i = 0; i + 1 < count; i++)
        {
            float t = MinimiseOnPiece(p0, d, half, breaks[i], breaks[i + 1]);
            float distanceSq = DistanceSqToBox(p0 + d * t, half);
            if (distanceSq < best)
            {
                best = distanceSq;
                bestT = t;
            }
        }

        onSegment = p0 + d * bestT;
        onBox = OnBox(onSegment, half);
        return best;
    }

    public static float DistanceSqToBox(Vector3 local, Vector3 half) => Vector3.DistanceSquared(local, OnBox(local, half));

    private static void AddPlaneCrossings(float start, float delta, float half, Span<float> breaks, ref int count)
    {
        if (MathF.Abs(delta) < Epsilon)
        {
            return;
        }

        float low = (-half - start) / delta;
        float high = (half - start) / delta;
        if (low > 0f && low < 1f)
        {
            breaks[count++] = low;
        }

        if (high > 0f && high < 1f)
        {
            breaks[count++] = high;
        }
    }

    private static float MinimiseOnPiece(Vector3 p0, Vector3 d, Vector3 half, float from, float to)
    {
        Vector3 middle = p0 + d * ((from + to) * 0.5f);
        float numerator = 0f;
        float denominator = 0f;
        AccumulateAxis(p0.X, d.X, middle.X, half.X, ref numerator, ref denominator);
        AccumulateAxis(p0.Y, d.Y, middle.Y, half.Y, ref numerator, ref denominator);
        AccumulateAxis(p0.Z, d.Z, middle.Z, half.Z, ref numerator, ref denominator);
        if (denominator < Epsilon)
        {
            return from;
        }

        return Mathf.Clamp(-numerator / denominator, from, to);
    }

    private static void AccumulateAxis(float start, float delta, float middle, float half, ref float numerator, ref float denominator)
    {
        float bound;
        if (middle > half)
        {
            bound = half;
        }
        else if (middle < -half)
        {
            bound = -half;
        }
        else
        {
            return;
        }

        numerator += (start - bound) * delta;
        denominator += delta * delta;
    }
}
