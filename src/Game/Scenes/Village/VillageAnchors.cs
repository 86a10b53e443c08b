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
    public const string SurfaceName = "Village walkable surface";

    /// <summary>"enemy waypoint 1" … in patrol order, children of "Enemy waypoints".</summary>
    public static SceneObject AddEnemyWaypoints(World world)
    {
        var root = new SceneObject(world, WaypointsName);
        for (int i = 0; i < VillageLayout.EnemyWaypoints.Length; i++)
        {
            var point = new SceneObject(WaypointPrefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root.Transform);
            Vector3 at = VillageLayout.EnemyWaypoints[i];
            point.Transform.Position = at with { Y = VillageGround.HeightAt(at) };
        }

        return root;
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
