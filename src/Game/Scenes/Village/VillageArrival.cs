using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.VirtualCameras;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Exploration;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The arrival shot: for the first seconds a virtual camera bound to the player by its tag looks at the explorer from the front, then hands the view to the orbit camera and the player takes control.</summary>
/// <remarks>
/// Built from the scene's own small parts: <see cref="ScOn"/> gives the main camera a director when the shot starts,
/// <see cref="ScOf"/> takes it away when the shot's object goes, and a <see cref="customAction"/> ends the shot.
/// </remarks>
public static class VillageArrival
{
    public const string CameraName = "Arrival camera";
    public const float Seconds = 3f;

    public static SceneObject Build(World world, LocomotionPlayer player)
    {
        var shot = new SceneObject(world, CameraName);
        shot.Transform.Position = player.Transform.Position + new Vector3(3f, 2.5f, 6f);
        VirtualCamera camera = shot.AddComponent<VirtualCamera>();
        camera.FollowOffset = new Vector3(2.2f, 1.9f, 4.5f);
        camera.Damping = 0.6f;
        camera.FieldOfView = 50f;
        CamGetPlayer binding = shot.AddComponent<CamGetPlayer>();
        binding.follow = LocomotionPlayer.PlayerTag;
        binding.look = LocomotionPlayer.PlayerTag;
        shot.AddComponent<ScOn>();
        shot.AddComponent<ScOf>();

        player.Enabled = false;
        customAction end = new SceneObject(world, "Arrival end").AddComponent<customAction>();
        end.TimeToWait = Seconds;
        end.List.Add(() => player.Enabled = true);
        end.List.Add(() => shot.World.Destroy(shot));
        return shot;
    }
}
