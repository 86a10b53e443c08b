using ArenaSaga.Engine.Core;

#pragma warning disable CS8981 // the component keeps its all-lower-case name

namespace ArenaSaga.Game.Exploration;

/// <summary>Detaches its object from its parent when first active, keeping its place in the world.</summary>
public sealed class parent : Behaviour
{
    protected override void OnFirstActivation() => Transform.SetParent(null, keepWorldPose: true);
}
