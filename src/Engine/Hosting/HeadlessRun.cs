using System.Diagnostics;
using System.Globalization;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Hosting;

/// <summary>The run without a window (--headless): frames of 1/60 s as fast as they go, with the --bench report.</summary>
public static class HeadlessRun
{
    /// <summary>At most this many frame timings are kept, whatever --frames asks for (8 MB).</summary>
    public const int MaxKeptTimings = 1 << 20;

    /// <summary>Runs <paramref name="frames"/> frames (0: until the game quits); with <paramref name="bench"/> prints the timings line at the end.</summary>
    public static int Run(World world, int frames, bool bench)
    {
        var host = new HeadlessHost(world);

        // Timings are kept only for the report, and only as many as the report can use.
        var timings = new double[bench ? System.Math.Clamp(frames, 1, MaxKeptTimings) : 1];
        long allocatedAtSteadyStart = GC.GetAllocatedBytesForCurrentThread();
        int steadyStart = frames / 10;
        int frame = 0;
        while ((frames == 0 || frame < frames) && !world.QuitRequested)
        {
            if (frame == steadyStart)
            {
                allocatedAtSteadyStart = GC.GetAllocatedBytesForCurrentThread();
            }

            long start = Stopwatch.GetTimestamp();
            host.Step();
            if (frame < timings.Length)
            {
                timings[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            frame++;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtSteadyStart;
        if (bench)
        {
            Console.WriteLine(BenchLine(world, timings, frame, allocated, frame - steadyStart));
        }

        return 0;
    }

    /// <summary>One JSON line: scene, frames, mean and 95th-percentile milliseconds, and bytes allocated per frame.</summary>
    /// <remarks>The first tenth of the frames is left out: it holds scene building and JIT warm-up.</remarks>
    public static string BenchLine(World world, double[] timings, int frames, long steadyAllocatedBytes, int steadyFrames)
    {
        int count = System.Math.Min(frames, timings.Length);
        int skip = count / 10;
        var steady = timings.AsSpan(skip, count - skip).ToArray();
        Array.Sort(steady);
        double mean = steady.Length == 0 ? 0 : steady.Average();
        double p95 = steady.Length == 0 ? 0 : steady[(int)System.Math.Min(steady.Length - 1, System.Math.Ceiling(steady.Length * 0.95) - 1)];
        double bytesPerFrame = steadyFrames <= 0 ? 0 : (double)steadyAllocatedBytes / steadyFrames;
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"scene\":\"{world.ActiveScene.Name}\",\"frames\":{frames},\"msPerFrame\":{mean:0.###},\"p95Ms\":{p95:0.###},\"bytesPerFrame\":{bytesPerFrame:0.#}}}");
    }
}
