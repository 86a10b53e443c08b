using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>Following transforms that moved, and turning this step's touching pairs into callbacks.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A static collider that moved and then keeps still this many steps (5 s) goes back to the static tree.</summary>
    private const int StepsToSettle = 250;

    private readonly List<Collider> _moverScratch = new(256);

    /// <summary>Re-reads every collider whose transform changed; sleeping bodies near a moved static one wake up.</summary>
    /// <param name="countStillSteps">True once per physics step: moved static colliders that keep still settle back.</param>
    private void SyncColliders(bool countStillSteps)
    {
        for (int slot = 0; slot < _slotCount; slot++)
        {
            Collider? collider = _slots[slot];
            if (collider is null)
            {
                continue;
            }

            if (!collider.SyncPose())
            {
                if (countStillSteps)
                {
                    SettleIfStill(collider);
                }

                continue;
            }

            collider.StillSteps = 0;
            bool isStatic = collider.Body is null || collider.Body.IsKinematic;
            collider.HasMoved |= isStatic;
            _broadPhase.MakeDynamic(collider);
            if (isStatic)
            {
                WakeBodiesNear(collider.Shape.Bounds);
            }
        }
    }

    private void SettleIfStill(Collider collider)
    {
        if (collider.Leaf >= 0 && !collider.IsMover && ++collider.StillSteps >= StepsToSettle)
        {
            collider.HasMoved = false;
            _broadPhase.MakeStatic(collider);
        }
    }

    /// <summary>Wakes the sleeping bodies whose colliders touch the box (something they may rest on moved).</summary>
    internal void WakeBodiesNear(in Aabb box)
    {
        if (_bodies.Count == 0)
        {
            return;
        }

        _moverScratch.Clear();
        CollectCandidates(box.Expanded(ContactReach), _moverScratch);
        foreach (Collider near in _moverScratch)
        {
            if (near.Body is { IsDynamic: true, Awake: false } body)
            {
                body.WakeUp();
            }
        }

        _moverScratch.Clear();
    }

    /// <summary>Pairs that started touching this step become collision callbacks.</summary>
    private void FindCollisionEvents()
    {
        for (int m = 0; m < _contacts.ManifoldCount; m++)
        {
            ref ContactManifold manifold = ref _contacts.Manifold(m);
            if (!_touchingPairs.Touch(manifold.A, manifold.B, _step, out _))
            {
                continue;
            }

            ref ContactPoint point = ref _contacts.Point(manifold.FirstPoint);
            _stepEvents.Add(new ContactEvent
            {
                Kind = ContactEventKind.Collision,
                A = manifold.A,
                B = manifold.B,
                Point = point.Position,
                Normal = manifold.Normal,
                RelativeVelocity = ImpactVelocity(manifold, point.Position),
            });
        }

        _touchingPairs.EndUnseen(_step, null, ContactEventKind.Collision, keepResting: true);
    }

    /// <summary>Velocity of A's side minus B's at the point, before this step's contacts changed them.</summary>
    private Vector3 ImpactVelocity(in ContactManifold manifold, Vector3 point)
    {
        return VelocityBefore(manifold.A.Body, point) - VelocityBefore(manifold.B.Body, point);
    }

    private static Vector3 VelocityBefore(RigidBody? body, Vector3 point) =>
        body is null ? Vector3.Zero : body.ImpactLinearVelocity + Vector3.Cross(body.ImpactAngularVelocity, point - body.CenterOfMass);

    /// <summary>Every collider moved by a body or a controller looks for the triggers it overlaps (or, being a trigger, the colliders).</summary>
    private void FindTriggerPairs()
    {
        for (int slot = 0; slot < _slotCount; slot++)
        {
            Collider? mover = _slots[slot];
            if (mover is not null && mover.IsMover)
            {
                FindTriggersOf(mover);
            }
        }

        _triggerPairs.EndUnseen(_step, _stepEvents, ContactEventKind.TriggerExit, keepResting: false);
    }

    private void FindTriggersOf(Collider mover)
    {
        _moverScratch.Clear();
        CollectCandidates(mover.Shape.Bounds, _moverScratch);
        foreach (Collider other in _moverScratch)
        {
            if (other == mover || (!mover.IsTrigger && !other.IsTrigger) || (mover.Body is not null && other.Body == mover.Body))
            {
                continue;
            }

            if ((other.IsMover && other.Serial < mover.Serial) || !ContactGenerator.Overlaps(mover.Shape, other.Shape))
            {
                continue;
            }

            bool entered = _triggerPairs.Touch(mover, other, _step, out bool alreadySeen);
            if (!alreadySeen)
            {
                _stepEvents.Add(new ContactEvent { Kind = entered ? ContactEventKind.TriggerEntry : ContactEventKind.TriggerStay, A = mover, B = other });
            }
        }

        _moverScratch.Clear();
    }
}
