using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>Training's extras: what the dummy does (a button per behaviour), the last combo's damage, the input display, the frame meter and the key hints.</summary>
public sealed class TrainingPanel
{
    /// <summary>Switches the dummy to the next behaviour.</summary>
    public const Engine.Input.Key DummyKey = Engine.Input.Key.T;

    /// <summary>Slow motion: full speed, half, a quarter, round again.</summary>
    public const Engine.Input.Key SlowKey = Engine.Input.Key.O;

    /// <summary>Stands the fight still, or lets it run again.</summary>
    public const Engine.Input.Key FreezeKey = Engine.Input.Key.P;

    /// <summary>While the fight stands still: one step.</summary>
    public const Engine.Input.Key StepKey = Engine.Input.Key.I;

    /// <summary>Player one's keys drive the dummy and are recorded, up to ten seconds; again to stop.</summary>
    public const Engine.Input.Key RecordKey = Engine.Input.Key.G;

    /// <summary>The dummy plays the recording in a loop; again to stop.</summary>
    public const Engine.Input.Key PlayKey = Engine.Input.Key.H;

    /// <summary>Chooses the next move the dummy gets up with, and makes it the reversal dummy.</summary>
    public const Engine.Input.Key ReversalKey = Engine.Input.Key.V;

    /// <summary>Puts both fighters back on their marks.</summary>
    public const Engine.Input.Key ResetKey = Engine.Input.Key.R;

    private static readonly string[] s_modeNames = { "STAND", "GUARD", "FIGHT BACK", "AFTER HIT", "REVERSAL" };

    private readonly Button[] _modes = new Button[TrainingDummy.BehaviourCount];
    private static readonly string[] s_recording = BuildRecordingTexts();

    private readonly TextLabel _tape;
    private readonly TextLabel _reversal;
    private MoveId _shownReversal = (MoveId)255;
    private int _shownTape = -1;
    private readonly TextLabel _speed;
    private float _shownSpeed = 1f;
    private bool _shownFrozen;
    private readonly TextLabel _comboHits;
    private readonly TextLabel _comboDamage;
    private DummyBehaviour _shownMode = (DummyBehaviour)255;

