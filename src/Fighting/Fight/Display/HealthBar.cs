using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>A fighter's health bar: the health left, and behind it a pale trail of the damage just taken that drains after a moment.</summary>
/// <remarks>The bar is anchored at the screen edge; health drains from the middle of the screen outwards.</remarks>
public sealed class HealthBar
{
    /// <summary>Seconds the trail waits after the last hit before it drains.</summary>
    public const float TrailHold = 0.6f;

    /// <summary>Share of the bar the trail drains per second.</summary>
    public const float TrailSpeed = 0.55f;

    private static readonly Color s_full = new(1f, 0.86f, 0.22f);
    private static readonly Color s_low = new(1f, 0.36f, 0.28f);

    /// <summary>What a low bar's pulse brightens towards: it flashes lighter, never darker, so it stays clear of the dark back.</summary>
    private static readonly Color s_glow = new(1f, 0.86f, 0.8f);
    private static readonly Color s_trail = new(1f, 0.45f, 0.4f);
    private static readonly Color s_back = new(0.05f, 0.04f, 0.12f, 0.92f);

    private readonly SideFill _fill;
    private readonly SideFill _trail;
    private float _hold;
    private float _pulse;

    public HealthBar(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool rightSide)
    {
        Frame = UiFactory.CreateImage("HealthBar", parent, anchor, position, size, s_back, UiKit.Rounded(size, 10));
        Frame.RaycastTarget = false;
        var inner = new Vector2(size.X - 8f, size.Y - 8f);
        var side = new Vector2(rightSide ? 1f : 0f, 0.5f);
        var inset = new Vector2(rightSide ? -4f : 4f, 0f);
        _trail = new SideFill(Fill("Trail", side, inset, inner, s_trail), rightSide);
        _fill = new SideFill(Fill("Health", side, inset, inner, s_full), rightSide);
        Health = 1f;
        Trail = 1f;
    }

    public Image Frame { get; }

    /// <summary>The health shown, 0 to 1.</summary>
    public float Health { get; private set; }

    /// <summary>Where the damage trail ends, 0 to 1 (never below <see cref="Health"/>).</summary>
    public float Trail { get; private set; }

    /// <summary>Moves the bar to the fighter's health; a drop leaves the trail, a rise (a refill) takes it along.</summary>
    public void Show(float health, float dt)
    {
        health = Mathf.Clamp01(health);
        if (health < Health)
        {
            _hold = TrailHold;
        }

        Health = health;
        if (Trail <= health)
        {
            Trail = health;
        }
        else if (_hold > 0f)
        {
            _hold -= dt;
        }
        else
        {
            Trail = MathF.Max(health, Trail - TrailSpeed * dt);
        }

        _fill.Show(Health);
        _trail.Show(Trail);
        _pulse += dt;
        Color colour = Color.Lerp(s_low, s_full, Mathf.InverseLerp(0.15f, 0.45f, health));
        float glow = health < 0.25f ? 0.22f + 0.22f * MathF.Sin(_pulse * 12f) : 0f;
        _fill.Image.Color = Color.Lerp(colour, s_glow, glow);
    }

    /// <summary>Back to full, without a trail (a new round).</summary>
    public void Reset()
    {
        Health = Trail = 1f;
        _hold = 0f;
        _fill.Show(1f);
        _trail.Show(1f);
    }

    private Image Fill(string name, Vector2 side, Vector2 inset, Vector2 size, Color colour)
    {
        Image image = UiFactory.CreateImage(name, Frame.Transform, side, inset, size, colour, FightTextures.Bar);
        image.RaycastTarget = false;
        return image;
    }
}
