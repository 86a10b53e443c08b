using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>
/// The move: up (by the step height when walking on ground), across with collide-and-slide, then down to the
/// ground again; a step that lands on a slope too steep is taken back and the move made without it.
/// </summary>
public sealed partial class CharacterController
{
    private const int MaxSlides = 4;
    private const float CandidateMargin = 0.05f;

    // Room for a crowded spot up front: a walker meeting more colliders than ever before would grow the list mid-play.
    private readonly List<Collider> _candidates = new(64);
    private Vector3 _coreA;
    private Vector3 _coreB;
    private float _sweepRadius;
    private float _startBottom;

    /// <summary>Moves by <paramref name="displacement"/> as far as solid colliders allow, sliding along them.</summary>
    /// <remarks>A displacement that is not finite moves nothing (it would lose the object's position for good).</remarks>
    public CollisionFlags Move(Vector3 displacement)
    {
        if (!IsRegistered || !float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y) || !float.IsFinite(displacement.Z))
        {
            return CollisionFlags.None;
        }

        SyncPose();
        _coreA = Shape.SegmentA;
        _coreB = Shape.SegmentB;
        _sweepRadius = Shape.Radius + SkinWidth;
        _startBottom = MathF.Min(_coreA.Y, _coreB.Y) - Shape.Radius;
        GatherCandidates(displacement);

        CollisionFlags flags = CollisionFlags.None;
        Vector3 offset = SteppedMove(displacement, ref flags);
        offset = Depenetrate(offset);
        _candidates.Clear();

        if (offset != Vector3.Zero)
        {
            Transform.Position += offset;
        }

