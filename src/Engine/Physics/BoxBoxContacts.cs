/*
 * Tests two oriented boxes for overlap and builds contact points where they touch. Both entry
 * points run the same axis search, which stops at the first axis with a gap and otherwise yields a
 * normal, a separation and a feature number. That number picks the route: a face feature clips the
 * other box's facing side against the reference face, an edge feature gives one point between the
 * two closest edges. Separations are zero or negative while the boxes overlap, and contact depths
 * are the same amounts with positive sign. No state is kept between calls.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Physics;

/// <summary>Box against box: the separating-axis test over 15 axes, then a clipped face manifold or one edge point.</summary>
internal static class BoxBoxContacts
{
    /// <summary>
    /// For unit axes the cross product's length is the sine of their angle, so this skips nearly
    /// parallel edge pairs.
    /// </summary>
    private const float ParallelEpsilon = 1e-6f;
    /// <summary>
    /// With a best separation of -0.10, an edge pair must exceed -0.10 × 0.95 + 0.01 = -0.085 to
    /// win: -0.08 does, -0.09 does not. When the best overlap is under about 0.0105 the threshold
    /// is above zero, so no edge pair can win.
    /// </summary>
    private const float EdgeBiasRelative = 0.95f;
    private const float EdgeBiasAbsolute = 0.01f;
    private const float FaceBiasRelative = 0.98f;
    private const float FaceBiasAbsolute = 0.001f;

    /// <summary>
    /// Boxes that exactly touch count as overlapping, since only a separation above zero ends the
    /// search.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => FindLeastPenetration(a, b, out _, out _, out _);

    /// <summary>
    /// Returns the number of points written, 0 when the boxes are apart. The span must have room
    /// for every clipped corner, because the reduction to four happens only after they have been
    /// written.
    /// </summary>
    public static int Generate(in WorldShape a, in WorldShape b, out Vector3 normal, Span<ContactPoint> points)
    {
        if (!FindLeastPenetration(a, b, out normal, out float separation, out int feature))
        {
            return 0;
        }

        if (feature < 3)
        {
            return FaceContacts(a, b, feature, normal, points);
        }

        if (feature < 6)
        {
            // B's face is the reference here, so the boxes swap places and the normal is negated
            // to point from reference to incident. The caller's normal still points from A to B.
            int count = FaceContacts(b, a, feature - 3, -normal, points);
            return count;
        }

        // Undoes the numbering 6 + i * 3 + j from the edge search: feature 11 gives 5 / 3 = 1 for
        // A's axis and 5 % 3 = 2 for B's.
        int edgeA = (feature - 6) / 3;
        int edgeB = (feature - 6) % 3;
        points[0] = EdgeContact(a, b, edgeA, edgeB, normal, -separation);
        return 1;
    }

    /// <summary>
    /// The axis along which the boxes overlap least. Features 0–2 are A's faces, 3–5 B's faces, 6–14 edge pairs.
    /// The normal points from A to B. Faces are preferred to edges (and A's faces to B's) unless clearly worse,
    /// so that resting contacts keep the same feature from step to step.
    /// </summary>
    private static bool FindLeastPenetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float separation, out int feature)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        Vector3 offset = b.Center - a.Center;
        // Feature -1 makes the first axis considered win without comparing against the placeholder
        // separation.
        var best = new Candidate { Separation = float.MinValue, Feature = -1, Normal = Directions.Up };
        // The order matters: A's faces set the mark that B's faces must beat, and the edges come
        // last against the best face. A gap on any axis skips the remaining tests.
        bool overlap = TryFaces(axesA, 0, 1f, 0f, a, b, axesA, axesB, offset, ref best)
            && TryFaces(axesB, 3, FaceBiasRelative, FaceBiasAbsolute, a, b, axesA, axesB, offset, ref best)
            && TryEdges(a, b, axesA, axesB, offset, ref best);
        // Separation ignores an axis's sign, so the direction is settled only here, by the side on
        // which B's centre lies.
        normal = Vector3.Dot(best.Normal, offset) < 0f ? -best.Normal : best.Normal;
        separation = best.Separation;
        feature = best.Feature;
        return overlap;
    }

    private static bool TryFaces(Span<Vector3> faces, int firstFeature, float relative, float absolute, in WorldShape a, in WorldShape b,
        Span<Vector3> axesA, Span<Vector3> axesB, Vector3 offset, ref Candidate best)
    {
        for (int i = 0; i < 3; i++)
        {
            float s = SeparationAlong(faces[i], a, b, axesA, axesB, offset);
            if (s > 0f)
            {
                return false;
            }

            best.Consider(s, firstFeature + i, faces[i], relative, absolute);
        }

        return true;
    }

    private static bool TryEdges(in WorldShape a, in WorldShape b, Span<Vector3> axesA, Span<Vector3> axesB, Vector3 offset, ref Candidate best)
    {
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector3 axis = Vector3.Cross(axesA[i], axesB[j]);
                float length = axis.Length();
                if (length < ParallelEpsilon)
                {
                    // Dividing by such a short length would give an unreliable direction; for
                    // parallel edges the face axes already decide the matter.
                    continue;
                }

                axis /= length;
                float s = SeparationAlong(axis, a, b, axesA, axesB, offset);
                if (s > 0f)
                {
                    return false;
                }

                best.Consider(s, 6 + i * 3 + j, axis, EdgeBiasRelative, EdgeBiasAbsolute);
            }
        }

        return true;
    }

    /// <summary>
    /// The axis must have unit length, or results from different axes could not be compared.
    /// Centres 1.5 apart along the axis with reaches of 1 and 1 give -0.5, an overlap of 0.5.
    /// </summary>
    private static float SeparationAlong(Vector3 axis, in WorldShape a, in WorldShape b, Span<Vector3> axesA, Span<Vector3> axesB, Vector3 offset)
    {
        float reachA = Reach(axis, a.HalfExtents, axesA);
        float reachB = Reach(axis, b.HalfExtents, axesB);
        return MathF.Abs(Vector3.Dot(offset, axis)) - reachA - reachB;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis; absolute values pick the furthest corner
    /// without visiting all eight.
    /// </summary>
    private static float Reach(Vector3 axis, Vector3 half, Span<Vector3> axes) =>
        half.X * MathF.Abs(Vector3.Dot(axis, axes[0])) + half.Y * MathF.Abs(Vector3.Dot(axis, axes[1])) + half.Z * MathF.Abs(Vector3.Dot(axis, axes[2]));

    /// <summary>
    /// The order must match the X, Y and Z of the half extents, which are indexed by the same
    /// numbers.
    /// </summary>
    private static void Axes(Quaternion rotation, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Directions.Up, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>
    /// Clips the incident box's face against the side planes of the reference box's face <paramref name="axis"/>;
    /// <paramref name="normal"/> points from the reference box to the incident one.
    /// </summary>
    private static int FaceContacts(in WorldShape reference, in WorldShape incident, int axis, Vector3 normal, Span<ContactPoint> points)
    {
        Span<Vector3> refAxes = stackalloc Vector3[3];
        Span<Vector3> incAxes = stackalloc Vector3[3];
        Axes(reference.Rotation, refAxes);
        Axes(incident.Rotation, incAxes);

        Vector3 faceCenter = reference.Center + normal * reference.HalfExtents[axis];
        int u = (axis + 1) % 3;
        int v = (axis + 2) % 3;

        Span<Vector3> polygon = stackalloc Vector3[ContactGenerator.MaxPoints];
        Span<Vector3> scratch = stackalloc Vector3[ContactGenerator.MaxPoints];
        int count = IncidentFace(incident, incAxes, normal, polygon);
        // Each side plane is clipped in turn while the two buffers swap roles. The number of clips
        // is even, so the result ends up in polygon again.
        count = Clip(polygon, scratch, count, refAxes[u], Vector3.Dot(faceCenter, refAxes[u]) + reference.HalfExtents[u]);
        count = Clip(scratch, polygon, count, -refAxes[u], -Vector3.Dot(faceCenter, refAxes[u]) + reference.HalfExtents[u]);
        count = Clip(polygon, scratch, count, refAxes[v], Vector3.Dot(faceCenter, refAxes[v]) + reference.HalfExtents[v]);
        count = Clip(scratch, polygon, count, -refAxes[v], -Vector3.Dot(faceCenter, refAxes[v]) + reference.HalfExtents[v]);

        float facePlane = Vector3.Dot(faceCenter, normal);
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            float depth = facePlane - Vector3.Dot(polygon[i], normal);
            // Corners beyond the reference face do not penetrate and are dropped. The others yield
            // a point halfway between the corner and the face plane.
            if (depth >= 0f)
            {
                points[written++] = new ContactPoint { Position = polygon[i] + normal * (depth * 0.5f), Depth = depth };
            }
        }

        return ManifoldReduction.KeepFour(points, written, normal);
    }

    /// <summary>The four corners of the incident box's face that turns most against the normal.</summary>
    private static int IncidentFace(in WorldShape box, Span<Vector3> axes, Vector3 normal, Span<Vector3> corners)
    {
        int faceAxis = 0;
        float most = -1f;
        for (int i = 0; i < 3; i++)
        {
            float alignment = MathF.Abs(Vector3.Dot(axes[i], normal));
            if (alignment > most)
            {
                most = alignment;
                faceAxis = i;
            }
        }

        // Chooses the side of that axis whose outward direction opposes the normal, which is the
        // one facing the reference box.
        float sign = Vector3.Dot(axes[faceAxis], normal) > 0f ? -1f : 1f;
        Vector3 center = box.Center + axes[faceAxis] * (sign * box.HalfExtents[faceAxis]);
        int u = (faceAxis + 1) % 3;
        int v = (faceAxis + 2) % 3;
        Vector3 du = axes[u] * box.HalfExtents[u];
        Vector3 dv = axes[v] * box.HalfExtents[v];
        // The corners run around the rim, because clipping treats neighbouring entries as polygon
        // edges.
        corners[0] = center + du + dv;
        corners[1] = center - du + dv;
        corners[2] = center - du - dv;
        corners[3] = center + du - dv;
        return 4;
    }

    /// <summary>Keeps the part of a polygon where dot(p, planeNormal) ≤ planeOffset.</summary>
    private static int Clip(Span<Vector3> input, Span<Vector3> output, int count, Vector3 planeNormal, float planeOffset)
    {
        // Input and output must be different buffers, since one corner can write two entries. An
        // empty polygon skips the loop, so the modulo never sees zero.
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            Vector3 current = input[i];
            Vector3 next = input[(i + 1) % count];
            float distanceCurrent = Vector3.Dot(current, planeNormal) - planeOffset;
            float distanceNext = Vector3.Dot(next, planeNormal) - planeOffset;
            if (distanceCurrent <= 0f && written < output.Length)
            {
                output[written++] = current;
            }

            // Only a strict change of side adds a crossing, so a corner exactly on the plane is
            // not written twice. Distances -1 and 3 give t = -1 / -4 = 0.25.
            if (distanceCurrent * distanceNext < 0f && written < output.Length)
            {
                float t = distanceCurrent / (distanceCurrent - distanceNext);
                output[written++] = current + (next - current) * t;
            }
        }

        return written;
    }

    private static ContactPoint EdgeContact(in WorldShape a, in WorldShape b, int edgeA, int edgeB, Vector3 normal, float depth)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        Vector3 midA = SupportEdgeMiddle(a, axesA, edgeA, normal);
        // B's edge is sought against the normal, so that both chosen edges lie on the sides where
        // the boxes meet.
        Vector3 midB = SupportEdgeMiddle(b, axesB, edgeB, -normal);
        Vector3 halfA = axesA[edgeA] * a.HalfExtents[edgeA];
        Vector3 halfB = axesB[edgeB] * b.HalfExtents[edgeB];
        ClosestPoints.SegmentSegment(midA - halfA, midA + halfA, midB - halfB, midB + halfB, out Vector3 onA, out Vector3 onB);
        return new ContactPoint { Position = (onA + onB) * 0.5f, Depth = depth };
    }

    /// <summary>The middle of the box edge along <paramref name="edgeAxis"/> that reaches furthest along <paramref name="direction"/>.</summary>
    private static Vector3 SupportEdgeMiddle(in WorldShape box, Span<Vector3> axes, int edgeAxis, Vector3 direction)
    {
        Vector3 point = box.Center;
        for (int k = 0; k < 3; k++)
        {
            // Leaving out the edge's own axis keeps the point at the middle of the edge instead of
            // at a corner.
            if (k != edgeAxis)
            {
                float sign = Vector3.Dot(axes[k], direction) >= 0f ? 1f : -1f;
                point += axes[k] * (sign * box.HalfExtents[k]);
            }
        }

        return point;
    }

    /// <summary>The best separating axis so far; a new one wins only by the given bias.</summary>
    private struct Candidate
    {
        public float Separation;
        public int Feature;
        public Vector3 Normal;

        public void Consider(float separation, int feature, Vector3 normal, float relative, float absolute)
        {
            // Both separations are zero or negative here, so the greater one is the shallower
            // overlap. With factors 1 and 0 a tie keeps the earlier axis.
            if (Feature < 0 || separation > Separation * relative + absolute)
            {
                Separation = separation;
                Feature = feature;
                Normal = normal;
            }
        }
    }
}
