using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>The village loaded headless, with a few ways to steer the explorer as a player would: turn the view by the pointer, hold keys, wait.</summary>
public sealed class VillageDriver
{
    public VillageDriver(PreferenceStore? store = null, bool skipArrival = true)
    {
        ClassWideState.ResetAll();
        var services = new WorldServices();
        services.UsePrefs(store ?? PreferenceStore.InMemory());
        services.Rng.Reseed(5);
        Host = new HeadlessHost(BuildList.Create(), services);
        Host.World.LoadScene(VillageSceneBuilder.SceneName);
        Host.Step(2);
        Player = World.FindWithTag(LocomotionPlayer.PlayerTag)!.GetComponent<LocomotionPlayer>()!;
        Orbit = World.FindObjectOfType<MouseOrbitImproved>()!;

        // The arrival shot holds the player for its first seconds.
        if (skipArrival)
        {
            Assert.True(Host.StepUntil(() => ArrivalOver, 400), "the arrival shot never ended");
        }
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public PreferenceStore Saves => World.Services.Prefs;

    public LocomotionPlayer Player { get; }

    public MouseOrbitImproved Orbit { get; }

    public Vector3 Position => Player.Transform.Position;

    /// <summary>The player has control and the main camera has no director.</summary>
    public bool ArrivalOver => Player.Enabled && World.FindObjectOfType<Engine.VirtualCameras.CameraDirector>() is null;

    public float PlayerYaw => Mathf.Yaw(Player.Transform.Rotation);

    /// <summary>Moves the pointer sideways until the camera looks along <paramref name="yaw"/>, then waits for the explorer to turn with it.</summary>
    public void TurnTo(float yaw)
    {
        for (int i = 0; i < 240 && MathF.Abs(Mathf.DeltaAngle(Orbit.Yaw, yaw)) > 0.5f; i++)
        {
            // One pixel turns the view by 0.1 × xSpeed × distance × 0.02 degrees, times the sensitivity.
            float perPixel = 0.1f * Orbit.xSpeed * MathF.Max(Orbit.distance, 0.5f) * 0.02f * Orbit.sensitivity;
            Host.Input.PointerDelta = new Vector2(Math.Clamp(Mathf.DeltaAngle(Orbit.Yaw, yaw) / perPixel, -400f, 400f), 0f);
            Host.Step();
        }

        Host.StepUntil(() => MathF.Abs(Mathf.DeltaAngle(PlayerYaw, yaw)) < 2f, 180);
    }

    /// <summary>Holds <paramref name="keys"/> until the condition holds (at most <paramref name="maxFrames"/>), then lets go.</summary>
    public bool HoldUntil(Func<bool> condition, int maxFrames, params Key[] keys)
    {
        foreach (Key key in keys)
        {
            Host.Hold(key);
        }

        bool held = Host.StepUntil(condition, maxFrames);
        foreach (Key key in keys)
        {
            Host.Release(key);
        }

        Host.Step();
        return held;
    }

    public void Tap(Key key)
    {
        Host.Tap(key);
        Host.Step();
    }

    /// <summary>Puts the explorer somewhere, as a cut between two walks.</summary>
    public void PlaceAt(Vector3 position)
    {
        Player.Transform.Position = position;
        Host.Step(3);
    }
}
