/*
 * Checks what follows the end of a fight: the stored result, the delay, the screen chosen and the
 * headline on it. The fixture's runner fights nothing; a test calls Finish with a result, steps
 * the host past AfterBattleDelay and lets the fades settle before reading the current screen. The
 * runner's Calls list shows whether the framework also told it to end the fight.
 */
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests;

public sealed class AfterBattleTests : FreshState
{
    /// <summary>
    /// Each row is campaign mode, player one won, expected slot. The winner only matters in
    /// campaign mode; both versus rows lead to the same screen.
    /// </summary>
    public static TheoryData<bool, bool, ScreenSlot> Cases => new()
    {
        { true, true, ScreenSlot.StoryVictory },
        { true, false, ScreenSlot.StoryDefeat },
        { false, true, ScreenSlot.VersusAfterBattle },
        { false, false, ScreenSlot.VersusAfterBattle },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AfterTheFightTheScreenFollowsTheModeAndTheWinner(bool campaign, bool player1Won, ScreenSlot expected)
    {
        bool campaignMode = campaign;
        // The supplied function decides whether the fight counts as campaign;
        // StoryRunWithoutATestFollowsTheStory covers the case where none is given.
        var fixture = new FrameworkFixture(setup => setup.CampaignTest = () => campaignMode);
        fixture.StartFight();
        fixture.Runner.Finish(player1Won, 12.5f);
        // One step lets the framework pick up the result. The fight stops running here, but the
        // next screen has to wait for the delay.
        fixture.Host.Step();
        Assert.False(fixture.Framework.IsFightRunning);
        Assert.Equal((player1Won, 12.5f), (fixture.Framework.Player1Won, fixture.Framework.FightTimer));

        // The delay is in seconds, so it is multiplied by 60 steps, with two more as a margin.
        fixture.Host.Step((int)(FightFramework.AfterBattleDelay * 60f) + 2);
        fixture.SettleFades();
        Assert.Equal(expected, fixture.Framework.CurrentScreen!.Slot);
        Assert.Contains("End", fixture.Runner.Calls);
        Assert.False(fixture.Framework.IsFightShown);
    }

    /// <summary>
    /// The draw row also says that player one did not win, so it fails if the winner is looked at
    /// before the draw: the headline would read "COMPUTER WINS".
    /// </summary>
    [Theory]
    [InlineData(true, false, "YOU WIN")]
    [InlineData(false, false, "COMPUTER WINS")]
    [InlineData(false, true, "DRAW!")]
    public void TheVersusResultNamesTheWinnerOrADraw(bool player1Won, bool drawn, string headline)
    {
        var fixture = new FrameworkFixture();
        fixture.StartFight();
        fixture.Runner.Finish(player1Won, 0f, drawn);
        // One step more than in the test above, because the step that picks up the result is
        // included here.
        fixture.Host.Step((int)(FightFramework.AfterBattleDelay * 60f) + 3);
        fixture.SettleFades();

        Assert.IsType<VersusAfterBattleScreen>(fixture.Framework.CurrentScreen);
        Assert.Equal(drawn, fixture.Framework.FightWasDrawn);
        Assert.True(fixture.Host.World.Overlay.ContainsText(headline), headline);
    }

    /// <summary>
    /// Only a human against the computer is addressed as "you". Two humans are numbered, and so are
    /// two computers, since neither side is the person watching.
    /// </summary>
    [Theory]
    [InlineData(PlayerControl.Human, PlayerControl.Computer, true, "YOU WIN")]
    [InlineData(PlayerControl.Human, PlayerControl.Computer, false, "COMPUTER WINS")]
    [InlineData(PlayerControl.Human, PlayerControl.Human, true, "PLAYER 1 WINS!")]
    [InlineData(PlayerControl.Human, PlayerControl.Human, false, "PLAYER 2 WINS!")]
    [InlineData(PlayerControl.Computer, PlayerControl.Computer, false, "PLAYER 2 WINS!")]
    public void TheHeadlineSpeaksToThePlayerAgainstTheComputerAndNumbersTwoHumans(PlayerControl player1, PlayerControl player2, bool player1Won, string headline) =>
        Assert.Equal(headline, VersusAfterBattleScreen.HeadlineText(drawn: false, player1Won, player1, player2));

    [Fact]
    public void StoryRunWithoutATestFollowsTheStory()
    {
        var fixture = new FrameworkFixture();
        fixture.Framework.StartStoryMode();
        fixture.StartFight();
        fixture.Runner.Finish(player1Won: true, 30f);
        // 200 steps are a little over three seconds, which has to outlast the delay after the
        // battle.
        fixture.Host.Step(200);
        fixture.SettleFades();
        var victory = Assert.IsType<StoryVictoryScreen>(fixture.Framework.CurrentScreen);

        victory.GoToNextScreen();
        fixture.SettleFades();
        // One won fight moves the story on by one, and the run continues with a stage choice
        // rather than the main menu.
        Assert.Equal(1, fixture.Framework.StoryProgress);
        Assert.IsType<StageSelectionScreen>(fixture.Framework.CurrentScreen);
    }

    [Fact]
    public void LeavingAPausedFightForTheMenuRemovesIt()
    {
        var fixture = new FrameworkFixture();
        fixture.StartFight();
        // Pausing makes the pause screen's way out to the menu the one under test; the fight
        // itself never finishes.
        fixture.Framework.Pause(true);
        ((PauseMenuScreen)fixture.Framework.GetScreen(ScreenSlot.Pause)!).GoToMainMenu();
        fixture.SettleFades();

        Assert.IsType<MainMenuScreen>(fixture.Framework.CurrentScreen);
        // All three flags must be cleared, or the menu would open with a fight still paused,
        // running or drawn behind it.
        Assert.Equal((false, false, false), (fixture.Framework.IsPaused, fixture.Framework.IsFightRunning, fixture.Framework.IsFightShown));
        Assert.Contains("End", fixture.Runner.Calls);
    }
}
