/*
 * Puts the shop, cinematic, loading and victory screens through their rules with a CampaignDriver
 * in place of a player. A test writes saves or settings, opens a screen through Win,
 * ShowInCampaign or OpenShop, acts on it, then steps the host and checks the screen and the saved
 * values. Seconds become steps at 60 to the second, and time limits are checked a few steps before
 * and after they fall due. LevelManager.SelectedLevel, LevelManager.Cid and
 * customLevelSelection.mode are static, so they are set before the screen that depends on them
 * opens.
 */
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Ads;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>The campaign's screens on the real "Arena" scene with a scripted fight: victory records, the rating rule, the shop, the cinematics and the battle loading.</summary>
public sealed class CampaignScreenTests : IDisposable
{
    private readonly CampaignDriver _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Level index 0 is saved under level number 1. Four seconds left earn 1 star, which the screen
    /// shows while the stored 3 stays; the unlocked count stays at 5 as well. Coins do add up: the
    /// starting 500 plus the reward of 200 gives 700.
    /// </summary>
    [Fact]
    public void RecordsOnlyRiseAndTheScreenStillShowsThisWinsStars()
    {
        _game.Saves.WriteInt(PrefKeys.LevelStars(1), 3);
        _game.Saves.WriteInt(PrefKeys.UnlockedCampaignLevels, 5);
        LevelManager.SelectedLevel = 0;
        LevelManager.LevelReward = 200;

        DefaultCongratulationsScreen won = _game.Win(secondsLeft: 4f);
        _game.Host.Step(60);

        Assert.Equal(1, won.EarnedStars);
        Assert.Equal(new[] { true, false, false }, won.Stars.Select(s => s.ActiveSelf));
        Assert.Equal("200", won.rewardText!.Text);
        Assert.Equal("50", won.xpText!.Text);
        Dictionary<string, int> saved = _game.SavedPrefs();
        Assert.Equal(3, saved[PrefKeys.LevelStars(1)]);
        Assert.Equal(5, saved[PrefKeys.UnlockedCampaignLevels]);
        Assert.Equal(700, saved[PrefKeys.FighterCoins]);
        Assert.Equal(50, saved[FrameworkKeys.FighterXp(0)]);
    }

    /// <summary>
    /// The third saved decline is the one that silences the question, while a single yes is enough
    /// on its own.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 1, false)]
    public void TheRatingDialogStopsAfterThreeDeclinesOrOneYes(int declines, int accepted, bool offered)
    {
        _game.Saves.WriteInt(PrefKeys.RateNo, declines);
        _game.Saves.WriteInt(PrefKeys.RateYes, accepted);
        DefaultCongratulationsScreen won = _game.Win(20f);
        Assert.False(won.RateUsDialogue!.ActiveSelf, "the question waits for the count-up and the stars");
        _game.Host.Step(150);
        Assert.Equal(offered, won.RateUsDialogue.ActiveSelf);
    }

    [Fact]
    public void RateYesOpensOnlyTheStorePageAndIsSaved()
    {
        DefaultCongratulationsScreen won = _game.Win(20f);
        _game.Host.Step(150);
        _game.Click(won, "RateYes");
        Assert.Equal("https://play.google.com/store/apps/details?id=games.arenasaga", Assert.Single(UrlOpener.Opened));
        Assert.Equal(1, _game.SavedPrefs()[PrefKeys.RateYes]);
        Assert.False(won.RateUsDialogue!.ActiveSelf);
    }

    /// <summary>
    /// The fighter at index 1 costs 800, and the comparison includes the price itself. Buy only
    /// opens a dialog, confirmD or nocashD; YesConfirm takes the coins and writes the ownership.
    /// </summary>
    [Theory]
    [InlineData(800, true, 0)]
    [InlineData(799, false, 799)]
    public void BuyingAtThePriceSucceedsAndOneCoinShortDoesNot(int coins, bool bought, int left)
    {
        _game.Saves.WriteInt(PrefKeys.FighterCoins, coins);
        customCharacterSelection shop = OpenShop();
        shop.NextChr();
        shop.Buy();
        Assert.Equal(!bought, shop.nocashD!.ActiveSelf);
        Assert.Equal(bought, shop.confirmD!.ActiveSelf);
        if (bought)
        {
            shop.YesConfirm();
            Assert.True(shop.unlockedD!.ActiveSelf);
            Assert.True(shop.SelectBtn!.ActiveSelf);
        }

        // The fallback of -1 keeps a stored balance of 0 apart from a missing one.
        Assert.Equal(left, _game.Saves.ReadInt(PrefKeys.FighterCoins, -1));
        Assert.Equal(bought ? 1 : 0, _game.Saves.ReadInt(FrameworkKeys.FighterOwned(1), 0));
    }

