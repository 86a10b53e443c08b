/*
 * Plays one long campaign session through CampaignDriver, so each stage leans on the saves and
 * screens left by the one before and the order matters. PickLevel goes from the level cards to the
 * fighter shop, and FightTo ends a scripted fight and waits for its result screen. The coins run
 * from 500 to 1500 after the +1000, 700 after buying, 900 after level 1 and 1200 after level 2.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>The campaign loop as a player walks it: level 1 won, level 2 lost then won, the preference file checked after each step.</summary>
public sealed class CampaignWalkTests : IDisposable
{
    private readonly CampaignDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TwoLevelsWinLoseWinLeaveTheirRecordsOnDisk()
    {
        GameMainMenuScreen menu = _game.WaitFor<GameMainMenuScreen>();
        Assert.Equal("500", menu.tCoins!.Text);
        Assert.True(menu.highlightpanel!.ActiveSelf);
        _game.Click(menu, "Entry CAMPAIGN");

        StageSelectionScreen levels = _game.WaitFor<StageSelectionScreen>();
        // These card objects are read again on the second visit, so the later check of card 2's
        // lock relies on the screen being kept between visits.
        var cards = new List<Level>();
        levels.SceneObject.GetComponentsInChildren(cards, includeInactive: true);
        Assert.Equal(10, cards.Count);
        Assert.False(cards[0].xLock!.ActiveSelf);
        Assert.True(cards[1].xLock!.ActiveSelf);
        Assert.False(levels.StageChoice!.ActiveSelf);

        // Level 1, bought fighter: Brick costs 800, the starting 500 plus one +1000 pays for him.
        CampaignFighterSelectionScreen shop = PickLevel(levels, 1);
        customCharacterSelection store = shop.Shop!;
        _game.Click(shop, "NextChr");
        Assert.Equal("800", store.Price!.Text);
        _game.Click(shop, "Buy");
        Assert.True(store.nocashD!.ActiveSelf);
        _game.Click(shop, "NoCashOk");
        _game.Click(shop, "Add1000Coins");
        Assert.True(_game.Host.StepUntil(() => !store.cashAdded!.ActiveSelf, 120));
        Assert.Equal(1500, _game.SavedPrefs()[PrefKeys.FighterCoins]);
        _game.Click(shop, "Buy");
        _game.Click(shop, "YesConfirm");
        Assert.True(store.unlockedD!.ActiveSelf);
        Dictionary<string, int> bought = _game.SavedPrefs();
        Assert.Equal(700, bought[PrefKeys.FighterCoins]);
        Assert.Equal(1, bought[FrameworkKeys.FighterOwned(1)]);
        _game.Click(shop, "Unlockedoks");
        _game.Click(shop, "Select");
        Assert.Equal(1, _game.Framework.Config.Player1!.Id);

        DefaultCongratulationsScreen won = FightTo<DefaultCongratulationsScreen>(true, 20f);
        Dictionary<string, int> afterWin = _game.SavedPrefs();
        // 700 + 200 for level 1. Experience is filed under the index of the fighter who fought,
        // here 1, and stars under the level number.
        Assert.Equal(900, afterWin[PrefKeys.FighterCoins]);
        Assert.Equal(50, afterWin[FrameworkKeys.FighterXp(1)]);
        Assert.Equal(3, afterWin[PrefKeys.LevelStars(1)]);
        Assert.Equal(2, afterWin[PrefKeys.UnlockedCampaignLevels]);
        Assert.Equal(1, afterWin[PrefKeys.Played]);
        Assert.True(_game.Host.World.Services.Log.Contains("Remaining time20"));
        // The rating question holds the screen's buttons until it is answered, so it comes before
        // Next.
        Assert.True(_game.Host.StepUntil(() => won.RateUsDialogue!.ActiveSelf, 300));
        _game.Click(won, "RateNo");
        _game.Click(won, "Next");

        // Level 2 is open on the same visit; lost first, then won again through Retry.
        levels = _game.WaitFor<StageSelectionScreen>();
        Assert.False(cards[1].xLock!.ActiveSelf);
        Assert.Equal(2, levels.SceneObject.GetComponent<LevelManager>()!.Chosen!.LeveLId);
        Assert.Equal(3, cards[0].ShownStars);
        shop = PickLevel(levels, 2);
        // The shop opens on fighter 0 again, not on the one bought, so the experience of level 2
        // goes to fighter 0.
        Assert.Equal(0, shop.Shop!.BrowsedIndex);
        _game.Click(shop, "Select");
        StoryDefeatScreen lost = FightTo<StoryDefeatScreen>(false, 0f);
        // A defeat must change no saved value. RateNo is left out because afterWin was read before
        // the question was declined.
        Assert.Equal(afterWin.Where(p => p.Key != PrefKeys.RateNo), _game.SavedPrefs().Where(p => p.Key != PrefKeys.RateNo));
        _game.Click(lost, "Retry");
        DefaultCongratulationsScreen wonAgain = FightTo<DefaultCongratulationsScreen>(true, 12f);
        Dictionary<string, int> afterRetry = _game.SavedPrefs();
        Assert.Equal(900 + 300, afterRetry[PrefKeys.FighterCoins]);
        Assert.Equal(2, afterRetry[PrefKeys.LevelStars(2)]);
        Assert.Equal(3, afterRetry[PrefKeys.UnlockedCampaignLevels]);
        // Level index 1 awards a varying amount from 60 to 69, so only the range can be checked.
        Assert.InRange(afterRetry[FrameworkKeys.FighterXp(0)], 60, 69);

        // The menu built on the first visit hides its first-play highlight once a fight has been won.
        _game.Host.Step(150);
        // One decline is saved so far, below the three that stop the question, so it appears again
        // and has to be closed first.
        _game.Click(wonAgain, "RateNo");
        _game.Click(wonAgain, "Home");
        Assert.False(_game.WaitFor<GameMainMenuScreen>().highlightpanel!.ActiveSelf);
        Assert.DoesNotContain(_game.Host.World.Services.Log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Cards are numbered from 1 and SelectedLevel from 0, so level 2 must give index 1.
    /// </summary>
    private CampaignFighterSelectionScreen PickLevel(StageSelectionScreen levels, int number)
    {
        _game.Click(levels, "Level " + number);
        Assert.Equal(number - 1, LevelManager.SelectedLevel);
        _game.Click(levels, "NextLevel");
        return _game.WaitFor<CampaignFighterSelectionScreen>();
    }

    /// <summary>
    /// Finish is meant for a running fight, hence the wait before it; T names the result screen
    /// expected for a win or a defeat.
    /// </summary>
    private T FightTo<T>(bool win, float secondsLeft)
        where T : FrameworkScreen
    {
        _game.WaitForFight();
        _game.Fight.Finish(win, secondsLeft);
        return _game.WaitFor<T>();
    }
}
