using System.Diagnostics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Desktop;

/// <summary>Times each window frame and counts the bytes allocated after warm-up, for the --bench line.</summary>
internal sealed class FrameMeter
{
    private readonly double[] _timings;
    private readonly int _steadyStart;
    private long _allocatedAtSteadyStart;
    private long _frameStart;

    public FrameMeter(int frames)
    {
        _timings = new double[System.Math.Max(frames, 1)];
        _steadyStart = frames / 10;
        _allocatedAtSteadyStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public int Frames { get; private set; }

    public void BeginFrame()
    {
        if (Frames == _steadyStart)
        {
            _allocatedAtSteadyStart = GC.GetAllocatedBytesForCurrentThread();
        }

        _frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        if (Frames < _timings.Length)
        {
            _timings[Frames] = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        }

        Frames++;
    }

    /// <summary>The same JSON line as the headless run, measured in the window.</summary>
    public string Report(World world)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtSteadyStart;
        return HeadlessRun.BenchLine(world, _timings, Frames, allocated, Frames - _steadyStart);
    }
}
