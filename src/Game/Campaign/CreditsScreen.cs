using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The credits as the game uses them: back to the main menu after the framework's own screen fade.</summary>
public sealed class CreditsScreen : CreditsRollScreen
{
    public override void GoToMainMenuScreen() => Framework.ShowMainMenu();
}
