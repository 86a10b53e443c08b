using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>The big calls in the middle of the screen ("ROUND 1", "FIGHT!", "K.O.", the winner), each popping in, holding and fading out.</summary>
public sealed class Announcer
{
    private const float PopSeconds = 0.16f;
    private const float FadeSeconds = 0.3f;
    private const float PopScale = 1.7f;

    private readonly TextLabel _call;
    private readonly TextLabel _line;
    private readonly Outline _callOutline;
    private readonly Outline _lineOutline;
    private Color _colour = UiPalette.Gold;
    private float _age;
    private float _hold;

    public Announcer(Transform parent)
    {
        _call = UiKit.Title("Call", parent, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1200f, 180f), "", 124f, UiPalette.Gold);
        _line = UiKit.OutlinedLabel("CallLine", parent, new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(1000f, 60f), "", 40f, UiPalette.Text, 2f);
        _callOutline = _call.SceneObject.GetComponent<Outline>()!;
        _callOutline.EffectDistance = new Vector2(5f, 5f);
        _lineOutline = _line.SceneObject.GetComponent<Outline>()!;
        _age = float.MaxValue;
    }

    /// <summary>The call on screen now ("" when none).</summary>
    public string Call => _call.Text;

    /// <summary>The smaller line under the call ("" when none).</summary>
    public string Line => _line.Text;

    /// <summary>How visible the call is, 0 to 1.</summary>
    public float Opacity { get; private set; }

    /// <summary>Shows a call for <paramref name="seconds"/> (then it fades), replacing the one on screen.</summary>
    public void Announce(string call, string line, Color colour, float seconds)
    {
        _call.Text = call;
        _line.Text = line;
        _colour = colour;
        _hold = seconds;
        _age = 0f;
        Advance(0f);
    }

    public void Clear()
    {
        _call.Text = "";
        _line.Text = "";
        _age = float.MaxValue;
        Opacity = 0f;
    }

    public void Advance(float dt)
    {
        if (_age == float.MaxValue)
        {
            return;
        }

        _age += dt;
        float pop = Mathf.Clamp01(_age / PopSeconds);
        float eased = 1f - (1f - pop) * (1f - pop);
        float scale = PopScale + (1f - PopScale) * eased;
        float fade = _age <= _hold ? 1f : 1f - Mathf.Clamp01((_age - _hold) / FadeSeconds);
        Opacity = eased * fade;
        _call.Transform.LocalScale = new Vector3(scale, scale, 1f);
        _call.Color = _colour.WithAlpha(Opacity);
        _line.Color = UiPalette.Text.WithAlpha(Opacity);
        _callOutline.EffectColor = UiPalette.Outline.WithAlpha(0.9f * Opacity);
        _lineOutline.EffectColor = UiPalette.Outline.WithAlpha(0.85f * Opacity);
        if (fade <= 0f)
        {
            Clear();
        }
    }
}
