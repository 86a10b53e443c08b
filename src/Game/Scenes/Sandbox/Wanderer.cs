using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Walks its object round a circle at a steady pace, facing the way it goes, with a little bob.</summary>
public sealed class Wanderer : Behaviour
{
    private float _angle;

    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 5f;

    /// <summary>Walking speed in units per second; negative walks the other way round.</summary>
    public float Speed { get; set; } = 1.5f;

    public float StartAngle { get; set; }

    protected override void OnFirstActivation() => _angle = StartAngle * Mathf.Deg2Rad;

    protected override void OnFrame()
    {
        _angle += Speed / MathF.Max(Radius, 0.01f) * Clock.FrameTime;
        var offset = new Vector3(MathF.Cos(_angle), 0f, MathF.Sin(_angle)) * Radius;
        float bob = MathF.Abs(MathF.Sin(_angle * Radius * 3f)) * 0.08f;
        Vector3 heading = new Vector3(-MathF.Sin(_angle), 0f, MathF.Cos(_angle)) * MathF.Sign(Speed);
        Transform.SetPositionAndRotation(Centre + offset + new Vector3(0f, bob, 0f), Mathf.LookRotation(heading));
    }
}
