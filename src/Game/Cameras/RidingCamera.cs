using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Exploration;

namespace ArenaSaga.Game.Cameras;

/// <summary>Hands the main camera to a chase camera (<see cref="cameraFollow"/>) behind the horse while the player sits on it, and back to the orbit camera otherwise.</summary>
/// <remarks>The choice is made every frame, so whatever switched the cameras off for a while (the pause menu) is set right again.</remarks>
public sealed class RidingCamera : Behaviour
{
    /// <summary>The name of the point on the horse the chase camera follows.</summary>
    public const string RiderViewName = "Rider view";

    public LocomotionPlayer? Player { get; set; }

    public MouseOrbitImproved? Orbit { get; set; }

    public cameraFollow? Follow { get; set; }

    /// <summary>The riding camera option: chase behind the horse (true) or keep orbiting the rider (false).</summary>
    public bool FollowWhileRiding { get; set; } = true;

    /// <summary>Whether the chase camera has the view now.</summary>
    public bool Following { get; private set; }

    protected override void OnFrame()
    {
        if (Player is null || Orbit is null || Follow is null)
        {
            return;
        }

        Following = FollowWhileRiding && Player.Seated && Player.currentHorse is not null;
        if (Following && Follow.target is null)
        {
            Transform horse = Player.currentHorse!.Transform;
            Follow.target = horse.Find(RiderViewName) ?? horse;
        }
        else if (!Following)
        {
            Follow.target = null;
        }

        Orbit.Enabled = !Following;
        Follow.Enabled = Following;
    }
}
