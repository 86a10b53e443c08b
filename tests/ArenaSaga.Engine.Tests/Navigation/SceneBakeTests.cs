/*
 * Checks that a navigation surface baked during a scene's Build serves agents once the scene is
 * loaded, and goes away with that scene. Yard's Build places a floor, a wall and an agent, then
 * bakes. The test loads Yard, sends the agent to the far side of the wall, then loads Empty and
 * repeats its queries, which must now find nothing.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Tests.Navigation;

public sealed class SceneBakeTests
{
    [Fact]
    public void SurfaceBakedWhileBuildingServesAgentsOnceLoadedAndLeavesWithTheScene()
    {
        var host = new HeadlessHost(new SceneList().Add(new Yard()).Add(new Empty()));
        host.World.LoadScene("Yard");

        NavAgent agent = host.World.FindObjectOfType<NavAgent>()!;
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 6f)));
        // The agent must be at its goal and also have stopped; the wait gives up after 600 steps.
        Assert.True(host.StepUntil(() => agent.RemainingDistance <= 0.01f && agent.Velocity == Vector3.Zero, 600));
        Assert.Equal(6f, agent.Transform.Position.Z, 0.05f);
        // At height 1 this ray can only meet the wall, which is 2 high and stands at z = 0. The
        // same ray must miss once Yard is gone.
        Assert.True(host.World.Physics.Raycast(new Vector3(0f, 1f, -6f), Vector3.UnitZ, 12f));

        host.World.LoadScene("Empty");
        Assert.False(NavSurface.SamplePosition(host.World, Vector3.Zero, 5f, out _));
        Assert.False(host.World.Physics.Raycast(new Vector3(0f, 1f, -6f), Vector3.UnitZ, 12f));
    }

    /// <summary>A floor with a wall across it; the surface is baked as the last step of the build.</summary>
    private sealed class Yard : SceneBuilder
    {
        public override string Name => "Yard";

        public override IEnumerable<float> Build(World world)
        {
            AddBox(world, new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            // The wall is 8 wide on a floor 20 wide, which leaves 6 on either side, so the way
            // from z = -6 to z = 6 leads round an end.
            AddBox(world, new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 0.5f));
            yield return 0.5f;
            var agent = new SceneObject(world, "agent");
            agent.Transform.Position = new Vector3(0f, 0f, -6f);
            agent.AddComponent<NavAgent>();
            new SceneObject(world, "walkable").AddComponent<NavSurface>().Bake();
            yield return 1f;
        }

        private static void AddBox(World world, Vector3 position, Vector3 size)
        {
            var box = new SceneObject(world, "box");
            box.Transform.Position = position;
            box.AddComponent<BoxCollider>().Size = size;
        }
    }

    private sealed class Empty : SceneBuilder
    {
        public override string Name => "Empty";

        public override IEnumerable<float> Build(World world)
        {
            yield return 1f;
        }
    }
}
