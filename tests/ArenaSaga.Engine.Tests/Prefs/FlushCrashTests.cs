/*
 * Kills a child process while it keeps saving preferences, then reopens the file and checks that
 * it holds one complete save. The child gets the path and the number of keys, and reports on its
 * output when it is flushing. All keys of a save carry the same generation number, so a file
 * mixing two saves would show differing values. The runs share one file, each continuing from what
 * the last one left.
 */
using System.Diagnostics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Engine.Tests.Prefs;

public sealed class FlushCrashTests
{
    private const int KeyCount = 100;
    private const int Runs = 10;

    [Fact]
    public void ProcessKilledWhileFlushingLeavesTheOldOrTheNewValues()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        int lastGeneration = 0;

        for (int run = 0; run < Runs; run++)
        {
            // The delay grows from 10 to 190 milliseconds over the ten runs, so the kill lands at
            // different points of the child's work.
            RunChildAndKill(path, killAfterMilliseconds: 10 + run * 20);

            using PreferenceStore store = PreferenceStore.Open(path, new DevLog());
            // Checked after Open, because it is opening that sets an unreadable save aside; no
            // copy means the file could be read.
            Assert.Empty(folder.BrokenCopies("prefs.json"));
            int generation = store.ReadInt("generation", -1);
            // A strictly higher number shows that this run finished at least one save. A missing
            // key reads as -1 and fails too.
            Assert.True(generation > lastGeneration, $"run {run}: generation {generation} after {lastGeneration}");
            for (int i = 0; i < KeyCount; i++)
            {
                Assert.Equal(generation, store.ReadInt("key" + i, -1));
            }

            lastGeneration = generation;
        }
    }

    private static void RunChildAndKill(string path, int killAfterMilliseconds)
    {
        using Process child = StartChild(path);
        try
        {
            // Waits for the child's own report, so its start-up time does not use up the delay. If
            // the child ends early the line is null, and its error output goes into the failure.
            string? firstLine = child.StandardOutput.ReadLine();
            if (firstLine != "flushing")
            {
                Assert.Fail("the flushing child did not start: " + child.StandardError.ReadToEnd());
            }

            Thread.Sleep(killAfterMilliseconds);
        }
        finally
        {
            // Runs on failure as well, so no child outlives the test. The wait matters because the
            // caller opens the same file next, and the child must be gone by then.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
    }

    private static Process StartChild(string path)
    {
        string childAssembly = Path.Combine(AppContext.BaseDirectory, "PrefsFlushChild.dll");
        // The dotnet command line sets this variable to its own host, so the child runs on the
        // same one; otherwise the search path decides.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Entries of ArgumentList are passed on whole, so a path with spaces needs no quoting.
        start.ArgumentList.Add(childAssembly);
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(KeyCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("could not start " + childAssembly);
    }
}
