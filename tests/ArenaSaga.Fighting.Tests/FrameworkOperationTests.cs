/*
 * Drives a FightFramework through its public operations and checks the screens, fight requests and
 * clock that result. Each test builds its own FrameworkFixture, which has already stepped one
 * frame and shows the main menu, so state set in one test's framework does not carry into
 * another's. A fade of 0 is used where the result must be visible in the same call; timed tests
 * step the host instead, counting 60 steps to a second. What reaches the fight is read back from
 * the fixture's ScriptedFightRunner, which records its calls and the request it was begun with.
 */
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests;

public sealed class FrameworkOperationTests : FreshState
{
    [Fact]
    public void SetStageAndPlayersFeedTheNextFight()
    {
        var fixture = new FrameworkFixture();
        FightFramework framework = fixture.Framework;
        // The choices are made out of roster order (Cy is index 2, Bo index 1, South index 1), so
        // a request that fell back to the first entries would not match.
        framework.SetStage(fixture.Config.Stages[1]);
        framework.SetPlayer1(fixture.Config.Fighters[2]);
        framework.SetPlayer2(fixture.Config.Fighters[1]);
        // Written to the configuration after the framework is built, so the assertion holds only
        // if the request reads these values when the fight starts, not when the framework is set
        // up.
        fixture.Config.RoundTime = 45f;
        fixture.Config.RoundsPerMatch = 1;

        fixture.StartFight();
        FightRequest begun = fixture.Runner.Begun!;
        Assert.Same(fixture.Config.Stages[1], fixture.Config.SelectedStage);
        Assert.Equal(("Cy", "Bo", "South", 45f, 1), (begun.Player1.Name, begun.Player2.Name, begun.Stage.Name, begun.RoundTime, begun.RoundsPerMatch));
    }

    [Fact]
    public void EmptyPlayersAreFilledSoTheFightStillStarts()
    {
        var fixture = new FrameworkFixture();
        fixture.Framework.SetPlayer1(fixture.Config.Fighters[2]);
        fixture.Framework.SetPlayer2(null);
        // Player 1 holds Cy, so the empty second place goes to Ada, the first fighter in the list.
        Assert.Equal("Ada", fixture.Framework.CreateRequest().Player2.Name);

        fixture.Framework.SetPlayer1(null);
        // With both places empty the two fighters must still differ: Ada goes to player 1 and Bo,
        // the next in the list, to player 2. Calling CreateRequest twice must also give the same
        // filling both times.
        Assert.Equal(("Ada", "Bo"), (fixture.Framework.CreateRequest().Player1.Name, fixture.Framework.CreateRequest().Player2.Name));
    }

    /// <summary>
    /// Pairs an operation name with the screen class it must bring up. The name has to match a case
    /// in Show exactly, so a new row here needs a new case there.
    /// </summary>
    public static TheoryData<string, Type> ScreenOperations => new()
    {
        { "fighter selection", typeof(FighterSelectionScreen) },
        { "stage selection", typeof(StageSelectionScreen) },
        { "battle loading", typeof(BattleLoadingScreen) },
        { "versus mode", typeof(VersusModeScreen) },
        { "options", typeof(OptionsScreen) },
        { "credits", typeof(CreditsRollScreen) },
        { "story opening", typeof(StoryOpeningScreen) },
        { "intro", typeof(IntroTitleScreen) },
    };

