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

    /// <summary>The solid bands at the top (under the title) and the bottom (round the back button), in canvas units; a line inside one is not drawn at all.</summary>
    public float TopBand;
    public float BottomBand;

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
            HideLinesUnderTheBands(Roll);
        }
    }

    /// <summary>A line that reaches into a band is hidden rather than drawn beneath it, so no name ever runs under the title or the button.</summary>
    private void HideLinesUnderTheBands(RectTransform roll)
    {
        float canvasHeight = GetComponent<Canvas>()?.Bounds.Height ?? Canvas.ReferenceSize.Y;
        float bottom = canvasHeight - BottomBand;
        IReadOnlyList<Engine.Core.Transform> lines = roll.Transform.Children;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].SceneObject.GetComponent<RectTransform>() is not { } line)
            {
                continue;
            }

            float top = roll.AnchoredPosition.Y + line.AnchoredPosition.Y;
            bool inside = top >= TopBand && top + line.SizeDelta.Y <= bottom;
            if (lines[i].SceneObject.ActiveSelf != inside)
            {
                lines[i].SceneObject.SetActive(inside);
            }
        }
    }
}
