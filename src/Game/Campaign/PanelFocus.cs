using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Campaign;

/// <summary>Gives the keyboard focus to a panel's first button each time the panel is shown, so arrows and Enter work at once.</summary>
public sealed class PanelFocus : Behaviour
{
    public Button? First;

    protected override void OnActivate()
    {
        if (First is not null)
        {
            World.Ui.Focus(First);
        }
    }
}
