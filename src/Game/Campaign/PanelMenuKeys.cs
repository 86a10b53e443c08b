using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Campaign;

/// <summary>Esc (or any pad's east button) runs the panel menu's <see cref="CANVASMANAGER.back"/>, except while the loading panel is up.</summary>
public sealed class PanelMenuKeys : Behaviour
{
    public CANVASMANAGER? Menu;

    protected override void OnFrame()
    {
        if (Menu is null || (Menu.LoadingScreenPanel is { } loading && loading.ActiveInHierarchy))
        {
            return;
        }

        if (Input.MenuBack)
        {
            Menu.back();
        }
    }
}
