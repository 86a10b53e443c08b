using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Graphs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Steers a humanoid round its waypoints: it turns its body and asks the walk animation to move, and root motion carries it.</summary>
public sealed class RootMotionWalker : Behaviour
{
    private AnimationStateMachine? _machine;
    private int _next;

    /// <summary>Points walked in order, round and round.</summary>
    public Vector3[] Waypoints { get; set; } = Array.Empty<Vector3>();

    /// <summary>Degrees per second the walker turns towards its next point.</summary>
    public float TurnSpeed { get; set; } = 140f;

    /// <summary>How close counts as having reached a point.</summary>
    public float ReachDistance { get; set; } = 0.8f;

    public int NextWaypoint => _next;

    /// <summary>Steps the walk animation has landed so far.</summary>
    public int Steps { get; private set; }

    /// <summary>Called by name from the walk clip's events, once per landed foot.</summary>
    public void footStep() => Steps++;

    protected override void OnFirstActivation()
    {
        _machine = GetComponent<AnimationStateMachine>();
        if (_machine is not null)
        {
            _machine.ApplyRootMotion = true;
        }
    }

    protected override void OnFrame()
    {
        if (_machine is null || Waypoints.Length == 0)
        {
            return;
        }

        Vector3 toTarget = Waypoints[_next] - Transform.Position;
        toTarget.Y = 0f;
        if (toTarget.Length() < ReachDistance)
        {
            _next = (_next + 1) % Waypoints.Length;
            return;
        }

        float turn = Mathf.DeltaAngle(Mathf.Yaw(Transform.Rotation), MathF.Atan2(toTarget.X, toTarget.Z) * Mathf.Rad2Deg);
        float step = System.Math.Clamp(turn, -TurnSpeed * Clock.FrameTime, TurnSpeed * Clock.FrameTime);
        Transform.RotateWorld(Vector3.UnitY, step);

        // Slow down for sharp turns so the walk does not overshoot a corner.
        float pace = MathF.Abs(turn) > 60f ? 0.3f : 1f;
        _machine.SetFloat(PlayerGraph.Speed, pace, 0.25f, Clock.FrameTime);
    }
}