    [Theory]
    [MemberData(nameof(ScreenOperations))]
    public void ScreenOperationWithoutFadeShowsTheScreenInTheSameCall(string operation, Type expected)
    {
        var fixture = new FrameworkFixture();
        Show(fixture.Framework, operation, 0f);
        Assert.IsType(expected, fixture.Framework.CurrentScreen);
        Assert.True(fixture.Framework.CurrentScreen!.IsShown);
        Assert.True(fixture.Framework.CurrentScreen.SceneObject.ActiveSelf);
        // The main menu was the screen shown before, so this checks that the old screen is
        // switched off and not merely covered by the new one.
        Assert.False(fixture.Framework.GetScreen(ScreenSlot.MainMenu)!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The second request arrives while the first fade is still running and replaces its target, so
    /// fighter selection must not appear at the end. The screen changes partway through the
    /// transition: the old one stays while the fade covers it, and the fade then clears over the
    /// new one.
    /// </summary>
    [Fact]
    public void ScreenFollowsTheFadeAndTheLastRequestWins()
    {
        var fixture = new FrameworkFixture();
        fixture.Framework.ShowFighterSelection(0.5f);
        fixture.Framework.ShowStageSelection(0.5f);
        // Twenty steps are about 0.33 s, short of the 0.5 s fade, so the old screen must still be
        // current.
        fixture.Host.Step(20);
        Assert.IsType<MainMenuScreen>(fixture.Framework.CurrentScreen);
        Assert.True(fixture.Framework.IsTransitioning);

        // Now 32 steps have run, just past the 30 that make up 0.5 s: the screen has changed, but
        // the transition has not ended.
        fixture.Host.Step(12);
        Assert.IsType<StageSelectionScreen>(fixture.Framework.CurrentScreen);
        Assert.True(fixture.Framework.IsTransitioning);
        fixture.SettleFades();
        Assert.IsType<StageSelectionScreen>(fixture.Framework.CurrentScreen);
    }

    [Fact]
    public void ShowingAScreenRunsItsHookEachTime()
    {
        // The slot must be set in the configure callback, because the fixture runs it before
        // BuildNow creates the framework.
        var fixture = new FrameworkFixture(setup => setup.Slots.Set(ScreenSlot.Credits, context => context.CreateScreen<CountingScreen>("Counting")));
        fixture.Framework.ShowCredits(0f);
        fixture.Framework.ShowMainMenu(0f);
        fixture.Framework.ShowCredits(0f);
        // Shown belongs to the instance, so a count of 2 proves both that the hook ran twice and
        // that the same screen object was used again; a newly created screen would report 1.
        Assert.Equal(2, ((CountingScreen)fixture.Framework.CurrentScreen!).Shown);
    }

    [Fact]
    public void ModeStartsSetTheModeAndTheControls()
    {
        var fixture = new FrameworkFixture();
        FightFramework framework = fixture.Framework;

        // The three starts run on one framework in turn, so each must overwrite what the one
        // before it left. Modes and controls are read before any frame is stepped, which means
        // they are set in the call itself and do not wait for a fade.
        framework.StartPlayerVersusPlayer();
        Assert.Equal((FightMode.Versus, PlayerControl.Human, PlayerControl.Human, false), (framework.Mode, framework.Player1Control, framework.Player2Control, framework.IsStoryRun));

        framework.StartTraining(0f);
        Assert.Equal((FightMode.Training, PlayerControl.Computer), (framework.Mode, framework.Player2Control));
        Assert.IsType<FighterSelectionScreen>(framework.CurrentScreen);

        framework.StartStoryMode();
        Assert.Equal((FightMode.Versus, PlayerControl.Human, PlayerControl.Computer, true, 0), (framework.Mode, framework.Player1Control, framework.Player2Control, framework.IsStoryRun, framework.StoryProgress));
        fixture.SettleFades();
        Assert.IsType<StageSelectionScreen>(framework.CurrentScreen);
    }

    [Fact]
    public void PauseHoldsTheFightAndItsClockUntilResumed()
    {
        var fixture = new FrameworkFixture();
        fixture.StartFight();
        fixture.Framework.Pause(true);
        // The total is taken after the pause begins, so the comparison covers only the 30 paused
        // steps.
        float advanced = fixture.Runner.AdvancedSeconds;
        fixture.Host.Step(30);

        Assert.Equal(advanced, fixture.Runner.AdvancedSeconds);
        Assert.Equal(0f, fixture.Host.World.Clock.TimeScale);
        Assert.True(fixture.Framework.GetScreen(ScreenSlot.Pause)!.IsShown);

        fixture.Framework.Pause(false);
        fixture.Host.Step(30);
        // Thirty steps are 0.5 s of fight time; asking for more than 0.4 s leaves room for a few
        // frames lost around the resume.
        Assert.True(fixture.Runner.AdvancedSeconds > advanced + 0.4f);
        Assert.Equal(1f, fixture.Host.World.Clock.TimeScale);
        Assert.False(fixture.Framework.GetScreen(ScreenSlot.Pause)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EscapePausesARunningFight()
    {
        var fixture = new FrameworkFixture();
        fixture.StartFight();
        fixture.Host.Tap(Engine.Input.Key.Escape);
        fixture.Host.Step(2);
        Assert.True(fixture.Framework.IsPaused);

        fixture.Host.Tap(Engine.Input.Key.Escape);
        fixture.Host.Step(2);
        Assert.False(fixture.Framework.IsPaused);
    }

    /// <summary>
    /// Follows the loading sequence by step count, checking just before and just after each
    /// expected moment with a margin of about two frames.
    /// </summary>
    [Fact]
    public void BattleLoadingPreloadsThenStartsTheFightOnTheFightClock()
    {
        var fixture = new FrameworkFixture();
        fixture.Framework.ShowBattleLoading(0f);
        // Expected start in seconds: 0.5 before the preload, the configured PreloadTime, then 0.5
        // more. With a PreloadTime of 1, for example, that is 2 s, or 120 steps.
        float start = 0.5f + fixture.Config.PreloadTime + 0.5f;

        fixture.Host.Step(28);
        Assert.Empty(fixture.Runner.Calls);
        fixture.Host.Step(4);
        Assert.Equal(new[] { "Preload" }, fixture.Runner.Calls);
        // Takes off the 32 steps already made and two more, stopping just short of the start. In
        // the 120-step example this runs 86 steps to reach 118, and the next four reach 122.
        fixture.Host.Step((int)(start * 60f) - 34);
        Assert.False(fixture.Framework.IsFightShown);
        fixture.Host.Step(4);
        Assert.True(fixture.Framework.IsTransitioning);
        fixture.SettleFades();
        Assert.Equal(new[] { "Preload", "Begin" }, fixture.Runner.Calls);
        Assert.True(fixture.Framework.IsFightRunning);
        Assert.Null(fixture.Framework.CurrentScreen);
    }

    /// <summary>
    /// Turns a row name into the matching framework call. An unknown name calls nothing, so the
    /// main menu stays current and the type check in the theory fails.
    /// </summary>
    private static void Show(FightFramework framework, string operation, float fade)
    {
        switch (operation)
        {
            case "fighter selection": framework.ShowFighterSelection(fade); break;
            case "stage selection": framework.ShowStageSelection(fade); break;
            case "battle loading": framework.ShowBattleLoading(fade); break;
            case "versus mode": framework.ShowVersusMode(fade); break;
            case "options": framework.ShowOptions(fade); break;
            case "credits": framework.ShowCredits(fade); break;
            case "story opening": framework.ShowStoryOpening(fade); break;
            case "intro": framework.ShowIntro(fade); break;
        }
    }

    private sealed class CountingScreen : FrameworkScreen
    {
        public int Shown { get; private set; }

        public override void OnShow()
        {
            base.OnShow();
            Shown++;
        }
    }
}
