using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>Spins its object about its own x axis at 30 degrees a second (the windmill's sails).</summary>
public sealed class Samoflange : Behaviour
{
    protected override void OnFrame() => Transform.RotateLocal(System.Numerics.Vector3.UnitX, 30f * Clock.FrameTime);
}
