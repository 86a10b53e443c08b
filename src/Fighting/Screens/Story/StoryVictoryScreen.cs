using System.Globalization;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The framework's story victory screen: the winner and the time left; Continue moves the story on, Main menu leaves it.</summary>
public class StoryVictoryScreen : StoryScreenBase
{
    public Image? Portrait;
    public TextLabel? WinnerName;
    public TextLabel? TimeLeft;

    public override void OnShow()
    {
        base.OnShow();
        UiKit.ShowPortrait(Portrait, Config.Player1);

        if (WinnerName is not null)
        {
            WinnerName.Text = Config.Player1?.Name ?? "";
        }

        if (TimeLeft is not null)
        {
            TimeLeft.Text = "TIME LEFT  " + Framework.FightTimer.ToString("0.0", CultureInfo.InvariantCulture) + " s";
        }
    }

    public virtual void Home() => Framework.ShowMainMenu();

    protected override void OnBack() => Home();
}
