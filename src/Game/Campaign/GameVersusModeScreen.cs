using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The versus screen as the game extends it: player against the computer sets the versus mode, reward, time and rounds first.</summary>
public sealed class GameVersusModeScreen : VersusModeScreen
{
    public override void StartPlayerVersusComputer()
    {
        GameModes.EnterVersus(Config);
        base.StartPlayerVersusComputer();
    }
}
