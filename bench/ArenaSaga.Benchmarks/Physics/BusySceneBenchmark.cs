/*
 * Setup fills one world with props, trigger zones, walkers and crates from a fixed seed, and each
 * Frame call steps it once. The small behaviours below keep that world from going idle: walkers
 * circle through the zones, sleeping crates are pushed again, and zones handle the trigger
 * callbacks. The state carries over from one call to the next, so a measured frame continues where
 * the last one ended.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Physics;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Physics;

/// <summary>
/// One frame of a busy scene: 1,000 static props, 30 controllers walking with gravity through trigger zones,
/// and 60 rigid bodies that are thrown up again whenever they fall asleep.
/// </summary>
[MemoryDiagnoser]
public class BusySceneBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(3);
        _host = new HeadlessHost();
        World world = _host.World;
        var ground = new SceneObject(world, "ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // 220 m of ground under a 200 m scatter leaves a 10 m margin around the prop centres.
        ground.AddComponent<BoxCollider>().Size = new Vector3(220f, 1f, 220f);
        StaticSceneBuilder.Scatter(world, random, 1000, 200f);
        for (int i = 0; i < 40; i++)
        {
            var zone = new SceneObject(world, "zone " + i);
            // A 2 m high zone centred at y = 1 spans 0 to 2 m, the height at which the walkers
            // move. Zones, walkers and crates all start within the same 40 m square, so that they
            // meet often.
            zone.Transform.Position = new Vector3(StaticSceneBuilder.Between(random, -20f, 20f), 1f, StaticSceneBuilder.Between(random, -20f, 20f));
            BoxCollider trigger = zone.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(3f, 2f, 3f);
            trigger.IsTrigger = true;
            zone.AddComponent<Counter>();
        }

        for (int i = 0; i < 30; i++)
        {
            var walker = new SceneObject(world, "walker " + i);
            walker.Transform.Position = new Vector3(StaticSceneBuilder.Between(random, -20f, 20f), 0.5f, StaticSceneBuilder.Between(random, -20f, 20f));
            CharacterController controller = walker.AddComponent<CharacterController>();
            controller.Center = new Vector3(0f, 1f, 0f);
            controller.Radius = 0.4f;
            walker.AddComponent<Walker>().Heading = StaticSceneBuilder.Between(random, 0f, MathF.Tau);
        }

        for (int i = 0; i < 60; i++)
        {
            var crate = new SceneObject(world, "crate " + i);
            crate.Transform.Position = new Vector3(StaticSceneBuilder.Between(random, -20f, 20f), StaticSceneBuilder.Between(random, 2f, 8f), StaticSceneBuilder.Between(random, -20f, 20f));
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            crate.AddComponent<RigidBody>();
            crate.AddComponent<Rethrow>();
        }

        // Gives the crates, dropped from 2 to 8 m, time to land before anything is measured.
        _host.Step(600);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Walker : Behaviour
    {
        public float Heading;
        private CharacterController _controller = null!;

        /// <summary>
        /// The controller must be on the same object by the time this runs; Setup adds it before
        /// the Walker.
        /// </summary>
        protected override void OnFirstActivation() => _controller = GetComponent<CharacterController>()!;

        protected override void OnFrame()
        {
            // Turning 0.5 rad/s at 3 m/s gives a circle of radius 3 / 0.5 = 6 m when nothing is in
            // the way, so walkers stay near the zones instead of leaving the field.
            Heading += Clock.FrameTime * 0.5f;
            // The constant −6 m/s stands in for gravity: it presses the walker to the ground
            // without building up speed.
            var velocity = new Vector3(MathF.Sin(Heading) * 3f, -6f, MathF.Cos(Heading) * 3f);
            _controller.Move(velocity * Clock.FrameTime);
        }
    }

    private sealed class Rethrow : Behaviour
    {
        private RigidBody _body = null!;

        protected override void OnFirstActivation() => _body = GetComponent<RigidBody>()!;

        protected override void OnPhysicsStep()
        {
            // Checked on every physics step, so a crate rests only until the next check after it
            // falls asleep.
            if (_body.IsSleeping)
            {
                _body.AddImpulse(new Vector3(0.3f, 4f, -0.2f));
            }
        }
    }

    /// <summary>
    /// Does the least a handler can do, so the measured cost is mainly that of finding overlaps and
    /// delivering the callbacks.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Events;

        public override void OnTriggerEntry(Component other) => Events++;

        public override void OnTriggerStay(Component other) => Events++;

        public override void OnTriggerExit(Component other) => Events++;
    }
}
