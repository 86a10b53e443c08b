using System.Diagnostics;
using System.Globalization;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Hosting;

/// <summary>The run without a window (--headless): frames of 1/60 s as fast as they go, with the --bench report.</summary>
/// <remarks>
/// A benchmark run first warms up until the JIT has settled (<see cref="JitSettling"/>); the scene is built
/// and its first frames run in that warm-up, and only the <c>frames</c> frames after it are timed.
/// </remarks>
public static class HeadlessRun
{
    /// <summary>At most this many frame timings are kept, whatever --frames asks for (8 MB).</summary>
    public const int MaxKeptTimings = 1 << 20;

    /// <summary>Runs <paramref name="frames"/> frames (0: until the game quits); with <paramref name="bench"/> warms up first and prints the timings line at the end.</summary>
    public static int Run(World world, int frames, bool bench)
    {
        var host = new HeadlessHost(world);
        int warmupFrames = bench ? WarmUp(world, host) : 0;

        // Timings are kept only for the report, and only as many as the report can use.
        var timings = new double[bench ? System.Math.Clamp(frames, 1, MaxKeptTimings) : 1];
        long allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        int frame = 0;
        while ((frames == 0 || frame < frames) && !world.QuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            if (frame < timings.Length)
            {
                timings[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            frame++;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        if (bench)
        {
            Console.WriteLine(BenchLine(world, new BenchFigures(timings, frame, allocated, warmupFrames)));
        }

        return 0;
    }

    /// <summary>One JSON line: scene, timed frames, mean and 95th-percentile milliseconds, bytes allocated per timed frame, warm-up frames, and any extra fields (<c>"name":value</c> pairs).</summary>
    public static string BenchLine(World world, BenchFigures figures, string extraFields = "")
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(figures);
        int count = System.Math.Min(figures.Frames, figures.Timings.Length);
        var steady = figures.Timings.AsSpan(0, count).ToArray();
        Array.Sort(steady);
        double mean = steady.Length == 0 ? 0 : steady.Average();
        double p95 = steady.Length == 0 ? 0 : steady[(int)System.Math.Min(steady.Length - 1, System.Math.Ceiling(steady.Length * 0.95) - 1)];
        double bytesPerFrame = figures.Frames <= 0 ? 0 : (double)figures.AllocatedBytes / figures.Frames;
        string extra = extraFields.Length == 0 ? "" : "," + extraFields;
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"scene\":\"{world.ActiveScene.Name}\",\"frames\":{figures.Frames},\"msPerFrame\":{mean:0.###},\"p95Ms\":{p95:0.###},\"bytesPerFrame\":{bytesPerFrame:0.#},\"warmupFrames\":{figures.WarmupFrames}{extra}}}");
    }

    /// <summary>Steps until the JIT has settled or the game quits; returns the frames it took.</summary>
    private static int WarmUp(World world, HeadlessHost host)
    {
        var settling = new JitSettling();
        do
        {
            host.Step();
        }
        while (!world.QuitRequested && !settling.SettledAfterFrame());

        return settling.Frames;
    }
}
