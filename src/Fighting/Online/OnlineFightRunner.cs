using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Online;

/// <summary>Runs the framework's fight against a player on another machine: the usual fight scene and display, fed by an online match, with the connection line.</summary>
/// <remarks>
/// This side's keys are player one's keys whichever side it plays. The match runs on real time, so the
/// pause menu does not stop it (the other player's fight cannot wait). Events reach the scene through
/// <see cref="OnlinePresentation"/>, so nothing repeats when the fight rolls back and
/// what a rollback takes away (a spark, its sound, the camera's kick) stops. The match ending early
/// (the other player gone, or out of sync) ends the fight as a draw with <see cref="EndMessage"/> set.
/// </remarks>
public sealed class OnlineFightRunner : IFightRunner
{
    private readonly World _world;
    private readonly Func<KeysController, IOnlineMatch> _start;
    private readonly FightDisplayActions _actions;
    private FightRequest? _built;
    private OnlinePresentation? _presentation;
    private ConnectionDisplay? _connection;

    /// <param name="start">Starts the match with this side's keys as its player; called by each <see cref="Begin"/>.</param>
    public OnlineFightRunner(World world, Func<KeysController, IOnlineMatch> start)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(start);
        _world = world;
        _start = start;
        _actions = new FightDisplayActions(static _ => { }, () => Keys?.Press(InputButtons.Rage), static _ => { });
    }

    public IOnlineMatch? Match { get; private set; }

    /// <summary>Called when the fight is left before its match ended (the pause menu's way out): the game closes the link, so the other player is not left waiting.</summary>
    public Action? Abandoned { get; set; }

    public FightScene? Scene { get; private set; }

    /// <summary>This side's keys.</summary>
    public KeysController? Keys { get; private set; }

    public FightOutcome? Outcome { get; private set; }

    /// <summary>Why the last match ended early, in words for the player; null when it was played out.</summary>
    public string? EndMessage { get; private set; }

    public float SecondsLeft => Match?.Session.Simulation.SecondsLeft ?? 0f;

    public void Preload(FightRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        End();
        Scene = new FightScene(_world, request, _actions);
        _built = request;
    }

    public void Begin(FightRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (Scene is null || _built != request)
        {
            Preload(request);
        }

        Keys = new KeysController();
        Match = _start(Keys);
        Outcome = null;
        EndMessage = null;
        FightSimulation fight = Match.Session.Simulation;
        FightScene scene = Scene!;
        _presentation = new OnlinePresentation((in FightEvent e) => scene.OnEvent(e, fight), (in FightEvent e) => scene.Cancel(e));
        Match.Session.StepRan = (_, _) => _presentation.StepRan(fight.Frame, fight.Events);
        _connection = new ConnectionDisplay(scene.Display.Canvas.Transform);
        scene.Show(fight);
    }

    public void Advance(float seconds)
    {
        if (Match is not { } match || Scene is null)
        {
            return;
        }

        float real = _world.Clock.RealFrameTime;
        if (!match.IsOver)
        {
            Keys!.SetHeld(FightKeys.Held(_world.Input, FightKeyBindings.PlayerOne, gamepad: 0));
        }

        match.Update(real);
        RollbackSession session = match.Session;
        _presentation!.Confirmed(session.ConfirmedFrame);
        _connection!.Show(match.RoundTripMs, session.LastRollbackSteps, session.IsStalled, real);
        if (Outcome is null && match.IsOver)
        {
            Finish(match);
        }

        Scene.Present(session.Simulation, DummyBehaviour.Stand, real);
    }

    public void End()
    {
        if (Match is { IsOver: false })
        {
            Abandoned?.Invoke();
        }

        Scene?.Destroy();
        Scene = null;
        _built = null;
    }

    private void Finish(IOnlineMatch match)
    {
        FightSimulation fight = match.Session.Simulation;
        EndMessage = match.IsCompleted ? null : match.EndMessage;
        Outcome = match.IsCompleted
            ? new FightOutcome(fight.PlayerOneWon, fight.MatchWinner < 0, fight.FightTimer, fight.PlayerOne.RoundsWon, fight.PlayerTwo.RoundsWon)
            : new FightOutcome(false, true, fight.SecondsLeft, fight.PlayerOne.RoundsWon, fight.PlayerTwo.RoundsWon);
    }
}
