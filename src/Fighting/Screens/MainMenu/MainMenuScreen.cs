using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The main menu: a column of mode entries over the arena backdrop; the game derives from it to add entries and fields.</summary>
public class MainMenuScreen : FrameworkScreen
{
    /// <summary>The entry buttons in menu order.</summary>
    public List<Button> EntryButtons { get; } = new();

    /// <summary>A free area in the top-right corner for the game's additions (a coin balance, badges).</summary>
    public Transform? CornerArea;

    /// <summary>The screen-shown hook plus the menu music.</summary>
    public override void OnShow()
    {
        base.OnShow();
        Framework.PlayMenuMusic();
    }

    /// <summary>Versus entry: the versus mode screen.</summary>
    public virtual void OpenVersus() => Framework.ShowVersusMode(Config.ScreenFadeDuration);

    /// <summary>Training entry: the training start.</summary>
    public virtual void StartTraining() => Framework.StartTraining(Config.ScreenFadeDuration);

    public virtual void OpenOptions() => Framework.ShowOptions(Config.ScreenFadeDuration);

    public virtual void OpenCredits() => Framework.ShowCredits(Config.ScreenFadeDuration);

    public virtual void QuitGame() => World.Quit();

    /// <summary>Esc puts the focus on the last entry (Quit in the framework's menu).</summary>
    protected override void OnBack()
    {
        if (EntryButtons.Count > 0)
        {
            World.Ui.Focus(EntryButtons[^1]);
        }
    }
}
