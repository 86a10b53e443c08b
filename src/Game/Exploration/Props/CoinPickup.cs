using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Exploration;

/// <summary>A coin or a diamond lying in the village: it spins, and the player picks it up by walking through its trigger.</summary>
public sealed class CoinPickup : Behaviour
{
    /// <summary>Bus event raised for every pickup.</summary>
    public const string PickedUpEvent = "coinPickedUp";

    /// <summary>True for a diamond (+1 "daimonds"), false for a coin (+1 "Coin").</summary>
    public bool Diamond { get; set; }

    public float DegreesPerSecond { get; set; } = 120f;

    public bool Taken { get; private set; }

    protected override void OnFrame() => Transform.RotateWorld(Directions.Up, DegreesPerSecond * Clock.FrameTime);

    public override void OnTriggerEntry(Component other)
    {
        if (Taken || other.Tag != LocomotionPlayer.PlayerTag)
        {
            return;
        }

        Taken = true;
        VillagePurse.Add(Services.Prefs, Diamond ? PrefKeys.PanelDiamonds : PrefKeys.PanelCoins, 1);
        other.GetComponent<AudioSource>()?.PlayOneShot(SoundLibrary.Get(SoundNames.Coin));
        EventManager.Notify(PickedUpEvent);
        Destroy(SceneObject);
    }
}
