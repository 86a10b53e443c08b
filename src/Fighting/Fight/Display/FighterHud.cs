/*
 * Builds one fighter's bars, portrait, name and markers under a single root, then copies the
 * fighter's state into them. The constructor lays everything out from one side's edge, using a
 * sign to mirror the offsets for player two. Show runs once a frame: it passes health and guard on
 * to their bars, sets the rage fill and colours, and repaints the round markers only when the win
 * count changes. A running clock drives the guard blink and the rage pulse.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>One fighter's side of the display: portrait, name, health bar with its damage trail, guard meter, round markers and the rage gauge.</summary>
/// <remarks>Player one's side sits at the left edge, player two's mirrors it at the right.</remarks>
public sealed class FighterHud
{
    /// <summary>
    /// Also places the round markers, so changing it moves them along with the bar's inner end.
    /// </summary>
    public const float HealthWidth = 476f;

    private static readonly Color s_guard = new(0.35f, 0.86f, 1f);
    private static readonly Color s_guardBroken = new(1f, 0.3f, 0.3f);
    private static readonly Color s_rage = new(1f, 0.45f, 0.12f);
    private static readonly Color s_rageFull = new(1f, 0.9f, 0.4f);
    private static readonly Color s_markerOff = new(0.08f, 0.08f, 0.18f, 0.9f);

    private readonly SideFill _guard;
    private readonly Image[] _markers;
    private readonly Image _rageGlow;
    /// <summary>
    /// Starts at -1, a count no fighter has, so the first Show paints the markers even with 0 wins.
    /// </summary>
    private int _roundsShown = -1;
    private float _time;

    /// <summary>Builds one side; <paramref name="roundsToWin"/> markers are shown (none when 0, as in training).</summary>
    public FighterHud(Transform parent, FighterRecord fighter, int roundsToWin, bool rightSide)
    {
        // Multiplies horizontal offsets so that a positive distance always leads inward from this
        // side's edge.
        float s = rightSide ? -1f : 1f;
        var top = new Vector2(rightSide ? 1f : 0f, 0f);
        Color colour = rightSide ? UiPalette.PlayerTwo : UiPalette.PlayerOne;
        // Has to come before the rest, since the bars, labels and markers are parented to it.
        Root = UiFactory.CreateElement(rightSide ? "Player2Hud" : "Player1Hud", parent, Vector2.Zero, Vector2.Zero, Canvas.ReferenceSize);
        Root.Stretch();
        Portrait = UiKit.PortraitFrame("Portrait", Root.Transform, top, new Vector2(s * 14f, 12f), 72f, colour);
        UiKit.ShowPortrait(Portrait, fighter);
        Health = new HealthBar(Root.Transform, top, new Vector2(s * 110f, 20f), new Vector2(HealthWidth, 36f), rightSide);
        _guard = new SideFill(Bar("Guard", top, new Vector2(s * 114f, 60f), new Vector2(290f, 10f), s_guard), rightSide);
        Name = UiKit.OutlinedLabel("Name", Root.Transform, top, new Vector2(s * 114f, 72f), new Vector2(320f, 32f), fighter.Name.ToUpperInvariant(), 26f, UiPalette.Text, 2f);
        Name.Anchor = rightSide ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        _markers = Markers(top, s, roundsToWin);
        (Rage, _rageGlow) = RageGauge(new Vector2(rightSide ? 1f : 0f, 1f), s, rightSide);
    }

    public RectTransform Root { get; }

    public Image Portrait { get; }

    public TextLabel Name { get; }

    public HealthBar Health { get; }

    /// <summary>The rage gauge image: its fill amount is the fighter's rage, 0 to 1.</summary>
    public Image Rage { get; }

    /// <summary>Round wins shown by the markers.</summary>
    public int RoundsShown => _roundsShown;

    public void Show(Fighter fighter, float dt)
    {
        _time += dt;
        Health.Show(fighter.HealthFraction, dt);
        _guard.Show(fighter.GuardFraction);
        bool broken = fighter.State == FighterState.Stagger;
        // While the fighter staggers, the sine's sign switches the bar between red and its normal
        // colour about every 0.16 s.
        _guard.Image.Color = broken && MathF.Sin(_time * 20f) > 0f ? s_guardBroken : s_guard;
        // FightDisplay reads player one's fill amount after this call to decide whether its rage
        // button shows, so it must be current by then.
        Rage.FillAmount = fighter.RageFraction;
        // A full gauge pulses between 0.1 and 1, about once every 0.79 s; otherwise 0 leaves the
        // base colour and a clear glow.
        float glow = fighter.IsRageFull ? 0.55f + 0.45f * MathF.Sin(_time * 8f) : 0f;
        Rage.Color = fighter.IsRageFull ? Color.Lerp(s_rage, s_rageFull, glow) : s_rage;
        _rageGlow.Color = s_rageFull.WithAlpha(glow * 0.6f);
        ShowRounds(fighter.RoundsWon);
    }

    private void ShowRounds(int won)
    {
        if (won == _roundsShown)
        {
            return;
        }

        _roundsShown = won;
        // Lights markers from index 0, the inner end. The loop is bounded by the array, so wins
        // beyond the markers, or having no markers in training, do no harm.
        for (int i = 0; i < _markers.Length; i++)
        {
            _markers[i].Color = i < won ? UiPalette.Gold : s_markerOff;
        }
    }

    /// <summary>One marker per round needed to win, from the inner end of the health bar outwards.</summary>
    private Image[] Markers(Vector2 top, float s, int count)
    {
        // A count of 0 or less gives an empty array and creates no images.
        var markers = new Image[Math.Max(0, count)];
        // The bar starts at 110 and ends at 586; taking off a marker's width of 20 puts the first
        // at 566, the next at 538.
        float innerEnd = 110f + HealthWidth - 20f;
        for (int i = 0; i < markers.Length; i++)
        {
            var position = new Vector2(s * (innerEnd - i * 28f), 62f);
            // The ring is 4 units larger than the marker and shifted by 2, leaving an even rim of
            // 2 around it.
            UiFactory.CreateImage("MarkerRing", Root.Transform, top, position - new Vector2(s * 2f, 2f), new Vector2(24f, 24f), UiPalette.Outline, ShapeTextures.Circle).RaycastTarget = false;
            markers[i] = UiFactory.CreateImage("Marker", Root.Transform, top, position, new Vector2(20f, 20f), s_markerOff, ShapeTextures.Circle);
            markers[i].RaycastTarget = false;
        }

        return markers;
    }

    /// <summary>The rage gauge at the bottom corner: its caption, a glow for a full gauge and the filled image itself.</summary>
    private (Image Fill, Image Glow) RageGauge(Vector2 bottom, float s, bool rightSide)
    {
        UiKit.OutlinedLabel("RageCaption", Root.Transform, bottom, new Vector2(s * 26f, -52f), new Vector2(200f, 26f), "RAGE", 20f, s_rageFull, 1.5f)
            .Anchor = rightSide ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var size = new Vector2(330f, 28f);
        Image back = UiFactory.CreateImage("RageGauge", Root.Transform, bottom, new Vector2(s * 22f, -22f), size, new Color(0.05f, 0.04f, 0.12f, 0.92f), UiKit.Rounded(size, 10));
        back.RaycastTarget = false;
        Image glow = UiFactory.CreateImage("RageGlow", back.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380f, 70f), s_rageFull.WithAlpha(0f), FightTextures.Glow);
        glow.RaycastTarget = false;
        // Anchored to the left edge on both sides, so unlike the guard bar it is not mirrored for
        // player two. At 322 by 20 inside 330 by 28, it leaves a border of 4.
        Image fill = UiFactory.CreateImage("RageFill", back.Transform, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(322f, 20f), s_rage, FightTextures.Bar);
        fill.RaycastTarget = false;
        fill.Filled = true;
        fill.FillAmount = 0f;
        return (fill, glow);
    }

    private Image Bar(string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        Image back = UiFactory.CreateImage(name + "Back", Root.Transform, anchor, position, size + new Vector2(4f, 4f), new Color(0.05f, 0.04f, 0.12f, 0.85f), UiKit.Rounded(size + new Vector2(4f, 4f), 4));
        back.RaycastTarget = false;
        // The backing is 4 larger than the fill, so an inset of 2 from the screen-edge side
        // centres the fill in it; the sign flips for the right-hand bar.
        Image fill = UiFactory.CreateImage(name, back.Transform, new Vector2(anchor.X, 0.5f), new Vector2(anchor.X > 0.5f ? -2f : 2f, 0f), size, colour, FightTextures.Bar);
        fill.RaycastTarget = false;
        return fill;
    }
}
