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
/// </remarks>
public sealed class SimulationFightRunner : IFightRunner
{
    private readonly World _world;
    private readonly MoveLibrary? _library;
    private readonly FightDisplayActions _actions;
    private static readonly float[] s_trainingSpeeds = { 1f, 0.5f, 0.25f };

    private readonly Action _onStep;
    private readonly KeysController _standStill = new();
    private int _speedIndex;
    private bool _frozen;
    private bool _stepRequested;

    /// <summary>Steps of a round besides its clock: intro, banners, knock-out and round end, with room to spare.</summary>
    private const int ReplayRoomPerRound = 900;
    private FightRequest? _built;
    private int _fights;

    /// <summary>A runner for <paramref name="world"/>; the styles are <paramref name="library"/>, or the game's content when none is given.</summary>
    public SimulationFightRunner(World world, MoveLibrary? library = null)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _library = library;
        _actions = new FightDisplayActions(RequestPause, RequestRage, ChooseDummy);
        _onStep = OnStep;
    }

    /// <summary>Seeds the computer opponents; each fight uses the next seeds from it. The game sets the run's seed.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Runs when a fight's scene has been built, before it is first shown (the game brings its crowd to life and takes over the rage button there).</summary>
    public Action<FightScene>? SceneBuilt { get; set; }

    /// <summary>Runs after each pause or resume asked for by the fight display's own pause control (the game requests an advert there).</summary>
    public Action? AfterPauseRequest { get; set; }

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

    /// <summary>The training partner, in training against the computer.</summary>
    public TrainingDummy? Dummy { get; private set; }

    /// <summary>The finished match's result, once <see cref="IsOver"/>.</summary>
    public DemoResult? Result { get; private set; }

    /// <summary>The seed the computer opponents of this fight use.</summary>
    public int FightSeed { get; private set; }

    /// <summary>Both players' inputs of the fight running or last run, for saving as a replay (none in training).</summary>
    public FightRecording? Recording { get; private set; }

    /// <summary>Where <see cref="SaveReplay"/> writes.</summary>
    public string ReplayFolder { get; set; } = ReplayStore.DefaultFolder;

    /// <summary>Saves the finished fight; null when there is none.</summary>
    public string? SaveReplay() =>
        Recording is { } recording && Result is not null ? ReplayStore.Save(recording, ReplayFolder) : null;

    /// <summary>Called once with the result when a match is decided.</summary>
    public event Action<DemoResult>? MatchFinished;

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
        _speedIndex = 0;
        _frozen = _stepRequested = false;
        ArgumentNullException.ThrowIfNull(request);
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
        Recording = null;
        if (!setup.Training)
        {
            Recording = new FightRecording
            {
                ContentVersion = Library.Version,
                Seed = FightSeed,
                StageId = request.Stage.Id,
                RoundsPerMatch = setup.RoundsPerMatch,
                RoundSeconds = setup.RoundSeconds,
                PlayerOne = RecordedFighter.Of(request.Player1.Id, setup.PlayerOne),
                PlayerTwo = RecordedFighter.Of(request.Player2.Id, setup.PlayerTwo),
                ExpectedSteps = (2 * setup.RoundsToWin - 1) * (setup.RoundFrames + ReplayRoomPerRound),
            };
            (one, two) = Recording.Record(one, two);
        }

        Session = new FightSession(simulation, one, two) { Stepped = _onStep };
        Outcome = null;
        Result = null;
        Scene!.Show(simulation);
        if (setup.Training)
        {
            Scene.Display.ToggleMoveList(simulation);
        }
    }

    /// <summary>A saved fight to show instead of a new one: the next fights begun replay its setup and inputs step for step (the request only dresses the scene).</summary>
    public FightRecording? PlayBack { get; set; }

    /// <summary>Shows the recorded fight as the headless replay runs it: the same setup, seed and inputs, so the same result.</summary>
    private void BeginPlayBack(FightRecording replay)
    {
        var simulation = new FightSimulation(replay.CreateSetup(Library));
        FightSeed = replay.Seed;
        (IFighterController one, IFighterController two) = replay.PlayBack();
        Recording = null;
        Session = new FightSession(simulation, one, two) { Stepped = _onStep };
        Outcome = null;
        Result = null;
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
                HandleTrainingKeys();
            }

            AdvanceSession(seconds);
            if (!IsOver && Session.Simulation.IsMatchOver)
            {
                Finish();
            }
        }

        HandleMoveListKey(seconds);
        if (Dummy is not null && Scene.Display.Training is { } training)
        {
            training.ShowTape(Dummy.Tape);
            training.ShowReversal(Dummy.ReversalMove, Session.Simulation.PlayerTwo.Moves);
        }

        Scene.Present(Session.Simulation, Dummy?.Behaviour ?? DummyBehaviour.Stand, seconds);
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
        if (!Session!.Simulation.Setup.Training)
        {
            Session.Advance(seconds);
        }
        else if (_frozen)
        {
            if (_stepRequested)
            {
                Session.StepOnce();
            }
        }
        else
        {
            Session.Advance(seconds * TrainingSpeed);
        }

        _stepRequested = false;
    }

    /// <summary>Training's speed: 1, then ½ and ¼ of it on the slow-motion key.</summary>
    public float TrainingSpeed => s_trainingSpeeds[_speedIndex];

    /// <summary>Training stands still; the step key runs one step.</summary>
    public bool TrainingFrozen => _frozen;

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
        Dummy = null;
        _built = null;
    }

    /// <summary>Hears the events of the step the session just ran.</summary>
    private void OnStep() => Scene?.OnStep(Session!.Simulation);

    private void ReadKeys()
    {
        InputState input = _world.Input;

        // Player one plays on the first pad; player two on the second, or on the first when it is the only human.
        Player1Keys?.SetHeld(FightKeys.Held(input, FightKeyBindings.PlayerOne, gamepad: 0));
        Player2Keys?.SetHeld(FightKeys.Held(input, FightKeyBindings.PlayerTwo, gamepad: Player1Keys is null ? 0 : 1));
    }

    private void HandleTrainingKeys()
    {
        FightSimulation fight = Session!.Simulation;
        if (!fight.Setup.Training || Player1Keys is null)
        {
            return;
        }

        InputState input = _world.Input;
        if (input.WentDown(TrainingPanel.DummyKey) && Dummy is not null)
        {
            ChooseDummy((DummyBehaviour)(((int)Dummy.Behaviour + 1) % TrainingDummy.BehaviourCount));
        }

        if (input.WentDown(TrainingPanel.SlowKey))
        {
            _speedIndex = (_speedIndex + 1) % s_trainingSpeeds.Length;
        }

        if (input.WentDown(TrainingPanel.FreezeKey))
        {
            _frozen = !_frozen;
        }

        _stepRequested |= _frozen && input.WentDown(TrainingPanel.StepKey);
        if (input.WentDown(BoxOverlay.Key))
        {
            Scene!.Display.Training?.Boxes.Toggle();
        }

        HandleTapeKeys(input);
        if (input.WentDown(TrainingPanel.ReversalKey) && Dummy is not null)
        {
            Dummy.NextReversal();
            ChooseDummy(DummyBehaviour.Reversal);
        }

        if (input.WentDown(TrainingPanel.ResetKey))
        {
            fight.ResetPositions();
            Scene!.Display.Training?.Meter.Clear();
        }
    }

    /// <summary>The record key hands player one's keys to the dummy and records them (again: stop); the play key loops the recording (again: stop).</summary>
    private void HandleTapeKeys(InputState input)
    {
        if (Dummy is null)
        {
            return;
        }

        DummyTape tape = Dummy.Tape;
        if (input.WentDown(TrainingPanel.RecordKey))
        {
            if (tape.State == DummyTapeState.Recording)
            {
                tape.Stop();
            }
            else
            {
                Dummy.Driver = Player1Keys;
                tape.Record();
            }
        }

        if (input.WentDown(TrainingPanel.PlayKey))
        {
            if (tape.State == DummyTapeState.Playing)
            {
                tape.Stop();
            }
            else
            {
                tape.Play();
            }
        }

        // Player one stands still while the keys drive the dummy, and has them back when the recording ends (also when the tape is full).
        Session!.PlayerOne = tape.State == DummyTapeState.Recording ? _standStill : Player1Keys!;
    }

    private void Finish()
    {
        FightSimulation fight = Session!.Simulation;
        Result = CreateResult(fight, Scene!.Request);
        Outcome = new FightOutcome(fight.PlayerOneWon, fight.MatchWinner < 0, fight.FightTimer, fight.PlayerOne.RoundsWon, fight.PlayerTwo.RoundsWon);
        MatchFinished?.Invoke(Result);
    }

    private DemoResult CreateResult(FightSimulation fight, FightRequest request) => DemoResult.Of(fight,
        new DemoFighter(request.Player1.Id, request.Player1.Name, fight.Setup.PlayerOne),
        new DemoFighter(request.Player2.Id, request.Player2.Name, fight.Setup.PlayerTwo),
        new DemoStage(request.Stage.Id, request.Stage.Name), FightSeed);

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
            Dummy = new TrainingDummy(index, setup, skill, seed);
            return Dummy;
        }

        return new ComputerOpponent(index, setup, AiProfile.For(skill), seed);
    }

    private void RequestPause(bool pause)
    {
        Scene?.Request.Services?.Pause(pause);
        AfterPauseRequest?.Invoke();
    }

    private void RequestRage() => Player1Keys?.Press(InputButtons.Rage);

    private void ChooseDummy(DummyBehaviour behaviour)
    {
        if (Dummy is not null)
        {
            Dummy.Behaviour = behaviour;
        }
    }
}
