/*
 * Builds a fight overlay once in its constructor and then refreshes it through Show, which the
 * fight runner calls when a fight begins and on each advance. Everything hangs under one canvas
 * object below the given parent, so destroying that parent removes it. Show writes a text only
 * when it changes, while the bars are set on each call.
 */
using System.Globalization;
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests.StandIn;

/// <summary>The flow tests' fight display: names and health bars, the round timer, the call at the start and the end, and a pause button.</summary>
internal sealed class StandInFightDisplay
{
    /// <summary>
    /// Texts for 0 to 999, made once and shared, so a timer change needs no number formatting.
    /// </summary>
    private static readonly string[] s_seconds = CreateSecondTexts();

    private readonly Slider _health1;
    private readonly Slider _health2;
    private readonly TextLabel _timer;
    private readonly TextLabel _call;
    /// <summary>
    /// No clamped value can be -1, so the first Show always writes the timer.
    /// </summary>
    private int _shownSeconds = -1;

    public StandInFightDisplay(Transform parent, FightRequest request)
    {
        var root = new SceneObject("FightDisplay", parent);
        root.AddComponent<Canvas>().SortOrder = 5;
        _health1 = Side(root.Transform, request.Player1.Name, 0f, UiPalette.PlayerOne);
        _health2 = Side(root.Transform, request.Player2.Name, 1f, UiPalette.PlayerTwo);
        UiKit.Panel("TimerPanel", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(110f, 76f), UiPalette.Panel, 18);
        _timer = UiKit.Title("Timer", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(110f, 70f), "", 52f, UiPalette.Gold);
        _call = UiKit.Title("Call", root.Transform, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(900f, 160f), "", 120f, UiPalette.Gold);
        IFightServices? services = request.Services;
        // The services can be null, in which case pressing the button does nothing.
        UiKit.MenuButton("Pause", root.Transform, new UiSpot(new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(90f, 40f)), new ButtonFace("II", UiPalette.Slate, 22f), () => services?.Pause(true));
    }

    public void Show(float health1, float health2, float secondsLeft, string call)
    {
        _health1.Value = health1;
        _health2.Value = health2;
        // Rounding up shows 3.2 seconds as 4, so 0 appears only when no time is left. The clamp
        // keeps the index inside the table.
        int seconds = Math.Clamp((int)MathF.Ceiling(secondsLeft), 0, s_seconds.Length - 1);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _timer.Text = s_seconds[seconds];
        }

        // Compares references, not characters, which suffices for a runner that passes constants.
        // An equal text in another object would only be assigned again.
        if (!ReferenceEquals(_call.Text, call))
        {
            _call.Text = call;
        }
    }

    private static Slider Side(Transform root, string name, float anchorX, Color colour)
    {
        // Offsets point inward from the anchored edge: 24 stays 24 on the left and becomes -24 on
        // the right, so one layout serves both sides.
        float direction = anchorX < 0.5f ? 1f : -1f;
        var anchor = new Vector2(anchorX, 0f);
        UiKit.Panel("Plate " + name, root, anchor, new Vector2(direction * 24f, 18f), new Vector2(500f, 70f), UiPalette.Panel, 16);
        UiKit.OutlinedLabel("Name", root, anchor, new Vector2(direction * 40f, 20f), new Vector2(460f, 34f), name, 26f, UiPalette.Text, 2f)
            .Anchor = anchorX < 0.5f ? Engine.Rendering.TextAnchor.MiddleLeft : Engine.Rendering.TextAnchor.MiddleRight;
        Slider bar = UiFactory.CreateSlider("Health", root, anchor, new Vector2(direction * 40f, 56f), new Vector2(468f, 20f), new Color(0.1f, 0f, 0.05f, 0.8f), colour);
        // The bar only displays a value, so it does not take pointer input.
        bar.RaycastTarget = false;
        bar.Value = 1f;
        return bar;
    }

    private static string[] CreateSecondTexts()
    {
        var texts = new string[1000];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
