using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>One level button of the campaign: its number, opponent, stage, round time and reward, its lock badge and up to three stars.</summary>
/// <remarks>The button is filled each time it is shown, so a level won since the last showing is unlocked and shows its stars.</remarks>
public sealed class Level : Behaviour
{
    /// <summary>Level number, from 1.</summary>
    public int LeveLId;

    public SceneObject? xLock;

    public bool Locked = true;

    /// <summary>The opponent: an index into the framework's fighter list.</summary>
    public int CharacterId;

    /// <summary>The stage: an index into the framework's stage list.</summary>
    public int StageId;

    public string levelName = "Level Name";

    public int levelReward = 500;

    /// <summary>Round time in seconds.</summary>
    public int levelTime = 60;

    /// <summary>The computer opponent's strength on this level.</summary>
    public Difficulty difficulty = Difficulty.Normal;

    public TextLabel? LevelText;
    public TextLabel? LevelNameText;
    public TextLabel? LevelRewardText;
    public TextLabel? LevelTimeText;

    /// <summary>The star badges, hidden until earned; at least three.</summary>
    public SceneObject[] Stars = Array.Empty<SceneObject>();

    /// <summary>The number of stars shown at the last fill.</summary>
    public int ShownStars { get; private set; }

    /// <summary>Reads the lock and the stars from the preference store and writes the texts.</summary>
    public void Fill()
    {
        bool locked = Services.Prefs.ReadInt(PrefKeys.UnlockedCampaignLevels, 1) < LeveLId;
        if (!locked)
        {
            Locked = false;
        }

        xLock?.SetActive(locked);

        int stars = Services.Prefs.ReadInt(PrefKeys.LevelStars(LeveLId), 0);
        SetText(LevelText, LeveLId.ToString(CultureInfo.InvariantCulture));
        SetText(LevelNameText, levelName);
        SetText(LevelRewardText, levelReward.ToString(CultureInfo.InvariantCulture));
        SetText(LevelTimeText, LevelClock.Format(levelTime));
        ShownStars = Math.Clamp(stars, 0, Stars.Length);
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].SetActive(i < ShownStars);
        }
    }

    protected override void OnActivate() => Fill();

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
