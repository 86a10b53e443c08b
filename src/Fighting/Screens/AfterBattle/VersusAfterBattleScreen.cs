using System.Globalization;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The result of a versus or training fight: the winner, and a rematch, a new fighter selection or the main menu.</summary>
public class VersusAfterBattleScreen : FrameworkScreen
{
    public Image? Portrait;
    public TextLabel? Headline;
    public TextLabel? WinnerName;
    public TextLabel? TimeLeft;
    public TextLabel? ReplayNote;

    public override void OnShow()
    {
        base.OnShow();
        bool player1Won = Framework.Player1Won;
        FighterRecord? winner = player1Won ? Config.Player1 : Config.Player2;
        UiKit.ShowPortrait(Portrait, winner);

        if (Headline is not null)
        {
            Headline.Text = Framework.FightWasDrawn ? "DRAW!" : player1Won ? "PLAYER 1 WINS!" : Framework.Player2Control == PlayerControl.Human ? "PLAYER 2 WINS!" : "COMPUTER WINS";
            Headline.Color = player1Won ? UiPalette.PlayerOne : UiPalette.PlayerTwo;
        }

        if (WinnerName is not null)
        {
            WinnerName.Text = winner?.Name ?? "";
        }

        if (ReplayNote is not null)
        {
            ReplayNote.Text = "";
        }

        if (TimeLeft is not null)
        {
            TimeLeft.Text = "TIME LEFT  " + Framework.FightTimer.ToString("0.0", CultureInfo.InvariantCulture) + " s";
        }
    }

    /// <summary>Saves the fight just finished as a replay file and says where (or why not).</summary>
    public virtual void SaveReplay()
    {
        string text;
        try
        {
            text = Framework.Runner.SaveReplay() is { } path ? "REPLAY SAVED: " + path : "NO FIGHT TO SAVE";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            text = "COULD NOT SAVE THE REPLAY: " + error.Message;
        }

        if (ReplayNote is not null)
        {
            ReplayNote.Text = text;
        }
    }

    /// <summary>The same fighters on the same stage again.</summary>
    public virtual void Rematch() => Framework.ShowBattleLoading(Config.ScreenFadeDuration);

    public virtual void ChooseFighters() => Framework.ShowFighterSelection(Config.ScreenFadeDuration);

    public virtual void GoToMainMenu() => Framework.ShowMainMenu();

    protected override void OnBack() => GoToMainMenu();
}
