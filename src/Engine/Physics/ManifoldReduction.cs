/*
 * Shrinks a contact polygon in place, moving the survivors to the front of the span and returning
 * how many there are. The deepest point and the one furthest from it form an edge, and a signed
 * area against that edge picks the rest. Entries past the returned count are leftovers.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>Cuts a clipped contact polygon down to the four points that hold a resting body best.</summary>
internal static class ManifoldReduction
{
    /// <summary>Keeps the deepest point, the point furthest from it, and the two spanning the most area on either side.</summary>
    public static int KeepFour(Span<ContactPoint> points, int count, Vector3 normal)
    {
        if (count <= 4)
        {
            return count;
        }

        int first = Deepest(points, count);
        Swap(points, 0, first);
        int second = FurthestFrom(points, count, points[0].Position);
        Swap(points, 1, second);
        Vector3 edge = points[1].Position - points[0].Position;
        int third = 2;
        int fourth = 2;
        float most = float.MinValue;
        float least = float.MaxValue;
        for (int i = 2; i < count; i++)
        {
            // The sign tells the side of the edge, so the largest and smallest values are the
            // extremes on either side.
            float area = Vector3.Dot(Vector3.Cross(edge, points[i].Position - points[0].Position), normal);
            if (area > most)
            {
                most = area;
                third = i;
            }

            if (area < least)
            {
                least = area;
                fourth = i;
            }
        }

        // Both are copied before slot 2 is written, since the fourth point may itself sit there.
        ContactPoint p2 = points[third];
        ContactPoint p3 = points[fourth];
        points[2] = p2;
        // The same index means that all areas were equal, so there is no distinct fourth point.
        if (fourth == third)
        {
            return 3;
        }

        points[3] = p3;
        return 4;
    }

    private static int Deepest(Span<ContactPoint> points, int count)
    {
        int best = 0;
        for (int i = 1; i < count; i++)
        {
            if (points[i].Depth > points[best].Depth)
            {
                best = i;
            }
        }

        return best;
    }

    private static int FurthestFrom(Span<ContactPoint> points, int count, Vector3 from)
    {
        int best = 1;
        // Below any squared distance, so a point is picked even if all coincide.
        float furthest = -1f;
        for (int i = 1; i < count; i++)
        {
            float distanceSq = Vector3.DistanceSquared(points[i].Position, from);
            if (distanceSq > furthest)
            {
                furthest = distanceSq;
                best = i;
            }
        }

        return best;
    }

    private static void Swap(Span<ContactPoint> points, int i, int j) => (points[i], points[j]) = (points[j], points[i]);
}
