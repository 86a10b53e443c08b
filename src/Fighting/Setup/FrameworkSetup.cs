using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Setup;

/// <summary>Builds the fighting framework into the scene being built: the framework object, the fade veil and one screen per slot.</summary>
/// <remarks>
/// Fill in what differs from the defaults (the game's screen factories in <see cref="Slots"/>, the menu
/// backdrop, the fight runner, the sound system), then run <see cref="Build"/> from the scene builder.
/// The start screen and the main menu are built with the scene; the others are built one per frame
/// once the scene runs (or at once when shown first), so loading stays short and changing screens only
/// shows and hides objects.
/// </remarks>
public sealed class FrameworkSetup
{
    /// <summary>A setup that builds into <paramref name="world"/>.</summary>
    public FrameworkSetup(World world, FightConfiguration config)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        Config = config;
    }

    public World World { get; }

    public FightConfiguration Config { get; }

    public ScreenSlots Slots { get; } = ScreenSlots.CreateDefaults();

    /// <summary>The 3D backdrop of the menus, with the menu camera under it.</summary>
    public SceneObject? MenuStage { get; set; }

    /// <summary>Runs the fights; a <see cref="Fight.SimulationFightRunner"/> with the default seed when none is given.</summary>
    public IFightRunner? Runner { get; set; }

    /// <summary>Plays the framework's music and sounds; the engine's audio when none is given.</summary>
    public IFightAudio? Audio { get; set; }

    public ScreenSlot StartSlot { get; set; } = ScreenSlot.Intro;

    /// <summary>Decides whether the story flow applies; see <see cref="FightFramework.CampaignTest"/>.</summary>
    public Func<bool>? CampaignTest { get; set; }

    /// <summary>The framework once <see cref="Build"/> has started.</summary>
    public FightFramework? Framework { get; private set; }

    /// <summary>Builds step by step, yielding the fraction done after each screen; with <paramref name="everyScreen"/> no screen is left for later.</summary>
    public IEnumerable<float> Build(bool everyScreen = false)
    {
        var root = new SceneObject(World, "FightFramework");
        FightFramework framework = root.AddComponent<FightFramework>();
        Framework = framework;
        framework.Initialize(Config, Runner ?? new Fight.SimulationFightRunner(root.World), FadeOverlay.Create(root.World));
        framework.Audio = Audio ?? new EngineFightAudio(root.Transform);
        framework.MenuStage = MenuStage;
        framework.StartSlot = StartSlot;
        framework.CampaignTest = CampaignTest;
        int built = 0;
        foreach (ScreenSlot slot in Slots.Filled)
        {
            if (everyScreen || slot == StartSlot || slot == ScreenSlot.MainMenu)
            {
                framework.BuildScreen(slot, Slots.Get(slot)!);
            }
            else
            {
                framework.BuildLater(slot, Slots.Get(slot)!);
            }

            built++;
            yield return (float)built / Slots.Count;
        }
    }

    /// <summary>Builds everything at once and returns the framework.</summary>
    public FightFramework BuildNow()
    {
        foreach (float _ in Build(everyScreen: true))
        {
        }

        return Framework!;
    }
}
