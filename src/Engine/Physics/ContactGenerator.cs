using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>Finds where two shapes touch: a normal from A to B and up to <see cref="MaxPoints"/> points.</summary>
internal static class ContactGenerator
{
    public const int MaxPoints = 8;

    private const float ParallelCosine = 0.95f;
    private const float MergeDistanceSq = 0.05f * 0.05f;

    /// <returns>The number of points written to <paramref name="points"/>; 0 when the shapes do not touch.</returns>
    public static int Generate(in WorldShape a, in WorldShape b, out Vector3 normal, Span<ContactPoint> points)
    {
        if (a.IsBox && b.IsBox)
        {
            return BoxBoxContacts.Generate(a, b, out normal, points);
        }

        if (b.IsBox)
        {
            return RoundedAgainst(a, b, out normal, points);
        }

        if (a.IsBox)
        {
            int count = RoundedAgainst(b, a, out normal, points);
            normal = -normal;
            return count;
        }

        return RoundedAgainst(a, b, out normal, points);
    }

    /// <summary>Whether two shapes overlap (touching counts).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!a.Bounds.Overlaps(b.Bounds))
        {
            return false;
        }

        if (a.IsBox && b.IsBox)
        {
            return BoxBoxContacts.Overlaps(a, b);
        }

        if (a.IsBox)
        {
            return CoreDistance.Measure(b.SegmentA, b.SegmentB, a, out _, out _, out _) <= b.Radius;
        }

        return CoreDistance.Measure(a.SegmentA, a.SegmentB, b, out _, out _, out _) <= a.Radius;
    }

    /// <summary>A rounded shape against any shape: its core's closest contact, plus its core's ends for capsules that lie along the other.</summary>
    private static int RoundedAgainst(in WorldShape rounded, in WorldShape other, out Vector3 normal, Span<ContactPoint> points)
    {
        float signed = CoreDistance.Measure(rounded.SegmentA, rounded.SegmentB, other, out Vector3 towardsRounded, out Vector3 onOther, out _);
        float depth = rounded.Radius - signed;
        normal = -towardsRounded;
        if (depth < 0f)
        {
            return 0;
        }

        int count = 0;
        points[count++] = new ContactPoint { Position = onOther + normal * (depth * 0.5f), Depth = depth };
        if (rounded.Kind == ShapeKind.Capsule && LiesAlong(rounded, other, towardsRounded))
        {
            AddEnd(rounded.SegmentA, rounded.Radius, other, normal, points, ref count);
            AddEnd(rounded.SegmentB, rounded.Radius, other, normal, points, ref count);
        }

        return count;
    }

    /// <summary>True when the capsule lies flat against the other shape, so one point would let it rock.</summary>
    private static bool LiesAlong(in WorldShape capsule, in WorldShape other, Vector3 normal)
    {
        Vector3 axis = Vector3.Normalize(capsule.SegmentB - capsule.SegmentA);
        if (other.Kind == ShapeKind.Capsule)
        {
            Vector3 otherAxis = Vector3.Normalize(other.SegmentB - other.SegmentA);
            return MathF.Abs(Vector3.Dot(axis, otherAxis)) > ParallelCosine;
        }

        return other.Kind == ShapeKind.Box && MathF.Abs(Vector3.Dot(axis, normal)) < 1f - ParallelCosine;
    }

    private static void AddEnd(Vector3 end, float radius, in WorldShape other, Vector3 normal, Span<ContactPoint> points, ref int count)
    {
        float signed = CoreDistance.Measure(end, end, other, out _, out Vector3 onOther, out _);
        float depth = radius - signed;
        if (depth < 0f || count == points.Length)
        {
            return;
        }

        Vector3 position = onOther + normal * (depth * 0.5f);
        for (int i = 0; i < count; i++)
        {
            if (Vector3.DistanceSquared(points[i].Position, position) < MergeDistanceSq)
            {
                return;
            }
        }

        points[count++] = new ContactPoint { Position = position, Depth = depth };
    }
}
