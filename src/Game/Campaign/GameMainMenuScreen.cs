using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>The framework's main menu as the game extends it: the coin balance, the first-play highlight, the campaign, versus and training entries and the store links.</summary>
public sealed class GameMainMenuScreen : MainMenuScreen
{
    /// <summary>The coin balance.</summary>
    public TextLabel? tCoins;

    /// <summary>The first-play highlight, shown until the first campaign win (the screen is built once, so each showing decides).</summary>
    public SceneObject? highlightpanel;

    /// <summary>Whether the highlight may be shown.</summary>
    public bool showpanel = true;

    private DecimalLabel _coins;

    public override void OnShow()
    {
        _coins.Show(tCoins, CoinPurse.Balance(Services.Prefs));
        highlightpanel?.SetActive(showpanel && Services.Prefs.ReadInt(PrefKeys.Played, 0) != 1);

        base.OnShow();
    }

    /// <summary>Campaign entry: campaign mode, the story start (on to the level buttons), then an advert request.</summary>
    public void StartCampaign()
    {
        customLevelSelection.mode = customLevelSelection.Campaign;
        Framework.StartStoryMode();
        CampaignAdverts.Request();
    }

    /// <summary>Versus entry: versus mode, reward, time and rounds, then the versus screen at once.</summary>
    public override void OpenVersus()
    {
        GameModes.EnterVersus(Config);
        Framework.ShowVersusMode(0f);
    }

    /// <summary>Training entry: training mode, no reward, one round of 60 s, then the training start at once.</summary>
    public override void StartTraining()
    {
        GameModes.EnterTraining(Config);
        Framework.StartTraining(0f);
    }

    /// <summary>Shows a store page's address where no browser could be opened.</summary>
    public LinkDialog? Links;

    public void RateUs() => StoreLinks.OpenRateUs(Services.Log, Links);

    public void MoreGames() => StoreLinks.OpenMoreGames(Services.Log, Links);
}
