/*
 * Tests the fighter selection screen on a FrameworkFixture, whose fighters are Ada, Bo and Cy at
 * indices 0, 1 and 2. Open brings the screen up with the cursors on 0 and 1; the tests then choose
 * by index, by player, by cursor request or from outside through the framework. Choices are read
 * from the shared configuration, while previews, cursor requests and screen changes take effect as
 * the host steps. The last two tests follow the screen to what comes after it, in the story and
 * outside it.
 */
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests;

public sealed class FighterSelectionTests : FreshState
{
    [Fact]
    public void ByIndexChoosesForPlayerOneOnlyWhereItsCursorIs()
    {
        var fixture = new FrameworkFixture();
        FighterSelectionScreen screen = Open(fixture);
        screen.SetHoverIndex(1, 2);

        // With one argument the call acts for the player now choosing, and is refused unless that
        // player's cursor is on the index: player one's is on 2, so 1 does nothing.
        screen.TrySelectCharacter(1);
        Assert.Null(fixture.Config.Player1);
        screen.TrySelectCharacter(2);
        Assert.Equal("Cy", fixture.Config.Player1?.Name);

        // Player two chooses now, with the cursor still on its opening place 1, so 0 is refused
        // until the cursor is moved there.
        screen.TrySelectCharacter(0);
        Assert.Null(fixture.Config.Player2);
        screen.SetHoverIndex(2, 0);
        screen.TrySelectCharacter(0);
        Assert.Equal("Ada", fixture.Config.Player2?.Name);
    }

    [Fact]
    public void ByIndexAndPlayerChoosesForThatPlayerAndKeepsAChoiceMade()
    {
        var fixture = new FrameworkFixture();
        FighterSelectionScreen screen = Open(fixture);

        // Naming the player lifts the cursor rule and the turn order: player two chooses first,
        // and the cursor jumps to the choice.
        screen.TrySelectCharacter(2, 2);
        Assert.Equal(("Cy", 2), (fixture.Config.Player2?.Name, screen.Player2HoverIndex));
        Assert.Null(fixture.Config.Player1);
        screen.TrySelectCharacter(1, 2);
        Assert.Equal("Cy", fixture.Config.Player2?.Name);
        // Index 9 lies beyond the three fighters and has to be ignored without throwing.
        screen.TrySelectCharacter(9, 1);
        Assert.Null(fixture.Config.Player1);
    }

    [Fact]
    public void PreviewsShowTheHoveredFighterUntilChosenThenTheChoice()
    {
        var fixture = new FrameworkFixture();
        FighterSelectionScreen screen = Open(fixture);
        FighterPreviewStage previews = screen.View!.Previews!;
        fixture.Host.Step();
        Assert.Equal((0, 1), (previews.ShownOn(0), previews.ShownOn(1)));

        screen.SetHoverIndex(1, 2);
        fixture.Host.Step();
        Assert.Equal(2, previews.ShownOn(0));
        Assert.Equal(new[] { false, false, true }, Visible(previews, 0));
        screen.TrySelectCharacter(2);
        screen.SetHoverIndex(2, 0);
        // Player one chose 2, but the configuration now says 1, so the preview has to follow the
        // configuration. Player two has not chosen yet and still shows the hovered fighter, 0.
        fixture.Framework.SetPlayer1(fixture.Config.Fighters[1]);
        fixture.Host.Step();
        Assert.Equal((1, 0), (previews.ShownOn(0), previews.ShownOn(1)));
        Assert.Equal(new[] { false, true, false }, Visible(previews, 0));
        Assert.Equal(new[] { true, false, false }, Visible(previews, 1));

        fixture.Framework.ShowScreen(ScreenSlot.MainMenu, 0f);
        fixture.Host.Step();
        Assert.False(previews.SceneObject.ActiveInHierarchy, "the previews stay on the menu's stage after the selection closed");
    }

    /// <summary>Which fighters' preview copies are visible on a side, by fighter id.</summary>
    private static bool[] Visible(FighterPreviewStage previews, int side) => previews.Models[side].Select(model => model!.ActiveSelf).ToArray();

