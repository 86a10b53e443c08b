using System.Numerics;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The credits: names rolling up the screen, over and over, until the player goes back.</summary>
public class CreditsRollScreen : FrameworkScreen
{
    /// <summary>Reference units per second.</summary>
    public float RollSpeed = 42f;

    public RectTransform? Roll;

    /// <summary>Height of the rolling text, for the loop.</summary>
    public float RollHeight = 900f;

    /// <summary>Back to the main menu with the framework's screen fade.</summary>
    public virtual void GoToMainMenuScreen() => Framework.ShowMainMenu();

    protected override void OnBack() => GoToMainMenuScreen();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Roll is not null)
        {
            float travelled = SecondsShown * RollSpeed % (RollHeight + 500f);
            Roll.AnchoredPosition = new Vector2(0f, 520f - travelled);
        }
    }
}
