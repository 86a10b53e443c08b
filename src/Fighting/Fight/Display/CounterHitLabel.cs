/*
 * Flashes a fixed word at the attacker's side by running one age timer. Pop restarts the timer and
 * Clear stops it, but neither touches the label; the next Show turns the age into opacity and
 * scale. Show therefore has to run every frame, also while nothing is visible.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>"COUNTER" at the attacker's side when a hit lands on a move still winding up; it pops and fades.</summary>
public sealed class CounterHitLabel
{
    private const float ShowSeconds = 0.9f;
    private const float FadeSeconds = 0.3f;

    private static readonly Color s_counter = new(1f, 0.32f, 0.25f);

    private readonly TextLabel _label;
    private readonly Outline _outline;
    /// <summary>
    /// Seconds since the last Pop; float.MaxValue means idle, and Show does not advance it.
    /// </summary>
    private float _age = float.MaxValue;

    public CounterHitLabel(Transform parent, bool rightSide)
    {
        var anchor = new Vector2(rightSide ? 1f : 0f, 0.3f);
        float s = rightSide ? -1f : 1f;
        _label = UiKit.OutlinedLabel("CounterHit", parent, anchor, new Vector2(s * 34f, -56f), new Vector2(320f, 44f),
            FightTexts.Counter, 34f, s_counter, 3f);
        _label.Anchor = rightSide ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        _outline = _label.SceneObject.GetComponent<Outline>()!;
        Show(0f);
    }

    public float Opacity { get; private set; }

    public void Pop() => _age = 0f;

    public void Clear() => _age = float.MaxValue;

    public void Show(float dt)
    {
        if (_age != float.MaxValue)
        {
            _age += dt;
        }

        Opacity = _age == float.MaxValue ? 0f : 1f - Mathf.Clamp01((_age - ShowSeconds) / FadeSeconds);
        // Starts at 1.4 times the size and reaches normal after 0.125 s; at 0.05 s it is 1.24. An
        // idle age gives a large negative number, which the Max turns into a scale of 1.
        float scale = 1f + 0.4f * MathF.Max(0f, 1f - _age * 8f);
        _label.Transform.LocalScale = new Vector3(scale, scale, 1f);
        _label.Color = s_counter.WithAlpha(Opacity);
        _outline.EffectColor = UiPalette.Outline.WithAlpha(0.9f * Opacity);
        if (Opacity <= 0f)
        {
            _age = float.MaxValue;
        }
    }
}
