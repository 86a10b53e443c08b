/*
 * Moves the rigid bodies forward by one fixed step, working on the shared body and contact lists.
 * Simulate drives it: forces change velocities, touching pairs are gathered into _contacts, the
 * solver alters velocities, and the results are integrated, corrected and written to the
 * transforms. SyncBodies runs before it in a step, so that poses set from outside are adopted
 * first. The contacts and the impact velocities stay behind after Simulate, because the collision
 * callbacks are built from them. Sleeping bodies keep their place in the lists but skip forces and
 * integration until something wakes them.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Physics;

/// <summary>The rigid-body step: forces, contacts, the solver, integration and sleep.</summary>
public sealed partial class PhysicsWorld
{
    private const float SleepSpeed = 0.05f;
    /// <summary>
    /// Radians per second, about 2.9 degrees per second.
    /// </summary>
    private const float SleepAngularSpeed = 0.05f;
    private const float TimeToSleep = 0.5f;
    private const float MaxAngularSpeed = 50f;
    private const float ContactReach = 0.01f;

    /// <summary>
    /// Reused to avoid an allocation per collider. FindContactsOf fills, walks and empties it, so
    /// nothing called during that walk may refill it.
    /// </summary>
    private readonly List<Collider> _contactScratch = new(256);

    private void Simulate(float dt)
    {
        if (_bodies.Count == 0)
        {
            // Collision events are read from this buffer after Simulate returns, so the last
            // step's manifolds must not linger.
            _contacts.Clear();
            return;
        }

        ApplyForces(dt);
        foreach (RigidBody body in _bodies)
        {
            // Taken after forces but before the solver, so callbacks report the closing speed of
            // the hit rather than what the solver left of it.
            body.ImpactLinearVelocity = body.LinearVelocity;
            body.ImpactAngularVelocity = body.AngularVelocityRadians;
            body.RefreshWorldInertia();
        }

        // Contacts come from the poses at the start of the step. Position correction follows
        // integration and precedes WritePoses, so transforms receive the corrected result. Sleep
        // comes last because WritePoses skips sleeping bodies and would lose their final movement.
        FindContacts();
        _solver.Prepare(_contacts);
        _solver.SolveVelocities();
        Integrate(dt);
        _solver.CorrectPositions(dt);
        WritePoses();
        UpdateSleep(dt);
    }

    /// <summary>Bodies moved by their transforms since the last step are taken where they are now.</summary>
    private void SyncBodies()
    {
        foreach (RigidBody body in _bodies)
        {
            Matrix4x4 pose = body.Transform.LocalToWorld;
            if (body.IsKinematic)
            {
                // TrackKinematic needs the old pose to measure the motion; reading the new one
                // here would make the velocity zero.
                continue;
            }

            // WritePose stores the matrix it reads back from the transform, so the body's own
            // movement does not count as an outside change.
            if (pose != body.WrittenPose)
            {
                body.ReadPose();
                body.WrittenPose = pose;
                body.WakeUp();
            }
        }
    }

    /// <summary>Gravity, pending forces and drag for awake dynamic bodies; kinematic bodies take the velocity of their transform's motion.</summary>
    private void ApplyForces(float dt)
    {
        foreach (RigidBody body in _bodies)
        {
            if (body.IsKinematic)
            {
                TrackKinematic(body, dt);
                continue;
            }

            if (!body.Awake)
            {
                // Sleep leaves a pending force in place; dropping it here stops it from acting
                // when the body wakes later.
                body.PendingForce = Vector3.Zero;
                continue;
            }

            Vector3 acceleration = body.PendingForce * body.InverseMass + (body.UseGravity ? Gravity : Vector3.Zero);
            body.PendingForce = Vector3.Zero;
            // Dividing by the drag term slows the body without reversing it, however large the
            // drag. With drag 2 and dt 0.02, a speed of 10 becomes 10 / 1.04, about 9.62.
            body.LinearVelocity = (body.LinearVelocity + acceleration * dt) / (1f + body.Drag * dt);
            body.AngularVelocityRadians /= 1f + body.AngularDrag * dt;
        }
    }

    private static void TrackKinematic(RigidBody body, float dt)
    {
        Vector3 previous = body.CenterOfMass;
        Quaternion previousRotation = body.Orientation;
        body.ReadPose();
        body.LinearVelocity = (body.CenterOfMass - previous) / dt;
        Quaternion turn = body.Orientation * Quaternion.Conjugate(previousRotation);
        // A quaternion and its negative are the same rotation; a non-negative W picks the turn of
        // at most 180 degrees.
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        Vector3 axis = new(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        // The vector part has length sin(angle / 2) and W is its cosine. A 90 degree turn in 0.02
        // s gives 2 * atan2(0.707, 0.707) = 1.571 rad, so 78.5 rad/s. Near zero there is no usable
        // axis to divide out.
        body.AngularVelocityRadians = sine < 1e-6f ? Vector3.Zero : axis / sine * (2f * MathF.Atan2(sine, turn.W) / dt);
    }

    private void FindContacts()
    {
        _contacts.Clear();
        Span<ContactPoint> points = stackalloc ContactPoint[ContactGenerator.MaxPoints];
        for (int b = 0; b < _bodies.Count; b++)
        {
            RigidBody body = _bodies[b];
            if (!body.IsDynamic || !body.Awake)
            {
                continue;
            }

            foreach (Collider own in body.Colliders)
            {
                if (own.IsSolid && own.IsRegistered)
                {
                    FindContactsOf(own, body, points);
                }
            }
        }
    }

    private void FindContactsOf(Collider own, RigidBody body, Span<ContactPoint> points)
    {
        _contactScratch.Clear();
        CollectCandidates(own.Shape.Bounds.Expanded(ContactReach), _contactScratch);
        foreach (Collider other in _contactScratch)
        {
            RigidBody? otherBody = other.Body;
            // Sleeping and kinematic bodies are skipped by the outer loop, so their pairs are
            // taken from this side whatever their Index.
            if (other == own || !other.IsSolid || otherBody == body || IsHandledByOther(body, otherBody) || AreChained(body, otherBody))
            {
                continue;
            }

            int count = ContactGenerator.Generate(own.Shape, other.Shape, out Vector3 normal, points);
            if (count == 0)
            {
                continue;
            }

            otherBody?.WakeUp();
            // The own collider goes in as A, which makes the callback's relative velocity this
            // body's minus the other's.
            _contacts.BeginManifold(own, other, normal);
            for (int i = 0; i < count; i++)
            {
                _contacts.AddPoint(points[i].Position, points[i].Depth);
            }
        }

        _contactScratch.Clear();
    }

    /// <summary>A pair of two awake dynamic bodies is found once, from the body that comes first.</summary>
    private bool IsHandledByOther(RigidBody body, RigidBody? other) =>
        other is { IsDynamic: true, Awake: true } && other.Index < body.Index;

    /// <summary>
    /// A body never collides with a body on an ancestor or descendant object: the limbs of a ragdoll overlap where
    /// they join and would otherwise push each other apart.
    /// </summary>
    private static bool AreChained(RigidBody body, RigidBody? other) =>
        other is not null && (body.Transform.IsChildOf(other.Transform) || other.Transform.IsChildOf(body.Transform));

    private void Integrate(float dt)
    {
        foreach (RigidBody body in _bodies)
        {
            if (!body.IsDynamic || !body.Awake)
            {
                continue;
            }

            float speed = body.LinearVelocity.Length();
            // The ray is spent just on bodies that would travel further than their thickness in
            // this step.
            float fraction = speed * dt > body.Thickness() ? ContinuousFraction(body, speed * dt) : 1f;
            body.CenterOfMass += body.LinearVelocity * (dt * fraction);
            // Zero inverse inertia marks a body that cannot turn, for example one with
            // FreezeRotation set.
            if (body.InverseInertiaLocal == Vector3.Zero)
            {
                body.AngularVelocityRadians = Vector3.Zero;
                continue;
            }

            if (body.AngularVelocityRadians.LengthSquared() > MaxAngularSpeed * MaxAngularSpeed)
            {
                body.AngularVelocityRadians = Vector3.Normalize(body.AngularVelocityRadians) * MaxAngularSpeed;
            }

            Vector3 w = body.AngularVelocityRadians;
            // Adds half of spin times orientation, a first-order step, so the sum must be
            // normalized. The error grows with speed: at the cap of 50 rad/s and dt 0.02 the body
            // turns about 0.93 rad instead of 1.
            Quaternion spin = new Quaternion(w.X, w.Y, w.Z, 0f) * body.Orientation;
            body.Orientation = Quaternion.Normalize(body.Orientation + spin * (0.5f * dt));
        }
    }

    /// <summary>
    /// A fast body would pass through thin geometry in one step: a ray along its path stops it short of the first
    /// solid collider, so the next step finds the contact.
    /// </summary>
    private float ContinuousFraction(RigidBody body, float travel)
    {
        float thickness = body.Thickness();
        if (!CastRay(body.CenterOfMass, body.LinearVelocity, travel + thickness, AllLayers, body, out RaycastHit hit))
        {
            return 1f;
        }

        // With travel 1, thickness 0.25 and a hit at 0.6, the result is (0.6 - 0.125) / 1 = 0.475.
        // A hit nearer than half the thickness gives 0. Velocity is left alone, so the body still
        // arrives with its full speed.
        return Mathf.Clamp01((hit.Distance - thickness * 0.5f) / travel);
    }

    private void WritePoses()
    {
        foreach (RigidBody body in _bodies)
        {
            if (!body.IsDynamic || !body.Awake)
            {
                continue;
            }

            body.WritePose();
            foreach (Collider collider in body.Colliders)
            {
                // The trigger search later in the step uses collider shapes, so they must follow
                // the body now.
                if (collider.IsRegistered && collider.SyncPose())
                {
                    UpdateLeaf(collider);
                }
            }
        }
    }

    private static void UpdateSleep(RigidBody body, float dt)
    {
        bool slow = body.LinearVelocity.LengthSquared() < SleepSpeed * SleepSpeed
            && body.AngularVelocityRadians.LengthSquared() < SleepAngularSpeed * SleepAngularSpeed;
        // One fast step restarts the count; at dt 0.02 a body needs about 25 slow steps in a row.
        body.SleepTimer = slow ? body.SleepTimer + dt : 0f;
        if (body.SleepTimer >= TimeToSleep)
        {
            body.Sleep();
        }
    }

    private void UpdateSleep(float dt)
    {
        foreach (RigidBody body in _bodies)
        {
            if (body.IsDynamic && body.Awake)
            {
                UpdateSleep(body, dt);
            }
        }
    }
}
