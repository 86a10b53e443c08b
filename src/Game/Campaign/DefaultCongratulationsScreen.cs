using System.Globalization;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>The campaign's victory screen: pays the level's reward and the fighter's experience, rates the win with stars, unlocks the next level, and may ask for a rating.</summary>
/// <remarks>Every effect is a preference write, saved together once; showing the screen again for the same win pays again.</remarks>
public sealed class DefaultCongratulationsScreen : StoryScreenBase
{
    public AudioClip? sound;
    public AudioClip? music;
    public float delayBeforePlayingMusic = 0.1f;
    public float delayBeforeLoadingNextScreen = 3f;
    public TextLabel? rewardText;
    public TextLabel? xpText;

    /// <summary>The star badges, at least three, hidden until earned.</summary>
    public SceneObject[] Stars = Array.Empty<SceneObject>();

    public SceneObject? RateUsDialogue;

    /// <summary>Where SAVE REPLAY says where the fight went (or why not).</summary>
    public TextLabel? ReplayNote;

    /// <summary>The button keyboard focus starts on while the rating dialog covers the screen.</summary>
    public Button? RateFocus;

    /// <summary>The winner's portrait and name.</summary>
    public Image? Portrait;
    public TextLabel? WinnerName;

    /// <summary>Seconds between two stars appearing.</summary>
    public float StarInterval = 0.35f;

    /// <summary>The stars of the last showing.</summary>
    public int EarnedStars { get; private set; }

    /// <summary>The experience of the last showing.</summary>
    public int EarnedXp { get; private set; }

    private Routine? _starRoutine;

    /// <summary>Real seconds before the rating question covers the screen: after the reward and experience have counted up and the stars have come.</summary>
    public float RatingQuestionDelay = 2.2f;

    public override void OnShow()
    {
        bool askRating = VictoryRecord.OffersRating(Services.Prefs);
        base.OnShow();
        if (ReplayNote is not null)
        {
            ReplayNote.Text = "";
        }

        int level = LevelManager.SelectedLevel;
        int reward = LevelManager.LevelReward;
        EarnedXp = VictoryRecord.Experience(level, Services.Rng);
        ShowCount(rewardText, reward);
        ShowCount(xpText, EarnedXp);
        CoinPurse.CreditCoins(Services.Prefs, reward);
        if (Config.Player1?.Properties is { } winner)
        {
            Services.Prefs.Credit(FrameworkKeys.FighterXp(winner.CharacterId), EarnedXp, 0);
        }

        float timer = Framework.FightTimer;
        Services.Log.Write("Remaining time" + timer.ToString(CultureInfo.InvariantCulture));
        EarnedStars = VictoryRecord.Stars(timer);
        VictoryRecord.Raise(Services.Prefs, PrefKeys.LevelStars(level + 1), 0, EarnedStars);
        RevealStars();
        VictoryRecord.Raise(Services.Prefs, PrefKeys.UnlockedCampaignLevels, 1, level + 2);
        if (Services.Prefs.ReadInt(PrefKeys.Played, 0) != 1)
        {
            Services.Prefs.WriteInt(PrefKeys.Played, 1);
        }

        Services.Prefs.Flush();
        if (askRating)
        {
            StartRoutine(AskForRatingLater());
        }

        PlayLater();
        ShowWinner(Config.Player1);
    }

    public override void OnHide()
    {
        RateUsDialogue?.SetActive(false);
        if (_starRoutine is not null)
        {
            StopRoutine(_starRoutine);
            _starRoutine = null;
        }
    }

    public void Home()
    {
        Framework.ShowMainMenu(0.5f);
        CampaignAdverts.Request();
    }

    public void Restart()
    {
        Framework.SetPlayer1(Config.Player1);
        Framework.SetPlayer2(Config.Player2);
        Framework.ShowBattleLoading(0.5f);
        CampaignAdverts.Request();
    }

    public void Next()
    {
        LevelManager.SelectedLevel += 1;
        Framework.SetPlayer1(Config.Player1);
        Framework.ShowStageSelection(0.5f);
        CampaignAdverts.Request();
    }

    public void SaveReplay() => ReplaySaving.SaveInto(Framework, ReplayNote);

    /// <summary>Shows the rating page's address where no browser could be opened.</summary>
    public LinkDialog? Links;

    public void RateYes()
    {
        StoreLinks.OpenRateUs(Services.Log, Links);
        Services.Prefs.WriteInt(PrefKeys.RateYes, 1);
        Services.Prefs.Flush();
    }

    public void RateNo()
    {
        Services.Prefs.WriteInt(PrefKeys.RateNo, Services.Prefs.ReadInt(PrefKeys.RateNo, 0) + 1);
        Services.Prefs.Flush();
    }

    protected override void OnBack() => Home();

    private static void ShowCount(TextLabel? label, int value)
    {
        if (label is null)
        {
            return;
        }

        label.Text = value.ToString(CultureInfo.InvariantCulture);
        label.SceneObject.GetComponent<CountUpLabel>()?.CountTo(value);
    }

    /// <summary>Shows the earned stars one after another, each with its sound.</summary>
    private void RevealStars()
    {
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].SetActive(false);
        }

        _starRoutine = StartRoutine(StarsOneByOne(EarnedStars));
    }

    private System.Collections.IEnumerator StarsOneByOne(int count)
    {
        for (int i = 0; i < count && i < Stars.Length; i++)
        {
            yield return Wait.RealSeconds(StarInterval);
            Stars[i].SetActive(true);
            Framework.PlaySound(SoundNames.Star);
        }

        _starRoutine = null;
    }

    private System.Collections.IEnumerator AskForRatingLater()
    {
        yield return Wait.RealSeconds(RatingQuestionDelay);
        RateUsDialogue?.SetActive(true);
    }

    private void PlayLater()
    {
        if (music is { } clip)
        {
            Framework.DelayLocalAction(() => Framework.PlayMusic(clip), delayBeforePlayingMusic);
        }

        if (sound is { } effect)
        {
            Framework.DelayLocalAction(() => Framework.PlaySound(effect), delayBeforePlayingMusic);
        }
    }

    private void ShowWinner(FighterRecord? winner)
    {
        UiKit.ShowPortrait(Portrait, winner);
        if (WinnerName is not null)
        {
            WinnerName.Text = winner?.Name ?? "";
        }
    }
}
