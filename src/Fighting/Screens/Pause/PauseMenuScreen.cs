namespace ArenaSaga.Fighting.Screens;

/// <summary>The pause overlay over a paused fight: resume it, or leave it for the main menu.</summary>
public class PauseMenuScreen : FrameworkScreen
{
    public virtual void ResumeGame() => Framework.Pause(false);

    /// <summary>Resumes (so the fight clock is released), then the main menu after the framework's screen fade.</summary>
    public virtual void GoToMainMenu()
    {
        Framework.Pause(false);
        Framework.ShowMainMenu();
    }

    protected override void OnBack() => ResumeGame();
}
