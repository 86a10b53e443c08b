using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Game.Campaign;

/// <summary>Esc (or the pad's east button) runs the panel menu's <see cref="CANVASMANAGER.back"/>, except while the loading panel is up.</summary>
public sealed class PanelMenuKeys : Behaviour
{
    public CANVASMANAGER? Menu;

    protected override void OnFrame()
    {
        if (Menu is null || (Menu.LoadingScreenPanel is { } loading && loading.ActiveInHierarchy))
        {
            return;
        }

        if (Input.WentDown(Key.Escape) || Input.WentDown(GamepadButton.FaceEast))
        {
            Menu.back();
        }
    }
}
