using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Fight.Controls;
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

    /// <summary>The panel's width and its gap to the window's right edge, in canvas units.</summary>
    /// <remarks>Narrow enough to stay clear of the pause panel in the middle of a 1280-wide canvas.</remarks>
    public const float Width = 390f;
    public const float RightMargin = 12f;

    /// <summary>
    /// Used for both the panel's height and the place of a row, so changing it keeps the two in
    /// step.
    /// </summary>
    private const float RowHeight = 24f;

    /// <summary>The common moves; {P} {K} {G} {R} {U} {D} stand for the player's punch, kick, guard, rage, up and down keys.</summary>
    private static readonly (string Keys, string Move)[] s_common =
    {
        ("{P}", "Punch"), ("{K}", "Kick"), ("toward + {K}", "Heavy kick"), ("{D} + {P} or {K}", "Low attack"),
        ("{U}, then {P} or {K}", "Jumping attack"), ("{G} and {P} together", "Throw (again to break one)"),
        ("{R} (full gauge)", "Rage"), ("{G} ({D} + {G} low)", "Guard (also in the air)"), ("tap twice", "Dash"),
        ("{G} while down", "Quick rise (hold {D}: stay down)"),
    };

    private readonly SceneObject _root;

    public MoveListPanel(Transform parent, string fighterName, MoveSet moves, FightKeyBindings? keys = null)
    {
        ArgumentNullException.ThrowIfNull(moves);
        keys ??= FightKeyBindings.PlayerOne;
        _root = new SceneObject("MoveList", parent);
        _root.AddComponent<Canvas>().SortOrder = ScreenBuildContext.OverlaySortOrder + 1;
        ReadOnlySpan<MoveId> own = [MoveId.Signature, MoveId.SpecialOne, MoveId.SpecialTwo];
        int rows = s_common.Length + own.Length + 1;
        var size = new Vector2(Width, 48f + rows * RowHeight);
        Image panel = UiKit.Panel("MoveListPanel", _root.Transform, new Vector2(1f, 0.5f), new Vector2(-RightMargin, 50f), size,
            UiPalette.Panel.WithAlpha(0.86f), 18);
        UiKit.OutlinedLabel("Title", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(Width - 30f, 28f),
            fighterName.ToUpperInvariant() + "  MOVES  (M)", 20f, UiPalette.Gold, 2f);
        int row = 0;
        foreach ((string template, string move) in s_common)
        {
            Row(panel.Transform, row++, Spell(template, keys), Spell(move, keys), UiPalette.Text);
        }

        row++;
        foreach (MoveId id in own)
        {
            MoveData move = moves[id];
            Row(panel.Transform, row++, InputText(move, keys), move.Name, UiPalette.Orange);
        }

        _root.SetActive(false);
    }

    public bool Shown => _root.ActiveSelf;

    public void Toggle() => _root.SetActive(!_root.ActiveSelf);

    public void Show(bool shown) => _root.SetActive(shown);

    /// <summary>How an own move is entered, in player one's keys; "toward" and "back" follow the facing.</summary>
    public static string InputText(MoveData move, FightKeyBindings? keys = null)
    {
        ArgumentNullException.ThrowIfNull(move);
        keys ??= FightKeyBindings.PlayerOne;
        string button = ControlNames.Of(move.Button == InputButtons.Kick ? keys.Kick : keys.Punch);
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

    /// <summary>A common move's keys in the player's own keys.</summary>
    public static string Spell(string template, FightKeyBindings keys) => template
        .Replace("{P}", ControlNames.Of(keys.Punch), StringComparison.Ordinal)
        .Replace("{K}", ControlNames.Of(keys.Kick), StringComparison.Ordinal)
        .Replace("{G}", ControlNames.Of(keys.Guard), StringComparison.Ordinal)
        .Replace("{R}", ControlNames.Of(keys.Rage), StringComparison.Ordinal)
        .Replace("{U}", ControlNames.Of(keys.Up), StringComparison.Ordinal)
        .Replace("{D}", ControlNames.Of(keys.Down), StringComparison.Ordinal);

    private static void Row(Transform panel, int row, string keys, string move, Color keyColour)
    {
        float y = 42f + row * RowHeight;
        UiKit.Label("Keys", panel, new Vector2(0f, 0f), new Vector2(14f, y), new Vector2(190f, RowHeight), keys, 15f, keyColour, TextAnchor.MiddleLeft);
        UiKit.Label("Move", panel, new Vector2(1f, 0f), new Vector2(-14f, y), new Vector2(172f, RowHeight), move, 15f, UiPalette.Text, TextAnchor.MiddleRight);
    }
}
