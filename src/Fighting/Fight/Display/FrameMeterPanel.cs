/*
 * Builds a panel with a two-by-three grid of phase figures and one advantage figure, then keeps
 * them in step with a FightFrameMeter. The constructor lays the labels out once. Show reads the
 * meter and hands the six phase values to Set, which compares them with the last ones before
 * touching a label. The advantage is compared the same way, but its text comes from a table built
 * when the class is initialised. The remembered values and the label texts must change together,
 * or a stale figure stays on screen.
 */
using System.Globalization;
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>Training's frame meter on screen: start-up, active and recovery of both fighters' latest moves, and the advantage after the last exchange.</summary>
/// <remarks>Every figure is its own label set from cached texts, and only when its value changes.</remarks>
public sealed class FrameMeterPanel
{
    /// <summary>Advantages shown exactly; larger ones show the largest.</summary>
    private const int AdvantageLimit = 99;

    /// <summary>
    /// Texts for -99 to +99, stored at value + 99, so a changing advantage builds no new string.
    /// </summary>
    private static readonly string[] s_advantages = BuildAdvantages();

    /// <summary>
    /// A flat grid indexed fighter * 3 + phase: fighter 1's recovery is at 1 * 3 + 2 = 5. The
    /// constructor, Show and FigureText all rely on this layout.
    /// </summary>
    private readonly TextLabel[] _figures = new TextLabel[6];
    /// <summary>
    /// -1 stands for "nothing written yet", so a first value of 0 still counts as a change.
    /// </summary>
    private readonly int[] _shown = { -1, -1, -1, -1, -1, -1 };
    private readonly TextLabel _advantage;
    /// <summary>
    /// Starts at a number rather than null, because null is a real state (no advantage to show) and
    /// has to differ from "not shown yet".
    /// </summary>
    private int? _shownAdvantage = int.MinValue;

    public FrameMeterPanel(Transform parent)
    {
        Image panel = UiKit.Panel("FrameMeter", parent, new Vector2(0f, 0f), new Vector2(232f, 118f), new Vector2(368f, 112f), UiPalette.Panel, 16);
        Transform root = panel.Transform;
        Root = panel;
        ReadOnlySpan<string> columns = ["START", "ACTIVE", "RECOVERY"];
        for (int c = 0; c < columns.Length; c++)
        {
            UiKit.Label("Column " + columns[c], root, new Vector2(0f, 0f), new Vector2(128f + c * 78f, 6f), new Vector2(78f, 20f), columns[c], 14f, UiPalette.TextSoft);
        }

        ReadOnlySpan<string> rows = ["YOU", "DUMMY"];
        for (int r = 0; r < rows.Length; r++)
        {
            float y = 28f + r * 26f;
            UiKit.Label("Row " + rows[r], root, new Vector2(0f, 0f), new Vector2(16f, y), new Vector2(120f, 24f), rows[r], 16f, UiPalette.TextSoft, TextAnchor.MiddleLeft);
            for (int c = 0; c < columns.Length; c++)
            {
                _figures[r * 3 + c] = UiKit.Label(rows[r] + " " + columns[c], root, new Vector2(0f, 0f), new Vector2(128f + c * 78f, y), new Vector2(78f, 24f), "-", 18f, UiPalette.Text);
            }
        }

        UiKit.Label("AdvantageCaption", root, new Vector2(0f, 0f), new Vector2(16f, 82f), new Vector2(200f, 24f), "ADVANTAGE", 16f, UiPalette.TextSoft, TextAnchor.MiddleLeft);
        _advantage = UiKit.OutlinedLabel("Advantage", root, new Vector2(0f, 0f), new Vector2(206f, 82f), new Vector2(80f, 24f), "-", 20f, UiPalette.Orange, 1.5f);
    }

    public Image Root { get; }

    /// <summary>The advantage as shown, "-" before the first exchange.</summary>
    public string AdvantageText => _advantage.Text;

    /// <summary>The figure shown for fighter <paramref name="index"/>'s phase (0 start-up, 1 active, 2 recovery).</summary>
    public string FigureText(int index, int phase) => _figures[index * 3 + phase].Text;

    public void Show(FightFrameMeter meter)
    {
        ArgumentNullException.ThrowIfNull(meter);
        for (int i = 0; i < 2; i++)
        {
            Set(i * 3, meter.Startup(i));
            Set(i * 3 + 1, meter.Active(i));
            Set(i * 3 + 2, meter.Recovery(i));
        }

        if (meter.Advantage != _shownAdvantage)
        {
            _shownAdvantage = meter.Advantage;
            // An advantage of 150 is clamped to 99 and reads index 198, "+99"; -5 reads index 94,
            // "-5"; null gives the dash.
            _advantage.Text = meter.Advantage is int advantage
                ? s_advantages[Math.Clamp(advantage, -AdvantageLimit, AdvantageLimit) + AdvantageLimit]
                : "-";
        }
    }

    private void Set(int figure, int value)
    {
        if (_shown[figure] != value)
        {
            _shown[figure] = value;
            // Zero becomes a dash, the same text the label is built with.
            _figures[figure].Text = value == 0 ? "-" : FightTexts.Number(value);
        }
    }

    private static string[] BuildAdvantages()
    {
        // Both limits and zero need a place: 2 * 99 + 1 = 199 texts.
        var texts = new string[2 * AdvantageLimit + 1];
        for (int i = 0; i < texts.Length; i++)
        {
            int value = i - AdvantageLimit;
            // Number formatting adds a minus but no plus, so the plus is put in front here; zero
            // stays a bare "0".
            texts[i] = value > 0 ? "+" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
