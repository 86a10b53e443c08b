using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game;

namespace ArenaSaga.Benchmarks.Fighting;

/// <summary>
/// The bytes a fight's start allocates, fight after fight, in the game as start-up composes it (content read, the
/// fighters' pictures painted): the battle preload, the fight's beginning and its first second, for fights on
/// stages met for the first time and again (<see cref="s_stages"/>), each left for the main menu before the next.
/// Run: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- fightstart [fights]
/// </summary>
public static class FightStartDriver
{
    private static readonly int[] s_stages = { 0, 0, 1, 0, 1, 2 };

    public static int Run(string[] args)
    {
        int fights = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 6;
        string prefs = Path.Combine(Path.GetTempPath(), "arena-fightstart-" + Guid.NewGuid().ToString("N") + ".json");
        var host = new HeadlessHost(GameStartup.Start(new LaunchOptions { NoAds = true, Scene = "Arena", PrefsPath = prefs }, new DevLog()));
        try
        {
            host.World.Services.Prefs.WriteInt(FrameworkKeys.ControlsShown, 1);
            host.StepUntil(() => FightFramework.Instance is { UnbuiltScreenCount: 0, CurrentScreen: MainMenuScreen, IsTransitioning: false });
            host.Step(60);
            FightFramework framework = FightFramework.Instance!;
            for (int fight = 0; fight < fights; fight++)
            {
                int stage = s_stages[fight % s_stages.Length] % framework.Config.Stages.Count;
                framework.SetStage(framework.Config.Stages[stage]);
                framework.SetPlayer1(framework.Config.Fighters[fight % framework.Config.Fighters.Count]);
                framework.SetPlayer2(framework.Config.Fighters[(fight + 1) % framework.Config.Fighters.Count]);
                long start = GC.GetAllocatedBytesForCurrentThread();
                framework.PreloadBattle();
                long preloaded = GC.GetAllocatedBytesForCurrentThread();
                framework.StartFight(0f);
                host.StepUntil(() => framework.IsFightRunning, 60);
                long begun = GC.GetAllocatedBytesForCurrentThread();
                host.Step(60);
                long firstSecond = GC.GetAllocatedBytesForCurrentThread();
                Console.WriteLine($"fight {fight + 1} on stage {stage}: preload {Kb(preloaded - start)} KB, start {Kb(begun - preloaded)} KB, "
                    + $"first second {Kb(firstSecond - begun)} KB, together {Kb(firstSecond - start)} KB");
                framework.ShowMainMenu(0f);
                host.StepUntil(() => !framework.IsFightShown && !framework.IsTransitioning, 300);
                host.Step(60);
            }
        }
        finally
        {
            GameStartup.Stop(host.World.Services);
            File.Delete(prefs);
        }

        return 0;
    }

    private static string Kb(long bytes) => (bytes / 1024.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
}
