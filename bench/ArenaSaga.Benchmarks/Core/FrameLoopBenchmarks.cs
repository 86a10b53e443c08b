using System.Collections;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Core;

/// <summary>The cost of the frame's walks: 10,000 each-frame components, and 10,000 routines waiting a frame.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    public const int Count = 10_000;

    private HeadlessHost _frameHost = null!;
    private HeadlessHost _routineHost = null!;

    [GlobalSetup]
    public void Setup()
    {
        _frameHost = new HeadlessHost();
        for (int i = 0; i < Count; i++)
        {
            new SceneObject(_frameHost.World, "Counter").AddComponent<Counter>();
        }

        _routineHost = new HeadlessHost();
        for (int i = 0; i < Count; i++)
        {
            Idle idle = new SceneObject(_routineHost.World, "Idle").AddComponent<Idle>();
            idle.StartRoutine(Idle.EveryFrame());
        }

        _frameHost.Step(10);
        _routineHost.Step(10);
    }

    /// <summary>One frame; divide by <see cref="Count"/> for the cost per each-frame call.</summary>
    [Benchmark(OperationsPerInvoke = Count)]
    public void EachFrameCall() => _frameHost.Step();

    /// <summary>One frame; divide by <see cref="Count"/> for the cost per routine resumed.</summary>
    [Benchmark(OperationsPerInvoke = Count)]
    public void RoutineResume() => _routineHost.Step();

    public sealed class Counter : Behaviour
    {
        public int Frames;

        protected override void OnFrame() => Frames++;
    }

    public sealed class Idle : Behaviour
    {
        public static IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
