/*
 * Plays through the menus by clicks and key taps, so each test reads as the order in which screens
 * must follow one another. WaitFor holds a test until the expected screen type is open, and the
 * choices made on a screen are read back from Framework.Config. Every test loads the scene first
 * and then swaps the fight runner, which has to happen before a fight starts.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Tests.StandIn;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Fighting.Tests;

/// <summary>Walks the "Arena" scene headless from the intro through a whole match and back to the main menu.</summary>
/// <remarks>The screens are under test here, not the fight: the stand-in runner ends each fight soon, player one winning.</remarks>
public sealed class ArenaFlowTests : FreshState
{
    /// <summary>
    /// Works on the framework that is in place once the scene is loaded, so call it after LoadScene
    /// and before a fight begins.
    /// </summary>
    private static void WalkTheFlowWithTheStandInFight(UiDriver ui) =>
        ui.Framework.Runner = new StandInFightRunner(ui.Host.World);

    [Fact]
    public void VersusAgainstTheComputerRunsEndToEnd()
    {
        var ui = new UiDriver(new HeadlessHost(TestServices.World(BuildList.Create())));
        ui.Host.World.LoadScene(ArenaSceneBuilder.SceneName);
        WalkTheFlowWithTheStandInFight(ui);

        MainMenuScreen menu = ui.WaitFor<MainMenuScreen>();
        ui.Click(menu, "Entry VERSUS");
        VersusModeScreen versus = ui.WaitFor<VersusModeScreen>();
        ui.Click(versus, "Card 1P  VS  CPU");
        FighterSelectionScreen selection = ui.WaitFor<FighterSelectionScreen>();

        // Enter without a move takes the fighter first under the cursor, Kai. The same keys then
        // choose the opponent, since the computer does not pick its own.
        ui.Tap(Key.Enter);
        Assert.Equal("Kai", ui.Framework.Config.Player1?.Name);
        ui.Tap(Key.Right);
        ui.Tap(Key.Enter);
        Assert.Equal("Zara", ui.Framework.Config.Player2?.Name);
        // The second choice closes the screen by itself; no further confirmation is needed.
        Assert.True(selection.IsClosing);

        StageSelectionScreen stages = ui.WaitFor<StageSelectionScreen>();
        ui.Tap(Key.Right);
        ui.Tap(Key.Enter);
        Assert.Equal(1, ui.Framework.Config.SelectedStage.Id);
        ui.WaitFor<DefaultLoadingBattleScreen>();
        // The loading screen gives way to the fight within 300 frames, and no screen is current
        // while the fight runs.
        Assert.True(ui.Host.StepUntil(() => ui.Framework.IsFightRunning, 300));
        Assert.Null(ui.Framework.CurrentScreen);

        // The limit is far larger here because a whole match has to end before the result opens.
        VersusAfterBattleScreen result = ui.WaitFor<VersusAfterBattleScreen>(1200);
        Assert.True(ui.Framework.Player1Won);
        Assert.True(ui.Host.World.Overlay.ContainsText("YOU WIN"));
        Assert.False(ui.Framework.IsFightShown);
        ui.Click(result, "MainMenu");
        ui.WaitFor<MainMenuScreen>();
        // A failing delayed action is logged instead of thrown to the test, so the log has to be
        // searched to prove a clean run.
        Assert.DoesNotContain(ui.Host.World.Services.Log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void TrainingRunsEndToEndByPointer()
    {
        var ui = new UiDriver(new HeadlessHost(TestServices.World(BuildList.Create())));
        ui.Host.World.LoadScene(ArenaSceneBuilder.SceneName);
        WalkTheFlowWithTheStandInFight(ui);

        ui.Click(ui.WaitFor<MainMenuScreen>(), "Entry TRAINING");
        FighterSelectionScreen selection = ui.WaitFor<FighterSelectionScreen>();
        // Cells carry the fighter's entry number: 3 is Rook and 4 is Nova. The first click sets
        // player one and the second the opponent.
        ui.Click(selection, "Cell 3");
        ui.Click(selection, "Cell 4");
        Assert.Equal(FightMode.Training, ui.Framework.Mode);
        Assert.Equal(("Rook", "Nova"), (ui.Framework.Config.Player1?.Name, ui.Framework.Config.Player2?.Name));

        ui.Click(ui.WaitFor<StageSelectionScreen>(), "Fight");
        ui.WaitFor<DefaultLoadingBattleScreen>();
        ui.Click(ui.WaitFor<VersusAfterBattleScreen>(1500), "MainMenu");
        ui.WaitFor<MainMenuScreen>();
        Assert.DoesNotContain(ui.Host.World.Services.Log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoPlayersChooseWithTheirOwnKeysAndTheMenusWorkFromTheKeyboard()
    {
        var ui = new UiDriver(new HeadlessHost(TestServices.World(BuildList.Create())));
        ui.Host.World.LoadScene(ArenaSceneBuilder.SceneName);
        WalkTheFlowWithTheStandInFight(ui);

        ui.WaitFor<MainMenuScreen>();
        ui.Tap(Key.Down);
        ui.Tap(Key.Enter);
        ui.WaitFor<VersusModeScreen>();
        // One step right reaches the card that gives player two to a human, which the check of
        // Player2Control confirms.
        ui.Tap(Key.Right);
        ui.Tap(Key.Enter);
        FighterSelectionScreen selection = ui.WaitFor<FighterSelectionScreen>();
        Assert.Equal(PlayerControl.Human, ui.Framework.Player2Control);

        ui.Tap(Key.D);
        ui.Tap(Key.D);
        ui.Tap(Key.Left);
        // Player two confirms first, with a key of their own, while player one has moved but not
        // chosen. Player1Chosen must stay false until J, by which time two steps of D have taken
        // player one from Kai past Brick to Zara.
        ui.Tap(Key.Keypad1);
        Assert.Equal(("Kai", false), (ui.Framework.Config.Player2?.Name, selection.Player1Chosen));
        ui.Tap(Key.J);
        Assert.Equal("Zara", ui.Framework.Config.Player1?.Name);

        ui.WaitFor<StageSelectionScreen>();
        ui.Tap(Key.Enter);
        ui.WaitFor<VersusAfterBattleScreen>(1500);
        // With two humans the result names the winning player, where a match against the computer
        // says YOU WIN.
        Assert.True(ui.Host.World.Overlay.ContainsText("PLAYER 1 WINS!"));
        ui.Tap(Key.Escape);
        ui.WaitFor<MainMenuScreen>();
    }
}
