using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Ads;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Setup;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.Arenas;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Demo;
using ArenaSaga.Game.Replay;
using ArenaSaga.Game.Scenes.Arena;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Scenes;

/// <summary>Scene 1, "Arena": the fighting framework's world — the menus over the turning arena, the selections, the fights and their results.</summary>
/// <remarks>Work is cut into slices of about 50 ms, so the splash's bar keeps moving while the scene is built.</remarks>
public sealed class ArenaSceneBuilder : SceneBuilder
{
    public const string SceneName = "Arena";

    private const double SliceMilliseconds = 50.0;

    private DemoDirector? _demo;
    private ReplayDirector? _replay;

    public override string Name => SceneName;

    /// <summary>The run's seed, which seeds the computer opponents.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>The framework screen to open first (a screen slot name), or null for the intro.</summary>
    public string? StartScreen { get; init; }

    /// <summary>The run wants no adverts.</summary>
    public bool NoAds { get; init; }

    /// <summary>The attract mode: a <see cref="DemoDirector"/>, made with the first build and kept across loads, plays the fights of every framework built.</summary>
    public bool Demo { get; init; }

    /// <summary>A saved fight to show: a <see cref="ReplayDirector"/> plays it in the first framework built, then closes the game.</summary>
    public FightRecording? Replay { get; init; }

    public override IEnumerable<float> Build(World world) => Build(world, null);

    /// <summary>Builds the scene; <see cref="ArenaSceneArguments"/> from the scene being left choose the screen it opens on.</summary>
    public override IEnumerable<float> Build(World world, SceneArguments? arguments)
    {
        var slice = new SliceTimer(SliceMilliseconds);
        GameContent content = GameContent.Of(world.Services);
        SceneObject menuStage = MenuBackdrop.Build(world);
        var roster = new ArenaRoster();
        int records = content.Fighters.Count + content.Stages.Count;
        foreach (int done in roster.Build(world, content))
        {
            if (slice.Due())
            {
                yield return 0.4f * done / records;
                slice.Restart();
            }
        }

        // The game's own screens plug into the framework here, one factory per slot (setup.Slots.Set).
        var runner = new SimulationFightRunner(world)
        {
            Seed = unchecked((int)Seed),
            AfterPauseRequest = CampaignAdverts.Request,
            SceneBuilt = CampaignFightDressing.Dress,
        };
        runner.Recorder.Folder = ReplayStore.DefaultFolder(GameIdentity.App);
        var setup = new FrameworkSetup(world, roster.CreateConfiguration())
        {
            MenuStage = menuStage,
            StartSlot = StartSlot(arguments as ArenaSceneArguments),
            Runner = runner,
            CampaignTest = static () => customLevelSelection.mode == customLevelSelection.Campaign,
        };
        CampaignScreens.PlugInto(setup.Slots, content);
        ArenaSets.PlugInto(setup.Config.StageBuilders);
        foreach (float progress in setup.Build())
        {
            if (slice.Due())
            {
                yield return 0.4f + 0.6f * progress;
                slice.Restart();
            }
        }

        FightFramework framework = setup.Framework!;
        AdvertManager adverts = AdvertManager.Instance ?? new SceneObject(world, "AdvertManager").AddComponent<AdvertManager>();
        adverts.NoAds = NoAds;
        adverts.Adverts = GameAdverts.All;
        adverts.Fights = framework;
        if (CustomNativeBannerAd.instance is { } banner)
        {
            banner.Framework = framework;
        }

        if (Demo)
        {
            _demo ??= DemoDirector.Create(world, Seed);
            _demo.Framework = framework;
        }

        if (Replay is not null && _replay is null)
        {
            _replay = ReplayDirector.Create(world, Replay);
            _replay.Framework = framework;
        }

        yield return 1f;
    }

    /// <summary>The screen asked for by a scene coming back here, else the one the command line asks for, else the intro.</summary>
    private ScreenSlot StartSlot(ArenaSceneArguments? arguments)
    {
        if (arguments is not null)
        {
            return arguments.StartSlot;
        }

        return StartScreen is { Length: > 0 } name && ScreenSlots.TryParse(name, out ScreenSlot slot) ? slot : ScreenSlot.Intro;
    }
}
