/*
 * Shows a sprite-sheet animation with a line of text giving its progress. Update advances the
 * animation by the clock and Draw only reads it, so the owner calls Update once a frame however
 * many GUI passes draw the panel.
 */
using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.WindowKit;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>The gallery's animation window: a sprite-sheet spinner and how far through its sheet it is.</summary>
public sealed class SpinnerPanel
{
    private static readonly string[] s_percent = MakePercentTexts();
    private readonly UIAnimation _animation;

    public SpinnerPanel(Texture sheet) => _animation = new UIAnimation(sheet, SpinnerSheet.Columns, SpinnerSheet.Rows) { FPS = 12f };

    public UIAnimation Animation => _animation;

    public void Update(GameClock clock) => _animation.Update(clock);

    public void Draw()
    {
        Caption.Draw("UIAnimation(sheet, 4, 2) · Update() · Draw()");
        Layout.BeginHorizontal();
        Layout.FlexibleSpace();
        _animation.Draw();
        Layout.FlexibleSpace();
        Layout.EndHorizontal();
        // The cast drops the fraction, so 57.9 shows as 57, and the clamp keeps the index inside
        // the 101 prepared texts.
        int percent = System.Math.Clamp((int)_animation.Percentage, 0, 100);
        Layout.BeginHorizontal();
        Layout.FlexibleSpace();
        UIElements.Label(s_percent[percent]);
        Layout.FlexibleSpace();
        Layout.EndHorizontal();
    }

    private static string[] MakePercentTexts()
    {
        // One text for each whole percentage, 0 and 100 included, made once so that drawing builds
        // no strings.
        var texts = new string[101];
        for (int i = 0; i <= 100; i++)
        {
            texts[i] = "Through the sheet: " + i.ToString(CultureInfo.InvariantCulture) + " %";
        }

        return texts;
    }
}
