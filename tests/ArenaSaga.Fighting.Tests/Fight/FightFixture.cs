/*
 * Builds a headless world with the game's real fighters and stages, sets up the fight framework on
 * its main menu, and lets tests run fights in it. A test calls Start first, may call SkipIntro,
 * and then steps Host itself, reading state through Fight, Display or Runner. The runner is shared
 * by every fight a fixture starts, so its settings and results carry over between them.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Setup;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Fighting.Tests.Fight;

/// <summary>The framework with the game's fighters and stages and the simulation's runner, in a bare world, on the main menu.</summary>
internal sealed class FightFixture
{
    public FightFixture()
    {
        Host = new HeadlessHost(TestServices.World());
        GameContent content = GameContent.Load(GameContent.DefaultDirectory);
        SceneObject templates = FightRoster.CreateTemplateRoot(Host.World);
        var fighters = new List<FighterRecord>();
        foreach (FighterDefinition fighter in content.Fighters)
        {
            fighters.Add(FightRoster.CreateFighter(fighter, templates.Transform));
        }

        var stages = new List<StageRecord>();
        foreach (StageDefinition stage in content.Stages)
        {
            stages.Add(FightRoster.CreateStage(stage));
        }

        Runner = new SimulationFightRunner(Host.World);
        // The framework gets the same runner and silent audio that the fixture exposes, so tests
        // can inspect what the framework used.
        var setup = new FrameworkSetup(Host.World, new FightConfiguration(fighters, stages)) { Runner = Runner, Audio = Audio, StartSlot = ScreenSlot.MainMenu };
        Framework = setup.BuildNow();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public FightFramework Framework { get; }

    public SimulationFightRunner Runner { get; }

    public SilentFightAudio Audio { get; } = new();

    /// <summary>
    /// Throws before the first Start, so a test that forgets it fails with a clear message instead
    /// of a null reference.
    /// </summary>
    public FightSimulation Fight => Runner.Simulation ?? throw new InvalidOperationException("no fight running");

    /// <summary>
    /// Needs a built scene, which is gone again once the framework has left the fight.
    /// </summary>
    public FightDisplay Display => Runner.Scene?.Display ?? throw new InvalidOperationException("no fight built");

    /// <summary>Starts a fight between two roster fighters at once and steps into it.</summary>
    public void Start(FightMode mode, PlayerControl player1, PlayerControl player2, int rounds = 1, float roundTime = 60f, int fighter1 = 0, int fighter2 = 3)
    {
        // Fighters, mode, controls and round rules all go in before StartFight. The zero argument
        // and a single step have to be enough to get the fight running, which the assertion
        // confirms.
        FightConfiguration config = Framework.Config;
        Framework.SetPlayer1(config.Fighters[fighter1]);
        Framework.SetPlayer2(config.Fighters[fighter2]);
        Framework.Mode = mode;
        Framework.Player1Control = player1;
        Framework.Player2Control = player2;
        config.RoundTime = roundTime;
        config.RoundsPerMatch = rounds;
        config.ComputerDifficulty = Difficulty.Expert;
        Framework.StartFight(0f);
        Host.Step();
        Assert.True(Framework.IsFightRunning);
    }

    /// <summary>Steps until the round's intro is over and the fighters can move.</summary>
    public void SkipIntro() => Assert.True(Host.StepUntil(() => Fight.Phase == FightPhase.Fighting, 400));

    /// <summary>Taps a key: held for one frame, released on the next.</summary>
    public void Tap(Key key)
    {
        // Two steps are needed: one sees the key down, the next sees it up, so a second Tap counts
        // as a new press.
        Host.Hold(key);
        Host.Step();
        Host.Release(key);
        Host.Step();
    }
}
