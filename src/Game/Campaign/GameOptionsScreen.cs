using System.Globalization;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>The options as the game extends them: the graphics level (picked as in the robot workshop's settings, or left to the adapter) and the look sensitivity of the village camera.</summary>
public sealed class GameOptionsScreen : OptionsScreen
{
    public const int LookStep = 25;
    public const int LookMin = 25;
    public const int LookMax = 400;
    public const int LookDefault = 100;

    /// <summary>The LOW, MEDIUM and HIGH buttons, then AUTO.</summary>
    public Button?[] GraphicsButtons = new Button?[4];

    public TextLabel? LookValue;

    /// <summary>The stored look sensitivity in percent, within 25 to 400.</summary>
    public int LookPercent => Math.Clamp(Services.Prefs.ReadInt(PrefKeys.LookSensitivity, LookDefault), LookMin, LookMax);

    public override void OnShow()
    {
        base.OnShow();
        ShowGame();
    }

    /// <summary>A hand pick of graphics level <paramref name="level"/>, through the same path as the robot workshop's settings.</summary>
    public void PickGraphics(int level)
    {
        CANVASMANAGER.PickGraphicsLevel(World, level);
        ShowGame();
    }

    /// <summary>Leaves the graphics level to the adapter, which follows the frame rate.</summary>
    public void AutoGraphics()
    {
        QualityChoice.LeaveToAdapter(Services.Prefs);
        ShowGame();
    }

    public void ChangeLook(int delta)
    {
        Services.Prefs.WriteInt(PrefKeys.LookSensitivity, Math.Clamp(LookPercent + delta, LookMin, LookMax));
        ShowGame();
    }

    private void ShowGame()
    {
        bool auto = !QualityChoice.IsHandPicked(Services.Prefs);
        for (int i = 0; i < GraphicsButtons.Length; i++)
        {
            if (GraphicsButtons[i] is { } button)
            {
                bool chosen = i == CANVASMANAGER.GraphicsLevels.Length ? auto : !auto && Services.Quality.Level == CANVASMANAGER.GraphicsLevels[i];
                UiKit.SetChosen(button, chosen);
            }
        }

        if (LookValue is not null)
        {
            LookValue.Text = LookPercent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
