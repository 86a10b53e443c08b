using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Physics;

/// <summary>Signed distance from a segment (the core of a rounded shape) to the surface of another shape.</summary>
internal static class CoreDistance
{
    /// <summary>
    /// Distance from segment <paramref name="a"/>–<paramref name="b"/> to the surface of <paramref name="shape"/>:
    /// positive outside, negative by the depth of the segment inside.
    /// </summary>
    /// <param name="normal">Unit direction from the shape towards the segment.</param>
    /// <param name="onShape">The point of the shape's surface nearest to the segment.</param>
    /// <param name="onSegment">The point of the segment nearest to the shape.</param>
    public static float Measure(Vector3 a, Vector3 b, in WorldShape shape, out Vector3 normal, out Vector3 onShape, out Vector3 onSegment)
    {
        return shape.Kind == ShapeKind.Box
            ? ToBox(a, b, shape, out normal, out onShape, out onSegment)
            : ToRounded(a, b, shape, out normal, out onShape, out onSegment);
    }

    private static float ToRounded(Vector3 a, Vector3 b, in WorldShape shape, out Vector3 normal, out Vector3 onShape, out Vector3 onSegment)
    {
        float distanceSq = ClosestPoints.SegmentSegment(a, b, shape.SegmentA, shape.SegmentB, out onSegment, out Vector3 onCore);
        float distance = MathF.Sqrt(distanceSq);
        normal = distance > 1e-6f ? (onSegment - onCore) / distance : FallbackNormal(a, b, shape);
        onShape = onCore + normal * shape.Radius;
        return distance - shape.Radius;
    }

    private static float ToBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 normal, out Vector3 onShape, out Vector3 onSegment)
    {
        Vector3 p0 = box.ToLocal(a);
        Vector3 p1 = box.ToLocal(b);
        float distanceSq = ClosestPoints.SegmentBox(p0, p1, box.HalfExtents, out Vector3 localOnSegment, out Vector3 localOnBox);
        if (distanceSq > 1e-12f)
        {
            float distance = MathF.Sqrt(distanceSq);
            normal = box.ToWorldDirection((localOnSegment - localOnBox) / distance);
            onShape = box.ToWorld(localOnBox);
            onSegment = box.ToWorld(localOnSegment);
            return distance;
        }

        return InsideBox(p0, p1, box, out normal, out onShape, out onSegment);
    }

    /// <summary>The segment reaches into the box: push it out through the face that needs the shortest push.</summary>
    private static float InsideBox(Vector3 p0, Vector3 p1, in WorldShape box, out Vector3 normal, out Vector3 onShape, out Vector3 onSegment)
    {
        float bestPush = float.MaxValue;
        int bestAxis = 1;
        float bestSign = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float half = box.HalfExtents[axis];
            float low = MathF.Min(p0[axis], p1[axis]);
            float high = MathF.Max(p0[axis], p1[axis]);
            float pushPositive = half - low;
            float pushNegative = half + high;
            if (pushPositive < bestPush)
            {
                bestPush = pushPositive;
                bestAxis = axis;
                bestSign = 1f;
            }

            if (pushNegative < bestPush)
            {
                bestPush = pushNegative;
                bestAxis = axis;
                bestSign = -1f;
            }
        }

        Vector3 deepest = bestSign * p0[bestAxis] < bestSign * p1[bestAxis] ? p0 : p1;
        Vector3 surface = deepest;
        surface[bestAxis] = bestSign * box.HalfExtents[bestAxis];
        Vector3 localNormal = Vector3.Zero;
        localNormal[bestAxis] = bestSign;
        normal = box.ToWorldDirection(localNormal);
        onShape = box.ToWorld(surface);
        onSegment = box.ToWorld(deepest);
        return -bestPush;
    }

    /// <summary>A direction to separate along when the two cores cross: sideways from the other core, else up.</summary>
    private static Vector3 FallbackNormal(Vector3 a, Vector3 b, in WorldShape shape)
    {
        Vector3 axis = shape.SegmentB - shape.SegmentA;
        Vector3 away = (a + b) * 0.5f - shape.Center;
        Vector3 sideways = axis.LengthSquared() > 1e-12f ? away - axis * (Vector3.Dot(away, axis) / axis.LengthSquared()) : away;
        return sideways.LengthSquared() > 1e-12f ? Vector3.Normalize(sideways) : Directions.Up;
    }
}
