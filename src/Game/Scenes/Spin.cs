using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Scenes;

/// <summary>Turns its object about the world's vertical axis at a steady rate.</summary>
public sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 10f;

    protected override void OnFrame() => Transform.RotateWorld(Directions.Up, DegreesPerSecond * Clock.FrameTime);
}
