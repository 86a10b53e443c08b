using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Animation;

/// <summary>Advances animation state machines and clip players once per frame.</summary>
public sealed class AnimationSystem
{
    private readonly World _world;

    internal AnimationSystem(World world) => _world = world;

    public World World => _world;

    internal void Advance(float dt)
    {
    }
}
