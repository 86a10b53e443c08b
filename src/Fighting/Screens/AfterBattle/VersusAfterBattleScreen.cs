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

    /// <summary>Rounds won, player one first ("2 – 1").</summary>
    public TextLabel? Score;

    public override void OnShow()
    {
        base.OnShow();
        bool player1Won = Framework.Player1Won;
        FighterRecord? winner = player1Won ? Config.Player1 : Config.Player2;
        UiKit.ShowPortrait(Portrait, winner);

        if (Headline is not null)
        {
            Headline.Text = HeadlineText(Framework.FightWasDrawn, player1Won, Framework.Player1Control, Framework.Player2Control);
            Headline.Color = Framework.FightWasDrawn ? UiPalette.Gold : player1Won ? UiPalette.PlayerOne : UiPalette.PlayerTwo;
        }

        if (Score is not null)
        {
            (int player1, int player2) = Framework.RoundScore;
            Score.Text = player1.ToString(CultureInfo.InvariantCulture) + " \u2013 " + player2.ToString(CultureInfo.InvariantCulture);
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

    /// <summary>What the headline says: against the computer the human player is "YOU"; between two humans (or two computers) the sides are numbered.</summary>
    public static string HeadlineText(bool drawn, bool player1Won, PlayerControl player1, PlayerControl player2)
    {
        if (drawn)
        {
            return "DRAW!";
        }

        bool againstComputer = player1 == PlayerControl.Human && player2 == PlayerControl.Computer;
        if (againstComputer)
        {
            return player1Won ? "YOU WIN" : "COMPUTER WINS";
        }

        return player1Won ? "PLAYER 1 WINS!" : "PLAYER 2 WINS!";
    }

    /// <summary>Saves the fight just finished as a replay file and says where (or why not).</summary>
    public virtual void SaveReplay() => ReplaySaving.SaveInto(Framework, ReplayNote);

    /// <summary>The same fighters on the same stage again.</summary>
    public virtual void Rematch() => Framework.ShowBattleLoading(Config.ScreenFadeDuration);

    public virtual void ChooseFighters() => Framework.ShowFighterSelection(Config.ScreenFadeDuration);

    public virtual void GoToMainMenu() => Framework.ShowMainMenu();

    protected override void OnBack() => GoToMainMenu();
}
