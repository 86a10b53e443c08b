/*
 * Setup builds a walled-in frame of work once: a ground box, scattered obstacles, a baked walkable
 * surface and the agents, all placed from fixed seeds. Each measured Frame call then advances that
 * same scene by one step. Wanderers keeps the load steady by handing out new destinations from
 * inside the step, so the cost of requesting paths is part of the result.
 */
using System.Numerics;
using ArenaSaga.Benchmarks.Physics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Navigation;

/// <summary>500 agents walking paths between random points of a 200 m × 200 m surface with scattered obstacles: the cost of one frame.</summary>
[MemoryDiagnoser]
public class NavAgentBenchmark
{
    private HeadlessHost _host = null!;

    [Params(500)]
    public int Agents { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(11);
        _host = new HeadlessHost();
        World world = _host.World;
        var ground = new SceneObject(world, "ground");
        // The box is 1 m thick and centred at −0.5, which puts its top at y = 0, where obstacles
        // and agents are placed.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        StaticSceneBuilder.Scatter(world, random, 300, 190f);
        // Bake runs after the ground and obstacles exist; anything added later would not be there
        // when it is called.
        new SceneObject(world, "walkable").AddComponent<NavSurface>().Bake();

        var wanderers = new SceneObject(world, "wanderers").AddComponent<Wanderers>();
        for (int i = 0; i < Agents; i++)
        {
            var body = new SceneObject(world, "agent " + i);
            body.Transform.Position = new Vector3(StaticSceneBuilder.Between(random, -95f, 95f), 0f, StaticSceneBuilder.Between(random, -95f, 95f));
            wanderers.Add(body.AddComponent<NavAgent>());
        }

        // Runs 300 steps outside the measurement, so that agents already have destinations and are
        // under way when timing starts.
        _host.Step(300);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>Gives every agent that has arrived (or never started) a new random destination.</summary>
    private sealed class Wanderers : Behaviour
    {
        private readonly List<NavAgent> _agents = new();
        private readonly Random _random = new(5);

        public void Add(NavAgent agent) => _agents.Add(agent);

        protected override void OnFrame()
        {
            foreach (NavAgent agent in _agents)
            {
                // An agent within 5 cm of its goal but still moving is left alone until it stops.
                // One without a path is given a new random point on every frame until it has one.
                if (!agent.HasPath || (agent.RemainingDistance <= 0.05f && agent.Velocity == Vector3.Zero))
                {
                    agent.SetDestination(new Vector3(StaticSceneBuilder.Between(_random, -95f, 95f), 0f, StaticSceneBuilder.Between(_random, -95f, 95f)));
                }
            }
        }
    }
}
