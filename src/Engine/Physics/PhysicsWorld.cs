using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Physics;

/// <summary>The world's physics: colliders, character controllers, rigid bodies, queries and contact callbacks.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    public World World => _world;

    /// <summary>Advances rigid bodies by one fixed step.</summary>
    internal void Step(float dt)
    {
    }

    /// <summary>Calls trigger entry / stay / exit and collision callbacks found by the last step.</summary>
    internal void DispatchContacts()
    {
    }
}