    [Fact]
    public void ConfirmingAfterTheCoinsWentElsewhereBuysNothing()
    {
        customCharacterSelection shop = OpenShop();
        _game.Saves.WriteInt(PrefKeys.FighterCoins, 900);
        shop.NextChr();
        shop.Buy();
        // The balance falls below the price of 800 after Buy was pressed with enough, so
        // YesConfirm has to check the coins again and end in the nocashD dialog with nothing
        // charged.
        _game.Saves.WriteInt(PrefKeys.FighterCoins, 100);
        shop.YesConfirm();
        Assert.Equal(100, _game.Saves.ReadInt(PrefKeys.FighterCoins, -1));
        Assert.Equal(0, _game.Saves.ReadInt(FrameworkKeys.FighterOwned(1), 0));
        Assert.True(shop.nocashD!.ActiveSelf);
        Assert.False(shop.unlockedD!.ActiveSelf);
    }

    [Fact]
    public void TheCursorMovedWhileConfirmingDoesNotChangeWhatIsBought()
    {
        _game.Saves.WriteInt(PrefKeys.FighterCoins, 5000);
        customCharacterSelection shop = OpenShop();
        shop.NextChr();
        _game.Host.Step();
        shop.Buy();
        // Player 1's cursor jumps to fighter 3 while the dialog offers fighter 1. The purchase
        // must keep to the fighter Buy was pressed on: 5000 - 800 = 4200, and index 3 stays
        // unowned.
        shop.Screen!.SetHoverIndex(1, 3);
        _game.Host.Step(2);
        shop.YesConfirm();
        Assert.Equal(1, _game.Saves.ReadInt(FrameworkKeys.FighterOwned(1), 0));
        Assert.Equal(0, _game.Saves.ReadInt(FrameworkKeys.FighterOwned(3), 0));
        Assert.Equal(4200, _game.Saves.ReadInt(PrefKeys.FighterCoins, -1));
    }

    [Fact]
    public void TheArrowsStopAtBothEndsAndALockedFighterCannotBeChosen()
    {
        customCharacterSelection shop = OpenShop();
        int last = shop.Screen!.SelectableFighters.Count - 1;
        _game.Host.Step(2);
        Assert.False(shop.preArrow!.ActiveSelf);
        Assert.True(shop.nextArrow!.ActiveSelf);
        // Three presses more than the list needs show that browsing stops at the last fighter
        // instead of wrapping round. The single PreChr below then reaches last - 1, so surplus
        // presses are not stored up.
        for (int i = 0; i < last + 3; i++)
        {
            shop.NextChr();
            _game.Host.Step();
        }

        Assert.Equal(last, shop.BrowsedIndex);
        Assert.Equal(last, shop.Screen.Player1HoverIndex);
        Assert.False(shop.nextArrow.ActiveSelf);
        Assert.True(shop.preArrow.ActiveSelf);
        // The fighter index comes first here and the player second, the reverse of SetHoverIndex.
        // The last fighter is not owned in this save, so Player1 stays null.
        shop.Screen.TrySelectCharacter(last, 1);
        Assert.Null(_game.Framework.Config.Player1);
        shop.PreChr();
        Assert.Equal(last - 1, shop.BrowsedIndex);
    }

    [Fact]
    public void TwoQuickPressesOfPlusThousandAddTwoThousand()
    {
        customCharacterSelection shop = OpenShop();
        _game.Click(shop.Screen!, "Add1000Coins");
        _game.Click(shop.Screen!, "Add1000Coins");
        Assert.Equal(2500, _game.SavedPrefs()[PrefKeys.FighterCoins]);
        Assert.True(shop.cashAdded!.ActiveSelf);
        _game.Host.Step(70);
        Assert.False(shop.cashAdded.ActiveSelf);
        Assert.Equal("2500", shop.totalCoinsText!.Text);
    }

    [Fact]
    public void TheOpponentsPanelNeverShowsTheLock()
    {
        LevelManager.Cid = 4;
        customCharacterSelection shop = OpenShop();
        Assert.Equal(4, _game.Framework.Config.Player2!.Id);
        Assert.Equal(4, shop.Current!.CharacterId);
        Assert.False(shop.P2!.xlock!.ActiveSelf);
        Assert.True(shop.P2.xpBox!.ActiveSelf);
        Assert.False(shop.P1!.xlock!.ActiveSelf);
    }

