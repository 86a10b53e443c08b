using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>Shows the level buttons in campaign mode and the framework's own stage choice in the other modes; also holds the game mode chosen in the main menu.</summary>
/// <remarks>The choice is made each time the stage selection is shown, since the screen is built once and the mode changes between showings.</remarks>
public sealed class customLevelSelection : Behaviour
{
    /// <summary>Campaign mode.</summary>
    public const int Campaign = 1;

    /// <summary>Versus mode.</summary>
    public const int Versus = 2;

    /// <summary>Training mode.</summary>
    public const int Training = 0;

    static customLevelSelection() => ClassWideState.Register(static () => mode = Training);

    /// <summary>The game mode chosen in the main menu: 1 campaign, 2 versus, 0 training.</summary>
    public static int mode;

    /// <summary>The object holding the level buttons.</summary>
    public SceneObject? customSelection;

    /// <summary>The object holding the framework's own stage choice.</summary>
    public SceneObject? oldSelection;

    /// <summary>The screen whose keyboard focus starts on the first level in the campaign, on its own Fight button otherwise.</summary>
    public FrameworkScreen? Screen;
    public Button? CampaignFocus;
    public Button? StageFocus;

    protected override void OnActivate()
    {
        bool campaign = mode == Campaign;
        customSelection?.SetActive(campaign);
        oldSelection?.SetActive(!campaign);
        if (Screen is not null)
        {
            Screen.DefaultFocus = campaign ? CampaignFocus : StageFocus;
        }
    }
}
