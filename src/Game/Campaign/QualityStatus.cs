using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Render;

namespace ArenaSaga.Game.Campaign;

/// <summary>Says on the settings panel whether the graphics level is the player's pick or follows the frame rate.</summary>
public sealed class QualityStatus : Behaviour
{
    public const string HandPickedText = "Your choice is kept  -  AUTO lets the game follow the frame rate";
    public const string AutomaticText = "The game follows the frame rate until you pick a level";

    public TextLabel? Label;

    /// <summary>The AUTO button: the automatic adapter takes the level over again.</summary>
    public void LeaveToAdapter() => QualityChoice.LeaveToAdapter(Services.Prefs);

    protected override void OnFrame()
    {
        if (Label is not null)
        {
            Label.Text = QualityChoice.IsHandPicked(Services.Prefs) ? HandPickedText : AutomaticText;
        }
    }
}