    public TrainingPanel(Transform parent, Action<DummyBehaviour> chooseMode)
    {
        Root = UiFactory.CreateElement("Training", parent, Vector2.Zero, Vector2.Zero, Canvas.ReferenceSize);
        Root.Stretch();
        Boxes = new BoxOverlay(Root.Transform);
        UiKit.OutlinedLabel("DummyCaption", Root.Transform, new Vector2(1f, 0f), new Vector2(-24f, 118f), new Vector2(360f, 26f), "DUMMY  (T)", 18f, UiPalette.TextSoft, 1.5f)
            .Anchor = TextAnchor.MiddleRight;
        _tape = UiKit.OutlinedLabel("Tape", Root.Transform, new Vector2(1f, 0f), new Vector2(-170f, 118f), new Vector2(360f, 26f), "", 18f, UiPalette.Rose, 1.5f);
        _tape.Anchor = TextAnchor.MiddleRight;
        for (int i = 0; i < _modes.Length; i++)
        {
            var mode = (DummyBehaviour)i;
            const float Width = 112f;
            float right = 24f + (_modes.Length - 1 - i) * (Width + 8f);
            _modes[i] = UiKit.MenuButton("Dummy " + s_modeNames[i], Root.Transform, new UiSpot(new Vector2(1f, 0f), new Vector2(-right, 148f), new Vector2(Width, 38f)), new ButtonFace(s_modeNames[i], UiPalette.Slate, 15f), () => chooseMode(mode));
        }

        _reversal = UiKit.OutlinedLabel("Reversal", Root.Transform, new Vector2(1f, 0f), new Vector2(-24f, 192f), new Vector2(360f, 22f), "", 15f, UiPalette.TextSoft, 1.5f);
        _reversal.Anchor = TextAnchor.MiddleRight;
        Image combo = UiKit.Panel("LastCombo", Root.Transform, new Vector2(0f, 0f), new Vector2(24f, 118f), new Vector2(196f, 86f), UiPalette.Panel, 16);
        UiKit.Label("Caption", combo.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(180f, 22f), "LAST COMBO", 16f, UiPalette.TextSoft);
        _comboHits = UiKit.OutlinedLabel("Hits", combo.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(180f, 30f), "-", 26f, UiPalette.Orange, 2f);
        _comboDamage = UiKit.Label("Damage", combo.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 58f), new Vector2(180f, 22f), "", 18f, UiPalette.Text);
        Inputs = new InputDisplay(Root.Transform, new Vector2(0f, 0f), new Vector2(24f, 214f));
        MeterPanel = new FrameMeterPanel(Root.Transform);
        // Just above the key hints, between the fighters' feet: clear of the panels, the dummy buttons and both figures.
        _speed = UiKit.OutlinedLabel("Speed", Root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -122f), new Vector2(320f, 32f), "", 24f, UiPalette.Gold, 2f);
        UiKit.HintBand("TrainingKeys", Root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -76f), 1000f, "T dummy   R reset   M moves   O slow   P freeze   I step   B boxes   G record   H play   V reversal");
    }

    public RectTransform Root { get; }

    public InputDisplay Inputs { get; }

    /// <summary>The hit and hurt boxes over the figures, hidden until asked for.</summary>
    public BoxOverlay Boxes { get; }

    /// <summary>What the frame meter has measured; it reads the fight after every step.</summary>
    public FightFrameMeter Meter { get; } = new();

    public FrameMeterPanel MeterPanel { get; }

    /// <summary>Measures the step the fight just ran.</summary>
    public void Observe(FightSimulation fight) => Meter.Observe(fight);

    /// <summary>The recorder's state as shown: empty, "REC n / 10 S" or "PLAYBACK".</summary>
    public string TapeText => _tape.Text;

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
        MeterPanel.Show(Meter);
    }

    /// <summary>Shows what the dummy's recorder does; the seconds recorded count up while it records.</summary>
    public void ShowTape(DummyTape? tape)
    {
        int shown = tape is null ? 0 : tape.State switch
        {
            DummyTapeState.Recording => 1 + tape.Length / Units.StepsPerSecond,
            DummyTapeState.Playing => s_recording.Length + 1,
            _ => 0,
        };
        if (shown != _shownTape)
        {
            _shownTape = shown;
            _tape.Text = shown == 0 ? "" : shown > s_recording.Length ? "PLAYBACK" : s_recording[shown - 1];
        }
    }

    /// <summary>The speed as shown: empty at full speed, "SLOW MOTION ½", "SLOW MOTION ¼" or "FROZEN: I STEPS".</summary>
    public string SpeedText => _speed.Text;

    /// <summary>Names a slowed or frozen fight above the key hints; the text changes only when the speed does.</summary>
    public void ShowSpeed(float speed, bool frozen)
    {
        if (speed == _shownSpeed && frozen == _shownFrozen)
        {
            return;
        }

        _shownSpeed = speed;
        _shownFrozen = frozen;
        _speed.Text = frozen ? "FROZEN: " + ControlName(StepKey) + " STEPS" : speed >= 1f ? "" : speed >= 0.5f ? "SLOW MOTION \u00BD" : "SLOW MOTION \u00BC";
        _speed.Color = frozen ? UiPalette.Teal : UiPalette.Gold;
    }

    private static string ControlName(Engine.Input.Key key) => Controls.ControlNames.Of(key);

    /// <summary>The reversal choice as shown.</summary>
    public string ReversalText => _reversal.Text;

    /// <summary>Names the move the dummy gets up with; the text is made only when the choice changes.</summary>
    public void ShowReversal(MoveId move, MoveSet moves)
    {
        ArgumentNullException.ThrowIfNull(moves);
        if (move != _shownReversal)
        {
            _shownReversal = move;
            _reversal.Text = "REVERSAL (V): " + MoveNames.Of(moves[move]).ToUpperInvariant();
        }
    }

    public IReadOnlyList<Button> Buttons => _modes;

    private static string[] BuildRecordingTexts()
    {
        int seconds = DummyTape.Capacity / Units.StepsPerSecond;
        var texts = new string[seconds + 1];
        for (int i = 0; i <= seconds; i++)
        {
            texts[i] = "REC " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " S";
        }

        return texts;
    }
}
