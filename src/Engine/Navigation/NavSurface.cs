using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Navigation;

/// <summary>
/// The walkable surface agents move over, baked by <see cref="Bake"/> from the solid colliders of its scene: the
/// scene builder calls it once the scene's colliders exist. Colliders of rigid bodies, controllers and agents are
/// left out (they move).
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>An area mask that takes every area (the surface has one area, walkable ground).</summary>
    public const int AllAreas = -1;

    private NavGridSearch? _search;

    /// <summary>Side of the grid's square cells in world units.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Agents keep this far from walls and edges.</summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Room an agent needs above the floor.</summary>
    public float AgentHeight { get; set; } = 2f;

    /// <summary>The highest ledge an agent steps up or down.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest walkable slope, in degrees.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>Layers whose colliders are baked.</summary>
    public int LayerMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>Limits the bake to this box (floors lie between its bottom and top); null bakes around every collider.</summary>
    public Aabb? Area { get; set; }

    public bool IsBaked => _search is not null;

    /// <summary>How many cells of the baked grid are walkable.</summary>
    public int WalkableCellCount => _search?.Grid.WalkableCount ?? 0;

    internal NavGrid? Grid => _search?.Grid;

    internal NavGridSearch? Search => _search;

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> on the surfaces of <paramref name="world"/>.</summary>
    public static bool SamplePosition(World world, Vector3 point, float maxDistance, out NavHit hit, int areaMask = AllAreas)
    {
        hit = new NavHit(point, 0f, false);
        List<NavSurface>? surfaces = NavRegistry.SurfacesOf(world);
        if (surfaces is null)
        {
            return false;
        }

        foreach (NavSurface surface in surfaces)
        {
            if (surface.FindNearestPoint(point, maxDistance, out NavHit found, areaMask) && (!hit.Hit || found.Distance < hit.Distance))
            {
                hit = found;
            }
        }

        return hit.Hit;
    }

    /// <summary>Bakes the surface from the solid colliders of this object's scene.</summary>
    public void Bake()
    {
        var shapes = new List<WorldShape>();
        var colliders = new List<Collider>();
        foreach (SceneObject root in SceneObject.Scene.Roots)
        {
            colliders.Clear();
            root.GetComponentsInChildren(colliders);
            foreach (Collider collider in colliders)
            {
                if (IsBakeable(collider))
                {
                    shapes.Add(collider.ComputeShape());
                }
            }
        }

        var settings = new NavBakeSettings(CellSize, AgentRadius, AgentHeight, StepHeight, MaxSlope);
        _search = new NavGridSearch(NavGridBaker.Bake(shapes, settings, Area, Services.Log));
    }

    /// <summary>The nearest walkable point of this surface within <paramref name="maxDistance"/>.</summary>
    public bool FindNearestPoint(Vector3 point, float maxDistance, out NavHit hit, int areaMask = AllAreas)
    {
        hit = new NavHit(point, 0f, false);
        if (_search is null || (areaMask & 1) == 0 || !_search.Nearest(point, maxDistance, -1, out Vector3 found, out _))
        {
            return false;
        }

        hit = new NavHit(found, Vector3.Distance(found, point), true);
        return true;
    }

    /// <summary>The corners of a walk between two points (each first moved to the nearest walkable point within 2 units).</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        return _search is not null
            && _search.Nearest(from, 2f, -1, out Vector3 start, out int startCell)
            && _search.Nearest(to, 2f, _search.Grid.Region[startCell], out Vector3 end, out int endCell)
            && _search.Path(start, startCell, end, endCell, corners);
    }

    protected internal override void OnBecameLive() => NavRegistry.Add(this);

    protected internal override void OnStoppedBeingLive() => NavRegistry.Remove(this);

    private bool IsBakeable(Collider collider) =>
        collider.Enabled && !collider.IsTrigger && collider is not CharacterController
        && PhysicsWorld.InMask(collider, LayerMask)
        && collider.SceneObject.GetComponentInParent<RigidBody>() is null
        && collider.SceneObject.GetComponentInParent<NavAgent>() is null;
}
