using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The story defeat screen as the game extends it: home and restart with a half-second fade and an advert request; it pays nothing.</summary>
public sealed class GameDefeatScreen : StoryDefeatScreen
{
    /// <summary>Where SAVE REPLAY says where the fight went (or why not).</summary>
    public Engine.UI.TextLabel? ReplayNote;

    public void SaveReplay() => ReplaySaving.SaveInto(Framework, ReplayNote);

    public override void OnShow()
    {
        base.OnShow();
        if (ReplayNote is not null)
        {
            ReplayNote.Text = "";
        }
    }

    public override void Home()
    {
        Framework.ShowMainMenu(0.5f);
        CampaignAdverts.Request();
    }

    public override void Restart()
    {
        Framework.SetPlayer1(Config.Player1);
        Framework.SetPlayer2(Config.Player2);
        Framework.ShowBattleLoading(0.5f);
        CampaignAdverts.Request();
    }
}
