using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight;

/// <summary>Runs the framework's fights on the fight simulation: builds the scene, feeds the players' keys or the computer to it, and shows every step.</summary>
/// <remarks>
/// The framework's fight clock drives the fight from one call a frame (<see cref="Advance"/>): the session
/// runs the steps due, each step's events reach the display, the sparks and the sounds, then the frame is
/// shown. Once the match is decided the figures keep posing for the moments before the after-battle screen.
/// Player one uses A / D / W / S with J K L U and the first gamepad; player two the arrows, numpad 1 to 4 and the second gamepad.
/// Training's tools (<see cref="Training"/>) and the replay recorder (<see cref="Recorder"/>) are parts of
/// their own that the runner hands each fight to.
/// </remarks>
public sealed class SimulationFightRunner : IFightRunner
{
    private readonly World _world;
    private readonly MoveLibrary? _library;
    private readonly FightDisplayActions _actions;
    private readonly Action _onStep;
    private FightRequest? _built;
    private int _fights;
    private FightKeyBindings _keysOne = FightKeyBindings.PlayerOne;
    private FightKeyBindings _keysTwo = FightKeyBindings.PlayerTwo;
    private PadBindings _padButtons = PadBindings.Default;

    /// <summary>A runner for <paramref name="world"/>; the styles are <paramref name="library"/>, or the game's content when none is given.</summary>
    public SimulationFightRunner(World world, MoveLibrary? library = null)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _library = library;
        Training = new TrainingTools(world);
        _actions = new FightDisplayActions(RequestPause, RequestRage, Training.ChooseDummy);
        _onStep = OnStep;
    }

    /// <summary>Seeds the computer opponents; each fight uses the next seeds from it. The game sets the run's seed.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Runs when a fight's scene has been built, before it is first shown (the game brings its crowd to life and takes over the rage button there).</summary>
    public Action<FightScene>? SceneBuilt { get; set; }

    /// <summary>Runs after each pause or resume asked for by the fight display's own pause control (the game requests an advert there).</summary>
    public Action? AfterPauseRequest { get; set; }

    /// <summary>The finished match's outcome, with who fought where and the fingerprint of its final state; null while it runs.</summary>
    public FightOutcome? Outcome { get; private set; }

    /// <summary>True once the match is decided.</summary>
    public bool IsOver => Outcome is not null;

    public float SecondsLeft => Outcome?.SecondsLeft ?? Session?.Simulation.SecondsLeft ?? 0f;

    /// <summary>The fight being shown, from <see cref="Begin"/> to <see cref="End"/>.</summary>
    public FightSimulation? Simulation => Session?.Simulation;

    public FightSession? Session { get; private set; }

    /// <summary>The scene of the built fight (hidden until it begins).</summary>
    public FightScene? Scene { get; private set; }

    public KeysController? Player1Keys { get; private set; }

    public KeysController? Player2Keys { get; private set; }

    /// <summary>Training's tools and its dummy, for the fights of training mode.</summary>
    public TrainingTools Training { get; }

    /// <summary>Records each fight's inputs for saving as a replay.</summary>
    public ReplayRecorder Recorder { get; } = new();

    /// <summary>The seed the computer opponents of this fight use.</summary>
    public int FightSeed { get; private set; }

    /// <summary>Saves the finished fight; null when there is none.</summary>
    public string? SaveReplay() => Outcome is not null ? Recorder.Save() : null;

    /// <summary>Called once with the outcome when a match is decided.</summary>
    public event Action<FightOutcome>? MatchFinished;

    private MoveLibrary Library => _library ?? FightMoves.Of(_world.Services);

    public void Preload(FightRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        End();
        Scene = new FightScene(_world, request, _actions);
        SceneBuilt?.Invoke(Scene);
        _built = request;
    }

    public void Begin(FightRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        LoadBindings();
        Training.Reset();
        if (Scene is null || _built != request)
        {
            Preload(request);
        }

        if (PlayBack is { } replay)
        {
            BeginPlayBack(replay);
            return;
        }

        MatchSetup setup = MatchSetupFactory.Create(request, Library);
        FightSeed = unchecked(Seed + 7919 * _fights++);
        var simulation = new FightSimulation(setup);
        IFighterController one = Controller(0, request, setup);
        IFighterController two = Controller(1, request, setup);
        Recorder.Clear();
        if (!setup.Training)
        {
            (one, two) = Recorder.Record(request, setup, Library.Version, FightSeed, one, two);
        }

        Session = new FightSession(simulation, one, two) { Stepped = _onStep };
        Outcome = null;
        Scene!.Show(simulation);
    }

    /// <summary>A saved fight to show instead of a new one: the next fights begun replay its setup and inputs step for step (the request only dresses the scene).</summary>
    public FightRecording? PlayBack { get; set; }

    /// <summary>Shows the recorded fight as the headless replay runs it: the same setup, seed and inputs, so the same result.</summary>
    private void BeginPlayBack(FightRecording replay)
    {
        var simulation = new FightSimulation(replay.CreateSetup(Library));
        FightSeed = replay.Seed;
        (IFighterController one, IFighterController two) = replay.PlayBack();
        Recorder.Clear();
        Session = new FightSession(simulation, one, two) { Stepped = _onStep };
        Outcome = null;
        Scene!.Show(simulation);
    }

    public void Advance(float seconds)
    {
        if (Session is null || Scene is null)
        {
            return;
        }

        if (seconds > 0f)
        {
            if (!IsOver)
            {
                ReadKeys();
                if (Session.Simulation.Setup.Training && Player1Keys is not null)
                {
                    Training.HandleKeys(Session, Scene, Player1Keys);
                }
            }

            AdvanceSession(seconds);
            if (!IsOver && Session.Simulation.IsMatchOver)
            {
                Finish();
            }
        }

        HandleMoveListKey(seconds);
        Training.Show(Scene, Session.Simulation);
        Scene.Present(Session.Simulation, Training.Dummy?.Behaviour ?? DummyBehaviour.Stand, seconds);
    }

    /// <summary>Gives player one's side of the running fight to the keys (the attract mode's fight, taken over by a player); a side already on the keys stays.</summary>
    public void HandPlayerOneToKeys()
    {
        if (Session is null || Player1Keys is not null)
        {
            return;
        }

        Player1Keys = new KeysController();
        Session.PlayerOne = Player1Keys;
    }

    /// <summary>Training can run slower or stand still and go one step per press; a fight runs at its own pace.</summary>
    private void AdvanceSession(float seconds)
    {
        if (Session!.Simulation.Setup.Training)
        {
            Training.Advance(Session, seconds);
        }
        else
        {
            Session.Advance(seconds);
        }
    }

    /// <summary>M shows player one's move list in training, and in any fight while it stands still (paused).</summary>
    private void HandleMoveListKey(float seconds)
    {
        FightSimulation fight = Session!.Simulation;
        bool allowed = fight.Setup.Training || seconds <= 0f;
        if (!IsOver && Player1Keys is not null && allowed && _world.Input.WentDown(MoveListPanel.Key))
        {
            Scene!.Display.ToggleMoveList(fight);
        }
        else if (!allowed && Scene!.Display.MoveList is { Shown: true } list)
        {
            list.Show(false);
        }
    }

    public void End()
    {
        Scene?.Destroy();
        Scene = null;
        Session = null;
        Player1Keys = Player2Keys = null;
        Training.Dummy = null;
        _built = null;
    }

    /// <summary>Hears the events of the step the session just ran.</summary>
    private void OnStep() => Scene?.OnStep(Session!.Simulation);

    private void ReadKeys()
    {
        InputState input = _world.Input;

        // Player one plays on the first pad; player two on the second, or on the first when it is the only human.
        Player1Keys?.SetHeld(FightKeys.Held(input, _keysOne, gamepad: 0, _padButtons));
        Player2Keys?.SetHeld(FightKeys.Held(input, _keysTwo, gamepad: Player1Keys is null ? 0 : 1, _padButtons));
    }

    /// <summary>The players' own keys and pad buttons, read once per fight from the save.</summary>
    private void LoadBindings()
    {
        _keysOne = FightKeyBindings.Load(_world.Services.Prefs, 1);
        _keysTwo = FightKeyBindings.Load(_world.Services.Prefs, 2);
        _padButtons = PadBindings.Load(_world.Services.Prefs);
    }

    private void Finish()
    {
        FightRequest request = Scene!.Request;
        Outcome = FightOutcome.Of(Session!.Simulation,
            new RosterEntry(request.Player1.Id, request.Player1.Name),
            new RosterEntry(request.Player2.Id, request.Player2.Name),
            new RosterEntry(request.Stage.Id, request.Stage.Name), FightSeed);
        MatchFinished?.Invoke(Outcome);
    }

    private IFighterController Controller(int index, FightRequest request, MatchSetup setup)
    {
        PlayerControl control = index == 0 ? request.Player1Control : request.Player2Control;
        int seed = unchecked(FightSeed * 31 + index * 17 + 1);
        AiDifficulty skill = MatchSetupFactory.ComputerSkill(request.Difficulty);
        if (control == PlayerControl.Human)
        {
            var keys = new KeysController();
            if (index == 0)
            {
                Player1Keys = keys;
            }
            else
            {
                Player2Keys = keys;
            }

            return keys;
        }

        if (setup.Training && index == 1)
        {
            var dummy = new TrainingDummy(index, setup, skill, seed);
            Training.Dummy = dummy;
            return dummy;
        }

        return new ComputerOpponent(index, setup, MatchSetupFactory.ComputerProfile(request.Difficulty), seed);
    }

    private void RequestPause(bool pause)
    {
        Scene?.Request.Services?.Pause(pause);
        AfterPauseRequest?.Invoke();
    }

    private void RequestRage() => Player1Keys?.Press(InputButtons.Rage);
}
