using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Exploration.Sounds;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Robots;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The explorer and the camera that orbits it.</summary>
public static class VillagePlayer
{
    public const string PlayerName = "Player";
    /// <summary>
    /// Build names the child with this and AddCamera finds it by the same constant, so the lookup
    /// holds if the text changes.
    /// </summary>
    public const string CameraTargetName = "Camera target";
    public const float StartHealth = 100f;

    /// <summary>Swimming's pull: with it the swimmer sinks about 1.3 m/s at 60 frames a second and, with Space held, rises about 0.7 m/s (from the bed to the surface in under four seconds).</summary>
    public const float SwimGravity = 4f;

    /// <summary>The explorer, wearing the robot chosen on the carousel ("SelectedRobot").</summary>
    public static LocomotionPlayer Build(World world)
    {
        RobotDefinition robot = RobotLooks.Selected(world.Services.Prefs, GameContent.Of(world.Services).Robots);
        SceneObject player = RobotLooks.Build(world, PlayerName, robot.Appearance, idle: false);
        player.Tag = LocomotionPlayer.PlayerTag;
        player.Layer = ExplorationLayers.Player;
        player.Transform.SetPositionAndRotation(VillageLayout.PlayerStart, Quaternion.Identity);
        CharacterController controller = player.AddComponent<CharacterController>();
        controller.Radius = 0.3f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f + controller.SkinWidth, 0f);
        AnimationStateMachine animator = player.AddComponent<AnimationStateMachine>();
        animator.Graph = PlayerGraph.Instance;
        animator.ApplyRootMotion = true;
        player.AddComponent<AudioSource>();
        LocomotionPlayer locomotion = player.AddComponent<LocomotionPlayer>();
        player.AddComponent<FallRecovery>().Floor = VillageLayout.FallFloor;
        locomotion.gravity = SwimGravity;
        locomotion.health = StartHealth;
        locomotion.m_FootstepSoundsGround = new[]
        {
            VillageSoundLibrary.Sounds.Get(VillageSoundNames.Step1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Step2), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Step3), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Step4),
        };
        locomotion.m_FootstepSoundsWater = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.WaterStep1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.WaterStep2) };
        locomotion.landingSound = VillageSoundLibrary.Sounds.Get(VillageSoundNames.Landing);
        var target = new SceneObject(CameraTargetName, player.Transform);
        target.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        BlobShadow shadow = player.AddComponent<BlobShadow>();
        shadow.Size = 0.9f;
        shadow.GroundHeight = VillageLayout.Ground;
        player.AddComponent<StoneThrower>().Stone = StoneTemplate(world);
        return locomotion;
    }

    /// <summary>An inactive fist-sized stone: a body that falls and bounces, tagged for the enemies' hit zones.</summary>
    private static SceneObject StoneTemplate(World world)
    {
        var stone = new SceneObject(world, "stone") { Tag = StoneThrower.StoneTag };
        VillageParts.Part(stone.Transform, "Pebble", PrimitiveMeshes.Sphere, Vector3.Zero, new Vector3(0.18f), VillagePalette.DarkStone);
        stone.AddComponent<SphereCollider>().Radius = 0.09f;
        RigidBody body = stone.AddComponent<RigidBody>();
        body.Mass = 0.4f;
        stone.SetActive(false);
        return stone;
    }

    /// <summary>
    /// The main camera, behind the player looking north, a little from above; it keeps within 10 m, so the swimmer stays
    /// clear of the underwater fog. While the player rides, it circles a point above the horse (<see cref="RidingCamera"/>).
    /// </summary>
    public static MouseOrbitImproved AddCamera(World world, LocomotionPlayer player)
    {
        var cameraObject = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FarClip = 320f;
        camera.Background = VillagePalette.SkyHorizon;
        Quaternion look = Mathf.FromEuler(14f, 0f, 0f);
        Transform target = player.Transform.Find(CameraTargetName)!;
        cameraObject.Transform.SetPositionAndRotation(target.Position + Vector3.Transform(new Vector3(0f, 0f, -8f), look), look);
        MouseOrbitImproved orbit = cameraObject.AddComponent<MouseOrbitImproved>();
        orbit.PlayerCamTarget = target;
        orbit.distance = 8f;
        orbit.distanceMax = 10f;

        // At the usual 10 m a 100-pixel move turns the view 20 degrees either way: yaw 0.1 × 10 × 10 × 0.02, pitch 0.1 × 100 × 0.02 per pixel.
        orbit.xSpeed = 10f;
        orbit.ySpeed = 100f;
        orbit.underWater = VillagePalette.UnderWater;
        orbit.aboveWater = VillagePalette.SkyHorizon;
        orbit.CurrentColor = VillagePalette.SkyHorizon;
        RidingCamera riding = cameraObject.AddComponent<RidingCamera>();
        riding.Player = player;
        riding.Orbit = orbit;
        return orbit;
    }
}