    [Theory]
    [InlineData(customLevelSelection.Campaign, false)]
    [InlineData(customLevelSelection.Versus, false)]
    [InlineData(customLevelSelection.Training, false)]
    [InlineData(customLevelSelection.Versus, true)]
    public void EachFighterPanelShowsOneThingAtItsFoot(int mode, bool campaignVisitedBefore)
    {
        // The last case opens the shop in campaign mode and goes back to the menu first, so the
        // lock and experience boxes that campaign mode shows must be put away again for versus.
        if (campaignVisitedBefore)
        {
            OpenShop();
            _game.Framework.ShowScreen(ScreenSlot.MainMenu, 0f);
            _game.Host.Step();
        }

        customLevelSelection.mode = mode;
        _game.Framework.ShowScreen(ScreenSlot.FighterSelection, 0f);
        _game.Host.Step(2);
        customCharacterSelection shop = Assert.IsType<CampaignFighterSelectionScreen>(_game.Framework.CurrentScreen).Shop!;
        foreach (PlayerStatsDisplay panel in new[] { shop.P1!, shop.P2! })
        {
            if (mode == customLevelSelection.Campaign)
            {
                // Two flags that differ mean exactly one of lock and experience box is on.
                Assert.NotEqual(panel.xlock!.ActiveSelf, panel.xpBox!.ActiveSelf);
                Assert.False(panel.unknown!.ActiveSelf);
            }
            else
            {
                Assert.False(panel.xlock!.ActiveInHierarchy);
                Assert.False(panel.xpBox!.ActiveInHierarchy);
                Assert.True(panel.unknown!.ActiveInHierarchy);
            }
        }

        if (mode == customLevelSelection.Campaign)
        {
            Assert.Equal(0, shop.BrowsedIndex);
            Assert.False(shop.P1!.xlock!.ActiveSelf);
            shop.NextChr();
            _game.Host.Step();
            Assert.True(shop.P1.xlock.ActiveSelf);
            Assert.False(shop.P1.xpBox!.ActiveSelf);
        }
    }

    /// <summary>
    /// The presses land after 3 and 9 steps (0.05 * 60 and 0.15 * 60), one on each side of the
    /// minimum. With skippable off, the later press must do nothing either.
    /// </summary>
    [Theory]
    [InlineData(true, 0.05f, false)]
    [InlineData(true, 0.15f, true)]
    [InlineData(false, 0.15f, false)]
    public void ACinematicIsSkippedOnlyAfterItsMinimumAndWhenSkippable(bool skippable, float pressAt, bool skipped)
    {
        StoryModeTextureScreen story = (StoryModeTextureScreen)_game.Framework.GetScreen(ScreenSlot.StoryOpening)!;
        story.skippable = skippable;
        _game.ShowInCampaign<StoryModeTextureScreen>(ScreenSlot.StoryOpening);
        Assert.Equal(1, story.Phase);
        Assert.True(story.PlayerCinematics[0].ActiveSelf);
        _game.Host.Step((int)(pressAt * 60f));
        _game.Host.Tap(Key.Space);
        _game.Host.Step();
        Assert.Equal(skipped ? 2 : 1, story.Phase);
        Assert.Equal(skipped, story.PlayerCinematics[1].ActiveSelf);
    }

    [Fact]
    public void AnAdvertOverTheCinematicHoldsItsTimeAndTheClickClosingItDoesNotSkip()
    {
        AdvertManager adverts = AdvertManager.Instance!;
        adverts.NoAds = false;
        _game.Host.Step((int)(AdvertManager.FirstLoadDelay * 60f) + 2);
        StoryModeTextureScreen story = _game.ShowInCampaign<StoryModeTextureScreen>(ScreenSlot.StoryOpening);
        adverts.ShowInterstitial(0);
        Assert.True(adverts.IsShowing);
        // Four seconds under the advert outlast the cinematic's three, yet phase 1 stays, so its
        // clock is held. After CloseAdvert the test runs 1 + 170 steps, still short of 180, and 12
        // more carry it past.
        _game.Host.Step(240);
        _game.Host.Tap(Key.Space);
        _game.Host.Step();
        Assert.Equal(1, story.Phase);
        adverts.CloseAdvert();
        _game.Host.Tap(Key.Space);
        _game.Host.Step();
        Assert.Equal(1, story.Phase);
        _game.Host.Step(170);
        Assert.Equal(1, story.Phase);
        _game.Host.Step(12);
        Assert.Equal(2, story.Phase);
    }

