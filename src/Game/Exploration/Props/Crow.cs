using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Exploration;

/// <summary>A crow wandering round a point: it steers a little towards a random spot near the point and flies 1 ÷ <see cref="speed"/> a frame.</summary>
public sealed class Crow : Behaviour
{
    public Transform? target;
    public float speed = 2f;

    protected override void OnFrame()
    {
        if (target is null)
        {
            return;
        }

        Vector3 t = target.Position;
        Vector3 r = Services.Rng.InsideUnitSphere;
        int m = Services.Rng.Range(-50, 50);
        Vector3 p = Transform.Position;
        Vector3 f = Transform.Forward;
        Vector3 aim = t + 50f * r + m * Directions.Up;
        Vector3 toAim = aim - p;
        if (toAim.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Mathf.Slerp(Transform.Rotation, Mathf.LookRotation(toAim), 0.5f * Clock.FrameTime);
        }

        Transform.Position = p + f / speed;
    }
}
