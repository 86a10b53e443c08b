using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Game.Campaign;

/// <summary>The level-selection state of the process and the level buttons' choice: the chosen level, its opponent, stage, reward and time, and the next button.</summary>
public sealed class LevelManager : Behaviour
{
    static LevelManager() => ClassWideState.Register(static () =>
    {
        SelectedLevel = 0;
        Cid = 0;
        Stageid = 0;
        LevelReward = 0;
        LevelTime = 60;
    });

    /// <summary>Index of the chosen level: its number minus 1.</summary>
    public static int SelectedLevel;

    /// <summary>Opponent fighter id of the chosen level.</summary>
    public static int Cid;

    /// <summary>Stage id of the chosen level.</summary>
    public static int Stageid;

    /// <summary>Coins paid on a win.</summary>
    public static int LevelReward;

    /// <summary>Round time of the chosen level in seconds.</summary>
    public static int LevelTime = 60;

    /// <summary>The next button's object, shown once a level is chosen.</summary>
    public SceneObject? nextbtn;

    /// <summary>The line that answers a press on a locked level, shown for <see cref="LockedNoticeSeconds"/>.</summary>
    public TextLabel? LockedNotice;

    public float LockedNoticeSeconds = 2.5f;

    /// <summary>The framework whose configuration the choice fills.</summary>
    public FightFramework? Framework;

    /// <summary>The level buttons, in level order.</summary>
    public Level[] Levels = Array.Empty<Level>();

    private Level? pl;

    /// <summary>The level chosen last, or null.</summary>
    public Level? Chosen => pl;

    /// <summary>Chooses a level: outlines its button only, fills the level-selection state and the round time, shows the next button.</summary>
    public void SelectLevel(Level l)
    {
        if (l.Locked)
        {
            SayLocked(l);
            return;
        }

        SetOutline(l, true);
        if (pl is not null && pl != l)
        {
            SetOutline(pl, false);
        }

        pl = l;
        SelectedLevel = l.LeveLId - 1;
        Cid = l.CharacterId;
        Stageid = l.StageId;
        nextbtn?.SetActive(true);
        World.Ui.Focus(nextbtn?.GetComponentInChildren<Button>());
        if (Framework is not null)
        {
            Framework.Config.RoundTime = l.levelTime;
            Framework.Config.ComputerDifficulty = l.difficulty;
        }

        LevelReward = l.levelReward;
        LevelTime = l.levelTime;
    }

    /// <summary>Hands the chosen stage and a one-round match to the framework and opens the fighter selection.</summary>
    public void next()
    {
        if (Framework is null)
        {
            return;
        }

        FightConfiguration config = Framework.Config;
        StageRecord stage = config.Stages[Stageid];
        config.SelectedStage = stage;
        Framework.SetStage(stage);
        config.RoundsPerMatch = 1;
        Framework.ShowFighterSelection(0.5f);
        CampaignAdverts.Request();
    }

    /// <summary>
    /// Coming back after the chosen level changed (the victory screen's Next): the card of the level now chosen is
    /// chosen again when it is open, otherwise no card stays chosen, so Next never replays one level under another's number.
    /// </summary>
    protected override void OnActivate()
    {
        if (pl is null || pl.LeveLId == SelectedLevel + 1)
        {
            return;
        }

        if (SelectedLevel >= 0 && SelectedLevel < Levels.Length)
        {
            Level now = Levels[SelectedLevel];
            now.Fill();
            if (!now.Locked)
            {
                SelectLevel(now);
                return;
            }
        }

        SetOutline(pl, false);
        pl = null;
        nextbtn?.SetActive(false);
    }

    protected override void OnFirstActivation()
    {
        Cid = 0;
        Stageid = 0;
        LevelReward = 500;
        LevelTime = 60;
    }

    /// <summary>A locked level takes the press and says what opens it, instead of doing nothing.</summary>
    private void SayLocked(Level level)
    {
        if (LockedNotice is null)
        {
            return;
        }

        LockedNotice.Text = "LEVEL " + level.LeveLId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " IS LOCKED: WIN LEVEL "
            + (level.LeveLId - 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " TO OPEN IT";
        LockedNotice.SceneObject.SetActive(true);
        StopRoutine(nameof(HideLockedNotice));
        StartRoutine(nameof(HideLockedNotice), HideLockedNotice());
    }

    private System.Collections.IEnumerator HideLockedNotice()
    {
        yield return Wait.RealSeconds(LockedNoticeSeconds);
        LockedNotice?.SceneObject.SetActive(false);
    }

    private static void SetOutline(Level level, bool on)
    {
        if (level.SceneObject.GetComponent<Outline>() is { } outline)
        {
            outline.Enabled = on;
        }
    }
}
