using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Engine.Core;

/// <summary>The running game: its scenes, objects, clock, input and subsystems, and the frame's one schedule.</summary>
public sealed partial class World
{
    private readonly BehaviourList _firstActivationPending = new();
    private readonly BehaviourList _onFrame = new();
    private readonly BehaviourList _onPhysicsStep = new();
    private readonly BehaviourList _onAfterFrame = new();
    private readonly BehaviourList _onGuiPass = new();

    public World(SceneList? scenes = null, WorldServices? services = null)
    {
        Scenes = scenes ?? new SceneList();
        Services = services ?? new WorldServices();
        Clock = new GameClock();
        Input = new InputState();
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Rendering = new RenderRegistry();
        Ui = new UiSystem(this);
        Gui = new GuiSystem(this);
        LastingScene = new Scene("KeptAcrossLoads", -1) { IsLive = true };
        ActiveScene = new Scene("Untitled", -1) { IsLive = true };
    }

    public SceneList Scenes { get; }

    /// <summary>Preferences, random numbers and the higher layers' services, read by every object of this world.</summary>
    public WorldServices Services { get; }

    public GameClock Clock { get; }
    public InputState Input { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public RenderRegistry Rendering { get; }
    public UiSystem Ui { get; }
    public GuiSystem Gui { get; }

    /// <summary>What draws the finished frame; null draws nothing (tests read the recorded 2D draw list instead).</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>The 2D draw list of this frame: canvases, then the GUI passes.</summary>
    public DrawList2D Overlay { get; } = new();

    /// <summary>Set by quitting; the host ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>One frame, in the order every subsystem relies on.</summary>
    public void Tick(float dt, InputSnapshot input)
    {
        // 1. Clock: real time always moves; game time moves by the clamped, scaled frame time.
        Clock.Advance(dt);

        // 2. Input: the backend's snapshot becomes this frame's input; retained controls react to it.
        Input.Update(input, Clock.RealFrameTime);
        Ui.ProcessPointer();

        // 3. First activation for every component that became live since the last frame.
        RunFirstActivations();

        // 4. Physics at a fixed step: each-step callbacks, the simulation, then trigger and collision callbacks.
        int steps = Clock.TakeDuePhysicsSteps();
        for (int i = 0; i < steps; i++)
        {
            Walk(_onPhysicsStep, Moment.PhysicsStep);
            Physics.Step(GameClock.PhysicsStep);
            Physics.DispatchContacts();
        }

        // 5. Each-frame callbacks.
        Walk(_onFrame, Moment.Frame);

        // 6. Timed routines resume after the frame's updates.
        Routines.ResumeDue();

        // 7. Animation advances; root motion moves its objects; clip events call their operations.
        Animation.Advance(Clock.FrameTime);

        // Sound sources follow the real clock, as the device does; events above may just have started some.
        Audio.Advance(Clock.RealFrameTime);

        // 8. After-each-frame callbacks; then particles move and emit, from where this frame left their emitters.
        Walk(_onAfterFrame, Moment.AfterFrame);
        Rendering.SimulateParticles(Clock.FrameTime, Services.Quality.ParticleBudget);

        // 9. Deferred destroys land last, so everything this frame saw the objects; then a finished load swaps scenes.
        FlushDestroys();
        AdvanceSceneLoads();

        // 10. Drawing: the 3D scene, the canvases, then the GUI passes, all recorded before the backend renders.
        Overlay.Clear();
        Ui.Record(Overlay);
        Gui.RunPasses(_onGuiPass, Overlay);
        Renderer?.Render(this);
    }

    /// <summary>Calls each GUI-pass behaviour once; the GUI system drives this for every pass.</summary>
    internal void WalkGuiPass(BehaviourList list) => Walk(list, Moment.GuiPass);

    private void RunFirstActivations()
    {
        for (int i = 0; i < _firstActivationPending.Count; i++)
        {
            Behaviour? behaviour = _firstActivationPending[i];
            if (behaviour is null || !behaviour.Activated || behaviour.FirstActivationDone)
            {
                continue;
            }

            behaviour.FirstActivationDone = true;
            Call(behaviour, Moment.FirstActivation);
        }

        _firstActivationPending.Clear();
    }

    private void Walk(BehaviourList list, Moment moment)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour? behaviour = list[i];
            if (behaviour is not null)
            {
                Call(behaviour, moment);
            }
        }

        list.Compact();
    }

    /// <summary>Calls one moment; an exception is logged with the object's path and the frame goes on.</summary>
    private static void Call(Behaviour behaviour, Moment moment)
    {
        try
        {
            switch (moment)
            {
                case Moment.FirstActivation: behaviour.OnFirstActivation(); break;
                case Moment.Frame: behaviour.OnFrame(); break;
                case Moment.PhysicsStep: behaviour.OnPhysicsStep(); break;
                case Moment.AfterFrame: behaviour.OnAfterFrame(); break;
                case Moment.GuiPass: behaviour.OnGuiPass(); break;
            }
        }
        catch (Exception error)
        {
            LogError(behaviour, moment.ToString(), error);
        }
    }

    internal static void LogError(Component component, string moment, Exception error) =>
        component.Services.Log.Write($"error in {component.SceneObject.Path} ({component.GetType().Name}.{moment}): {error}");
}
