using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>The round timer at the top of the screen: whole seconds, flashing red over the last ten; "--" when the clock stands still (training).</summary>
public sealed class RoundClock
{
    private static readonly Color s_hurry = new(1f, 0.32f, 0.28f);

    private readonly TextLabel _digits;
    private int _shown = int.MinValue;
    private float _time;

    public RoundClock(Transform parent)
    {
        UiKit.Panel("ClockPanel", parent, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(112f, 84f), UiPalette.Panel, 20);
        _digits = UiKit.Title("Clock", parent, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(112f, 76f), "", 60f, UiPalette.Gold);
    }

    /// <summary>The text on the clock.</summary>
    public string Text => _digits.Text;

    /// <summary>Shows whole seconds left, or "--" for a clock that stands still (<paramref name="seconds"/> below 0).</summary>
    public void Show(int seconds, float dt)
    {
        _time += dt;
        if (seconds != _shown)
        {
            _shown = seconds;
            _digits.Text = seconds < 0 ? FightTexts.NoClock : FightTexts.Number(seconds);
        }

        bool hurry = seconds >= 0 && seconds <= 10;
        _digits.Color = hurry && MathF.Sin(_time * 10f) > -0.2f ? s_hurry : UiPalette.Gold;
    }
}