        World.Physics.RefreshShape(this);
        if (offset != Vector3.Zero)
        {
            World.Physics.WakeBodiesNear(Shape.Bounds);
        }

        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        float dt = World.Clock.FrameTime;
        Velocity = dt > 0f ? offset / dt : Vector3.Zero;
        return flags;
    }

    private Vector3 SteppedMove(Vector3 displacement, ref CollisionFlags flags)
    {
        var across = new Vector3(displacement.X, 0f, displacement.Z);
        float up = MathF.Max(displacement.Y, 0f);
        float down = MathF.Max(-displacement.Y, 0f);
        if (IsGrounded && StepOffset > 0f && displacement.Y <= 0f && across.LengthSquared() > 1e-12f)
        {
            CollisionFlags stepFlags = CollisionFlags.None;
            Vector3 stepped = ThreePasses(across, up, down, StepOffset, ref stepFlags, out bool steepLanding);
            if (!steepLanding)
            {
                flags = stepFlags;
                return stepped;
            }
        }

        return ThreePasses(across, up, down, 0f, ref flags, out _);
    }

    private Vector3 ThreePasses(Vector3 across, float up, float down, float stepUp, ref CollisionFlags flags, out bool steepLanding)
    {
        Vector3 offset = Vector3.Zero;
        if (up + stepUp > 0f)
        {
            offset = Rise(offset, up + stepUp, ref flags);
        }

        float stepDone = MathF.Max(0f, offset.Y - up);
        offset = SlideAcross(offset, across, ref flags);
        steepLanding = false;
        float fall = down + MathF.Min(stepDone, stepUp);
        return fall > 0f ? Fall(offset, fall, ref flags, out steepLanding) : offset;
    }

    private Vector3 Rise(Vector3 offset, float height, ref CollisionFlags flags)
    {
        Vector3 move = new(0f, height, 0f);
        if (!Sweep(offset, move, out float fraction, out Vector3 normal))
        {
            return offset + move;
        }

        flags |= Classify(normal);
        return offset + move * fraction;
    }

    private Vector3 SlideAcross(Vector3 offset, Vector3 move, ref CollisionFlags flags)
    {
        Vector3 remaining = move;
        Vector3 previousPlane = Vector3.Zero;
        for (int slide = 0; slide < MaxSlides && remaining.LengthSquared() > 1e-12f; slide++)
        {
            if (!Sweep(offset, remaining, out float fraction, out Vector3 normal))
            {
                return offset + remaining;
            }

            offset += remaining * fraction;
            flags |= Classify(normal);
            Vector3 plane = IsWalkable(normal) ? normal : AsWall(normal);
            remaining *= 1f - fraction;
            remaining -= plane * MathF.Min(Vector3.Dot(remaining, plane), 0f);
            if (previousPlane != Vector3.Zero && Vector3.Dot(remaining, previousPlane) < -1e-6f)
            {
                remaining = AlongCrease(remaining, previousPlane, plane);
            }

            previousPlane = plane;
        }

        return offset;
    }

    /// <summary>Comes down; stops on walkable ground, slides down what is too steep to stand on.</summary>
    private Vector3 Fall(Vector3 offset, float depth, ref CollisionFlags flags, out bool steepLanding)
    {
        steepLanding = false;
        Vector3 remaining = new(0f, -depth, 0f);
        for (int slide = 0; slide < MaxSlides && remaining.LengthSquared() > 1e-12f; slide++)
        {
            if (!Sweep(offset, remaining, out float fraction, out Vector3 normal, out Collider? touched, out Vector3 point))
            {
                return offset + remaining;
            }

            offset += remaining * fraction;
            flags |= Classify(normal);
            if (IsWalkable(normal) || StandsOnWalkableFace(touched!, point))
            {
                return offset;
            }

            steepLanding |= slide == 0 && normal.Y > 0f;
            remaining *= 1f - fraction;
            remaining -= normal * MathF.Min(Vector3.Dot(remaining, normal), 0f);
        }

        return offset;
    }

    private bool Sweep(Vector3 offset, Vector3 move, out float fraction, out Vector3 normal) =>
        Sweep(offset, move, out fraction, out normal, out _, out _);

    private bool Sweep(Vector3 offset, Vector3 move, out float fraction, out Vector3 normal, out Collider? touched, out Vector3 point)
    {
        fraction = 1f;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        touched = null;
        foreach (Collider candidate in _candidates)
        {
            if (CapsuleSweep.Cast(_coreA + offset, _coreB + offset, _sweepRadius, move, candidate.Shape, fraction, out float t, out Vector3 n, out Vector3 p) && t < fraction)
            {
                fraction = t;
                normal = n;
                point = p;
                touched = candidate;
            }
        }

        if (touched is null)
        {
            fraction = 1f;
        }

        return touched is not null;
    }

    /// <summary>Pushes the capsule out of anything that moved into it.</summary>
    private Vector3 Depenetrate(Vector3 offset)
    {
        float radius = Shape.Radius;
        for (int round = 0; round < 3; round++)
        {
            bool pushed = false;
            foreach (Collider candidate in _candidates)
            {
                float gap = CoreDistance.Measure(_coreA + offset, _coreB + offset, candidate.Shape, out Vector3 n, out _, out _) - radius;
                if (gap < -1e-4f)
                {
                    offset += n * (SkinWidth * 0.5f - gap);
                    pushed = true;
                }
            }

            if (!pushed)
            {
                break;
            }
        }

        return offset;
    }

    /// <summary>The solid colliders the whole move could touch, without this controller and its own object tree.</summary>
    private void GatherCandidates(Vector3 displacement)
    {
        Aabb reach = Shape.Bounds.Expanded(SkinWidth + CandidateMargin).Swept(displacement);
        var climb = new Vector3(0f, StepOffset, 0f);
        reach = new Aabb(reach.Min - climb, reach.Max + climb);
        _candidates.Clear();
        World.Physics.CollectCandidates(reach, _candidates);
        int kept = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            Collider candidate = _candidates[i];
            if (candidate != this && candidate.IsSolid && !candidate.Transform.IsChildOf(Transform))
            {
                _candidates[kept++] = candidate;
            }
        }

        _candidates.RemoveRange(kept, _candidates.Count - kept);
    }

    private bool IsWalkable(Vector3 normal) => normal.Y >= WalkableCosine - 1e-4f;

    /// <summary>
    /// Landing on a box's edge gives a steep contact normal even when one of the faces meeting there is flat
    /// ground (the top of a step): such a landing stands, if the edge is no higher than a step above the start.
    /// </summary>
    private bool StandsOnWalkableFace(Collider touched, Vector3 point)
    {
        WorldShape shape = touched.Shape;
        if (!shape.IsBox || point.Y > _startBottom + StepOffset + SkinWidth)
        {
            return false;
        }

        Vector3 local = shape.ToLocal(point);
        for (int axis = 0; axis < 3; axis++)
        {
            float half = shape.HalfExtents[axis];
            if (MathF.Abs(local[axis]) < half - 1e-3f)
            {
                continue;
            }

            Vector3 face = Vector3.Zero;
            face[axis] = local[axis] > 0f ? 1f : -1f;
            if (IsWalkable(shape.ToWorldDirection(face)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A surface too steep to walk is met as an upright wall, so sliding along it never climbs.</summary>
    private static Vector3 AsWall(Vector3 normal)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : normal;
    }

    private static Vector3 AlongCrease(Vector3 remaining, Vector3 first, Vector3 second)
    {
        Vector3 crease = Vector3.Cross(first, second);
        if (crease.LengthSquared() < 1e-10f)
        {
            return Vector3.Zero;
        }

        crease = Vector3.Normalize(crease);
        return crease * Vector3.Dot(remaining, crease);
    }

    private static CollisionFlags Classify(Vector3 normal) =>
        normal.Y > 0.01f ? CollisionFlags.Below : normal.Y < -0.01f ? CollisionFlags.Above : CollisionFlags.Sides;
}
