using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Game.Exploration;

namespace ArenaSaga.Game.Cameras;

/// <summary>While the player sits on the horse, the orbit camera circles a point above the horse instead of the rider, and swings back behind the horse when the pointer has rested a moment while it moves.</summary>
/// <remarks>
/// The pointer looks around while riding as it does on foot; the orbit's own obstruction test keeps it out of the
/// stable. The choice is made every frame, so whatever switched the camera off for a while (the pause menu) is set right again.
/// </remarks>
public sealed class RidingCamera : Behaviour
{
    /// <summary>The name of the point on the horse the camera orbits while riding.</summary>
    public const string RiderViewName = "Rider view";

    /// <summary>Seconds the pointer must rest before the view swings back behind a moving horse.</summary>
    public const float RecentreAfter = 1.2f;

    /// <summary>Share of the remaining turn the swing makes per second.</summary>
    public const float RecentreRate = 2.5f;

    private Transform? _footTarget;
    private float _pointerRest;

    public LocomotionPlayer? Player { get; set; }

    public MouseOrbitImproved? Orbit { get; set; }

    /// <summary>Whether the camera circles the horse now.</summary>
    public bool Riding { get; private set; }

    protected override void OnFrame()
    {
        if (Player is null || Orbit is null)
        {
            return;
        }

        _footTarget ??= Orbit.PlayerCamTarget;
        Riding = Player.Seated && Player.currentHorse is not null;
        if (!Riding)
        {
            Orbit.PlayerCamTarget = _footTarget;
            _pointerRest = 0f;
            return;
        }

        Transform horse = Player.currentHorse!.Transform;
        Orbit.PlayerCamTarget = horse.Find(RiderViewName) ?? horse;
        bool looking = Input.GetAxis("Mouse X") != 0f || Input.GetAxis("Mouse Y") != 0f;
        _pointerRest = looking ? 0f : _pointerRest + Clock.FrameTime;
        bool moving = Input.GetAxis("Vertical") != 0f || Input.GetAxis("Horizontal") != 0f;
        if (_pointerRest >= RecentreAfter && moving)
        {
            Orbit.EaseYawTowards(Mathf.Yaw(horse.Rotation), RecentreRate * Clock.FrameTime);
        }
    }
}
