/*
 * Builds a two-column table of keys and move names once, in the constructor, and afterwards only
 * shows or hides it. The common rows come from a fixed table, while the three own moves are looked
 * up in the fighter's MoveSet and described by InputText. The active state of the root object is
 * the sole record of whether the list is open; Toggle, Show and Shown all work on it. A different
 * fighter or move set needs a new panel, as nothing here rewrites the rows.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>
/// Player one's fighter's moves with their keys: the common moves, then its own normal and specials.
/// It has a canvas of its own above the pause overlay, so it can be read while the fight is paused.
/// </summary>
public sealed class MoveListPanel
{
    /// <summary>Shows or hides the list (in training, and while the fight is paused).</summary>
    public const Engine.Input.Key Key = Engine.Input.Key.M;

    /// <summary>
    /// Used for both the panel's height and the place of a row, so changing it keeps the two in
    /// step.
    /// </summary>
    private const float RowHeight = 24f;

    /// <summary>
    /// The keys are plain text, not read from any key binding, so a changed binding has to be
    /// changed here and in InputText too.
    /// </summary>
    private static readonly (string Keys, string Move)[] s_common =
    {
        ("J", "Punch"), ("K", "Kick"), ("toward + K", "Heavy kick"), ("S + J or K", "Low attack"),
        ("W, then J or K", "Jumping attack"), ("L and J together", "Throw (again to break one)"),
        ("U (full gauge)", "Rage"), ("L (S + L low)", "Guard (also in the air)"), ("tap twice", "Dash"),
        ("L while down", "Quick rise (hold S: stay down)"),
    };

    private readonly SceneObject _root;

    public MoveListPanel(Transform parent, string fighterName, MoveSet moves)
    {
        // Checked before any scene object is made, so a null move set leaves nothing half-built
        // under the parent.
        ArgumentNullException.ThrowIfNull(moves);
        _root = new SceneObject("MoveList", parent);
        // One above the overlay's sort order, which draws the list over the pause screen.
        _root.AddComponent<Canvas>().SortOrder = ScreenBuildContext.OverlaySortOrder + 1;
        ReadOnlySpan<MoveId> own = [MoveId.Signature, MoveId.SpecialOne, MoveId.SpecialTwo];
        // The extra row is the gap between the two groups: 10 + 3 + 1 = 14 rows, giving a height
        // of 48 + 14 * 24 = 384.
        int rows = s_common.Length + own.Length + 1;
        var size = new Vector2(430f, 48f + rows * RowHeight);
        Image panel = UiKit.Panel("MoveListPanel", _root.Transform, new Vector2(1f, 0.5f), new Vector2(-24f, 40f), size,
            UiPalette.Panel.WithAlpha(0.86f), 18);
        UiKit.OutlinedLabel("Title", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(400f, 28f),
            fighterName.ToUpperInvariant() + "  MOVES  (M)", 20f, UiPalette.Gold, 2f);
        int row = 0;
        foreach ((string keys, string move) in s_common)
        {
            Row(panel.Transform, row++, keys, move, UiPalette.Text);
        }

        // Skips row 10, leaving it blank; the own moves take rows 11 to 13.
        row++;
        foreach (MoveId id in own)
        {
            MoveData move = moves[id];
            Row(panel.Transform, row++, InputText(move), move.Name, UiPalette.Orange);
        }

        // Hidden last, once the rows are in place; the list stays closed until Toggle or Show
        // opens it.
        _root.SetActive(false);
    }

    public bool Shown => _root.ActiveSelf;

    public void Toggle() => _root.SetActive(!_root.ActiveSelf);

    public void Show(bool shown) => _root.SetActive(shown);

    /// <summary>How an own move is entered, in player one's keys; "toward" and "back" follow the facing.</summary>
    public static string InputText(MoveData move)
    {
        ArgumentNullException.ThrowIfNull(move);
        // Any button other than Kick is written as "J".
        string button = move.Button == InputButtons.Kick ? "K" : "J";
        // A quarter-forward move on Kick reads "down, toward + K"; a motion not listed here gives
        // the button alone.
        return move.Motion switch
        {
            MotionInput.Toward => "toward + " + button,
            MotionInput.QuarterForward => "down, toward + " + button,
            MotionInput.QuarterBack => "down, back + " + button,
            MotionInput.ForwardDownForward => "toward, down, toward + " + button,
            MotionInput.ChargeBackForward => "hold back, toward + " + button,
            MotionInput.ChargeDownUp => "hold down, up + " + button,
            _ => button,
        };
    }

    private static void Row(Transform panel, int row, string keys, string move, Color keyColour)
    {
        // The first 42 units are left for the title. Row 13 starts at 354 and ends at 378, inside
        // the height of 384.
        float y = 42f + row * RowHeight;
        UiKit.Label("Keys", panel, new Vector2(0f, 0f), new Vector2(14f, y), new Vector2(210f, RowHeight), keys, 15f, keyColour, TextAnchor.MiddleLeft);
        UiKit.Label("Move", panel, new Vector2(1f, 0f), new Vector2(-14f, y), new Vector2(200f, RowHeight), move, 15f, UiPalette.Text, TextAnchor.MiddleRight);
    }
}
