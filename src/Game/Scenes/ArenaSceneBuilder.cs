using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Ads;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Scenes.Arena;

namespace ArenaSaga.Game.Scenes;

/// <summary>Scene 1, "Arena": the fighting framework's world — the menus over the turning arena, the selections, the fights and their results.</summary>
/// <remarks>Work is cut into slices of about 50 ms, so the splash's bar keeps moving while the scene is built.</remarks>
public sealed class ArenaSceneBuilder : SceneBuilder
{
    public const string SceneName = "Arena";

    private const double SliceMilliseconds = 50.0;

    static ArenaSceneBuilder() => ClassWideState.Register(static () => NextStartSlot = null);

    public override string Name => SceneName;

    /// <summary>The screen the next build of the scene opens on (used once), e.g. the main menu when coming back from another scene.</summary>
    public static ScreenSlot? NextStartSlot { get; set; }

    public override IEnumerable<float> Build(World world)
    {
        var slice = new SliceTimer(SliceMilliseconds);
        GameContent content = GameContent.Current;
        SceneObject menuStage = MenuBackdrop.Build(world);
        var roster = new ArenaRoster();
        int records = content.Fighters.Count + content.Stages.Count;
        foreach (int done in roster.Build(content))
        {
            if (slice.Due())
            {
                yield return 0.4f * done / records;
                slice.Restart();
            }
        }

        // The game's own screens plug into the framework here, one factory per slot (setup.Slots.Set).
        var setup = new FrameworkSetup(roster.CreateConfiguration()) { MenuStage = menuStage, StartSlot = StartSlot() };
        setup.Slots.Set(ScreenSlot.MainMenu, static context => MainMenuScreenBuilder.Build<MainMenuScreen>(context, AdventureEntry.AddTo(MainMenuEntry.Defaults)));
        foreach (float progress in setup.Build())
        {
            if (slice.Due())
            {
                yield return 0.4f + 0.6f * progress;
                slice.Restart();
            }
        }

        EnsureAdvertManager();
        yield return 1f;
    }

    /// <summary>The screen asked for by a scene coming back here, else the one the command line asks for, else the intro.</summary>
    private static ScreenSlot StartSlot()
    {
        if (NextStartSlot is { } next)
        {
            NextStartSlot = null;
            return next;
        }

        return LaunchOptions.Current.Screen is { Length: > 0 } name && ScreenSlots.TryParse(name, out ScreenSlot slot) ? slot : ScreenSlot.Intro;
    }

    private static void EnsureAdvertManager()
    {
        if (AdvertManager.Instance is null)
        {
            new SceneObject("AdvertManager").AddComponent<AdvertManager>();
        }
    }
}
