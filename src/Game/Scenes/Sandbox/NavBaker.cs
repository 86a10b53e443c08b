using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Bakes the walkable surface on its object once, when the scene's colliders are all in place.</summary>
public sealed class NavBaker : Behaviour
{
    protected override void OnCreate() => GetComponent<NavSurface>()?.Bake();
}
