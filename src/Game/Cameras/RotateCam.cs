using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Cameras;

/// <summary>A turntable camera: circles its target's position about the world's up axis at a constant rate (20 × <see cref="speedMod"/> degrees a second).</summary>
public sealed class RotateCam : Behaviour
{
    private const float DegreesPerSecondPerSpeed = 20f;

    public SceneObject? target;
    public float speedMod = 10f;

    private Vector3 point;

    protected override void OnFirstActivation()
    {
        if (target is null)
        {
            return;
        }

        point = target.Transform.Position;
        Transform.LookAt(point);
    }

    protected override void OnFrame() => Transform.RotateAround(point, Directions.Up, Clock.FrameTime * DegreesPerSecondPerSpeed * speedMod);
}
