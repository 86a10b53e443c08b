using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Enemies;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Exploration;

/// <summary>
/// 50 outskirts enemies on a 200 m field, half of them close enough to see the player and chasing, half patrolling
/// their waypoints: one frame. Without rigs the frame holds only the senses, the state machines and the agents;
/// with rigs it adds their animation and hit-zone bodies.
/// </summary>
[MemoryDiagnoser]
public class EnemyPackBenchmark
{
    private HeadlessHost _host = null!;

    [Params(50)]
    public int Enemies { get; set; }

    [Params(false, true)]
    public bool Rigged { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        World world = _host.World;
        var ground = new SceneObject(world, "ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        new SceneObject(world, "walkable").AddComponent<NavSurface>().Bake();

        var player = new SceneObject(world, "Player") { Tag = ExplorationTags.Player };
        CharacterController controller = player.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 1f, 0f);
        player.AddComponent<LocomotionPlayer>().health = float.MaxValue;
        player.AddComponent<Circling>();

        var random = new Rng(3);
        for (int i = 0; i < Enemies; i++)
        {
            bool near = i % 2 == 0;
            float angle = i * 2.4f;
            float distance = near ? 6f + i % 5 : 40f + i % 50;
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            var route = new Transform[4];
            for (int w = 0; w < route.Length; w++)
            {
                var point = new SceneObject(world, "waypoint");
                point.Transform.Position = at + new Vector3(random.Range(-15f, 15f), 0f, random.Range(-15f, 15f));
                route[w] = point.Transform;
            }

            Enemy enemy = Rigged ? OutskirtsMonster.Build(world, "enemy", at, route, null) : Bare(world, at, route);
            enemy.Transform.Rotation = Engine.Math.Mathf.LookRotation(-at);
            enemy.Random = new Rng((ulong)i + 1);
        }

        _host.Step(300);

        // Without an animation no roar ends in the attack: end it as the roar's event would.
        var pack = new List<Enemy>();
        world.FindObjectsOfType(pack);
        foreach (Enemy enemy in pack)
        {
            if (enemy.state == Enemy.State.Aggro)
            {
                enemy.SwitchToAttack();
            }
        }

        _host.Step(300);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>Keeps the player walking round a circle, so the chasers keep finding new paths.</summary>
    private sealed class Circling : Behaviour
    {
        private float _angle;

        protected override void OnFrame()
        {
            _angle += 0.2f * Clock.FrameTime;
            Transform.Position = new Vector3(MathF.Cos(_angle) * 8f, 0f, MathF.Sin(_angle) * 8f);
        }
    }

    /// <summary>The enemy's behaviour without a body: agent, sight sphere, senses and state machine.</summary>
    private static Enemy Bare(World world, Vector3 at, Transform[] route)
    {
        var root = new SceneObject(world, "enemy");
        root.Transform.Position = at;
        root.AddComponent<NavAgent>();
        SphereCollider sight = root.AddComponent<SphereCollider>();
        sight.IsTrigger = true;
        sight.Radius = OutskirtsMonster.SightRadius;
        root.AddComponent<EnemySences>();
        Enemy enemy = root.AddComponent<Enemy>();
        enemy.waypoint = route;
        return enemy;
    }
}
