/*
 * Checks baking a walkable surface from physics solids, finding points on it and moving agents
 * along it. xUnit builds a new instance for each test case, so each one starts with the
 * constructor's freshly baked scene. Tests place an agent, give it a destination and step the host
 * until a condition holds or the frame limit runs out. The solids must be in place before Bake,
 * because the surface is computed from them at that point.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Tests.Physics;

namespace ArenaSaga.Engine.Tests.Navigation;

public sealed class NavigationTests
{
    private readonly PhysicsScene _scene = new();
    private readonly NavSurface _surface;

    /// <summary>A 40 × 40 floor with a wall from x = -5 to 5 across z = 0 and a ramp up to a platform in the +x corner.</summary>
    public NavigationTests()
    {
        _scene.Ground();
        _scene.Box("wall", new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 0.4f));
        _scene.Box("platform", new Vector3(15f, 0.5f, 15f), new Vector3(6f, 1f, 6f));
        // Tilted by 11 degrees, a length of 5.2 rises about 1 unit (5.2 × sin 11° ≈ 0.99) and ends
        // near z = 12. That is where the platform, 1 high, begins.
        _scene.Box("ramp", new Vector3(15f, 0.5f, 9.5f), new Vector3(3f, 0.2f, 5.2f), new Vector3(-11f, 0f, 0f));
        SceneObject crate = _scene.Box("crate", new Vector3(-10f, 0.5f, -10f), Vector3.One).SceneObject;
        // Makes the crate a body instead of fixed scenery. One of the sample queries expects the
        // floor beneath it to be walkable, so the bake has to leave it out.
        crate.AddComponent<RigidBody>().IsKinematic = true;
        _surface = new SceneObject(_scene.World, "walkable").AddComponent<NavSurface>();
        _surface.Bake();
    }

    [Fact]
    public void WalksAroundTheWallAndArrives()
    {
        NavAgent agent = Agent(new Vector3(0f, 0f, -5f));
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 5f)));
        Assert.True(agent.Corners.Count >= 2, "a straight path through the wall");

        float widest = 0f;
        bool arrived = StepUntil(agent, () =>
        {
            Vector3 p = agent.Transform.Position;
            widest = MathF.Max(widest, MathF.Abs(p.X));
            // Checked on each frame of the walk, as the end position alone would not reveal a path
            // through the wall. The box is a little larger than the wall, which reaches 5 in x and
            // 0.2 in z.
            Assert.False(MathF.Abs(p.X) < 5.2f && MathF.Abs(p.Z) < 0.5f, $"walked into the wall at {p}");
            return agent.RemainingDistance <= 0.01f && agent.Velocity == Vector3.Zero;
        });

        Assert.True(arrived);
        Assert.True(widest > 5f);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0f, 0f, 5f)) < 0.05f);
    }

    [Fact]
    public void StopsWithinStoppingDistanceFacingTheWayItWalked()
    {
        NavAgent agent = Agent(new Vector3(-10f, 0f, 5f));
        agent.StoppingDistance = 2f;
        agent.SetDestination(new Vector3(10f, 0f, 5f));

        // Zero velocity alone also describes an agent that has not set off, so the condition asks
        // for a path and a short remaining distance as well.
        Assert.True(StepUntil(agent, () => agent.HasPath && agent.Velocity == Vector3.Zero && agent.RemainingDistance <= 2f));

        float left = Vector3.Distance(agent.Transform.Position, new Vector3(10f, 0f, 5f));
        // The agent may stop up to 0.2 inside the stopping distance, but hardly at all outside it.
        Assert.InRange(left, 1.8f, 2.01f);
        Assert.True(agent.Transform.Forward.X > 0.99f);
    }

    [Fact]
    public void StoppedAgentStandsStillAndResumesItsPath()
    {
        NavAgent agent = Agent(new Vector3(-10f, 0f, 5f));
        agent.SetDestination(new Vector3(10f, 0f, 5f));
        _scene.Host.Step(30);

        agent.Stop();
        // One frame passes before the position is noted, so the comparison covers only frames that
        // began after the stop had taken effect.
        _scene.Host.Step();
        Vector3 held = agent.Transform.Position;
        _scene.Host.Step(30);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);

        agent.Resume();
        Assert.True(StepUntil(agent, () => Vector3.Distance(agent.Transform.Position, new Vector3(10f, 0f, 5f)) < 0.05f));
    }

    [Fact]
    public void FollowsTheSurfaceUpTheRampOntoThePlatform()
    {
        NavAgent agent = Agent(new Vector3(15f, 0f, 3f));
        Assert.True(agent.SetDestination(new Vector3(15f, 1f, 16f)));

        Assert.True(StepUntil(agent, () => agent.RemainingDistance <= 0.01f));

        // The platform's top is at 1, so this height shows that the agent climbed and did not pass
        // underneath.
        Assert.Equal(1f, agent.Transform.Position.Y, 0.05f);
        Assert.Equal(16f, agent.Transform.Position.Z, 0.05f);
    }

    /// <summary>
    /// The first two rows query the same point 2 above the floor, once within reach and once not.
    /// The third starts inside the wall and must come out beside it, and the last lies 40 beyond
    /// the floor's edge at z = 20.
    /// </summary>
    public static TheoryData<Vector3, float, bool, Vector3> Samples => new()
    {
        // query point, search distance, found, expected point
        { new Vector3(3f, 2f, -8f), 3f, true, new Vector3(3f, 0f, -8f) },
        { new Vector3(3f, 2f, -8f), 1.5f, false, default },
        { new Vector3(0f, 1f, 0f), 3f, true, new Vector3(0f, 0f, 1f) },
        { new Vector3(-10f, 0f, -10f), 1f, true, new Vector3(-10f, 0f, -10f) },
        { new Vector3(0f, 0f, 60f), 5f, false, default },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void NearestWalkablePointIsFoundOnlyWithinTheDistance(Vector3 query, float maxDistance, bool found, Vector3 expected)
    {
        Assert.Equal(found, NavSurface.SamplePosition(_scene.World, query, maxDistance, out NavHit hit));
        Assert.Equal(found, hit.Hit);
        if (found)
        {
            Assert.True(Vector3.Distance(expected, hit.Position) < 0.3f, $"found {hit.Position}");
            // The reported distance is the straight line in three dimensions, including the height
            // above the floor.
            Assert.Equal(Vector3.Distance(query, hit.Position), hit.Distance, 4);
        }
    }

    [Fact]
    public void ASolidBuriedFarUnderTheGroundIsNoFloorWhenTheAreaStartsAboveIt()
    {
        // A hill's sphere reaches far below the ground slab; the hollow between them is roomy but out of reach.
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Sphere("buried", new Vector3(0f, -30f, 0f), 20f);
        NavSurface surface = new SceneObject(scene.World, "walkable").AddComponent<NavSurface>();
        // The sphere's top is at -30 + 20 = -10, well below the area's lower limit of -2. The area
        // must be set before Bake to have an effect on it.
        surface.Area = new Aabb(new Vector3(-20f, -2f, -20f), new Vector3(20f, 5f, 20f));
        surface.Bake();

        Assert.True(surface.FindNearestPoint(new Vector3(0f, 0.5f, 0f), 1f, out NavHit hit), "the ground over the buried solid is not walkable");
        Assert.True(MathF.Abs(hit.Position.Y) < 0.01f, $"the floor lies at {hit.Position}");
    }

    private NavAgent Agent(Vector3 feet)
    {
        NavAgent agent = new SceneObject(_scene.World, "agent").AddComponent<NavAgent>();
        agent.Transform.Position = feet;
        return agent;
    }

    /// <summary>
    /// Returns whether the condition came true within 1200 frames, 20 seconds at 60 frames a
    /// second, so an agent that gets stuck fails the test instead of hanging it.
    /// </summary>
    private bool StepUntil(NavAgent agent, Func<bool> condition) => _scene.Host.StepUntil(condition, maxFrames: 1200);
}
