/*
 * Sends keys, pad buttons and clicks to the campaign's screens and checks that an open dialog
 * takes them before the screen beneath. Tap and PadTap press a button and step the host, so the
 * effect can be read straight after. OpenShopOn brings the shop to a given fighter by keyboard;
 * other tests walk in from the main menu or finish a fight through the driver. Checks look at the
 * current screen, the focused button and the saved values, since a leaked press could show in one
 * and not in the others.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>The shop's and the victory screen's dialogs hold every key, pad button and click until they close, and the shop works from the keyboard and the pad alone.</summary>
public sealed class DialogHoldTests : IDisposable
{
    /// <summary>
    /// Zara's place in the roster, used both as the browse index and in the ownership key. Her
    /// price is 1500: the purchase made with that many coins ends on 0.
    /// </summary>
    private const int Zara = 2;
    private readonly CampaignDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void KeysPressedUnderTheBuyDialogLeaveTheOfferedFighterAndEscClosesOnlyTheDialog()
    {
        _game.Saves.WriteInt(PrefKeys.FighterCoins, 1500);
        customCharacterSelection shop = OpenShopOn(Zara);
        Tap(Key.B);
        Assert.True(shop.confirmD!.ActiveSelf);

        // D is the key OpenShopOn browses with, so an unmoved index here means the dialog kept it
        // from the shop.
        Tap(Key.Right);
        Tap(Key.D);
        Tap(Key.Left);
        Assert.Equal((Zara, Zara), (shop.BrowsedIndex, shop.Screen!.Player1HoverIndex));
        Tap(Key.Escape);
        Assert.False(shop.confirmD.ActiveSelf);
        Assert.IsType<CampaignFighterSelectionScreen>(_game.Framework.CurrentScreen);
        Assert.Equal(1500, _game.Saves.ReadInt(PrefKeys.FighterCoins, -1));

        Tap(Key.B);
        Tap(Key.Enter);
        Assert.True(shop.unlockedD!.ActiveSelf);
        Assert.Equal((1, 0), (_game.Saves.ReadInt(FrameworkKeys.FighterOwned(Zara), 0), _game.Saves.ReadInt(PrefKeys.FighterCoins, -1)));
        Assert.Equal("Zara", shop.Current!.Name);
        // Closing the last dialog must hand the focus back, or the next Enter would have no Select
        // button to press.
        Tap(Key.Enter);
        Assert.False(shop.unlockedD.ActiveSelf);
        Assert.Same(shop.SelectBtn!.GetComponentInChildren<Button>(), _game.Host.World.Ui.Focused);
    }

    [Fact]
    public void EscOnNotEnoughCoinsStaysInTheShopAndAClickBesideTheDialogDoesNothing()
    {
        _game.Saves.WriteInt(PrefKeys.FighterCoins, 10);
        customCharacterSelection shop = OpenShopOn(Zara);
        Tap(Key.B);
        Assert.True(shop.nocashD!.ActiveSelf);
        // Back is a button that would leave the shop, so a click that slipped past the dialog
        // would show up as a changed screen.
        Button back = PanelDriver.Find(shop.Screen!.SceneObject, "Back")!.GetComponentInChildren<Button>()!;
        _game.Host.ClickAndStep(_game.Host.World.Ui.ScreenRectOf(back)!.Value.Center);
        Assert.IsType<CampaignFighterSelectionScreen>(_game.Framework.CurrentScreen);
        Assert.True(shop.nocashD.ActiveSelf);

        Tap(Key.Escape);
        _game.Host.Step(30);
        Assert.False(shop.nocashD.ActiveSelf);
        Assert.IsType<CampaignFighterSelectionScreen>(_game.Framework.CurrentScreen);
    }

    [Fact]
    public void ThePadAloneBrowsesBuysAndSelects()
    {
        _game.Saves.WriteInt(PrefKeys.FighterCoins, 800);
        customCharacterSelection shop = OpenShopOn(0);
        Assert.Same(shop.SelectBtn!.GetComponentInChildren<Button>(), _game.Host.World.Ui.Focused);
        // The first button moves the focus from Select to the next arrow and the second presses
        // it. North then stands for Buy and East for cancelling the dialog.
        PadTap(GamepadButton.DpadRight);
        PadTap(GamepadButton.FaceSouth);
        Assert.Equal(1, shop.BrowsedIndex);
        PadTap(GamepadButton.FaceNorth);
        Assert.True(shop.confirmD!.ActiveSelf);
        PadTap(GamepadButton.FaceEast);
        Assert.False(shop.confirmD.ActiveSelf);
        Assert.IsType<CampaignFighterSelectionScreen>(_game.Framework.CurrentScreen);

        // North opens the dialog, one South confirms, the next closes the unlocked notice, and the
        // last, now on Select, chooses the fighter.
        PadTap(GamepadButton.FaceNorth);
        PadTap(GamepadButton.FaceSouth);
        PadTap(GamepadButton.FaceSouth);
        Assert.Equal(1, _game.Saves.ReadInt(FrameworkKeys.FighterOwned(1), 0));
        PadTap(GamepadButton.FaceSouth);
        Assert.Equal("Brick", _game.Framework.Config.Player1?.Name);
    }

    [Fact]
    public void EscOnTheRatingQuestionDeclinesItAndTheVictoryScreenStays()
    {
        DefaultCongratulationsScreen victory = _game.Win(20f);
        _game.Host.Step(400);
        Assert.True(victory.RateUsDialogue!.ActiveSelf);
        // Esc counts as a no: RateNo goes up to 1, and the focus returns to the screen's own
        // default button.
        Tap(Key.Escape);
        _game.Host.Step(30);
        Assert.False(victory.RateUsDialogue.ActiveSelf);
        Assert.Same(victory, _game.Framework.CurrentScreen);
        Assert.Equal(1, _game.Saves.ReadInt(PrefKeys.RateNo, 0));
        Assert.Same(victory.DefaultFocus, _game.Host.World.Ui.Focused);

        _game.Click(victory, "SaveReplay");
        Assert.Equal("NO FIGHT TO SAVE", victory.ReplayNote!.Text);
    }

    [Fact]
    public void ThePadAloneRunsTheCampaignLoop()
    {
        _game.Saves.WriteInt(PrefKeys.FighterCoins, 800);
        _game.WaitFor<GameMainMenuScreen>();
        PadTap(GamepadButton.FaceSouth);
        _game.WaitFor<StageSelectionScreen>();
        PadTap(GamepadButton.FaceSouth);
        PadTap(GamepadButton.FaceSouth);
        customCharacterSelection shop = _game.WaitFor<CampaignFighterSelectionScreen>().Shop!;
        PadTap(GamepadButton.DpadRight);
        PadTap(GamepadButton.FaceSouth);
        PadTap(GamepadButton.FaceNorth);
        PadTap(GamepadButton.FaceSouth);
        PadTap(GamepadButton.FaceSouth);
        PadTap(GamepadButton.FaceSouth);
        Assert.Equal((1, "Brick"), (shop.BrowsedIndex, _game.Framework.Config.Player1?.Name));

        _game.WaitForFight();
        _game.Fight.Finish(true, 30f);
        DefaultCongratulationsScreen won = _game.WaitFor<DefaultCongratulationsScreen>();
        Assert.True(_game.Host.StepUntil(() => won.RateUsDialogue!.ActiveSelf, 300));
        // East declines the question without leaving the screen, which frees South to press Next;
        // that leads to level 2, index 1 in SelectedLevel.
        PadTap(GamepadButton.FaceEast);
        Assert.Same(won, _game.Framework.CurrentScreen);
        PadTap(GamepadButton.FaceSouth);
        StageSelectionScreen levels = _game.WaitFor<StageSelectionScreen>();
        Assert.Equal((1, 2), (LevelManager.SelectedLevel, levels.SceneObject.GetComponent<LevelManager>()!.Chosen!.LeveLId));
    }

    [Theory]
    [InlineData("Entry RATE US", false)]
    [InlineData("Entry MORE GAMES", false)]
    [InlineData("Entry RATE US", true)]
    public void AStoreButtonWithNoBrowserShowsTheAddressInADialogThatEscCloses(string entry, bool browser)
    {
        var opened = new List<Uri>();
        // A null Browser means no browser can be opened. UrlOpener.Opened records the address in
        // that case too, which gives the dialog's text something to be compared with.
        UrlOpener.Browser = browser ? opened.Add : null;
        GameMainMenuScreen menu = _game.WaitFor<GameMainMenuScreen>();
        _game.Click(menu, entry);
        Assert.Equal(!browser, menu.Links!.IsShown);
        Assert.Equal(browser ? 1 : 0, opened.Count);
        if (browser)
        {
            return;
        }

        Assert.Equal(UrlOpener.Opened[^1], menu.Links.ShownAddress);
        Tap(Key.Escape);
        Assert.False(menu.Links.IsShown);
        Assert.Same(menu, _game.Framework.CurrentScreen);
    }

    [Fact]
    public void APressOnALockedLevelSaysWhatOpensItAndChoosesNothing()
    {
        StageSelectionScreen levels = _game.ShowInCampaign<StageSelectionScreen>(ScreenSlot.StageSelection);
        _game.Host.Step(30);
        LevelManager manager = levels.SceneObject.GetComponent<LevelManager>()!;
        // In this save level 3 is locked, and the notice names the level before it, 2. It
        // disappears by itself within the 200 steps below.
        _game.Click(levels, "Level 3");
        Assert.Equal((true, "LEVEL 3 IS LOCKED: WIN LEVEL 2 TO OPEN IT"), (manager.LockedNotice!.SceneObject.ActiveSelf, manager.LockedNotice.Text));
        Assert.Null(manager.Chosen);
        Assert.False(manager.nextbtn!.ActiveSelf);
        _game.Host.Step(200);
        Assert.False(manager.LockedNotice.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EscPressedWhileTheLevelsFadeInStillLeavesOnceTheyAreShown()
    {
        customLevelSelection.mode = customLevelSelection.Campaign;
        _game.Framework.ShowStageSelection(0.5f);
        // The fade lasts half a second, about 30 steps, so an Esc after 3 falls inside it and has
        // to be remembered until the screen is shown.
        _game.Host.Step(3);
        Assert.True(_game.Framework.IsTransitioning);
        Tap(Key.Escape);
        Assert.True(_game.Host.StepUntil(() => _game.Framework.CurrentScreen is not StageSelectionScreen, 200), "the Esc was lost in the fade");
    }

    private customCharacterSelection OpenShopOn(int fighter)
    {
        customCharacterSelection shop = _game.ShowInCampaign<CampaignFighterSelectionScreen>(ScreenSlot.FighterSelection).Shop!;
        _game.Host.Step(30);
        // Zero means no key press at all. The assertion after the loop catches a lost press here
        // instead of later in the calling test.
        for (int i = 0; i < fighter; i++)
        {
            Tap(Key.D);
        }

        Assert.Equal(fighter, shop.BrowsedIndex);
        return shop;
    }

    private void Tap(Key key)
    {
        _game.Host.Tap(key);
        _game.Host.Step(2);
    }

    /// <summary>
    /// The step with the button up matters: without it two FaceSouth presses in a row would look
    /// like one long hold. The pad is marked connected on every call, so a test needs no setup of
    /// its own.
    /// </summary>
    private void PadTap(GamepadButton button)
    {
        GamepadSnapshot pad = _game.Host.Input.Gamepads[0];
        pad.Connected = true;
        pad.Held[(int)button] = true;
        _game.Host.Step();
        pad.Held[(int)button] = false;
        _game.Host.Step();
    }
}
