/*
 * Finds the first point where a ray enters a sphere, capsule or box, with the distance along the
 * ray and the outward normal there. Cast picks the test by shape kind; the capsule test combines a
 * cylinder side with a sphere at each end, and the box test clips the ray against three pairs of
 * faces in the box's own frame. The methods keep no state. Directions must have unit length,
 * because the sphere and cylinder formulas leave that factor out, and the out values count only
 * when the result is true.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>Ray tests against single shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <summary>Where a ray (unit <paramref name="direction"/>) enters the shape within <paramref name="maxDistance"/>.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return shape.Kind switch
        {
            ShapeKind.Sphere => Sphere(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Capsule => Capsule(shape.SegmentA, shape.SegmentB, shape.Radius, origin, direction, maxDistance, out distance, out normal),
            _ => Box(shape, origin, direction, maxDistance, out distance, out normal),
        };
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the distance t. From (0, 0, -5) along +Z towards a unit sphere
    /// at the origin, b = -5, c = 24 and the discriminant is 1, so the distance is 4 and the normal
    /// (0, 0, -1).
    /// </summary>
    public static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 offset = origin - center;
        float c = offset.LengthSquared() - radius * radius;
        if (c <= 0f)
        {
            return false;
        }

        float b = Vector3.Dot(offset, direction);
        // The start is outside by now, so a ray moving away from the centre has no entry ahead.
        if (b > 0f)
        {
            return false;
        }

        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }

        // The smaller root is the entry; it cannot be negative, since c > 0 keeps the square root
        // below -b.
        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
        {
            return false;
        }

        normal = (origin + direction * distance - center) / radius;
        return true;
    }

    public static bool Capsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 onCore = ClosestPoints.OnSegment(origin, a, b, out _);
        if (Vector3.DistanceSquared(onCore, origin) <= radius * radius)
        {
            return false;
        }

        float best = float.MaxValue;
        Vector3 bestNormal = Vector3.Zero;
        if (CylinderSide(a, b, radius, origin, direction, out float side, out Vector3 sideNormal))
        {
            best = side;
            bestNormal = sideNormal;
        }

        // The best hit so far serves as the cap's reach. The cap surface hidden inside the capsule
        // needs no filter, because a ray from outside has already crossed the side or the other
        // cap.
        if (Sphere(a, radius, origin, direction, best, out float capA, out Vector3 normalA) && capA < best)
        {
            best = capA;
            bestNormal = normalA;
        }

        if (Sphere(b, radius, origin, direction, best, out float capB, out Vector3 normalB) && capB < best)
        {
            best = capB;
            bestNormal = normalB;
        }

        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        normal = bestNormal;
        return true;
    }

    public static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 o = box.ToLocal(origin);
        Vector3 d = box.ToLocalDirection(direction);
        Vector3 half = box.HalfExtents;
        float enter = float.MinValue;
        float exit = maxDistance;
        int enterAxis = -1;
        // Half extents of 1, a start at (-3, 0, 0) and direction +X give an X interval of 2 to 4,
        // so enter is 2 on axis 0. A negative enter means the ray starts inside the box or has it
        // behind.
        if (!Slab(o.X, d.X, half.X, 0, ref enter, ref exit, ref enterAxis)
            || !Slab(o.Y, d.Y, half.Y, 1, ref enter, ref exit, ref enterAxis)
            || !Slab(o.Z, d.Z, half.Z, 2, ref enter, ref exit, ref enterAxis)
            || enterAxis < 0 || enter < 0f)
        {
            return false;
        }

        Vector3 localNormal = enterAxis switch
        {
            0 => new Vector3(d.X > 0f ? -1f : 1f, 0f, 0f),
            1 => new Vector3(0f, d.Y > 0f ? -1f : 1f, 0f),
            _ => new Vector3(0f, 0f, d.Z > 0f ? -1f : 1f),
        };
        // Rotation keeps lengths, so the local distance is also the world distance; the normal
        // alone has to be turned back.
        distance = enter;
        normal = box.ToWorldDirection(localNormal);
        return true;
    }

    /// <summary>Narrows [enter, exit] to where the ray is between the two faces of one axis; false once it is empty.</summary>
    private static bool Slab(float origin, float direction, float half, int axis, ref float enter, ref float exit, ref int enterAxis)
    {
        // A ray parallel to these faces stays between them or misses for good, so it leaves the
        // interval alone and avoids a division by almost zero.
        if (MathF.Abs(direction) < 1e-12f)
        {
            return origin >= -half && origin <= half;
        }

        float inverse = 1f / direction;
        float t0 = (-half - origin) * inverse;
        float t1 = (half - origin) * inverse;
        if (t0 > t1)
        {
            (t0, t1) = (t1, t0);
        }

        // The comparison is strict, so when two axes tie on an edge the one tested first supplies
        // the normal.
        if (t0 > enter)
        {
            enter = t0;
            enterAxis = axis;
        }

        exit = t1 < exit ? t1 : exit;
        return enter <= exit;
    }

    /// <summary>Entry into the round side of a capsule (between its end caps); the caps are tested as spheres.</summary>
    private static bool CylinderSide(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 axis = b - a;
        float axisLengthSq = axis.LengthSquared();
        if (axisLengthSq < 1e-12f)
        {
            return false;
        }

        Vector3 fromA = origin - a;
        float axisDotDir = Vector3.Dot(axis, direction);
        float axisDotFrom = Vector3.Dot(axis, fromA);
        float qa = axisLengthSq - axisDotDir * axisDotDir;
        // A ray parallel to the axis can enter through an end cap only, and qa is a divisor below.
        if (qa < 1e-12f)
        {
            return false;
        }

        float qb = axisLengthSq * Vector3.Dot(fromA, direction) - axisDotFrom * axisDotDir;
        float qc = axisLengthSq * fromA.LengthSquared() - axisDotFrom * axisDotFrom - radius * radius * axisLengthSq;
        float discriminant = qb * qb - qa * qc;
        if (discriminant < 0f)
        {
            return false;
        }

        float t = (-qb - MathF.Sqrt(discriminant)) / qa;
        float along = axisDotFrom + t * axisDotDir;
        // Here along runs from 0 at a to axisLengthSq at b; outside that range the caps decide.
        if (t < 0f || along <= 0f || along >= axisLengthSq)
        {
            return false;
        }

        distance = t;
        Vector3 point = origin + direction * t;
        Vector3 core = a + axis * (along / axisLengthSq);
        normal = (point - core) / radius;
        return true;
    }
}
