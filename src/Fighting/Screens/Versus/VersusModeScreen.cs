namespace ArenaSaga.Fighting.Screens;

/// <summary>The versus mode screen: player against the computer, or two players at this device.</summary>
public class VersusModeScreen : FrameworkScreen
{
    /// <summary>The framework's own player-versus-computer start.</summary>
    public virtual void StartPlayerVersusComputer() => Framework.StartPlayerVersusComputer();

    public virtual void StartPlayerVersusPlayer() => Framework.StartPlayerVersusPlayer();

    public virtual void GoBack() => Framework.ShowMainMenu();

    protected override void OnBack() => GoBack();
}
