using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Core;

/// <summary>Call by name, as animation events and delayed calls use it: the cost of one call with a float argument.</summary>
[MemoryDiagnoser]
public class NamedCallBenchmarks
{
    private static readonly object s_boxedArgument = 1.5f;
    private Target _target = null!;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        _target = new SceneObject(host.World, "Target").AddComponent<Target>();
    }

    [Benchmark]
    public bool CallWithFloat() => NamedCalls.TryCall(_target, nameof(Target.ApplyDamage), s_boxedArgument);

    public sealed class Target : Behaviour
    {
        public float Total;

        public void ApplyDamage(float amount) => Total += amount;
    }
}
