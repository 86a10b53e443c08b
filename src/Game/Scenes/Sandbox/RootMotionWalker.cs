using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Game.Exploration.Animation;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Steers a humanoid round a route: it turns its body and asks the walk animation to move, and root motion carries it.</summary>
/// <remarks>With a baked walkable surface it follows the surface's path between route points, round obstacles and up ramps.</remarks>
public sealed class RootMotionWalker : Behaviour
{
    private readonly List<Vector3> _corners = new();
    private AnimationStateMachine? _machine;
    private int _corner;
    private int _destination = -1;

    /// <summary>Points visited in order, round and round.</summary>
    public Vector3[] Route { get; set; } = Array.Empty<Vector3>();

    /// <summary>The surface whose paths connect the route points; null walks straight lines.</summary>
    public NavSurface? Surface { get; set; }

    /// <summary>Degrees per second the walker turns towards its next point.</summary>
    public float TurnSpeed { get; set; } = 140f;

    /// <summary>How close counts as having reached a point.</summary>
    public float ReachDistance { get; set; } = 0.6f;

    /// <summary>The route point being walked to.</summary>
    public int Destination => _destination;

    /// <summary>Route points reached so far.</summary>
    public int Arrivals { get; private set; }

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
        if (_machine is null || Route.Length == 0)
        {
            return;
        }

        if (_corner >= _corners.Count)
        {
            PlanNextLeg();
        }

        Vector3 toCorner = _corners[_corner] - Transform.Position;
        toCorner.Y = 0f;
        if (toCorner.Length() < ReachDistance)
        {
            _corner++;
            Arrivals += _corner >= _corners.Count ? 1 : 0;
            return;
        }

        float turn = Mathf.DeltaAngle(Mathf.Yaw(Transform.Rotation), MathF.Atan2(toCorner.X, toCorner.Z) * Mathf.Rad2Deg);
        float step = System.Math.Clamp(turn, -TurnSpeed * Clock.FrameTime, TurnSpeed * Clock.FrameTime);
        Transform.RotateWorld(Directions.Up, step);

        // Slow down for sharp turns so the walk does not overshoot a corner.
        float pace = MathF.Abs(turn) > 60f ? 0.3f : 1f;
        _machine.SetFloat(PlayerGraph.Speed, pace, 0.25f, Clock.FrameTime);
    }

    /// <summary>The path to the next route point: the surface's corners, or the point itself.</summary>
    private void PlanNextLeg()
    {
        _destination = (_destination + 1) % Route.Length;
        _corner = 0;
        if (Surface is null || !Surface.IsBaked || !Surface.CalculatePath(Transform.Position, Route[_destination], _corners) || _corners.Count == 0)
        {
            _corners.Clear();
            _corners.Add(Route[_destination]);
        }
    }
}
