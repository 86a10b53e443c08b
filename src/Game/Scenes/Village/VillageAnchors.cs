using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Game.Scenes.Sandbox;
using System.Numerics;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The named points the village's inhabitants are placed by, and the walkable surface baked from the village's solids.</summary>
public static class VillageAnchors
{
    public const string WaypointsName = "Enemy waypoints";
    public const string WaypointPrefix = "enemy waypoint ";
    public const string HillWatchPrefix = "hill watch ";
    public const string SurfaceName = "Village walkable surface";

    /// <summary>"enemy waypoint 1" … in patrol order, then "hill watch 1" … in theirs, children of "Enemy waypoints".</summary>
    public static SceneObject AddEnemyWaypoints(World world)
    {
        var root = new SceneObject(world, WaypointsName);
        AddPoints(root, WaypointPrefix, VillageLayout.EnemyWaypoints);
        AddPoints(root, HillWatchPrefix, VillageLayout.HillWatchWaypoints);
        return root;
    }

    private static void AddPoints(SceneObject root, string prefix, Vector3[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            var point = new SceneObject(prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root.Transform);
            Vector3 at = points[i];
            point.Transform.Position = at with { Y = VillageGround.HeightAt(at) };
        }
    }

    /// <summary>The walkable surface over the whole map, baked once every solid of the scene is in place (build it last).</summary>
    public static NavSurface AddWalkableSurface(World world)
    {
        var surfaceObject = new SceneObject(world, SurfaceName);
        NavSurface surface = surfaceObject.AddComponent<NavSurface>();
        float min = VillageLayout.MapMin.X;
        float max = min + VillageLayout.MapSize;
        surface.Area = new Aabb(new Vector3(min, VillageLayout.LakeBed - 1f, min), new Vector3(max, VillageLayout.Ground + 12f, max));
        surface.CellSize = 0.75f;
        surface.AgentRadius = 0.4f;
        surface.StepHeight = 0.35f;
        surfaceObject.AddComponent<NavBaker>();
        return surface;
    }
}
