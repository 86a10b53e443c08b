using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Physics;

/// <summary>The world's physics: colliders, character controllers, rigid bodies, queries and contact callbacks.</summary>
/// <remarks>
/// Queries and controller moves see the colliders as the last physics step (or <see cref="SyncTransforms"/>) left
/// them, plus every collider whose settings, registration or controller move changed since.
/// </remarks>
public sealed partial class PhysicsWorld
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    private readonly World _world;
    private readonly BroadPhase _broadPhase;
    private readonly ContactBuffer _contacts = new();
    private readonly ContactSolver _solver = new();
    private readonly PairTracker _triggerPairs = new();
    private readonly PairTracker _touchingPairs = new();
    private readonly ContactEventQueue _stepEvents = new();
    private readonly ContactEventQueue _pendingExits = new();
    private readonly ContactEventQueue _delivering = new();
    private int _step;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _broadPhase = new BroadPhase(this);
    }

    public World World => _world;

    /// <summary>Acceleration given to every dynamic body that uses gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public int ColliderCount => _broadPhase.Count;

    /// <summary>Brings every collider in line with its transform now instead of at the next physics step.</summary>
    public void SyncTransforms()
    {
        SyncBodies();
        SyncColliders(countStillSteps: false);
    }

    /// <summary>Advances rigid bodies by one fixed step, then finds the trigger pairs of this step.</summary>
    internal void Step(float dt)
    {
        _step++;
        SyncBodies();
        SyncColliders(countStillSteps: true);
        Simulate(dt);
        FindCollisionEvents();
        FindTriggerPairs();
    }

    /// <summary>Calls trigger entry / stay / exit and collision callbacks found by the last step.</summary>
    /// <remarks>
    /// Exits of colliders that left the world come first. Callbacks may disable or destroy colliders: those exits
    /// are delivered with the next step, and owed callbacks of a collider that has left are dropped.
    /// </remarks>
    internal void DispatchContacts()
    {
        MoveAll(_pendingExits, _delivering);
        MoveAll(_stepEvents, _delivering);
        for (int i = 0; i < _delivering.Count; i++)
        {
            ref ContactEvent contactEvent = ref _delivering[i];
            if (contactEvent.Kind != ContactEventKind.TriggerExit && (!contactEvent.A.IsRegistered || !contactEvent.B.IsRegistered))
            {
                continue;
            }

            ContactCallbacks.Deliver(contactEvent);
        }

        _delivering.Clear();
    }

    private static void MoveAll(ContactEventQueue from, ContactEventQueue to)
    {
        for (int i = 0; i < from.Count; i++)
        {
            to.Add(from[i]);
        }

        from.Clear();
    }
}
