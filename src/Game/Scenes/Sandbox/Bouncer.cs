using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Bounces its object up and down above a resting point, like a ball on the ground.</summary>
public sealed class Bouncer : Behaviour
{
    private Vector3 _rest;
    private float _time;

    public float Height { get; set; } = 2.5f;

    /// <summary>Seconds from one landing to the next.</summary>
    public float Period { get; set; } = 1.2f;

    protected override void OnFirstActivation() => _rest = Transform.Position;

    protected override void OnFrame()
    {
        _time = (_time + Clock.FrameTime) % Period;
        float t = _time / Period;
        Transform.Position = _rest + new Vector3(0f, 4f * Height * t * (1f - t), 0f);
    }
}
