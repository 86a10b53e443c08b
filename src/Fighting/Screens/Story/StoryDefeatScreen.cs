using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The framework's story defeat screen: the winner of the fight; Retry loads the same fight again, Main menu leaves the story.</summary>
public class StoryDefeatScreen : StoryScreenBase
{
    public Image? Portrait;
    public TextLabel? WinnerName;

    public override void OnShow()
    {
        base.OnShow();
        UiKit.ShowPortrait(Portrait, Config.Player2);

        if (WinnerName is not null)
        {
            WinnerName.Text = Config.Player2 is { } winner ? winner.Name + " WINS" : "";
        }
    }

    /// <summary>The same fighters again, through the battle loading.</summary>
    public virtual void Restart()
    {
        Framework.SetPlayer1(Config.Player1);
        Framework.SetPlayer2(Config.Player2);
        Framework.ShowBattleLoading(Config.ScreenFadeDuration);
    }

    public virtual void Home() => Framework.ShowMainMenu();

    protected override void OnBack() => Home();
}
