using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>Training's extras: what the dummy does (three buttons), the last combo's damage, the input display, the move list and the key hints.</summary>
public sealed class TrainingPanel
{
    /// <summary>Switches the dummy to the next behaviour.</summary>
    public const Engine.Input.Key DummyKey = Engine.Input.Key.T;

    /// <summary>Puts both fighters back on their marks.</summary>
    public const Engine.Input.Key ResetKey = Engine.Input.Key.R;

    /// <summary>Shows or hides the move list.</summary>
    public const Engine.Input.Key MovesKey = Engine.Input.Key.M;

    private static readonly string[] s_modeNames = { "STAND", "GUARD", "FIGHT BACK" };
    private static readonly (string Keys, string Move)[] s_moves =
    {
        ("J", "Punch"), ("K", "Kick"), ("toward + K", "Heavy (knocks down)"), ("S + J or K", "Low attack"),
        ("W, then J or K", "Jump attack"), ("L + J", "Throw"), ("U (full gauge)", "Rage"), ("tap twice", "Dash"),
        ("L", "Guard (S + L low)"),
    };

    private readonly Button[] _modes = new Button[3];
    private readonly TextLabel _comboHits;
    private readonly TextLabel _comboDamage;
    private readonly SceneObject _moveList;
    private DummyBehaviour _shownMode = (DummyBehaviour)255;

    public TrainingPanel(Transform parent, Action<DummyBehaviour> chooseMode)
    {
        Root = UiFactory.CreateElement("Training", parent, Vector2.Zero, Vector2.Zero, Canvas.ReferenceSize);
        Root.Stretch();
        UiKit.OutlinedLabel("DummyCaption", Root.Transform, new Vector2(1f, 0f), new Vector2(-24f, 118f), new Vector2(360f, 26f), "DUMMY  (T)", 18f, UiPalette.TextSoft, 1.5f)
            .Anchor = TextAnchor.MiddleRight;
        for (int i = 0; i < _modes.Length; i++)
        {
            var mode = (DummyBehaviour)i;
            float width = i == 2 ? 136f : 100f;
            float right = 24f + (i == 2 ? 0f : 136f + 8f + (1 - i) * 108f);
            _modes[i] = UiKit.MenuButton("Dummy " + s_modeNames[i], Root.Transform, new Vector2(1f, 0f), new Vector2(-right, 148f), new Vector2(width, 38f), s_modeNames[i], UiPalette.Slate, () => chooseMode(mode), 17f);
        }

        Image combo = UiKit.Panel("LastCombo", Root.Transform, new Vector2(0f, 0f), new Vector2(24f, 118f), new Vector2(196f, 86f), UiPalette.Panel, 16);
        UiKit.Label("Caption", combo.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(180f, 22f), "LAST COMBO", 16f, UiPalette.TextSoft);
        _comboHits = UiKit.OutlinedLabel("Hits", combo.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(180f, 30f), "-", 26f, UiPalette.Orange, 2f);
        _comboDamage = UiKit.Label("Damage", combo.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 58f), new Vector2(180f, 22f), "", 18f, UiPalette.Text);
        Inputs = new InputDisplay(Root.Transform, new Vector2(0f, 0f), new Vector2(24f, 214f));
        _moveList = BuildMoveList(Root.Transform);
        UiKit.HintBand("TrainingKeys", Root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -76f), 560f, "T  dummy        R  reset positions        M  move list");
    }

    public RectTransform Root { get; }

    public InputDisplay Inputs { get; }

    public bool MoveListShown => _moveList.ActiveSelf;

    public void ToggleMoveList() => _moveList.SetActive(!_moveList.ActiveSelf);

    /// <summary>Shows the dummy's behaviour, the last combo player one landed and player one's inputs.</summary>
    public void Show(DummyBehaviour mode, Fighter defender, InputHistory inputs)
    {
        ArgumentNullException.ThrowIfNull(defender);
        if (mode != _shownMode)
        {
            _shownMode = mode;
            for (int i = 0; i < _modes.Length; i++)
            {
                _modes[i].SceneObject.GetComponent<Image>()!.Color = i == (int)mode ? UiPalette.Orange : UiPalette.Slate;
            }
        }

        int hits = defender.ComboHits > 0 ? defender.ComboHits : defender.LastComboHits;
        int damage = defender.ComboHits > 0 ? defender.ComboDamage : defender.LastComboDamage;
        _comboHits.Text = hits == 0 ? "-" : hits == 1 ? "1 HIT" : FightTexts.Hits(hits);
        _comboDamage.Text = hits == 0 ? "" : FightTexts.Damage(damage);
        Inputs.Show(inputs);
    }

    public IReadOnlyList<Button> Buttons => _modes;

    private static SceneObject BuildMoveList(Transform root)
    {
        var size = new Vector2(320f, 40f + s_moves.Length * 26f);
        RectTransform holder = UiFactory.CreateElement("MoveList", root, Vector2.Zero, Vector2.Zero, Canvas.ReferenceSize);
        holder.Stretch();
        Image panel = UiKit.Panel("MoveListPanel", holder.Transform, new Vector2(1f, 0.5f), new Vector2(-24f, 60f), size, UiPalette.Panel.WithAlpha(0.72f), 18);
        UiKit.OutlinedLabel("Title", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(300f, 28f), "MOVES  (M)", 20f, UiPalette.Gold, 2f);
        for (int i = 0; i < s_moves.Length; i++)
        {
            float y = 36f + i * 26f;
            UiKit.Label("Keys", panel.Transform, new Vector2(0f, 0f), new Vector2(14f, y), new Vector2(140f, 26f), s_moves[i].Keys, 15f, UiPalette.Gold, TextAnchor.MiddleLeft);
            UiKit.Label("Move", panel.Transform, new Vector2(1f, 0f), new Vector2(-14f, y), new Vector2(170f, 26f), s_moves[i].Move, 15f, UiPalette.Text, TextAnchor.MiddleRight);
        }

        return holder.SceneObject;
    }
}
