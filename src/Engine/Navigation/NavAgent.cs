using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable surface to a destination, each frame: it speeds up and brakes within
/// <see cref="Acceleration"/>, turns towards where it goes at <see cref="AngularSpeed"/>, keeps to the surface's
/// height, and stops within <see cref="StoppingDistance"/> of the destination. Paths are found at once
/// (<see cref="PathPending"/> is always false).
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>How far an agent or a destination off the surface is moved to reach it.</summary>
    private const float SnapDistance = 5f;

    /// <summary>How far from an unreachable destination the walk may end, on the agent's own side.</summary>
    private const float PartialReach = 20f;

    private const float ArriveTolerance = 0.01f;

    private readonly List<Vector3> _corners = new(32);
    private NavSurface? _surface;
    private Vector3 _destination;
    private int _destinationCell = -1;
    private int _next;
    private bool _warnedOffSurface;

    /// <summary>Top walking speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the speed changes, in units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The walk ends this close to the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Height of the object's origin above the surface.</summary>
    public float BaseOffset { get; set; }

    /// <summary>A stopped agent stands still and keeps its path; clearing it resumes the walk.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent turns its object towards where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The walkable point the agent is heading for (its own position while it has no path).</summary>
    public Vector3 Destination => HasPath ? _destination : Transform.Position;

    public bool HasPath { get; private set; }

    public bool PathPending => false;

    /// <summary>What the agent moved this frame divided by the frame time; zero while standing.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Length of the path still to walk (0 without a path).</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>The corners of the current path, the destination last.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    public void Stop() => IsStopped = true;

    public void Resume() => IsStopped = false;

    /// <summary>Finds a path to the walkable point nearest <paramref name="target"/>, or as near as the agent can get.</summary>
    /// <returns>False (the old path kept) when the agent or the target is not near the surface.</returns>
    public bool SetDestination(Vector3 target)
    {
        if (!TryPlace(out Vector3 from, out int fromCell))
        {
            return false;
        }

        NavGridSearch search = _surface!.Search!;
        if (!search.Nearest(target, SnapDistance, -1, out Vector3 goal, out int goalCell))
        {
            return false;
        }

        int region = search.Grid.Region[fromCell];
        if (search.Grid.Region[goalCell] != region && !search.Nearest(target, PartialReach, region, out goal, out goalCell))
        {
            return false;
        }

        if (HasPath && goalCell == _destinationCell && _corners.Count > 0)
        {
            // The same cell as the current path's end: only the end point moves (callers re-set destinations every frame).
            _corners[^1] = goal;
            _destination = goal;
            RemainingDistance = RemainingFrom(from);
            return true;
        }

        if (!search.Path(from, fromCell, goal, goalCell, _corners))
        {
            return false;
        }

        _destination = goal;
        _destinationCell = goalCell;
        _next = 0;
        HasPath = true;
        RemainingDistance = RemainingFrom(from);
        return true;
    }

    public void ResetPath()
    {
        _corners.Clear();
        HasPath = false;
        _destinationCell = -1;
        Velocity = Vector3.Zero;
        RemainingDistance = 0f;
    }

    /// <summary>Puts the agent at the walkable point nearest <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
        return TryPlace(out _, out _);
    }

    protected internal override void OnFrame()
    {
        float dt = Clock.FrameTime;
        if (!HasPath || IsStopped || dt <= 0f || !TryPlace(out Vector3 position, out int cell))
        {
            Velocity = Vector3.Zero;
            return;
        }

        SkipReachedCorners(position, dt);
        float remaining = RemainingFrom(position);
        if (remaining <= MathF.Max(StoppingDistance, ArriveTolerance))
        {
            Velocity = Vector3.Zero;
            RemainingDistance = remaining;
            return;
        }

        Vector3 next = Constrain(position, position + Step(position, remaining, dt), cell);
        Velocity = (next - position) / dt;
        Transform.Position = next + new Vector3(0f, BaseOffset, 0f);
        Turn(dt);
        RemainingDistance = RemainingFrom(next);
    }

    /// <summary>This frame's move: towards the next corner, at the speed that still brakes in time, changed by at most the acceleration.</summary>
    private Vector3 Step(Vector3 position, float remaining, float dt)
    {
        Vector3 toCorner = Flat(_corners[_next] - position);
        float distance = toCorner.Length();
        float brakingSpeed = MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance));
        Vector3 wanted = distance > 1e-6f ? toCorner * (MathF.Min(Speed, brakingSpeed) / distance) : Vector3.Zero;
        Vector3 velocity = MoveTowards(Flat(Velocity), wanted, Acceleration * dt);
        Vector3 step = velocity * dt;
        bool lastCorner = _next == _corners.Count - 1;
        return lastCorner && step.LengthSquared() > distance * distance ? toCorner : step;
    }

    /// <summary>Keeps the move on walkable cells: a blocked move slides along one axis, or stays.</summary>
    private Vector3 Constrain(Vector3 from, Vector3 to, int cell)
    {
        NavGrid grid = _surface!.Grid!;
        Vector3 target = to;
        if (!GridLine.IsClear(grid, from, target))
        {
            target = new Vector3(to.X, from.Y, from.Z);
            if (!GridLine.IsClear(grid, from, target))
            {
                target = new Vector3(from.X, from.Y, to.Z);
                if (!GridLine.IsClear(grid, from, target))
                {
                    return from;
                }
            }
        }

        int targetCell = grid.CellAt(target.X, target.Z);
        return new Vector3(target.X, grid.HeightAt(target.X, target.Z, targetCell < 0 ? cell : targetCell), target.Z);
    }

    private void Turn(float dt)
    {
        Vector3 heading = Flat(Velocity);
        if (!UpdateRotation || heading.LengthSquared() < 1e-6f)
        {
            return;
        }

        float current = Mathf.Yaw(Transform.Rotation);
        float wanted = MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg;
        float turn = Mathf.Clamp(Mathf.DeltaAngle(current, wanted), -AngularSpeed * dt, AngularSpeed * dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Directions.Up, (current + turn) * Mathf.Deg2Rad);
    }

    private void SkipReachedCorners(Vector3 position, float dt)
    {
        float reach = MathF.Max(0.05f, Speed * dt);
        while (_next < _corners.Count - 1 && Flat(_corners[_next] - position).LengthSquared() < reach * reach)
        {
            _next++;
        }
    }

    private float RemainingFrom(Vector3 position)
    {
        if (!HasPath || _next >= _corners.Count)
        {
            return 0f;
        }

        float total = Vector3.Distance(position, _corners[_next]);
        for (int i = _next + 1; i < _corners.Count; i++)
        {
            total += Vector3.Distance(_corners[i - 1], _corners[i]);
        }

        return total;
    }

    /// <summary>Finds the surface under the agent and the walkable cell it stands on, moving it onto the surface if need be.</summary>
    private bool TryPlace(out Vector3 feet, out int cell)
    {
        feet = Transform.Position - new Vector3(0f, BaseOffset, 0f);
        cell = -1;
        if (_surface is not { IsLive: true, IsBaked: true })
        {
            _surface = NavRegistry.SurfaceAt(World, feet);
        }

        NavGrid? grid = _surface?.Grid;
        if (grid is null)
        {
            return WarnOffSurface();
        }

        cell = grid.CellAt(feet.X, feet.Z);
        if (cell >= 0 && grid.IsWalkable(cell))
        {
            return true;
        }

        if (!_surface!.Search!.Nearest(feet, SnapDistance, -1, out Vector3 snapped, out cell))
        {
            return WarnOffSurface();
        }

        feet = snapped;
        Transform.Position = feet + new Vector3(0f, BaseOffset, 0f);
        return true;
    }

    private bool WarnOffSurface()
    {
        if (!_warnedOffSurface)
        {
            _warnedOffSurface = true;
            Services.Log.Warn($"navigation agent '{SceneObject.Path}' is not near a walkable surface");
        }

        return false;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxChange)
    {
        Vector3 change = target - current;
        float length = change.Length();
        return length <= maxChange || length < 1e-9f ? target : current + change * (maxChange / length);
    }
}