    /// <summary>
    /// Three seconds are 180 steps: phase 1 is still there at 178 and gone at 182, and phase 2 gets
    /// its own full span before phase 3 leads on to the loading screen.
    /// </summary>
    [Fact]
    public void WithoutInputEachCinematicRunsItsThreeSecondsThenTheBattleLoads()
    {
        StoryModeTextureScreen story = _game.ShowInCampaign<StoryModeTextureScreen>(ScreenSlot.StoryOpening);
        _game.Host.Step(178);
        Assert.Equal(1, story.Phase);
        _game.Host.Step(4);
        Assert.Equal(2, story.Phase);
        Assert.Equal(_game.Framework.Config.Fighters[1].Name, story.playerName!.Text);
        _game.Host.Step(182);
        Assert.Equal(3, story.Phase);
        _game.WaitFor<DefaultLoadingBattleScreen>();
    }

    [Theory]
    [InlineData(FightMode.Story, false)]
    [InlineData(FightMode.Versus, true)]
    public void TheBattleLoadsAtHalfASecondAndStartsAtThePreloadTimePlusOne(FightMode mode, bool pictureMoves)
    {
        _game.Framework.Mode = mode;
        DefaultLoadingBattleScreen loading = _game.ShowInCampaign<DefaultLoadingBattleScreen>(ScreenSlot.BattleLoading);
        float preloadTime = _game.Framework.Config.PreloadTime;
        Assert.Equal(preloadTime + 1f, loading.SecondsToBattle, 3);
        Assert.Equal(pictureMoves, loading.screenshotStage!.SceneObject.GetComponent<AnimationStateMachine>()!.Enabled);
        _game.Host.Step(28);
        // Half a second is step 30, so 28 steps must not have called the preload and 32 must have
        // called it exactly once.
        Assert.Equal(0, _game.Fight.Preloads);
        _game.Host.Step(4);
        Assert.Equal(1, _game.Fight.Preloads);
        // The 32 steps already run are taken off. With a preload time of 2, for example, the start
        // is due at step 180: the test looks at step 177 and again at 182.
        int untilStart = (int)((preloadTime + 1f) * 60f) - 32;
        _game.Host.Step(untilStart - 3);
        Assert.False(_game.Framework.IsTransitioning);
        _game.Host.Step(5);
        Assert.True(_game.Framework.IsTransitioning || _game.Framework.IsFightRunning);
    }

    [Fact]
    public void TheBattleWaitsForAnAdvertCoveringTheLoadingToClose()
    {
        AdvertManager adverts = AdvertManager.Instance!;
        adverts.NoAds = false;
        _game.Host.Step((int)(AdvertManager.FirstLoadDelay * 60f) + 2);
        DefaultLoadingBattleScreen loading = _game.ShowInCampaign<DefaultLoadingBattleScreen>(ScreenSlot.BattleLoading);
        adverts.ShowInterstitial(0);
        Assert.True(adverts.IsShowing);
        // This runs a second past the due start with the advert still open. After closing, 10
        // steps are enough, so the loading clock is not restarted; only the start waits.
        _game.Host.Step((int)(loading.SecondsToBattle * 60f) + 60);
        Assert.False(_game.Framework.IsTransitioning || _game.Framework.IsFightRunning);
        adverts.CloseAdvert();
        _game.Host.Step(10);
        Assert.True(_game.Framework.IsTransitioning || _game.Framework.IsFightRunning);
    }

    [Fact]
    public void WithNoSecondFighterTheLoadingFillsOneSideAndStillStarts()
    {
        customLevelSelection.mode = customLevelSelection.Campaign;
        _game.Framework.SetPlayer1(_game.Framework.Config.Fighters[2]);
        // Both players are set before ShowBattleLoading, because the screen has filled in its
        // names one step after it is shown.
        _game.Framework.SetPlayer2(null);
        _game.Framework.ShowBattleLoading(0f);
        _game.Host.Step();
        var loading = (DefaultLoadingBattleScreen)_game.Framework.CurrentScreen!;
        Assert.Equal(_game.Framework.Config.Fighters[2].Name, loading.namePlayer1!.Text);
        Assert.Equal("", loading.namePlayer2!.Text);
        _game.WaitForFight();
    }

    /// <summary>
    /// Opens the fighter selection in campaign mode and hands back its shop; callers reach the
    /// screen itself through shop.Screen.
    /// </summary>
    private customCharacterSelection OpenShop()
    {
        CampaignFighterSelectionScreen screen = _game.ShowInCampaign<CampaignFighterSelectionScreen>(ScreenSlot.FighterSelection);
        return screen.Shop!;
    }
}
