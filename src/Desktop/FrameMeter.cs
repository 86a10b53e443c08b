using System.Diagnostics;
using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Desktop;

/// <summary>Times each window frame after the warm-up, with the bytes allocated and the draw calls made, for the --bench line.</summary>
/// <remarks>
/// With <c>warmUp</c> the first frames run until the JIT has settled (<see cref="JitSettling"/>) and are not
/// timed; <see cref="Frames"/> counts every frame either way, so screenshot frame numbers keep their meaning.
/// </remarks>
internal sealed class FrameMeter
{
    private readonly double[] _timings;
    private readonly JitSettling? _settling;
    private long _allocatedAtSteadyStart;
    private TimeSpan _processorAtSteadyStart;
    private long _drawCalls;
    private long _frameStart;
    private bool _warmingUp;

    public FrameMeter(int frames, bool warmUp)
    {
        _timings = new double[System.Math.Clamp(frames, 1, HeadlessRun.MaxKeptTimings)];
        _warmingUp = warmUp;
        _settling = warmUp ? new JitSettling() : null;
        _processorAtSteadyStart = Process.GetCurrentProcess().TotalProcessorTime;
        _allocatedAtSteadyStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Frames run, warm-up included.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames timed after the warm-up.</summary>
    public int TimedFrames { get; private set; }

    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    public void EndFrame(int drawCalls)
    {
        Frames++;
        if (_warmingUp)
        {
            _warmingUp = !_settling!.SettledAfterFrame();
            if (!_warmingUp)
            {
                _processorAtSteadyStart = Process.GetCurrentProcess().TotalProcessorTime;
                _allocatedAtSteadyStart = GC.GetAllocatedBytesForCurrentThread();
            }

            return;
        }

        if (TimedFrames < _timings.Length)
        {
            _timings[TimedFrames] = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        }

        _drawCalls += drawCalls;
        TimedFrames++;
    }

    /// <summary>The same JSON line as the headless run, measured in the window, with the mean draw calls a frame and the processor time a frame on every thread (the software rasteriser's included).</summary>
    public string Report(World world)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtSteadyStart;
        double processorMs = (Process.GetCurrentProcess().TotalProcessorTime - _processorAtSteadyStart).TotalMilliseconds;
        double drawCalls = TimedFrames == 0 ? 0 : (double)_drawCalls / TimedFrames;
        double cpuMs = TimedFrames == 0 ? 0 : processorMs / TimedFrames;
        var figures = new BenchFigures(_timings, TimedFrames, allocated, _settling?.Frames ?? 0);
        return HeadlessRun.BenchLine(world, figures, string.Create(CultureInfo.InvariantCulture, $"\"drawCalls\":{drawCalls:0.#},\"cpuMsPerFrame\":{cpuMs:0.##}"));
    }
}
