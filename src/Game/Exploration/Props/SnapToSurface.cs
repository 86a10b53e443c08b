using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;

namespace ArenaSaga.Game.Exploration;

/// <summary>Moves its object, once on creation, onto the nearest walkable point within <see cref="Reach"/>: a creature placed by the map's points starts where its agent can walk.</summary>
/// <remarks>Add it before the creature's behaviour, after the walkable surface is in the scene, so it runs once the surface is baked and before the creature's first step.</remarks>
public sealed class SnapToSurface : Behaviour
{
    public float Reach = 25f;

    protected override void OnCreate()
    {
        if (NavSurface.SamplePosition(World, Transform.Position, Reach, out NavHit hit))
        {
            Transform.Position = hit.Position;
        }
    }
}
