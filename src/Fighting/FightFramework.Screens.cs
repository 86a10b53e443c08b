using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting;

/// <summary>The configuration operations, the screen operations and the mode starts.</summary>
public sealed partial class FightFramework
{
    /// <summary>Pause between the last choice on the fighter selection and the stage selection outside the story.</summary>
    public const float StageSelectionDelay = 0.8f;

    /// <summary>The stage of the next fight (also the configuration's selected stage).</summary>
    public void SetStage(StageRecord stage) => Config.SelectedStage = stage;

    /// <summary>Player one's fighter; null leaves player one to choose.</summary>
    public void SetPlayer1(FighterRecord? fighter) => Config.Player1 = fighter;

    public void SetPlayer2(FighterRecord? fighter) => Config.Player2 = fighter;

    public void ShowIntro(float fade) => ShowScreen(ScreenSlot.Intro, fade);

    /// <summary>The main menu after the configured screen fade.</summary>
    public void ShowMainMenu() => ShowMainMenu(Config.ScreenFadeDuration);

    public void ShowMainMenu(float fade) => ShowScreen(ScreenSlot.MainMenu, fade);

    public void ShowVersusMode(float fade) => ShowScreen(ScreenSlot.VersusMode, fade);

    public void ShowOptions(float fade) => ShowScreen(ScreenSlot.Options, fade);

    public void ShowCredits(float fade) => ShowScreen(ScreenSlot.Credits, fade);

    public void ShowFighterSelection(float fade) => ShowScreen(ScreenSlot.FighterSelection, fade);

    public void ShowStageSelection(float fade) => ShowScreen(ScreenSlot.StageSelection, fade);

    public void ShowBattleLoading(float fade) => ShowScreen(ScreenSlot.BattleLoading, fade);

    /// <summary>The story opening: the story screens, which go on to the battle loading and the fight.</summary>
    public void ShowStoryOpening(float fade) => ShowScreen(ScreenSlot.StoryOpening, fade);

    /// <summary>Starts a story run: versus fight mode, player one human against the computer, progress reset, stage selection shown.</summary>
    public void StartStoryMode()
    {
        SetModeAndControls(FightMode.Versus, PlayerControl.Computer);
        IsStoryRun = true;
        StoryProgress = 0;
        ShowStageSelection(Config.ScreenFadeDuration);
    }

    /// <summary>Player one against the computer: the fighter selection follows.</summary>
    public void StartPlayerVersusComputer()
    {
        SetModeAndControls(FightMode.Versus, PlayerControl.Computer);
        ShowFighterSelection(Config.ScreenFadeDuration);
    }

    /// <summary>Two players at this device: the fighter selection follows.</summary>
    public void StartPlayerVersusPlayer()
    {
        SetModeAndControls(FightMode.Versus, PlayerControl.Human);
        ShowFighterSelection(Config.ScreenFadeDuration);
    }

    /// <summary>Training against a computer partner: the fighter selection follows.</summary>
    public void StartTraining(float fade)
    {
        SetModeAndControls(FightMode.Training, PlayerControl.Computer);
        ShowFighterSelection(fade);
    }

    /// <summary>The fighter selection's step outside the story: on to the stage selection.</summary>
    public void ContinueToStageSelection() => ShowStageSelection(Config.ScreenFadeDuration);

    /// <summary>The story screens' next screen: the battle after the opening, the next stage after a victory, else the main menu.</summary>
    public void GoToNextStoryScreen(StoryScreenBase from)
    {
        switch (from.Slot)
        {
            case ScreenSlot.StoryOpening:
                ShowBattleLoading(Config.ScreenFadeDuration);
                break;
            case ScreenSlot.StoryVictory:
                StoryProgress++;
                ShowStageSelection(Config.ScreenFadeDuration);
                break;
            default:
                ShowMainMenu();
                break;
        }
    }

    /// <summary>Shows the screen of a slot after a fade (none when <paramref name="fade"/> is 0); a running fight is left.</summary>
    public void ShowScreen(ScreenSlot slot, float fade)
    {
        if (GetScreen(slot) is not { } screen)
        {
            Services.Log.Write($"the fighting framework has no {slot} screen");
            return;
        }

        LeaveFight();
        _director.Show(screen, fade);
    }

    private void SetModeAndControls(FightMode mode, PlayerControl player2)
    {
        Mode = mode;
        Player1Control = PlayerControl.Human;
        Player2Control = player2;
        IsStoryRun = false;
    }
}
