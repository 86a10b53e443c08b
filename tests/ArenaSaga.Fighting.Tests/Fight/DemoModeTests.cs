/*
 * Runs the demo director in the loaded Arena scene with simulated fights between two computers.
 * The scene has to be loaded before the director is given FightFramework.Instance; from then on
 * stepping the host is enough for it to start fights and write one JSON line for each finished
 * match. The other two tests check how a player ends the demo, by a key during a fight or by
 * leaving through a screen.
 */
using System.Text.Json;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Demo;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Fighting.Tests.Fight;

public sealed class DemoModeTests : FreshState
{
    [Fact]
    public void TheDemoPlaysFightAfterFightAndPrintsOneJsonLinePerFinishedMatch()
    {
        var host = new HeadlessHost(TestServices.World(BuildList.Create()));
        host.World.LoadScene(ArenaSceneBuilder.SceneName);
        var output = new StringWriter();
        DemoDirector demo = new SceneObject(host.World, "Demo").AddComponent<DemoDirector>();
        demo.Framework = FightFramework.Instance;
        demo.Output = output;
        // One round of at most 20 seconds keeps two matches within the 6000 frames allowed below,
        // which are 100 seconds at 60 a second.
        demo.RoundsPerMatch = 1;
        demo.RoundTime = 20f;

        Assert.True(host.StepUntil(() => demo.FightsFinished == 2, 6000), $"{demo.FightsFinished} fights finished");

        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        foreach (string line in lines)
        {
            using JsonDocument json = JsonDocument.Parse(line);
            JsonElement root = json.RootElement;
            JsonElement[] fighters = root.GetProperty("fighters").EnumerateArray().ToArray();
            // A fighter must not be matched against itself.
            Assert.NotEqual(fighters[0].GetProperty("id").GetInt32(), fighters[1].GetProperty("id").GetInt32());
            Assert.False(string.IsNullOrEmpty(fighters[0].GetProperty("name").GetString()));
            Assert.InRange(root.GetProperty("stage").GetProperty("id").GetInt32(), 0, 3);
            int[] rounds = root.GetProperty("roundsWon").EnumerateArray().Select(r => r.GetInt32()).ToArray();
            int winner = root.GetProperty("winner").GetInt32();
            // A winner of -1 is a draw, in which both sides are credited with the round, giving 1
            // and 1. Winner 0 gives 1 and 0, and winner 1 gives 0 and 1.
            Assert.Equal(winner == -1 ? (1, 1) : winner == 0 ? (1, 0) : (0, 1), (rounds[0], rounds[1]));
            Assert.InRange(root.GetProperty("secondsLeft").GetDouble(), 0.0, 20.0);
        }

        // A lower bound, because a third fight may already have begun when the second is counted
        // as finished.
        Assert.True(demo.FightsStarted >= 2);
        Assert.Equal((PlayerControl.Computer, PlayerControl.Computer), (FightFramework.Instance!.Player1Control, FightFramework.Instance.Player2Control));
        Assert.DoesNotContain(host.World.Services.Log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void AKeyDuringADemoFightHandsPlayerOneToThePlayer()
    {
        var host = new HeadlessHost(TestServices.World(BuildList.Create()));
        host.World.LoadScene(ArenaSceneBuilder.SceneName);
        DemoDirector demo = DemoDirector.Create(host.World, 1);
        demo.Framework = FightFramework.Instance;
        // The key has to arrive during a fight, so the test waits for one and then lets the notice
        // appear.
        Assert.True(host.StepUntil(() => FightFramework.Instance!.IsFightRunning, 300));
        host.Step(30);
        Assert.True(host.World.Overlay.ContainsText(DemoDirector.Notice), "the demo band");

        host.Tap(Engine.Input.Key.J);
        host.Step(2);

        var runner = (SimulationFightRunner)FightFramework.Instance!.Runner;
        Assert.True(demo.Stopped);
        Assert.True(FightFramework.Instance.IsFightRunning);
        // Player one gets keys in the fight already running; it is handed over, not restarted, and
        // the notice goes away.
        Assert.NotNull(runner.Player1Keys);
        Assert.Equal(PlayerControl.Human, FightFramework.Instance.Player1Control);
        Assert.False(host.World.Overlay.ContainsText(DemoDirector.Notice));
    }

    [Fact]
    public void AScreenThePlayerOpensEndsTheDemo()
    {
        var host = new HeadlessHost(TestServices.World(BuildList.Create()));
        host.World.LoadScene(ArenaSceneBuilder.SceneName);
        DemoDirector demo = new SceneObject(host.World, "Demo").AddComponent<DemoDirector>();
        demo.Framework = FightFramework.Instance;
        Assert.True(host.StepUntil(() => FightFramework.Instance!.IsFightRunning, 300));

        // Pausing opens the pause menu, and its way back to the main menu is called directly. No
        // key is tapped, so the demo has to end because of the screen and not because of input.
        FightFramework.Instance!.Pause(true);
        ((PauseMenuScreen)FightFramework.Instance.GetScreen(ScreenSlot.Pause)!).GoToMainMenu();
        // Two seconds leave a director that was still active time to go on; FightsStarted must
        // stay at 1.
        host.Step(120);

        Assert.True(demo.Stopped);
        Assert.Equal(1, demo.FightsStarted);
        // The demo must leave no computer difficulty set in the shared configuration that the
        // player's own fights use.
        Assert.Null(FightFramework.Instance.Config.ComputerDifficulty);
        Assert.IsAssignableFrom<MainMenuScreen>(FightFramework.Instance.CurrentScreen);
    }
}
