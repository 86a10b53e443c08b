using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Animation;
using ArenaSaga.Fighting.Fighters;

namespace ArenaSaga.Fighting.Art;

/// <summary>Makes the 3D figure of a fighter: the engine's humanoid rig in the fighter's colours and proportions, its hair, an idling stance and a blob shadow.</summary>
/// <remarks>The one place fighter figures are made: the templates, and through them the previews and the fights, all come from here.</remarks>
public static class FighterModelFactory
{
    /// <summary>Height of the standard figure in metres.</summary>
    public const float StandardHeight = 1.8f;

    private static readonly Color s_shadow = new(0.06f, 0.05f, 0.08f);

    /// <summary>Builds the figure as an object of <paramref name="world"/> named <paramref name="name"/> (under <paramref name="parent"/> when given), feet at its origin, facing +Z.</summary>
    public static SceneObject Build(World world, string name, FighterAppearance look, Transform? parent = null)
    {
        SceneObject root = HumanoidRig.Build(world, name, LookOf(look), parent);
        AddEmblemAndHair(new RigBuilder(root), look);
        ClipPlayer player = root.AddComponent<ClipPlayer>();
        AnimationClip idle = FighterClips.Get(FighterPose.Idle);
        player.AddClip(idle);
        player.PlayOnStart = idle.Name;
        AddBlobShadow(root, look);
        return root;
    }

    /// <summary>The rig's look for a fighter: shirt in the main colour, trousers in the second, gloves, belt and shoes in the accent.</summary>
    public static HumanoidLook LookOf(FighterAppearance look) => new()
    {
        Skin = look.Skin,
        Shirt = look.Primary,
        Trousers = look.Secondary,
        Shoes = look.Accent * 0.8f,
        Gloves = look.Accent,
        Belt = look.Accent,
        Hair = look.Hair,
        HasHair = look.HairStyle != HairStyle.Bald,
        Height = StandardHeight * look.Height,
        ShoulderWidth = 0.42f * look.Build,
        LimbThickness = 0.11f * look.Build,
        HeadSize = 0.26f * look.Head,
    };

    /// <summary>The chest emblem and the hair shapes beyond the rig's own cap: spikes, a long fall at the back, a knot on top.</summary>
    private static void AddEmblemAndHair(RigBuilder rig, FighterAppearance look)
    {
        Transform? head = rig.Rig.Bone(HumanoidBones.Head);
        if (head is null)
        {
            return;
        }

        float h = 0.26f * look.Head;
        if (rig.Rig.Bone(HumanoidBones.Chest) is { } chest)
        {
            float s = look.Height;
            rig.Box(chest, look.Accent, new Vector3(0f, 0.17f * s, 0.125f * s), new Vector3(0.075f * look.Build, 0.075f * look.Build, 0.02f), new Vector3(0f, 0f, 45f), "Emblem");
        }

        switch (look.HairStyle)
        {
            case HairStyle.Spiky:
                for (int i = -1; i <= 1; i++)
                {
                    rig.Box(head, look.Hair, new Vector3(i * h * 0.26f, h * 1.02f - MathF.Abs(i) * h * 0.08f, -h * 0.04f), new Vector3(h * 0.16f, h * 0.36f, h * 0.16f), new Vector3(0f, 0f, -i * 28f), "Spike");
                }

                break;
            case HairStyle.Long:
                rig.Box(head, look.Hair, new Vector3(0f, h * 0.22f, -h * 0.34f), new Vector3(h * 0.95f, h * 1.05f, h * 0.3f), name: "HairBack");
                break;
            case HairStyle.Topknot:
                rig.Sphere(head, look.Hair, new Vector3(0f, h * 1.1f, -h * 0.06f), new Vector3(h * 0.36f, h * 0.36f, h * 0.36f), "Knot");
                break;
        }
    }

    private static void AddBlobShadow(SceneObject root, FighterAppearance look)
    {
        var shadow = new SceneObject("BlobShadow", root.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.004f, 0.02f);
        shadow.Transform.LocalScale = new Vector3(0.85f * look.Build, 0.004f, 0.6f);
        shadow.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Cylinder;
        shadow.AddComponent<MeshRenderer>().Material = FlatMaterials.Unlit(s_shadow);
    }
}
