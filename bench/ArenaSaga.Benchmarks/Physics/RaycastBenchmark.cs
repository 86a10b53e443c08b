using System.Numerics;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Physics;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Physics;

/// <summary>
/// Ray casts and line tests against 1,000 static colliders spread over 200 m × 200 m, and a physics frame of that
/// scene. The rays start at random places at head height in random directions, so consecutive casts share nothing.
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private const int RayCount = 1024;

    private readonly Vector3[] _origins = new Vector3[RayCount];
    private readonly Vector3[] _directions = new Vector3[RayCount];
    private HeadlessHost _host = null!;
    private PhysicsWorld _physics = null!;

    /// <summary>20 m is the reach of the game's own rays (probes, sight, camera); 100 m crosses half the field.</summary>
    [Params(20f, 100f)]
    public float RayLength { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        _host = new HeadlessHost();
        StaticSceneBuilder.Scatter(_host.World, random, 1000, 200f);
        _physics = _host.World.Physics;
        _host.Step(3);
        for (int i = 0; i < RayCount; i++)
        {
            float yaw = StaticSceneBuilder.Between(random, 0f, MathF.Tau);
            float pitch = StaticSceneBuilder.Between(random, -0.15f, 0.15f);
            _origins[i] = new Vector3(StaticSceneBuilder.Between(random, -100f, 100f), StaticSceneBuilder.Between(random, 0.5f, 3f), StaticSceneBuilder.Between(random, -100f, 100f));
            _directions[i] = Vector3.Normalize(new Vector3(MathF.Sin(yaw), pitch, MathF.Cos(yaw)));
        }
    }

    [Benchmark(OperationsPerInvoke = RayCount)]
    public int Raycast()
    {
        int hits = 0;
        for (int i = 0; i < RayCount; i++)
        {
            if (_physics.Raycast(_origins[i], _directions[i], out RaycastHit _, RayLength))
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark(OperationsPerInvoke = RayCount)]
    public int Linecast()
    {
        int hits = 0;
        for (int i = 0; i < RayCount; i++)
        {
            if (_physics.Linecast(_origins[i], _origins[i] + _directions[i] * RayLength))
            {
                hits++;
            }
        }

        return hits;
    }

    /// <summary>One frame of the idle scene: what 1,000 static colliders cost while nothing moves.</summary>
    [Benchmark]
    public void IdleFrame() => _host.Step();
}
