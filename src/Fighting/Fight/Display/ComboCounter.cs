/*
 * Draws an attacker's combo as two outlined labels, hits and damage, and fades them out after the
 * combo ends. The owner calls Show once a frame with the running totals; a count of 2 or more
 * refreshes the texts, and a lower one lets the linger time run. One timer decides the opacity,
 * which then tints both labels and their outlines.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>An attacker's combo count ("3 HITS") and its damage, at that player's side; it lingers a moment after the combo ends.</summary>
public sealed class ComboCounter
{
    private const float LingerSeconds = 1.1f;
    private const float FadeSeconds = 0.35f;

    private static readonly Color s_hits = new(1f, 0.62f, 0.18f);

    private readonly TextLabel _hits;
    private readonly TextLabel _damage;
    private readonly Outline _hitsOutline;
    private readonly Outline _damageOutline;
    private int _shownHits;
    /// <summary>
    /// Seconds since the combo ended: 0 while it runs, float.MaxValue while nothing is shown, so an
    /// idle counter never starts counting.
    /// </summary>
    private float _sinceEnd = float.MaxValue;
    private float _pop;

    public ComboCounter(Transform parent, bool rightSide)
    {
        var anchor = new Vector2(rightSide ? 1f : 0f, 0.3f);
        float s = rightSide ? -1f : 1f;
        TextAnchor align = rightSide ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        _hits = UiKit.OutlinedLabel("ComboHits", parent, anchor, new Vector2(s * 34f, 0f), new Vector2(320f, 64f), "", 54f, s_hits, 3f);
        _hits.Anchor = align;
        _damage = UiKit.OutlinedLabel("ComboDamage", parent, anchor, new Vector2(s * 38f, 58f), new Vector2(320f, 34f), "", 24f, UiPalette.Text, 2f);
        _damage.Anchor = align;
        _hitsOutline = _hits.SceneObject.GetComponent<Outline>()!;
        _damageOutline = _damage.SceneObject.GetComponent<Outline>()!;
        // With no hits and the timer at float.MaxValue, this makes the labels transparent before
        // the first frame.
        Show(0, 0, 0f);
    }

    /// <summary>The hits shown (0 when nothing is shown).</summary>
    public int ShownHits => Opacity > 0f ? _shownHits : 0;

    public float Opacity { get; private set; }

    /// <summary>Follows the combo the other fighter is taking: <paramref name="hits"/> and <paramref name="damage"/> so far, 0 hits once it ended.</summary>
    public void Show(int hits, int damage, float dt)
    {
        if (hits >= 2)
        {
            if (hits != _shownHits || _sinceEnd != 0f)
            {
                _pop = hits != _shownHits ? 1f : _pop;
                _shownHits = hits;
                _hits.Text = FightTexts.Hits(hits);
            }

            _damage.Text = FightTexts.Damage(damage);
            _sinceEnd = 0f;
        }
        else if (_sinceEnd != float.MaxValue)
        {
            _sinceEnd += dt;
        }

        // A changed count sets the pop to 1 and it drains in a sixth of a second, shrinking the
        // label from about 1.35 times its size to normal.
        _pop = MathF.Max(0f, _pop - dt * 6f);
        float scale = 1f + 0.35f * _pop;
        _hits.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Full for 1.1 s, then down to 0 over 0.35 s: 1.275 s after the end gives 0.5.
        Opacity = _sinceEnd == float.MaxValue ? 0f : 1f - Mathf.Clamp01((_sinceEnd - LingerSeconds) / FadeSeconds);
        _hits.Color = s_hits.WithAlpha(Opacity);
        _damage.Color = UiPalette.Text.WithAlpha(Opacity);
        _hitsOutline.EffectColor = UiPalette.Outline.WithAlpha(0.9f * Opacity);
        _damageOutline.EffectColor = UiPalette.Outline.WithAlpha(0.85f * Opacity);
        if (Opacity <= 0f)
        {
            // Zeroing the count as well makes the next combo pop even if it starts at the same
            // number.
            _sinceEnd = float.MaxValue;
            _shownHits = 0;
        }
    }
}
