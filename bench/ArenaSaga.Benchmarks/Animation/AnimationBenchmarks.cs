using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game.Campaign.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Game.Exploration.Rigs;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Animation;

/// <summary>One frame of 200 walking humanoids (explorer graph, blends, root motion through a controller, footstep events), and of a 200-spectator crowd.</summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    public const int Count = 200;

    private HeadlessHost _walkers = null!;
    private HeadlessHost _crowd = null!;

    [GlobalSetup]
    public void Setup()
    {
        _walkers = new HeadlessHost();
        for (int i = 0; i < Count; i++)
        {
            SceneObject walker = HumanoidRig.Build(_walkers.World, "Walker", VillageLooks.Villager(i));
            walker.Transform.Position = new Vector3(i % 20 * 2f, 0f, i / 20 * 2f);
            walker.AddComponent<Mover>();
            walker.AddComponent<Driver>().Phase = i * 0.37f;
            AnimationStateMachine machine = walker.AddComponent<AnimationStateMachine>();
            machine.Graph = PlayerGraph.Instance;
            machine.ApplyRootMotion = true;
        }

        _crowd = new HeadlessHost();
        for (int i = 0; i < Count; i++)
        {
            ClipPlayer player = HumanoidRig.Build(_crowd.World, "Spectator", VillageLooks.Villager(i), null, lowDetail: true).AddComponent<ClipPlayer>();
            player.Clips.AddRange(CrowdClips.All);
            player.WrapMode = ClipWrap.Loop;
            player.CrossFade(CrowdClips.All[i % 5].Name);
        }

        _walkers.Step(120);
        _crowd.Step(120);
    }

    /// <summary>One frame of the walkers: parameters set, graphs evaluated, rigs posed, roots moved, footsteps called.</summary>
    [Benchmark]
    public void Walkers() => _walkers.Step();

    [Benchmark]
    public void Crowd() => _crowd.Step();

    /// <summary>Feeds the explorer's parameters as the player component does, the input sweeping around.</summary>
    public sealed class Driver : Behaviour
    {
        public float Phase;
        private AnimationStateMachine? _machine;

        protected override void OnFrame()
        {
            _machine ??= GetComponent<AnimationStateMachine>();
            float t = (float)Clock.GameTime * 0.2f + Phase;
            _machine!.SetFloat(PlayerGraph.Speed, MathF.Sin(t));
            _machine.SetFloat(PlayerGraph.Strafe, MathF.Cos(t * 0.7f) * 0.5f);
            _machine.SetFloat(PlayerGraph.MouseX, MathF.Sin(t * 3f), 0.3f, Clock.FrameTime);
            _machine.SetBool(PlayerGraph.Run, MathF.Sin(t * 0.3f) > 0.6f);
        }
    }

    /// <summary>A stand-in character controller: takes root motion and counts footsteps.</summary>
    public sealed class Mover : Behaviour, IRootMotionReceiver
    {
        public int Steps;

        public bool TryMoveByRootMotion(Vector3 worldDelta)
        {
            Transform.Position += worldDelta with { Y = 0f };
            return true;
        }

        public void footStep() => Steps++;
    }
}
