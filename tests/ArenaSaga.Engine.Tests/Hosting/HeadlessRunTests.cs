/*
 * Checks that a benchmark run does not reserve memory in proportion to the requested frame count.
 * A component quits the world on its third frame, so the run ends early despite the huge limit.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Engine.Tests.Hosting;

public sealed class HeadlessRunTests
{
    [Fact]
    public void TheLargestFrameCountAllocatesOnlyWhatTheReportKeeps()
    {
        var world = new World();
        var quitter = new SceneObject(world, "Quitter");
        quitter.AddComponent<QuitAfterFrames>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int exitCode = HeadlessRun.Run(world, int.MaxValue, bench: true);

        Assert.Equal(0, exitCode);
        // Even four bytes for each requested frame would take about 8 GB, far over this 64 MB
        // bound. Only the current thread's allocations are counted.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64L * 1024 * 1024);
    }

    private sealed class QuitAfterFrames : Behaviour
    {
        private int _frames;

        protected override void OnFrame()
        {
            if (++_frames == 3)
            {
                World.Quit();
            }
        }
    }
}
