using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The pause overlay as the game uses it: resume or leave for the main menu, each followed by an advert request.</summary>
public sealed class PauseScreen : PauseMenuScreen
{
    public override void GoToMainMenu()
    {
        Framework.Pause(false);
        Framework.ShowMainMenu();
        CampaignAdverts.Request();
    }

    public override void ResumeGame()
    {
        Framework.Pause(false);
        CampaignAdverts.Request();
    }
}