    [Fact]
    public void CursorUpdateTakesTheRightRequestFirstAndClearsOnlyTheOneUsed()
    {
        var fixture = new FrameworkFixture();
        FighterSelectionScreen screen = Open(fixture);
        // The requests are static flags that the screen uses up as it steps, one per step. Right
        // goes first and moves the cursor from 0 to 1 while left stays pending; the next step
        // takes left and moves it back to 0.
        FighterSelectionScreen.CursorLeftRequest = true;
        FighterSelectionScreen.CursorRightRequest = true;

        fixture.Host.Step();
        Assert.Equal((1, false, true), (screen.Player1HoverIndex, FighterSelectionScreen.CursorRightRequest, FighterSelectionScreen.CursorLeftRequest));
        fixture.Host.Step();
        Assert.Equal((0, false), (screen.Player1HoverIndex, FighterSelectionScreen.CursorLeftRequest));
        Assert.Equal(1, screen.Player2HoverIndex);
    }

    [Fact]
    public void CursorRequestsMoveTheFirstPlayerStillChoosingAndStopAtTheEnds()
    {
        var fixture = new FrameworkFixture();
        FighterSelectionScreen screen = Open(fixture);
        screen.TrySelectCharacter(0);

        // Player one has chosen, so the requests go to player two: the first moves the cursor from
        // 1 to 2, and the other three run into the end. They are still cleared, or a stale request
        // would fire later.
        for (int i = 0; i < 4; i++)
        {
            FighterSelectionScreen.CursorRightRequest = true;
            fixture.Host.Step();
        }

        Assert.Equal((0, 2), (screen.Player1HoverIndex, screen.Player2HoverIndex));
        Assert.False(FighterSelectionScreen.CursorRightRequest);
    }

    [Fact]
    public void PlayerTwoSetFromOutsideCountsAsChosenAndTheStoryOpeningFollows()
    {
        var fixture = new FrameworkFixture(setup => setup.CampaignTest = () => true);
        FighterSelectionScreen screen = Open(fixture);
        // A choice made past the screen counts as well, so one more selection, by player one,
        // completes the pair and closes the screen.
        fixture.Framework.SetPlayer2(fixture.Config.Fighters[2]);
        Assert.Equal(1, screen.ChoosingPlayer);

        screen.TrySelectCharacter(0);
        Assert.True(screen.IsClosing);
        fixture.SettleFades();
        Assert.IsType<StoryOpeningScreen>(fixture.Framework.CurrentScreen);
        Assert.Equal(("Ada", "Cy"), (fixture.Config.Player1?.Name, fixture.Config.Player2?.Name));
    }

    [Fact]
    public void OutsideTheStoryTheStageSelectionFollowsAfterItsDelay()
    {
        var fixture = new FrameworkFixture();
        FighterSelectionScreen screen = Open(fixture);
        screen.TrySelectCharacter(0);
        screen.TrySelectCharacter(1, 2);

        // The delay is in seconds and the host steps at 60 a second; stopping three steps short
        // leaves the screen open with both choices made. A late selection must not replace Bo, and
        // five more steps then carry it past the delay.
        fixture.Host.Step((int)(FightFramework.StageSelectionDelay * 60f) - 3);
        Assert.False(fixture.Framework.IsTransitioning);
        screen.TrySelectCharacter(2, 2);
        Assert.Equal("Bo", fixture.Config.Player2?.Name);
        fixture.Host.Step(5);
        fixture.SettleFades();
        Assert.IsType<StageSelectionScreen>(fixture.Framework.CurrentScreen);
    }

    /// <summary>
    /// Opens the screen without a fade, so it is current at once, and checks the starting cursors 0
    /// and 1 that the tests count from.
    /// </summary>
    private static FighterSelectionScreen Open(FrameworkFixture fixture)
    {
        fixture.Framework.ShowFighterSelection(0f);
        var screen = (FighterSelectionScreen)fixture.Framework.CurrentScreen!;
        Assert.Equal((0, 1), (screen.Player1HoverIndex, screen.Player2HoverIndex));
        return screen;
    }
}
