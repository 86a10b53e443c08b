/*
 * Assembles a humanoid from the hips outwards, since each bone needs its parent's transform first.
 * Build makes the trunk and head bones, then hands them with one shared RigBuilder to the helpers,
 * which add body parts and the limb bones. The factor s, height over 1.8, scales bone heights and
 * lengths. Low detail leaves out the neck, hand and foot bones as well as their separate parts, so
 * clip tracks for those bones find nothing to drive on such a rig.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Engine.Animation.Rigs;

/// <summary>Builds humanoid rigs: a skeleton of <see cref="HumanoidBones"/> dressed in boxes, capsules and spheres by a <see cref="HumanoidLook"/>.</summary>
/// <remarks>The root stands at the feet and faces +Z; all sizes follow the look's height (1.8 m is the reference).</remarks>
public static class HumanoidRig
{
    /// <summary>Height of the hips bone above the feet for a 1.8 m figure.</summary>
    public const float HipsHeight = 0.95f;

    /// <summary>Builds a humanoid; <paramref name="lowDetail"/> drops neck, hands, feet and face for distant figures.</summary>
    public static SceneObject Build(World world, string name, HumanoidLook look, Transform? parent = null, bool lowDetail = false)
    {
        var rig = new RigBuilder(world, name, parent);
        // A 0.9 m figure gets s = 0.5 and hips at 0.475 m. ShoulderWidth, LimbThickness and
        // HeadSize are metres used without s, so a look with a new Height has to set them as well
        // to keep its proportions.
        float s = look.Height / 1.8f;
        Transform hips = rig.Bone(Hips, null, new Vector3(0f, HipsHeight * s, 0f));
        // Spine and chest each take half the hunch, and the neck and head turn back by the same
        // total. A hunch of 20 gives 10 + 10 - 10 - 10 = 0, so the face stays level at rest.
        Transform spine = rig.Bone(Spine, hips, new Vector3(0f, 0.08f * s, 0f), new Vector3(look.Hunch * 0.5f, 0f, 0f));
        Transform chest = rig.Bone(Chest, spine, new Vector3(0f, 0.22f * s, 0f), new Vector3(look.Hunch * 0.5f, 0f, 0f));
        DressTorso(rig, look, s, hips, spine, chest);
        // Both branches put the head 0.32 * s above the chest when there is no hunch: directly, or
        // as 0.26 to the neck plus 0.06 to the head. Without the neck bone, the head takes the
        // whole counter-lean itself.
        Transform head = lowDetail
            ? rig.Bone(Head, chest, new Vector3(0f, 0.32f * s, 0f), new Vector3(-look.Hunch, 0f, 0f))
            : rig.Bone(Head, rig.Bone(Neck, chest, new Vector3(0f, 0.26f * s, 0f), new Vector3(-look.Hunch * 0.5f, 0f, 0f)), new Vector3(0f, 0.06f * s, 0f), new Vector3(-look.Hunch * 0.5f, 0f, 0f));
        if (!lowDetail)
        {
            // The head's parent is the neck bone only in full detail; in low detail it would be
            // the chest.
            rig.Capsule(head.Parent!, look.Skin, new Vector3(0f, 0.03f * s, 0f), 0.1f * s, 0.12f * s, name: "NeckPart");
        }

        DressHead(rig, look, head, lowDetail);
        // Half a limb beyond the shoulder half-width: 0.21 + 0.055 = 0.265 m by default. The torso
        // box reaches 0.2375 m, so the upper arm still overlaps it and no gap shows. Left bones
        // take the negative x.
        float shoulderX = look.ShoulderWidth * 0.5f + look.LimbThickness * 0.5f;
        BuildArm(rig, look, s, chest, -shoulderX, LeftUpperArm, LeftLowerArm, LeftHand, lowDetail);
        BuildArm(rig, look, s, chest, shoulderX, RightUpperArm, RightLowerArm, RightHand, lowDetail);
        // The floor keeps narrow-shouldered figures from having their legs merge; by default 0.42
        // * 0.24 = 0.101 m wins over 0.085 m.
        float hipX = MathF.Max(0.085f * s, look.ShoulderWidth * 0.24f);
        BuildLeg(rig, look, s, hips, -hipX, LeftUpperLeg, LeftLowerLeg, LeftFoot, lowDetail);
        BuildLeg(rig, look, s, hips, hipX, RightUpperLeg, RightLowerLeg, RightFoot, lowDetail);
        return rig.Root;
    }

    private static void DressTorso(RigBuilder rig, HumanoidLook look, float s, Transform hips, Transform spine, Transform chest)
    {
        float width = look.ShoulderWidth;
        float hipWidth = MathF.Max(0.3f * s, width * 0.78f);
        rig.Box(hips, look.Trousers, new Vector3(0f, -0.01f * s, 0f), new Vector3(hipWidth, 0.17f * s, 0.2f * s), name: "Pelvis");
        // Slightly wider and deeper than the pelvis and overlapping its top edge, so the belt
        // stands out instead of sharing the pelvis's surfaces.
        rig.Box(hips, look.Belt, new Vector3(0f, 0.075f * s, 0f), new Vector3(hipWidth * 1.02f, 0.045f * s, 0.21f * s), name: "Belt");
        rig.Box(spine, look.Shirt, new Vector3(0f, 0.11f * s, 0f), new Vector3(width * 0.82f, 0.24f * s, 0.19f * s), name: "Belly");
        rig.Box(chest, look.Shirt, new Vector3(0f, 0.13f * s, 0f), new Vector3(width + look.LimbThickness * 0.5f, 0.28f * s, 0.23f * s), name: "Torso");
    }

    private static void DressHead(RigBuilder rig, HumanoidLook look, Transform head, bool lowDetail)
    {
        float h = look.HeadSize;
        // The head bone sits at the base of the skull, so the centre is half a head up and nods
        // pivot at the neck.
        rig.Sphere(head, look.Skin, new Vector3(0f, h * 0.5f, 0f), new Vector3(h * 0.92f, h, h * 0.96f), name: "Skull");
        if (lowDetail)
        {
            return;
        }

        if (look.HasHair)
        {
            // Set back and raised so that it covers the crown but leaves the face clear: at the
            // eyes its front lies near 0.38 * h, behind the skull's 0.43 * h.
            rig.Sphere(head, look.Hair, new Vector3(0f, h * 0.68f, -h * 0.05f), new Vector3(h * 0.98f, h * 0.7f, h * 1.0f), name: "Hair");
        }

        rig.Box(head, look.Eyes, new Vector3(-h * 0.19f, h * 0.56f, h * 0.44f), new Vector3(h * 0.13f, h * 0.13f, h * 0.08f), name: "LeftEye");
        rig.Box(head, look.Eyes, new Vector3(h * 0.19f, h * 0.56f, h * 0.44f), new Vector3(h * 0.13f, h * 0.13f, h * 0.08f), name: "RightEye");
        rig.Box(head, look.Skin, new Vector3(0f, h * 0.42f, h * 0.48f), new Vector3(h * 0.12f, h * 0.16f, h * 0.12f), name: "Nose");
    }

    private static void BuildArm(RigBuilder rig, HumanoidLook look, float s, Transform chest, float x, string upper, string lower, string hand, bool lowDetail)
    {
        float limb = look.LimbThickness;
        // Any positive hunch lengthens both arm segments by 15 percent, 0.29 to about 0.33 m for
        // the upper arm at s = 1. The amount of hunch does not matter, and zero or a negative one
        // leaves them normal.
        float upperLength = 0.29f * s * (look.Hunch > 0f ? 1.15f : 1f);
        float lowerLength = 0.26f * s * (look.Hunch > 0f ? 1.15f : 1f);
        Transform upperBone = rig.Bone(upper, chest, new Vector3(x, 0.22f * s, 0f));
        // Centred halfway down the bone and longer than it by half a limb, so it runs past both
        // joints and keeps the elbow covered when it bends.
        rig.Capsule(upperBone, look.Shirt, new Vector3(0f, -upperLength * 0.5f, 0f), limb * 1.05f, upperLength + limb * 0.5f, name: upper + "Part");
        Transform lowerBone = rig.Bone(lower, upperBone, new Vector3(0f, -upperLength, 0f));
        rig.Capsule(lowerBone, look.Skin, new Vector3(0f, -lowerLength * 0.5f, 0f), limb * 0.9f, lowerLength + limb * 0.4f, name: lower + "Part");
        float fist = look.Gloves is null ? limb * 1.25f : limb * 1.7f;
        Color handColor = look.Gloves ?? look.Skin;
        if (lowDetail)
        {
            // With no hand bone, the fist hangs from the lower arm and follows the elbow only.
            rig.Sphere(lowerBone, handColor, new Vector3(0f, -lowerLength - fist * 0.3f, 0f), new Vector3(fist), name: hand + "Part");
            return;
        }

        Transform handBone = rig.Bone(hand, lowerBone, new Vector3(0f, -lowerLength, 0f));
        rig.Sphere(handBone, handColor, new Vector3(0f, -fist * 0.35f, 0f), new Vector3(fist, fist * 1.1f, fist), name: hand + "Part");
    }

    private static void BuildLeg(RigBuilder rig, HumanoidLook look, float s, Transform hips, float x, string upper, string lower, string foot, bool lowDetail)
    {
        float limb = look.LimbThickness;
        float upperLength = 0.43f * s;
        float lowerLength = 0.4f * s;
        // The chain ends just above the ground: at s = 1, 0.95 - 0.05 - 0.43 - 0.4 leaves the
        // ankle at 0.07 m, room for the 0.075 m shoe. Changing a length here means adjusting
        // HipsHeight or the shoe offsets too.
        Transform upperBone = rig.Bone(upper, hips, new Vector3(x, -0.05f * s, 0f));
        rig.Capsule(upperBone, look.Trousers, new Vector3(0f, -upperLength * 0.5f, 0f), limb * 1.4f, upperLength + limb * 0.5f, name: upper + "Part");
        Transform lowerBone = rig.Bone(lower, upperBone, new Vector3(0f, -upperLength, 0f));
        rig.Capsule(lowerBone, look.Trousers, new Vector3(0f, -lowerLength * 0.5f, 0f), limb * 1.2f, lowerLength + limb * 0.4f, name: lower + "Part");
        var footSize = new Vector3(limb * 1.15f, 0.075f * s, 0.25f * s);
        if (lowDetail)
        {
            rig.Box(lowerBone, look.Shoes, new Vector3(0f, -lowerLength - 0.03f * s, 0.04f * s), footSize, name: foot + "Part");
            return;
        }

        Transform footBone = rig.Bone(foot, lowerBone, new Vector3(0f, -lowerLength, 0f));
        // The forward offset puts more of the shoe ahead of the ankle than behind it, towards +Z.
        rig.Box(footBone, look.Shoes, new Vector3(0f, -0.035f * s, 0.05f * s), footSize, name: foot + "Part");
    }
}
