using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fighters;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Setup;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Tests;

/// <summary>A framework built in a bare world with three fighters, two stages and a scripted fight, starting on the main menu.</summary>
internal sealed class FrameworkFixture
{
    private static readonly string[] s_names = { "Ada", "Bo", "Cy" };

    public FrameworkFixture(Action<FrameworkSetup>? configure = null)
    {
        Host = new HeadlessHost(TestServices.World());
        SceneObject templates = FightRoster.CreateTemplateRoot(Host.World);
        var fighters = new List<FighterRecord>();
        for (int i = 0; i < s_names.Length; i++)
        {
            var definition = new FighterDefinition(i, s_names[i], "Test", i * 100, 50, 50, 50, new FighterAppearance());
            fighters.Add(FightRoster.CreateFighter(definition, templates.Transform));
        }

        var stages = new List<StageRecord>
        {
            FightRoster.CreateStage(new StageDefinition(0, "North", "north", new StageLook())),
            FightRoster.CreateStage(new StageDefinition(1, "South", "south", new StageLook())),
        };
        var setup = new FrameworkSetup(Host.World, new FightConfiguration(fighters, stages)) { Runner = Runner, Audio = new SilentFightAudio(), StartSlot = ScreenSlot.MainMenu };
        configure?.Invoke(setup);
        Framework = setup.BuildNow();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public FightFramework Framework { get; }

    public ScriptedFightRunner Runner { get; } = new();

    public FightConfiguration Config => Framework.Config;

    /// <summary>Steps until no fade runs.</summary>
    public void SettleFades() => Assert.True(Host.StepUntil(() => !Framework.IsTransitioning, 600));

    /// <summary>Starts a fight at once with the configured fighters and steps one frame into it.</summary>
    public void StartFight()
    {
        Framework.StartFight(0f);
        Host.Step();
        Assert.True(Framework.IsFightRunning);
    }
}
