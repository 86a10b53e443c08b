/*
 * Plays a pretend fight whose winner and length are set beforehand, so flow tests need no real
 * combat. Preload builds the stage, fighters, camera and display under one hidden root, and Begin
 * shows it and resets the clock. Each Advance then moves the health bars and the sparring along
 * until it sets Outcome. End destroys the scene but keeps Outcome, so the result can still be read
 * afterwards.
 */
using System.Numerics;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Flow;

namespace ArenaSaga.Fighting.Tests.StandIn;

/// <summary>A fight for the framework's flow tests: the arena, the two fighters sparring, and the winner the test chose after a few seconds.</summary>
internal sealed class StandInFightRunner : IFightRunner
{
    public const string FightCall = "FIGHT!";
    public const string KnockOutCall = "K.O.";

    private readonly World _world;
    /// <summary>
    /// The request the current scene was built for, or null when there is none. Begin compares
    /// against it and Advance does nothing without it.
    /// </summary>
    private FightRequest? _built;
    private SceneObject? _root;
    private SceneObject? _fighter1;
    private SceneObject? _fighter2;
    private StandInFightDisplay? _display;
    private float _elapsed;

    public StandInFightRunner(World world) => _world = world;

    /// <summary>Fight-clock seconds until the fight is decided.</summary>
    public float Duration { get; set; } = 4f;

    /// <summary>The winner the fight gives.</summary>
    public bool Player1Wins { get; set; } = true;

    /// <summary>The fight always has a winner.</summary>
    public FightOutcome? Outcome { get; private set; }

    public bool IsOver => Outcome is not null;

    public float SecondsLeft { get; private set; }

    /// <summary>The fight's root object while it is built.</summary>
    public SceneObject? Root => _root;

    public void Preload(FightRequest request)
    {
        // Removes an earlier scene first, so two fights never stand in the world together.
        End();
        _root = new SceneObject(_world, "Fight");
        // Hidden until Begin, so a fight can be loaded ahead of time without appearing.
        _root.SetActive(false);
        request.StageBuilder.Build(request.Stage.Look, request.Stage.Id, "Arena " + request.Stage.Name, _root.Transform);
        _fighter1 = Place(request.Player1, -1.6f, 90f);
        _fighter2 = Place(request.Player2, 1.6f, -90f);
        AddCamera(_root);
        _display = new StandInFightDisplay(_root.Transform, request);
        _built = request;
    }

    public void Begin(FightRequest request)
    {
        // A scene preloaded for this request is reused. Another request, or no scene at all, is
        // built on the spot.
        if (_built != request || _root is null)
        {
            Preload(request);
        }

        request.StageBuilder.ApplyLook(_world.Rendering.Settings, request.Stage.Look);
        _root!.SetActive(true);
        // Resetting the clock and outcome here lets the same scene be fought again without a
        // rebuild.
        _elapsed = 0f;
        Outcome = null;
        SecondsLeft = request.RoundTime;
        _display!.Show(1f, 1f, SecondsLeft, FightCall);
        request.Services?.PlaySound(SoundNames.StingFight);
    }

    public void Advance(float seconds)
    {
        if (IsOver || _built is null)
        {
            return;
        }

        _elapsed += seconds;
        SecondsLeft = MathF.Max(0f, _built.RoundTime - _elapsed);
        // The floor of 0.1 seconds avoids a division by zero when Duration is 0.
        float progress = Mathf.Clamp01(_elapsed / MathF.Max(0.1f, Duration));
        float loser = 1f - progress;
        // The winner falls to 0.6 while the loser falls to 0. Halfway through, at 2 of 4 seconds,
        // they stand at 0.8 and 0.5.
        float winner = 1f - 0.4f * progress;
        Spar();
        // The chosen winner wins whether the duration or the round time runs out first, so a short
        // round also ends with a knock-out call.
        if (progress >= 1f || SecondsLeft <= 0f)
        {
            Outcome = new FightOutcome(Player1Wins, WasDrawn: false, SecondsLeft);
            _built.Services?.PlaySound(SoundNames.StingKO);
        }

        // IsOver is read after Outcome is set, so the final call appears in the same update that
        // decides the fight.
        string call = IsOver ? KnockOutCall : _elapsed < 0.8f ? FightCall : "";
        _display!.Show(Player1Wins ? winner : loser, Player1Wins ? loser : winner, SecondsLeft, call);
    }

    public void End()
    {
        if (_root is not null)
        {
            // Stage, fighters, camera and display all hang below the root, so destroying it is
            // enough. The fields are cleared next so that nothing reaches for destroyed objects.
            _world.DestroyImmediate(_root);
        }

        _root = null;
        _fighter1 = null;
        _fighter2 = null;
        _display = null;
        _built = null;
    }

    private SceneObject Place(FighterRecord fighter, float x, float yaw)
    {
        SceneObject copy = _world.Instantiate(fighter.Template, _root!.Transform);
        copy.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        copy.Transform.LocalRotation = Mathf.FromEuler(0f, yaw, 0f);
        return copy;
    }

    /// <summary>The fighters close in and spring back, so the fight has some life on screen.</summary>
    private void Spar()
    {
        // Negative halves of the sine are cut to zero, so the fighters pause between lunges of up
        // to 0.35 m. Positions are worked out from the starting spots each time, so they cannot
        // drift.
        float lunge = MathF.Max(0f, MathF.Sin(_elapsed * 7f)) * 0.35f;
        float bob = MathF.Abs(MathF.Sin(_elapsed * 5f)) * 0.05f;
        if (_fighter1 is not null)
        {
            _fighter1.Transform.LocalPosition = new Vector3(-1.6f + lunge, bob, 0f);
        }

        if (_fighter2 is not null)
        {
            _fighter2.Transform.LocalPosition = new Vector3(1.6f - lunge * 0.6f, bob, 0f);
        }
    }

    private static void AddCamera(SceneObject root)
    {
        var cameraObject = new SceneObject("FightCamera", root.Transform) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 1.45f, -5.6f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 0f));
        cameraObject.AddComponent<Camera>().FieldOfView = 48f;
    }
}
