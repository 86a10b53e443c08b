/*
 * Assembles test worlds one object at a time on a headless host that the caller keeps and steps. A
 * test calls NewHost first, since it clears class-wide state and fixes the random seed, and then
 * adds a floor, camera, player, horse or trigger volume to that host's world. The builders do not
 * step the world, so tests place what they need and then step a frame or more before they check
 * anything.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Game.Exploration.Rigs;
using ArenaSaga.Game.Scenes.Village;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>Small worlds for the exploration components: a floor, a main camera looking north, the explorer, a horse.</summary>
public static class ExplorationFixture
{
    public static HeadlessHost NewHost()
    {
        // Statics outlive a single test, so they are cleared before the new host can read values
        // left by the previous one.
        ClassWideState.ResetAll();
        var host = new HeadlessHost();
        // A fixed seed makes random draws repeat from run to run.
        host.World.Services.Rng.Reseed(3);
        return host;
    }

    /// <summary>A solid floor whose top is at <paramref name="height"/>.</summary>
    public static void Floor(World world, float height = 0f)
    {
        var floor = new SceneObject(world, "Floor");
        // The box is 1 thick, so its centre lies half a unit below the wanted top: height 2 gives
        // centre 1.5 and a slab from 1 to 2.
        floor.Transform.Position = new Vector3(0f, height - 0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
    }

    public static Camera MainCamera(World world, float yaw = 0f)
    {
        var cameraObject = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetPositionAndRotation(new Vector3(0f, 3f, -6f), Mathf.FromEuler(10f, yaw, 0f));
        return cameraObject.AddComponent<Camera>();
    }

    /// <summary>The village's explorer at <paramref name="at"/>; without <paramref name="animated"/> nothing but its own code moves it.</summary>
    public static LocomotionPlayer Player(World world, Vector3 at, bool animated = false)
    {
        LocomotionPlayer player = VillagePlayer.Build(world);
        player.Transform.Position = at;
        if (!animated)
        {
            // Removed at once rather than at a later frame, so the graph does not get to move the
            // player on the first step.
            world.DestroyImmediate(player.GetComponent<AnimationStateMachine>()!);
        }

        return player;
    }

    public static HorseControl Horse(World world, Vector3 at, float yaw = 0f, string name = LocomotionPlayer.HorseName)
    {
        SceneObject horse = HorseRig.Build(world, name);
        horse.Layer = ExplorationLayers.Animals;
        horse.Transform.SetPositionAndRotation(at, Mathf.FromEuler(0f, yaw, 0f));
        CharacterController controller = horse.AddComponent<CharacterController>();
        controller.Radius = 0.6f;
        controller.Height = 2.2f;
        // Half of the 2.2 height plus the skin width puts the capsule's bottom one skin width
        // above the horse's origin, so the origin itself rests on the floor.
        controller.Center = new Vector3(0f, 1.1f + controller.SkinWidth, 0f);
        horse.AddComponent<AnimationStateMachine>().Graph = HorseGraph.Instance;
        HorseControl control = horse.AddComponent<HorseControl>();
        Rig rig = horse.GetComponent<Rig>()!;
        control.backBone = rig.Bone(HorseRig.BackBone)!.SceneObject;
        // Saddle and back share one bone object, so whatever is attached to the saddle follows the
        // back.
        control.horseSaddle = control.backBone;
        horse.AddComponent<AudioSource>();
        return control;
    }

    /// <summary>A trigger box tagged <paramref name="tag"/> centred at <paramref name="at"/>.</summary>
    public static SceneObject Volume(World world, string tag, Vector3 at, Vector3 size)
    {
        var volume = new SceneObject(world, tag) { Tag = tag };
        volume.Transform.Position = at;
        BoxCollider box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return volume;
    }
}
