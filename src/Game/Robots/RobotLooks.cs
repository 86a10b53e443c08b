using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Game.Saves;
using ArenaSaga.Game.Shell;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Game.Robots;

/// <summary>Makes a robot's 3D figure from its content record: the engine's humanoid rig in metal colours, with a visor, chest lamp, shoulder plates and headgear.</summary>
/// <remarks>
/// The figure keeps the humanoid bones and their names, so every humanoid clip and graph drives it.
/// The carousel's turntable and the village's player both build their robot here.
/// </remarks>
public static class RobotLooks
{
    /// <summary>Height of the standard figure in metres.</summary>
    public const float StandardHeight = 1.8f;

    /// <summary>The robot the player chose on the carousel ("SelectedRobot"), or robot 0 when the stored index names no robot.</summary>
    public static RobotDefinition Selected(PreferenceStore prefs, IReadOnlyList<RobotDefinition> robots)
    {
        int index = prefs.ReadInt(PrefKeys.SelectedRobot, 0);
        return index >= 0 && index < robots.Count ? robots[index] : robots[0];
    }

    /// <summary>Builds the figure as an object named <paramref name="name"/>, feet at its origin, facing +Z, standing in an idle loop.</summary>
    /// <param name="idle">Adds a clip player with the idle loop; leave it off when an animation graph of the caller's drives the bones.</param>
    public static SceneObject Build(World world, string name, RobotAppearance look, Transform? parent = null, bool idle = true)
    {
        SceneObject root = HumanoidRig.Build(world, name, LookOf(look), parent);
        var rig = new RigBuilder(root);
        AddPlating(rig, look);
        AddHeadgear(rig, look);
        if (idle)
        {
            ClipPlayer player = root.AddComponent<ClipPlayer>();
            player.AddClip(HumanoidClips.Idle);
            player.PlayOnStart = HumanoidClips.Idle.Name;
        }

        return root;
    }

    /// <summary>The rig's look for a robot: body-coloured shell, trim-coloured head and forearms, dark joints and hands, visor-coloured eyes.</summary>
    public static HumanoidLook LookOf(RobotAppearance look) => new()
    {
        Skin = look.Trim,
        Shirt = look.Body,
        Trousers = look.Body * 0.82f,
        Shoes = look.Joint,
        Gloves = look.Joint,
        Belt = look.Joint,
        Eyes = look.Visor,
        HasHair = false,
        Height = StandardHeight * look.Height,
        ShoulderWidth = 0.44f * look.Build,
        LimbThickness = 0.12f * look.Build,
        HeadSize = 0.28f * look.Head,
    };

    /// <summary>The visor band, the chest lamp, the back pack and the shoulder plates.</summary>
    private static void AddPlating(RigBuilder rig, RobotAppearance look)
    {
        float s = look.Height;
        float h = 0.28f * look.Head;
        float w = 0.44f * look.Build;
        if (rig.Rig.Bone(Head) is { } head)
        {
            rig.Box(head, look.Joint, new Vector3(0f, h * 0.56f, h * 0.43f), new Vector3(h * 0.86f, h * 0.26f, h * 0.1f), name: "VisorFrame");
            rig.Box(head, look.Visor, new Vector3(0f, h * 0.56f, h * 0.47f), new Vector3(h * 0.74f, h * 0.14f, h * 0.06f), name: "Visor");
            rig.Box(head, look.Body, new Vector3(0f, h * 0.2f, h * 0.38f), new Vector3(h * 0.6f, h * 0.16f, h * 0.16f), name: "Jaw");
        }

        if (rig.Rig.Bone(Chest) is { } chest)
        {
            rig.Box(chest, look.Trim, new Vector3(0f, 0.14f * s, 0.12f * s), new Vector3(w * 0.62f, 0.16f * s, 0.03f), name: "ChestPlate");
            rig.Sphere(chest, look.Visor, new Vector3(0f, 0.15f * s, 0.14f * s), new Vector3(0.07f * s), name: "ChestLamp");
            rig.Box(chest, look.Joint, new Vector3(0f, 0.12f * s, -0.15f * s), new Vector3(w * 0.7f, 0.24f * s, 0.1f * s), name: "BackPack");
        }

        for (int side = 0; side < 2; side++)
        {
            if (rig.Rig.Bone(side == 0 ? LeftUpperArm : RightUpperArm) is { } arm)
            {
                float x = side == 0 ? -0.02f : 0.02f;
                rig.Box(arm, look.Trim, new Vector3(x, 0.01f * s, 0f), new Vector3(0.2f * look.Build, 0.08f * s, 0.2f * look.Build), new Vector3(0f, 0f, side == 0 ? 12f : -12f), "ShoulderPlate");
            }
        }
    }

    private static void AddHeadgear(RigBuilder rig, RobotAppearance look)
    {
        if (rig.Rig.Bone(Head) is not { } head)
        {
            return;
        }

        float h = 0.28f * look.Head;
        switch (look.Headgear)
        {
            case RobotHeadgear.Antenna:
                rig.Capsule(head, look.Joint, new Vector3(h * 0.2f, h * 1.2f, 0f), h * 0.07f, h * 0.55f, name: "Antenna");
                rig.Sphere(head, look.Visor, new Vector3(h * 0.2f, h * 1.5f, 0f), new Vector3(h * 0.18f), "AntennaTip");
                break;
            case RobotHeadgear.Crest:
                rig.Box(head, look.Trim, new Vector3(0f, h * 1.08f, -h * 0.05f), new Vector3(h * 0.14f, h * 0.3f, h * 0.95f), name: "Crest");
                break;
            case RobotHeadgear.Horns:
                for (int i = -1; i <= 1; i += 2)
                {
                    rig.Capsule(head, look.Trim, new Vector3(i * h * 0.42f, h * 1.05f, 0f), h * 0.12f, h * 0.5f, new Vector3(0f, 0f, -i * 30f), "Horn");
                }

                break;
            case RobotHeadgear.Dome:
                rig.Sphere(head, look.Visor * 0.85f, new Vector3(0f, h * 0.95f, 0f), new Vector3(h * 0.8f, h * 0.55f, h * 0.8f), "Dome");
                break;
            case RobotHeadgear.Halo:
                rig.Box(head, look.Visor, new Vector3(0f, h * 1.3f, 0f), new Vector3(h * 1.0f, h * 0.05f, h * 1.0f), new Vector3(0f, 45f, 0f), "Halo");
                break;
        }
    }
}
