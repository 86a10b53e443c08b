/*
 * Turns the step's contact points into velocity changes and small position shifts on the touching
 * bodies. Prepare rebuilds one constraint per contact point from the bodies' current velocities
 * and centres, SolveVelocities sweeps over them repeatedly through SolveOne, and CorrectPositions
 * then shifts centres of mass. They belong in that order, because the later two work only on what
 * Prepare left in the first _count entries of _constraints. Bodies are changed at once by each
 * impulse, so a constraint sees the effect of those solved before it.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Physics;

/// <summary>
/// Sequential impulses over the step's contact points: friction within the friction cone, non-penetration with a
/// small bounce for fast hits; then a gentle push apart of what still overlaps.
/// </summary>
internal sealed class ContactSolver
{
    private const int Iterations = 10;
    private const float BounceThreshold = 1f;
    private const float AllowedOverlap = 0.005f;
    /// <summary>
    /// With a depth of 0.105 and no relative motion, 0.1 counts as overlap and 0.04 of it is
    /// removed in one call.
    /// </summary>
    private const float CorrectionFraction = 0.4f;
    /// <summary>
    /// Stands in for the friction of a side without a body: a body of 0.15 on such a collider gives
    /// sqrt(0.15 * 0.6) = 0.3.
    /// </summary>
    private const float StaticFriction = 0.6f;

    /// <summary>
    /// Doubles when full and is reused by the next step; entries from _count on are leftovers and
    /// must not be read.
    /// </summary>
    private ContactConstraint[] _constraints = new ContactConstraint[128];
    private int _count;

    public void Prepare(ContactBuffer contacts)
    {
        _count = 0;
        for (int m = 0; m < contacts.ManifoldCount; m++)
        {
            ref ContactManifold manifold = ref contacts.Manifold(m);
            // Only the deepest point may correct positions, otherwise a manifold of four points
            // would push its bodies apart four times.
            int deepest = DeepestPoint(contacts, manifold);
            for (int p = 0; p < manifold.PointCount; p++)
            {
                int index = manifold.FirstPoint + p;
                Add(manifold, contacts.Point(index), index == deepest);
            }
        }
    }

    public void SolveVelocities()
    {
        // Solving one contact disturbs the others on the same body, so the sweep is repeated to
        // let them settle together.
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            for (int i = 0; i < _count; i++)
            {
                SolveOne(ref _constraints[i]);
            }
        }
    }

    /// <summary>Pushes overlapping bodies apart along each manifold's normal, shared by their inverse masses.</summary>
    /// <param name="dt">The step, used to estimate how much of the overlap this step's motion already removed.</param>
    public void CorrectPositions(float dt)
    {
        for (int i = 0; i < _count; i++)
        {
            ref ContactConstraint c = ref _constraints[i];
            if (!c.CorrectsPosition)
            {
                continue;
            }

            // Positive when the bodies separate, since the normal points from A to B. With depth
            // 0.05, a separating speed of 1 and dt 0.02, the overlap left is 0.05 - 0.02 - 0.005 =
            // 0.025.
            float approach = Vector3.Dot(VelocityAt(c.B, c.ArmB) - VelocityAt(c.A, c.ArmA), c.Normal) * dt;
            float overlap = c.Depth - approach - AllowedOverlap;
            // A missing body counts as infinitely heavy; if neither side can move, the total is
            // zero and the check below prevents a division by it.
            float inverseA = c.A?.InverseMass ?? 0f;
            float inverseB = c.B?.InverseMass ?? 0f;
            float total = inverseA + inverseB;
            if (overlap <= 0f || total <= 0f)
            {
                continue;
            }

            Vector3 push = c.Normal * (overlap * CorrectionFraction / total);
            if (c.A is not null && inverseA > 0f)
            {
                c.A.CenterOfMass -= push * inverseA;
            }

            if (c.B is not null && inverseB > 0f)
            {
                c.B.CenterOfMass += push * inverseB;
            }
        }
    }

    private static int DeepestPoint(ContactBuffer contacts, in ContactManifold manifold)
    {
        // Starting at the first point and replacing it only for a greater depth means that the
        // earliest of equal points wins.
        int deepest = manifold.FirstPoint;
        for (int p = 1; p < manifold.PointCount; p++)
        {
            if (contacts.Point(manifold.FirstPoint + p).Depth > contacts.Point(deepest).Depth)
            {
                deepest = manifold.FirstPoint + p;
            }
        }

        return deepest;
    }

    private void Add(in ContactManifold manifold, in ContactPoint point, bool correctsPosition)
    {
        if (_count == _constraints.Length)
        {
            System.Array.Resize(ref _constraints, _constraints.Length * 2);
        }

        RigidBody? a = manifold.A.Body;
        RigidBody? b = manifold.B.Body;
        Vector3 n = manifold.Normal;
        Vector3 armA = a is null ? Vector3.Zero : point.Position - a.CenterOfMass;
        Vector3 armB = b is null ? Vector3.Zero : point.Position - b.CenterOfMass;
        Tangents(n, out Vector3 t1, out Vector3 t2);
        // Negative while the shapes approach. It is measured before any impulse of this solve,
        // because the bounce must depend on the speed of the hit: at -4 with bounciness 0.5 the
        // bias asks for a separating speed of 2, while at -0.8 it is zero.
        float closing = Vector3.Dot(VelocityAt(b, armB) - VelocityAt(a, armA), n);
        float bounce = MathF.Max(a?.Bounciness ?? 0f, b?.Bounciness ?? 0f);
        _constraints[_count++] = new ContactConstraint
        {
            A = a,
            B = b,
            Normal = n,
            Tangent1 = t1,
            Tangent2 = t2,
            ArmA = armA,
            ArmB = armB,
            NormalMass = EffectiveMass(a, b, armA, armB, n),
            TangentMass1 = EffectiveMass(a, b, armA, armB, t1),
            TangentMass2 = EffectiveMass(a, b, armA, armB, t2),
            VelocityBias = closing < -BounceThreshold ? -bounce * closing : 0f,
            Friction = MathF.Sqrt((a?.Friction ?? StaticFriction) * (b?.Friction ?? StaticFriction)),
            Depth = point.Depth,
            CorrectsPosition = correctsPosition,
        };
    }

    private static void SolveOne(ref ContactConstraint c)
    {
        // Friction goes first, limited by the normal impulse gathered so far, and the normal part
        // goes last so that non-penetration has the final say in each sweep. The relative velocity
        // is measured anew each time because the previous impulse changed it.
        Vector3 relative = VelocityAt(c.B, c.ArmB) - VelocityAt(c.A, c.ArmA);
        float limit = c.Friction * c.NormalImpulse;
        SolveFriction(ref c, relative, c.Tangent1, c.TangentMass1, ref c.TangentImpulse1, limit);
        relative = VelocityAt(c.B, c.ArmB) - VelocityAt(c.A, c.ArmA);
        SolveFriction(ref c, relative, c.Tangent2, c.TangentMass2, ref c.TangentImpulse2, limit);

        relative = VelocityAt(c.B, c.ArmB) - VelocityAt(c.A, c.ArmA);
        float normalSpeed = Vector3.Dot(relative, c.Normal);
        float impulse = c.NormalMass * (c.VelocityBias - normalSpeed);
        // The running total is clamped, not the single impulse: contacts may only push, yet a
        // later sweep may take back an earlier push. With a total of 3 and a new impulse of -5,
        // the total becomes 0 and -3 is applied.
        float accumulated = MathF.Max(c.NormalImpulse + impulse, 0f);
        impulse = accumulated - c.NormalImpulse;
        c.NormalImpulse = accumulated;
        Apply(c, c.Normal * impulse);
    }

    /// <summary>
    /// The accumulated argument refers to a field of the constraint itself, so the new total is
    /// kept for the next sweep.
    /// </summary>
    private static void SolveFriction(ref ContactConstraint c, Vector3 relative, Vector3 tangent, float mass, ref float accumulated, float limit)
    {
        float impulse = -mass * Vector3.Dot(relative, tangent);
        // With a limit of 2, a total of 1.5 and an impulse of 1, the total stops at 2 and only 0.5
        // is applied.
        float next = Mathf.Clamp(accumulated + impulse, -limit, limit);
        impulse = next - accumulated;
        accumulated = next;
        Apply(c, tangent * impulse);
    }

    private static void Apply(in ContactConstraint c, Vector3 impulse)
    {
        // Both sides get the same impulse with opposite signs; a body with zero inverse mass is
        // neither moved nor turned.
        if (c.A is { } a && a.InverseMass > 0f)
        {
            a.LinearVelocity -= impulse * a.InverseMass;
            a.AngularVelocityRadians -= a.ApplyInverseInertia(Vector3.Cross(c.ArmA, impulse));
        }

        if (c.B is { } b && b.InverseMass > 0f)
        {
            b.LinearVelocity += impulse * b.InverseMass;
            b.AngularVelocityRadians += b.ApplyInverseInertia(Vector3.Cross(c.ArmB, impulse));
        }
    }

    private static Vector3 VelocityAt(RigidBody? body, Vector3 arm) =>
        body is null ? Vector3.Zero : body.LinearVelocity + Vector3.Cross(body.AngularVelocityRadians, arm);

    private static float EffectiveMass(RigidBody? a, RigidBody? b, Vector3 armA, Vector3 armB, Vector3 direction)
    {
        // Sums how much the relative velocity along the direction changes per unit of impulse,
        // from shift and turn, then inverts it. Two bodies of inverse mass 0.5 hit straight
        // through their centres give k = 1 and a mass of 1.
        float k = 0f;
        if (a is not null && a.InverseMass > 0f)
        {
            Vector3 turn = Vector3.Cross(armA, direction);
            k += a.InverseMass + Vector3.Dot(turn, a.ApplyInverseInertia(turn));
        }

        if (b is not null && b.InverseMass > 0f)
        {
            Vector3 turn = Vector3.Cross(armB, direction);
            k += b.InverseMass + Vector3.Dot(turn, b.ApplyInverseInertia(turn));
        }

        // When nothing can move, zero makes every impulse zero instead of infinite.
        return k > 1e-12f ? 1f / k : 0f;
    }

    private static void Tangents(Vector3 n, out Vector3 t1, out Vector3 t2)
    {
        // The helper must not be parallel to the normal: for a normal along X, a cross product
        // with UnitX would be zero and normalizing it would give NaN, so Up is used there.
        Vector3 helper = MathF.Abs(n.X) < 0.57f ? Vector3.UnitX : Directions.Up;
        t1 = Vector3.Normalize(Vector3.Cross(n, helper));
        t2 = Vector3.Cross(n, t1);
    }
}
