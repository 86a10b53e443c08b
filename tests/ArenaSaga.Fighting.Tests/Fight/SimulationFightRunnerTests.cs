/*
 * Tests the runner that joins the framework's fight request to the simulation: how settings become
 * a match, how a fight ends, pauses and is saved. Tests of the mapping call MatchSetupFactory
 * directly, while the others start a fight in a fixture and step the host. Results are read from
 * the framework, the simulation and the runner's outcome, which should agree with one another.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Fight;

public sealed class SimulationFightRunnerTests : FreshState
{
    /// <summary>
    /// Five difficulties share four skills: Newcomer and Beginner both map to
    /// AiDifficulty.Beginner, and differ only in the profile tested below.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Newcomer, AiDifficulty.Beginner)]
    [InlineData(Difficulty.Beginner, AiDifficulty.Beginner)]
    [InlineData(Difficulty.Easy, AiDifficulty.Easy)]
    [InlineData(Difficulty.Normal, AiDifficulty.Normal)]
    [InlineData(Difficulty.Expert, AiDifficulty.Expert)]
    public void EachDifficultyFightsWithItsOwnComputerSkill(Difficulty difficulty, AiDifficulty skill) =>
        Assert.Equal(skill, MatchSetupFactory.ComputerSkill(difficulty));

    [Fact]
    public void ANewcomersFightGetsAGentlerComputerThanTheLowestLevel()
    {
        AiProfile newcomer = MatchSetupFactory.ComputerProfile(Difficulty.Newcomer);
        AiProfile beginner = MatchSetupFactory.ComputerProfile(Difficulty.Beginner);
        // Gentler means slower to react and less likely to guard or punish, so the first
        // comparison runs the opposite way to the other two.
        Assert.True(newcomer.ReactionFrames > beginner.ReactionFrames);
        Assert.True(newcomer.GuardPercent < beginner.GuardPercent && newcomer.PunishPercent < beginner.PunishPercent);
    }

    [Fact]
    public void AScriptedFightRunsToItsEndAndTheAfterBattleScreenShowsTheWinnerWithTheTimerFrozen()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Human, fighter1: 0, fighter2: 2);
        fixture.SkipIntro();
        // Player one keeps walking right into player two, who gets no input and so never fights
        // back.
        fixture.Host.Hold(Key.D);
        int frame = 0;
        bool ended = fixture.Host.StepUntil(() =>
        {
            // The stop condition doubles as the input script. J goes down on calls 0, 16, 32 and
            // so on and is released in between, because each punch needs a fresh press.
            if (frame++ % 16 == 0)
            {
                fixture.Host.Hold(Key.J);
            }
            else
            {
                fixture.Host.Release(Key.J);
            }

            return !fixture.Framework.IsFightRunning;
        }, 4000);

        Assert.True(ended, "the fight did not end");
        FightSimulation fight = fixture.Fight;
        Assert.True(fixture.Runner.IsOver && fixture.Framework.Player1Won);
        Assert.Equal(0, fight.MatchWinner);
        Assert.Equal(0, fight.PlayerTwo.Health);
        float timer = fixture.Framework.FightTimer;
        Assert.Equal(fight.FightTimer, timer);
        // Time left on the clock, together with zero health, shows that the round ended by
        // knockout and not by running out of time.
        Assert.InRange(timer, 1f, 59f);
        Assert.Contains(SoundNames.KnockOut, fixture.Audio.SoundsPlayed);
        Assert.Contains(SoundNames.Punch, fixture.Audio.SoundsPlayed);

        fixture.Host.Release(Key.D);
        Assert.True(fixture.Host.StepUntil(() => fixture.Framework.CurrentScreen is VersusAfterBattleScreen && !fixture.Framework.IsTransitioning, 600));
        // The framework's timer must keep its value through the change of screen, so the time
        // shown is that of the knockout.
        Assert.Equal(timer, fixture.Framework.FightTimer);
        Assert.True(fixture.Host.World.Overlay.ContainsText("PLAYER 1 WINS!"));
        Assert.True(fixture.Host.World.Overlay.ContainsText("1 \u2013 0"), "the round score");
        // The scene is taken down with the fight, but the outcome stays readable on the runner.
        // Here it holds one round to none, with winner index 0 for player one.
        Assert.Null(fixture.Runner.Scene);
        Assert.NotNull(fixture.Runner.Outcome);
        Assert.Equal((1, 0, 0), (fixture.Runner.Outcome!.Player1Rounds, fixture.Runner.Outcome.Player2Rounds, fixture.Runner.Outcome.Winner));
    }

    [Fact]
    public void TheRequestBecomesTheMatchTheFightersStatsStylesRoundsAndClock()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Computer, rounds: 3, roundTime: 45f, fighter1: 1, fighter2: 2);

        FightSimulation fight = fixture.Fight;
        FighterRecord brick = fixture.Framework.Config.Fighters[1];
        // Best of three needs two wins, so RoundsPerMatch 3 gives RoundsToWin 2.
        Assert.Equal((3, 2, 45f, false), (fight.Setup.RoundsPerMatch, fight.Setup.RoundsToWin, fight.Setup.RoundSeconds, fight.Setup.Training));
        Assert.Equal((brick.Properties!.health, brick.Properties.stamina, brick.Properties.power), (fight.Setup.PlayerOne.Health, fight.Setup.PlayerOne.Stamina, fight.Setup.PlayerOne.Power));
        Assert.Equal((FighterStyle.Heavy, FighterStyle.Fast), (fight.Setup.PlayerOne.Moves.Name, fight.Setup.PlayerTwo.Moves.Name));
        Assert.InRange(fight.Setup.PlayerOne.ReachPercent, 110, 116);
        Assert.Equal(45f, fixture.Runner.SecondsLeft);
        // Each controller is wrapped in a recorder, so the human or computer behind it is found
        // through Inner.
        Assert.IsType<KeysController>(Assert.IsType<FightRecording.Recorder>(fixture.Runner.Session!.PlayerOne).Inner);
        Assert.IsType<ComputerOpponent>(Assert.IsType<FightRecording.Recorder>(fixture.Runner.Session.PlayerTwo).Inner);

        // 400 steps are about 6.7 seconds at sixty a second. Counting them all would leave 38.3,
        // below the range, so the clock must also have waited during the intro.
        fixture.Host.Step(400);
        Assert.InRange(fixture.Framework.FightTimer, 39f, 44.9f);
        Assert.Equal(fixture.Runner.SecondsLeft, fixture.Framework.FightTimer);
    }

    [Fact]
    public void EveryRosterFighterGetsAMoveListOfItsOwnAndAReachTheSimulationAccepts()
    {
        var fixture = new FightFixture();
        // A set drops duplicates: its size equals the roster's only if no two fighters share a
        // move list name.
        var styles = new HashSet<string>();
        foreach (FighterRecord fighter in fixture.Framework.Config.Fighters)
        {
            FighterSetup setup = MatchSetupFactory.ForFighter(fighter, FightMoves.Of(fixture.Host.World.Services));
            styles.Add(setup.Moves.Name);
            Assert.Equal(fighter.Properties!.health, setup.Health);
        }

        Assert.Equal(fixture.Framework.Config.Fighters.Count, styles.Count);
    }

    [Fact]
    public void PauseFromTheButtonOrEscStopsTheFightClockAndTheFigures()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer);
        fixture.Host.Step(200);
        // The button is looked up by the object name "Pause" under the display's canvas, so
        // renaming that object breaks this test.
        Button pause = fixture.Runner.Scene!.Display.Canvas.SceneObject.Transform.Find("Pause")!.SceneObject.GetComponentInChildren<Button>()!;
        pause.Click();
        fixture.Host.Step();
        Assert.True(fixture.Framework.IsPaused);
        // The simulation's frame counter shows whether the fight moves on: it must stay the same
        // over 30 host steps while paused and grow again after release.
        long frame = fixture.Fight.Frame;
        fixture.Host.Step(30);
        Assert.Equal(frame, fixture.Fight.Frame);

        fixture.Framework.Pause(false);
        fixture.Host.Step(5);
        Assert.True(fixture.Fight.Frame > frame);
        fixture.Host.Tap(Key.Escape);
        fixture.Host.Step();
        Assert.True(fixture.Framework.IsPaused);
    }

    [Fact]
    public void TheMoveListOpensWithMOnlyWhileTheFightIsPausedAndShowsTheFightersOwnMoves()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Computer);
        fixture.Host.Step(10);
        // While the fight runs the key does nothing, and MoveList stays null because the panel
        // isn't created until it is first opened.
        fixture.Tap(MoveListPanel.Key);
        Assert.Null(fixture.Runner.Scene!.Display.MoveList);

        fixture.Framework.Pause(true);
        fixture.Host.Step();
        fixture.Tap(MoveListPanel.Key);
        MoveListPanel list = fixture.Runner.Scene.Display.MoveList!;
        Assert.True(list.Shown);
        var labels = new List<TextLabel>();
        // The search starts at the canvas's parent and includes inactive objects, so labels beside
        // the display's canvas are collected too.
        fixture.Runner.Scene.Display.Canvas.SceneObject.Transform.Parent!.SceneObject.GetComponentsInChildren(labels, true);
        var texts = labels.ConvertAll(label => label.Text);

        MoveSet moves = fixture.Fight.PlayerOne.Moves;
        Assert.Contains(moves[MoveId.SpecialOne].Name, texts);
        Assert.Contains(MoveListPanel.InputText(moves[MoveId.SpecialTwo]), texts);
        Assert.Contains("Quick rise (hold S: stay down)", texts);
        // A brace left in a label would mean that a placeholder was shown without its key or value
        // filled in.
        Assert.DoesNotContain(texts, text => text.Contains('{', StringComparison.Ordinal));

        fixture.Framework.Pause(false);
        fixture.Host.Step(2);
        Assert.False(list.Shown);
    }

    [Fact]
    public void AFinishedFightSavesAReplayThatPlaysBackToTheSameEnd()
    {
        // A folder name of its own keeps runs from seeing each other's replays; the finally block
        // deletes it even when an assertion fails.
        string folder = Path.Combine(Path.GetTempPath(), "arena-saga-replays-" + Guid.NewGuid().ToString("N"));
        try
        {
            var fixture = new FightFixture();
            fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer, rounds: 1, roundTime: 20f);
            fixture.Runner.Recorder.Folder = folder;
            // SaveReplay returns null while the fight is still going, so callers have to wait for
            // Outcome.
            Assert.Null(fixture.Runner.SaveReplay());
            Assert.True(fixture.Host.StepUntil(() => fixture.Runner.Outcome is not null, 4000));

            string path = fixture.Runner.SaveReplay()!;
            Assert.StartsWith(folder, path, StringComparison.Ordinal);
            FightRecording recording;
            using (FileStream file = File.OpenRead(path))
            {
                recording = FightRecordingFile.Read(file, FightMoves.Of(fixture.Host.World.Services));
            }

            // The replay runs without host, scene or framework: the recording supplies the setup
            // and both controllers, and the loop steps the session until the match is over.
            var replay = new FightSimulation(recording.CreateSetup(FightMoves.Of(fixture.Host.World.Services)));
            (IFighterController one, IFighterController two) = recording.PlayBack();
            var session = new FightSession(replay, one, two);
            while (!replay.IsMatchOver)
            {
                session.StepOnce();
            }

            // Equal hash and equal step count mean that the replay reached the same state on the
            // same step.
            Assert.Equal(fixture.Runner.Outcome!.StateHash, replay.ComputeStateHash());
            Assert.Equal(fixture.Runner.Outcome.Steps, replay.Frame);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
