/*
 * Keeps track of the colliders and bodies in the world and of which body owns which collider.
 * Registering gives a collider a slot, serial, shape, owner and broad-phase entry, and
 * unregistering ends its pairs and frees the slot. Adding or removing a body hands the colliders
 * below it to their nearest registered body through AttachToBody, and re-sorts _bodies. A
 * collider's Body and the body's Colliders list must always change together.
 */
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Physics;

/// <summary>Colliders and bodies joining and leaving the world.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _attachScratch = new();
    private Collider?[] _slots = new Collider?[64];
    private readonly Stack<int> _freeSlots = new();
    /// <summary>
    /// Counts slots ever handed out, including those now empty, so walking up to it must allow for
    /// null entries.
    /// </summary>
    private int _slotCount;
    /// <summary>
    /// Unlike slots, serials are not handed back on removal, so a pair key made from them does not
    /// match a newcomer that reuses a slot.
    /// </summary>
    private int _serial;

    internal Collider? ColliderInSlot(int slot) => _slots[slot];

    internal int SlotCount => _slotCount;

    internal void Register(Collider collider)
    {
        if (collider.IsRegistered)
        {
            return;
        }

        collider.Slot = TakeSlot();
        _slots[collider.Slot] = collider;
        collider.Serial = ++_serial;
        collider.SyncedPose = collider.Transform.LocalToWorld;
        collider.Shape = collider.ComputeShape();
        collider.HasMoved = false;
        collider.Body = FindLiveBody(collider.SceneObject);
        // By now the slot, shape and body are set, because queries that reach the new entry look
        // up its slot and read its shape.
        _broadPhase.Add(collider);
        collider.Body?.Colliders.Add(collider);
        collider.Body?.UpdateMassProperties();
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.IsRegistered)
        {
            return;
        }

        // Trigger pairs queue an exit event for the leaving collider, while touching pairs end
        // silently.
        _triggerPairs.Forget(collider, _pendingExits, ContactEventKind.TriggerExit, report: true);
        _touchingPairs.Forget(collider, _pendingExits, ContactEventKind.Collision, report: false);
        _broadPhase.Remove(collider);
        _slots[collider.Slot] = null;
        // The number must be pushed before Slot becomes -1, or it could not be reused.
        _freeSlots.Push(collider.Slot);
        collider.Slot = -1;
        AttachToBody(collider, null);
    }

    /// <summary>A registered collider's settings changed: it takes its new shape in the broad phase at once.</summary>
    internal void RefreshShape(Collider collider)
    {
        collider.SyncedPose = collider.Transform.LocalToWorld;
        collider.Shape = collider.ComputeShape();
        UpdateLeaf(collider);
        collider.Body?.UpdateMassProperties();
    }

    internal void AddBody(RigidBody body)
    {
        if (body.Registered)
        {
            return;
        }

        // Must come before the search below, since FindLiveBody sees only registered bodies and
        // would otherwise never return this one.
        body.Registered = true;
        _bodies.Add(body);
        SortBodiesByDepth();
        _attachScratch.Clear();
        body.SceneObject.GetComponentsInChildren(_attachScratch);
        foreach (Collider collider in _attachScratch)
        {
            // A collider further down may have a nearer body of its own; it stays with that one.
            if (collider.IsRegistered && FindLiveBody(collider.SceneObject) == body)
            {
                AttachToBody(collider, body);
            }
        }

        _attachScratch.Clear();
        body.UpdateMassProperties();
        body.WrittenPose = body.Transform.LocalToWorld;
        body.WakeUp();
    }

    internal void RemoveBody(RigidBody body)
    {
        if (!body.Registered)
        {
            return;
        }

        body.Registered = false;
        _bodies.Remove(body);
        SortBodiesByDepth();
        // Runs backwards because AttachToBody removes the collider from this very list.
        for (int i = body.Colliders.Count - 1; i >= 0; i--)
        {
            Collider collider = body.Colliders[i];
            // The collider falls to the next registered body among its ancestors, or to none.
            AttachToBody(collider, FindLiveBody(collider.SceneObject, skip: body));
        }
    }

    /// <summary>Re-fits a collider's broad-phase entry to its current shape.</summary>
    internal void UpdateLeaf(Collider collider) => _broadPhase.Refit(collider);

    private int TakeSlot()
    {
        // Freed slots are reused, latest first, before the table grows.
        if (_freeSlots.Count > 0)
        {
            return _freeSlots.Pop();
        }

        if (_slotCount == _slots.Length)
        {
            System.Array.Resize(ref _slots, _slots.Length * 2);
        }

        return _slotCount++;
    }

    private void AttachToBody(Collider collider, RigidBody? body)
    {
        if (collider.Body == body)
        {
            return;
        }

        RigidBody? old = collider.Body;
        old?.Colliders.Remove(collider);
        collider.Body = body;
        body?.Colliders.Add(collider);
        if (body is not null && collider.IsRegistered)
        {
            _broadPhase.MakeDynamic(collider);
        }

        // Mass is recomputed only once both lists are final, so neither body counts the collider
        // wrongly.
        old?.UpdateMassProperties();
        body?.UpdateMassProperties();
    }

    /// <summary>The nearest registered body on the object or its ancestors.</summary>
    private static RigidBody? FindLiveBody(SceneObject start, RigidBody? skip = null)
    {
        for (Transform? t = start.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is RigidBody { Registered: true } body && body != skip)
                {
                    return body;
                }
            }
        }

        return null;
    }

    /// <summary>Parents before children, so that writing a child body's pose comes after its parent moved.</summary>
    private void SortBodiesByDepth()
    {
        // Depths are refreshed for all bodies, since objects may have been given new parents since
        // the last sort.
        foreach (RigidBody body in _bodies)
        {
            body.Depth = DepthOf(body.Transform);
        }

        // An insertion sort: depths 0, 2, 1 become 0, 1, 2 by shifting the 2 right. Bodies of
        // equal depth keep their order, and a nearly sorted list takes little work.
        for (int i = 1; i < _bodies.Count; i++)
        {
            RigidBody current = _bodies[i];
            int j = i - 1;
            while (j >= 0 && _bodies[j].Depth > current.Depth)
            {
                _bodies[j + 1] = _bodies[j];
                j--;
            }

            _bodies[j + 1] = current;
        }

        // Index must match the position in the list, so it is renumbered after every sort.
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Index = i;
        }
    }

    private static int DepthOf(Transform transform)
    {
        // Counts ancestors, so a root object has depth 0.
        int depth = 0;
        for (Transform? t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }
}
