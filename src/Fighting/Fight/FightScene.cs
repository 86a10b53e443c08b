using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Fight.Presentation;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight;

/// <summary>Everything a fight shows: the arena, the two figures, the camera, the display, the particles, the sounds and the crowd.</summary>
/// <remarks>
/// Built hidden (the battle preload), shown when the fight begins, destroyed when it ends; when the request names a
/// shelf, the arena comes from it and goes back to it, so the next fight on the stage finds it standing.
/// </remarks>
public sealed class FightScene
{
    private readonly FighterPuppet[] _puppets;
    private readonly Camera _camera;
    private readonly ArenaShelf? _shelf;
    private readonly KeptArena _arena;

    public FightScene(World world, FightRequest request, FightDisplayActions actions)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(request);
        Root = new SceneObject(world, "Fight");
        Root.SetActive(false);
        _shelf = request.Arenas;
        _arena = _shelf?.Take(request, Root.Transform) ?? ArenaShelf.Build(request, Root.Transform);
        Arena = _arena.Arena;
        Crowd = _arena.Crowd;
        _puppets = new[]
        {
            new FighterPuppet(world, request.Player1, Root.Transform, "Player1 " + request.Player1.Name),
            new FighterPuppet(world, request.Player2, Root.Transform, "Player2 " + request.Player2.Name),
        };
        Camera = FightCamera.Create(Root.Transform);
        _camera = Camera.SceneObject.GetComponent<Camera>()!;
        Effects = new FightEffects(Root.Transform);
        Sounds = new FightSounds(Root.Transform, request.Services);
        Display = new FightDisplay(Root.Transform, request, actions);
        if (request.Services is not null)
        {
            UiKit.UseSounds(Display.Canvas.Transform, request.Services);
        }
        Request = request;
    }

    public FightRequest Request { get; }

    public SceneObject Root { get; }

    public SceneObject Arena { get; }

    public FighterPuppet Player1 => _puppets[0];

    public FighterPuppet Player2 => _puppets[1];

    public FightCamera Camera { get; }

    public FightEffects Effects { get; }

    public FightSounds Sounds { get; }

    public CrowdBounce Crowd { get; }

    public FightDisplay Display { get; }

    /// <summary>Shows the fight at its first step: the stage's sky and light, the figures on their marks, the camera on them, the crowd murmuring.</summary>
    public void Show(FightSimulation fight)
    {
        Request.StageBuilder.ApplyLook(Root.World.Rendering.Settings, Request.Stage.Look);
        Root.SetActive(true);
        Display.Reset();
        Present(fight, DummyBehaviour.Stand, 0f);
        Camera.Snap(Player1.Position, Player2.Position);
        Sounds.StartCrowd();
    }

    /// <summary>Hears the events of the step just run: calls, sparks, sounds, the crowd and the camera's kicks.</summary>
    public void OnStep(FightSimulation fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        FightEventBuffer events = fight.Events;
        for (int i = 0; i < events.Count; i++)
        {
            OnEvent(events[i], fight);
        }

        Display.Training?.Observe(fight);
    }

    /// <summary>Shows one event: its call, spark, sound, the crowd's answer and the camera's kick.</summary>
    public void OnEvent(in FightEvent e, FightSimulation fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        Display.OnEvent(e, fight);
        Effects.OnEvent(e, fight);
        Sounds.OnEvent(e);
        Crowd.OnEvent(e);
        Kick(e);
    }

    /// <summary>Takes back what <see cref="OnEvent"/> started for an event of a step that was rolled away: its spark, its sound and the camera's kick.</summary>
    public void Cancel(in FightEvent e)
    {
        Effects.Cancel(e);
        Sounds.Cancel(e);
        if (Shakes(e))
        {
            Camera.CancelShake();
        }
    }

    /// <summary>Draws this frame of the fight: figures, camera, display and crowd.</summary>
    public void Present(FightSimulation fight, DummyBehaviour dummy, float dt)
    {
        ArgumentNullException.ThrowIfNull(fight);
        bool frozen = fight.HitStop > 0;
        for (int i = 0; i < _puppets.Length; i++)
        {
            Fighter fighter = fight.GetFighter(i);
            // The state pattern covers all four reactions, so a fighter shakes only while hit stop
            // holds the fight and only if it is the one reacting; an attacker in the same freeze
            // stays still.
            bool shaking = frozen && fighter.State is FighterState.HitStun or FighterState.BlockStun or FighterState.Stagger or FighterState.Launched;
            _puppets[i].Show(fighter, FighterPoses.Choose(fighter, fight), shaking, fight.Frame, dt);
        }

        // Set before Track, which reads it: at 1 the camera comes 10 % nearer, for example 5.4
        // instead of 6.
        Camera.Closeness = fight.Phase == FightPhase.KnockOut ? 1f : 0f;
        // Follows the puppet loop because the positions are read from the figures just placed; the
        // boxes below in turn use the camera after it has moved.
        Camera.Track(Player1.Position, Player2.Position, dt);
        Display.Show(fight, dummy, dt);
        Display.Training?.Boxes.Show(fight, _camera, Root.Transform, Display.Canvas.Scale, Root.World.Input.ScreenSize);
        Display.ReleaseFocus(Root.World.Ui);
        Crowd.Advance(dt);
    }

    public void Destroy()
    {
        Sounds.StopCrowd();
        _shelf?.Put(_arena);
        Root.World.DestroyImmediate(Root);
    }

    private void Kick(in FightEvent e)
    {
        if (e.Kind == FightEventKind.KnockOut)
        {
            Camera.Shake(0.12f);
        }
        else if (Shakes(e))
        {
            Camera.Shake(0.06f);
        }
    }

    private static bool Shakes(in FightEvent e) =>
        e.Kind is FightEventKind.Hit or FightEventKind.Throw && e.Move is MoveId.Heavy or MoveId.Rage or MoveId.Throw;
}
