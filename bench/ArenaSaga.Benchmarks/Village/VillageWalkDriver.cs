using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Animals;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Benchmarks.Village;

/// <summary>
/// A long walk through the village headless at the highest quality level, driven by held keys and pointer turns as
/// a player wanders: every frame is timed and its allocation counted, apart and together for the frames where a
/// grove shows one of its detail levels for the first time (and the frame after, when a lazily built level would
/// be made) and for the frames where a monster or a grazing animal changes state. The walk starts once the JIT has
/// settled, or after a given number of standing frames (a walk soon after arriving, when the scene's searches and
/// lists have not yet met their largest cases).
/// Run: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- villagewalk [frames] [warm-up frames]
/// </summary>
public static class VillageWalkDriver
{
    /// <summary>The walker picks a fresh heading, and walks or runs, every this many frames.</summary>
    private const int HeadingFrames = 180;

    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 20000;
        var host = new HeadlessHost(BuildList.Create());
        host.World.Services.Quality.SetQualityLevel(Quality.LevelCount - 1, true);
        host.World.LoadScene(VillageSceneBuilder.SceneName);
        int warmUp = 0;
        if (args.Length > 2 && int.TryParse(args[2], out int standing) && standing >= 0)
        {
            host.Step(standing);
            warmUp = standing;
        }
        else
        {
            var settling = new JitSettling();
            while (!settling.SettledAfterFrame())
            {
                host.Step();
            }

            warmUp = settling.Frames;
        }

        var groves = new List<LODcontrol>();
        host.World.FindObjectsOfType(groves);
        var shown = new HashSet<(LODcontrol, int)>();
        foreach (LODcontrol grove in groves)
        {
            shown.Add((grove, grove.Current));
        }

        var enemies = new List<Enemy>();
        host.World.FindObjectsOfType(enemies);
        var animals = new List<FSM>();
        host.World.FindObjectsOfType(animals);
        int[] states = new int[enemies.Count + animals.Count];
        ReadStates(enemies, animals, states);
        int[] before = new int[states.Length];

        var walk = new Tally();
        var firstShows = new Tally();
        var stateChanges = new Tally();
        int levelsShown = 0;
        int changes = 0;
        bool showedLastFrame = false;
        var random = new Random(11);
        host.Hold(Key.W);
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % HeadingFrames == 0)
            {
                host.Input.PointerDelta = new Vector2(random.Next(-600, 600), 0f);
                if (random.Next(3) == 0)
                {
                    host.Hold(Key.LeftShift);
                }
                else
                {
                    host.Release(Key.LeftShift);
                }
            }

            Array.Copy(states, before, states.Length);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

            int newLevels = 0;
            foreach (LODcontrol grove in groves)
            {
                newLevels += shown.Add((grove, grove.Current)) ? 1 : 0;
            }

            ReadStates(enemies, animals, states);
            int changed = 0;
            for (int i = 0; i < states.Length; i++)
            {
                changed += states[i] != before[i] ? 1 : 0;
            }

            walk.Add(ms, bytes);
            if (newLevels > 0 || showedLastFrame)
            {
                firstShows.Add(ms, bytes);
            }

            if (changed > 0)
            {
                stateChanges.Add(ms, bytes);
            }

            levelsShown += newLevels;
            changes += changed;
            showedLastFrame = newLevels > 0;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{frames},\"warmupFrames\":{warmUp},\"worstMs\":{walk.WorstMs:0.###},\"bytes\":{walk.Bytes},\"allocatingFrames\":{walk.AllocatingFrames},"
            + $"\"levelsFirstShown\":{levelsShown},\"firstShowWorstMs\":{firstShows.WorstMs:0.###},\"firstShowBytes\":{firstShows.Bytes},"
            + $"\"stateChanges\":{changes},\"stateChangeWorstMs\":{stateChanges.WorstMs:0.###},\"stateChangeBytes\":{stateChanges.Bytes}}}"));
        return 0;
    }

    private static void ReadStates(List<Enemy> enemies, List<FSM> animals, int[] states)
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            states[i] = (int)enemies[i].state;
        }

        for (int i = 0; i < animals.Count; i++)
        {
            states[enemies.Count + i] = (int)animals[i].state;
        }
    }

    /// <summary>The worst frame time and the bytes allocated over a set of frames.</summary>
    private sealed class Tally
    {
        public double WorstMs { get; private set; }

        public long Bytes { get; private set; }

        public int AllocatingFrames { get; private set; }

        public void Add(double ms, long bytes)
        {
            WorstMs = Math.Max(WorstMs, ms);
            Bytes += bytes;
            AllocatingFrames += bytes > 0 ? 1 : 0;
        }
    }
}
