using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>The in-fight display: both fighters' bars and gauges, the round clock, the calls, the combo counters, the rage and pause buttons and, in training, the training panel.</summary>
/// <remarks>It reads the simulation every frame and hears its events; texts change only when their value does.</remarks>
public sealed class FightDisplay
{
    /// <summary>The rage button shows once player one's gauge is filled at least this far.</summary>
    public const float RageButtonThreshold = 0.95f;

    /// <summary>The tag of the rage button's object.</summary>
    public const string RageTag = "Rage";

    private static readonly Color s_knockOut = new(1f, 0.28f, 0.24f);
    private static readonly Color s_fight = new(1f, 0.62f, 0.16f);

    /// <summary>The flash of a strike stopped by a guard.</summary>
    private static readonly Color s_guarded = new(0.25f, 0.55f, 1f);

    private readonly string[] _wins;
    private readonly int _roundsToWin;
    private readonly int _roundsPerMatch;
    private readonly Image _flash;
    private readonly Button[] _buttons;
    private readonly Transform _moveListParent;
    private readonly string _moveListName;
    private Color _flashColour;
    private float _flashLevel;

    public FightDisplay(Transform parent, FightRequest request, FightDisplayActions actions)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(actions);
        _roundsPerMatch = Math.Max(1, request.RoundsPerMatch);
        _roundsToWin = _roundsPerMatch / 2 + 1;
        _wins = new[] { FightTexts.Wins(request.Player1.Name), FightTexts.Wins(request.Player2.Name) };
        var root = new SceneObject("FightDisplay", parent);
        Canvas = root.AddComponent<Canvas>();
        Canvas.SortOrder = 5;
        _flash = UiFactory.CreatePanel("Flash", root.Transform, Color.Clear);
        _flash.RaycastTarget = false;
        int markers = request.Mode == FightMode.Training ? 0 : _roundsToWin;
        Player1 = new FighterHud(root.Transform, request.Player1, markers, rightSide: false);
        Player2 = new FighterHud(root.Transform, request.Player2, markers, rightSide: true);
        Clock = new RoundClock(root.Transform);
        Combo1 = new ComboCounter(root.Transform, rightSide: false);
        Combo2 = new ComboCounter(root.Transform, rightSide: true);
        Counter1 = new CounterHitLabel(root.Transform, rightSide: false);
        Counter2 = new CounterHitLabel(root.Transform, rightSide: true);
        Announcer = new Announcer(root.Transform);
        RageButton = BuildButtons(root.Transform, request, actions, out _buttons);
        _moveListParent = parent;
        _moveListName = request.Player1.Name;
    }

    public Canvas Canvas { get; }

    public FighterHud Player1 { get; }

    public FighterHud Player2 { get; }

    public RoundClock Clock { get; }

    /// <summary>Player one's combos (on player two).</summary>
    public ComboCounter Combo1 { get; }

    public ComboCounter Combo2 { get; }

    /// <summary>Player one's counter-hits.</summary>
    public CounterHitLabel Counter1 { get; }

    public CounterHitLabel Counter2 { get; }

    public Announcer Announcer { get; }

    /// <summary>The rage button's object, tagged <see cref="RageTag"/>: active while player one's rage gauge is nearly full.</summary>
    public SceneObject RageButton { get; }

    /// <summary>Whether the display shows and hides its rage button itself each frame; a game that drives the button by its own rule clears it.</summary>
    public bool FollowsRageGauge { get; set; } = true;

    /// <summary>Player one's move list, made on first use (training shows it from the start).</summary>
    public MoveListPanel? MoveList { get; private set; }

    /// <summary>Shows or hides player one's move list.</summary>
    public void ToggleMoveList(FightSimulation fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        MoveList ??= new MoveListPanel(_moveListParent, _moveListName, fight.PlayerOne.Moves, FightKeyBindings.Load(_moveListParent.SceneObject.World.Services.Prefs, 1));
        MoveList.Toggle();
    }

    /// <summary>The training panel, in training only.</summary>
    public TrainingPanel? Training { get; private set; }

    /// <summary>Back to the start of a match: full bars, no call.</summary>
    public void Reset()
    {
        Player1.Health.Reset();
        Player2.Health.Reset();
        Announcer.Clear();
        Counter1.Clear();
        Counter2.Clear();
        _flashLevel = 0f;
    }

    /// <summary>Follows the fight this frame; <paramref name="dummy"/> is the training dummy's behaviour (ignored outside training).</summary>
    public void Show(FightSimulation fight, DummyBehaviour dummy, float dt)
    {
        ArgumentNullException.ThrowIfNull(fight);
        Player1.Show(fight.PlayerOne, dt);
        Player2.Show(fight.PlayerTwo, dt);
        Clock.Show(fight.Setup.Training ? -1 : fight.DisplaySeconds, dt);
        Combo1.Show(fight.PlayerTwo.ComboHits, fight.PlayerTwo.ComboDamage, dt);
        Combo2.Show(fight.PlayerOne.ComboHits, fight.PlayerOne.ComboDamage, dt);
        Counter1.Show(dt);
        Counter2.Show(dt);
        Announcer.Advance(dt);
        Training?.Show(dummy, fight.PlayerTwo, fight.PlayerOne.InputHistory);
        if (FollowsRageGauge)
        {
            UpdateRageButton();
        }

        _flashLevel = MathF.Max(0f, _flashLevel - dt * 2.2f);
        _flash.Color = _flashColour.WithAlpha(_flashLevel);
    }

    /// <summary>Shows the rage button exactly while player one's gauge image is filled at least <see cref="RageButtonThreshold"/>.</summary>
    public void UpdateRageButton()
    {
        bool ready = Player1.Rage.FillAmount >= RageButtonThreshold;
        if (RageButton.ActiveSelf != ready)
        {
            RageButton.SetActive(ready);
        }
    }

    /// <summary>The calls and flashes of one step's event.</summary>
    public void OnEvent(in FightEvent e, FightSimulation fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        switch (e.Kind)
        {
            case FightEventKind.RoundStart:
                Announcer.Announce(IsFinalRound(fight) ? FightTexts.FinalRound : FightTexts.Round(e.Value), "", UiPalette.Gold, 1.2f);
                break;
            case FightEventKind.Fight:
                Announcer.Announce(FightTexts.Fight, "", s_fight, fight.Setup.Training ? 0.6f : RoundTiming.FightBannerFrames / 60f);
                break;
            case FightEventKind.KnockOut:
                Announcer.Announce(e.Fighter < 0 ? FightTexts.DoubleKnockOut : FightTexts.KnockOut, "", s_knockOut, 2.4f);
                Flash(Color.White, 0.75f);
                break;
            case FightEventKind.TimeUp:
                Announcer.Announce(FightTexts.Time, "", UiPalette.Gold, 1.4f);
                break;
            case FightEventKind.RoundWon:
                Announcer.Announce(e.Fighter < 0 ? FightTexts.Draw : _wins[e.Fighter], Perfect(e.Fighter, fight) ? FightTexts.Perfect : "", UiPalette.Gold, 1.8f);
                break;
            case FightEventKind.MatchWon:
                Announcer.Announce(e.Fighter < 0 ? FightTexts.Draw : _wins[e.Fighter], "", UiPalette.Gold, 30f);
                break;
            case FightEventKind.RageActivated:
                Flash(UiPalette.Orange, 0.3f);
                break;
            case FightEventKind.Guard:
                Flash(s_guarded, 0.22f);
                break;
            case FightEventKind.CounterHit:
                (e.Fighter == 0 ? Counter1 : Counter2).Pop();
                break;
        }
    }

    /// <summary>Keeps the fight's buttons out of the menu keys: arrows and Enter are fight keys here.</summary>
    public void ReleaseFocus(UiSystem ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        Button? focused = ui.Focused;
        if (focused is not null && Array.IndexOf(_buttons, focused) >= 0)
        {
            ui.Focus(null);
        }
    }

    /// <summary>The pause button, the rage button (returned, tagged, over player one's gauge) and the training panel with its buttons.</summary>
    private SceneObject BuildButtons(Transform root, FightRequest request, FightDisplayActions actions, out Button[] buttons)
    {
        Button pause = UiKit.MenuButton("Pause", root, new UiSpot(new Vector2(0.5f, 0f), new Vector2(0f, 98f), new Vector2(64f, 34f)), new ButtonFace("II", UiPalette.Slate, 20f), () => actions.Pause(true));
        Button rage = UiKit.MenuButton("RageButton", root, new UiSpot(new Vector2(0f, 1f), new Vector2(364f, -14f), new Vector2(128f, 56f)), new ButtonFace("RAGE!", UiPalette.Orange, 26f), actions.Rage);
        SceneObject rageHolder = rage.Transform.Parent!.SceneObject;
        rageHolder.Tag = RageTag;
        var all = new List<Button> { pause, rage };
        if (request.Mode == FightMode.Training)
        {
            Training = new TrainingPanel(root, actions.ChooseDummy);
            all.AddRange(Training.Buttons);
        }

        buttons = all.ToArray();
        return rageHolder;
    }

    private bool IsFinalRound(FightSimulation fight) =>
        _roundsPerMatch > 1 && fight.PlayerOne.RoundsWon == _roundsToWin - 1 && fight.PlayerTwo.RoundsWon == _roundsToWin - 1;

    private static bool Perfect(int winner, FightSimulation fight) =>
        winner >= 0 && fight.GetFighter(winner).Health == fight.GetFighter(winner).MaxHealth;

    private void Flash(Color colour, float level)
    {
        _flashColour = colour;
        _flashLevel = level;
    }
}
