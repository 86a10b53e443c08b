/*
 * Turns one ContactEvent into calls on behaviours in three stages. Deliver splits collisions from
 * triggers and addresses each side with the other as its partner; the per-side methods choose one
 * or two receiving objects; the per-object methods walk the components and make the calls. No
 * state is kept between events, and side A is finished before side B starts.
 */
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Physics;

/// <summary>Delivers trigger and collision callbacks to the live behaviours of both objects of a pair.</summary>
/// <remarks>
/// A collider's callbacks go to the behaviours of its own object and, when it moves with a body on an ancestor,
/// to the body's object too. An exception in one callback is logged and the others still run.
/// </remarks>
internal static class ContactCallbacks
{
    public static void Deliver(in ContactEvent contactEvent)
    {
        if (contactEvent.Kind == ContactEventKind.Collision)
        {
            // Each side gets its own view: the event's normal runs from A to B, but
            // Collision.Normal must point towards the receiver. With A below B and a normal of (0,
            // 1, 0), A receives (0, -1, 0) and B receives (0, 1, 0). Both views are built before
            // any callback runs.
            var forA = new Collision(contactEvent.B, contactEvent.RelativeVelocity, contactEvent.Point, -contactEvent.Normal);
            var forB = new Collision(contactEvent.A, -contactEvent.RelativeVelocity, contactEvent.Point, contactEvent.Normal);
            CollisionTo(contactEvent.A, forA);
            CollisionTo(contactEvent.B, forB);
            return;
        }

        TriggerTo(contactEvent.A, contactEvent.B, contactEvent.Kind);
        TriggerTo(contactEvent.B, contactEvent.A, contactEvent.Kind);
    }

    private static void TriggerTo(Collider receiver, Collider other, ContactEventKind kind)
    {
        TriggerToObject(receiver.SceneObject, other, kind);
        SceneObject? bodyObject = receiver.Body?.SceneObject;
        // Without the inequality, a body on the collider's own object would get the same callback
        // twice.
        if (bodyObject is not null && bodyObject != receiver.SceneObject)
        {
            TriggerToObject(bodyObject, other, kind);
        }
    }

    private static void CollisionTo(Collider receiver, in Collision collision)
    {
        CollisionToObject(receiver.SceneObject, collision);
        SceneObject? bodyObject = receiver.Body?.SceneObject;
        if (bodyObject is not null && bodyObject != receiver.SceneObject)
        {
            CollisionToObject(bodyObject, collision);
        }
    }

    private static void TriggerToObject(SceneObject target, Collider other, ContactEventKind kind)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Liveness is tested right before each call, so a behaviour switched off by an earlier
            // callback is skipped.
            if (components[i] is not Behaviour { IsLive: true } behaviour || (behaviour.Moments & Moment.Trigger) == 0)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case ContactEventKind.TriggerEntry: behaviour.OnTriggerEntry(other); break;
                    case ContactEventKind.TriggerStay: behaviour.OnTriggerStay(other); break;
                    // Only TriggerExit lands here, since Deliver has already routed Collision
                    // elsewhere.
                    default: behaviour.OnTriggerExit(other); break;
                }
            }
            catch (Exception error)
            {
                World.LogError(behaviour, kind.ToString(), error);
            }
        }
    }

    private static void CollisionToObject(SceneObject target, in Collision collision)
    {
        IReadOnlyList<Component> components = target.Components;
        // Indexing holds no enumerator open while callbacks run.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsLive: true } behaviour || (behaviour.Moments & Moment.Collision) == 0)
            {
                continue;
            }

            try
            {
                behaviour.OnCollision(collision);
            }
            catch (Exception error)
            {
                // Catching inside the loop lets the remaining components still receive the
                // collision.
                World.LogError(behaviour, nameof(Behaviour.OnCollision), error);
            }
        }
    }
}
