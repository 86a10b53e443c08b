using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The title card as the game uses it: its action goes to the main menu without a fade.</summary>
public sealed class IntroScreen : IntroTitleScreen
{
    public override void GoToMainMenu() => Framework.ShowMainMenu(0f);
}
