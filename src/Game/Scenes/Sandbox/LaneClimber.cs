using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Walks a character controller back and forth along a lane, with gravity: up slopes, over steps, stopped by what is too steep.</summary>
public sealed class LaneClimber : Behaviour
{
    private const float Gravity = -9.81f;

    private CharacterController? _controller;
    private float _fallSpeed;
    private float _legTime;
    private float _direction = 1f;

    /// <summary>The lane's direction of travel (world, horizontal).</summary>
    public Vector3 Along { get; set; } = Vector3.UnitX;

    public float Speed { get; set; } = 2f;

    /// <summary>Seconds walked before turning round.</summary>
    public float LegSeconds { get; set; } = 7f;

    /// <summary>Highest point the climber has stood on so far.</summary>
    public float HighestGround { get; private set; } = float.NegativeInfinity;

    protected override void OnFirstActivation() => _controller = GetComponent<CharacterController>();

    protected override void OnFrame()
    {
        if (_controller is null)
        {
            return;
        }

        float dt = Clock.FrameTime;
        _legTime += dt;
        if (_legTime >= LegSeconds)
        {
            _legTime = 0f;
            _direction = -_direction;
        }

        _fallSpeed = _controller.IsGrounded ? -1f : _fallSpeed + Gravity * dt;
        Vector3 heading = Along * _direction;
        _controller.Move(heading * (Speed * dt) + new Vector3(0f, _fallSpeed * dt, 0f));
        Transform.Rotation = Mathf.LookRotation(heading);
        if (_controller.IsGrounded)
        {
            HighestGround = MathF.Max(HighestGround, Transform.Position.Y);
        }
    }
}
