/*
 * Checks that the places the village's inhabitants are sent to can be reached on foot. The test
 * gathers the named anchors, the waypoints and each villager's workplaces, then looks for the
 * nearest walkable point to each. A place passes when that point is within 1 m of it or of the
 * outline of its colliders, which FromFootprint works out. Failures are collected first and
 * reported together.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Game.Exploration.Villagers;
using ArenaSaga.Game.Scenes.Village;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>The village's walkable surface reaches every place its inhabitants are sent to.</summary>
public sealed class VillageNavigationTests : IDisposable
{
    /// <summary>
    /// Object names looked up in the loaded scene. Renaming one there fails the test with the
    /// missing name in the message.
    /// </summary>
    private static readonly string[] Anchors =
    {
        "smith anvil", "GrindingStone", "well", "banner", "kennel", "market stall", "woodpile", "field", "pasture", "cave rest point",
    };

    public void Dispose() => ClassWideState.ResetAll();

    [Fact]
    public void EveryNamedPlaceLiesOnTheWalkableSurface()
    {
        // Only positions matter here, so the test does not wait for the arrival shot.
        var v = new VillageDriver(skipArrival: false);
        var places = new List<Transform>();
        foreach (string name in Anchors)
        {
            places.Add(v.World.Find(name)?.Transform ?? throw new Xunit.Sdk.XunitException($"no object named \"{name}\""));
        }

        Transform waypoints = v.World.Find(VillageAnchors.WaypointsName)!.Transform;
        for (int i = 0; i < waypoints.ChildCount; i++)
        {
            places.Add(waypoints.GetChild(i));
        }

        var villagers = new List<NPC>();
        v.World.FindObjectsOfType(villagers);
        foreach (NPC villager in villagers)
        {
            foreach (SceneObject workplace in villager.occupationArr)
            {
                places.Add(workplace.Transform);
            }
        }

        var far = new List<string>();
        foreach (Transform place in places)
        {
            Vector3 at = place.Position;
            // The 40 m search radius is wide so that a failure can report how far off a place is;
            // the pass limit is the 1 m below. The smaller of the two distances counts, because
            // the middle of a solid object is not walkable. Finding nothing counts as infinitely
            // far.
            float distance = NavSurface.SamplePosition(v.World, at, 40f, out NavHit nearest) ? MathF.Min(nearest.Distance, FromFootprint(place, nearest.Position)) : float.PositiveInfinity;
            if (distance > 1f)
            {
                far.Add($"{place.SceneObject.Path} at {at}: nearest walkable point {distance:0.0} m away");
            }
        }

        Assert.True(far.Count == 0, string.Join("\n", far));
        Vector3 dog = v.World.Find(Game.Exploration.Animals.AnimalFactory.DogName)!.Transform.Position;
        Assert.True(Vector3.Distance(dog, v.World.Find("kennel")!.Transform.Position) < 2.5f, $"the dog waits at {dog}, away from its kennel");
    }

    /// <summary>How far a point lies outside the ground plan of the place's solids (from the place itself when it has none): one stands beside a well, not in it.</summary>
    private static float FromFootprint(Transform place, Vector3 point)
    {
        var colliders = new List<Engine.Physics.Collider>();
        place.SceneObject.GetComponentsInChildren(colliders);
        if (colliders.Count == 0)
        {
            return Vector3.Distance(place.Position, point);
        }

        // Starts from a real collider's bounds, because a union begun from an empty box could pull
        // the world origin into the plan.
        Engine.Physics.Aabb plan = colliders[0].Bounds;
        foreach (Engine.Physics.Collider collider in colliders)
        {
            plan = Engine.Physics.Aabb.Union(plan, collider.Bounds);
        }

        // Each axis gives how far the point lies beyond the nearer edge, or 0 between the edges.
        // With edges at -1 and 1, a point at 1.5 gives max(-2.5, 0.5) = 0.5, and one at 0.3 gives
        // 0. Height is ignored.
        float dx = MathF.Max(0f, MathF.Max(plan.Min.X - point.X, point.X - plan.Max.X));
        float dz = MathF.Max(0f, MathF.Max(plan.Min.Z - point.Z, point.Z - plan.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
