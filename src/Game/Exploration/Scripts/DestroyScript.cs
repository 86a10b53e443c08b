using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>Destroys its object <see cref="destroyTime"/> seconds after it first becomes active.</summary>
public sealed class DestroyScript : Behaviour
{
    public float destroyTime = 0.5f;

    protected override void OnFirstActivation() => World.Destroy(SceneObject, destroyTime);
}
