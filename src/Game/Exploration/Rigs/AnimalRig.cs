/*
 * Turns a look into a scene object in two stages: the engine's rig builder makes the skeleton and
 * plain body, then a RigBuilder wrapped round that finished root hangs the extras on existing
 * bones. The extras are scaled from the look's measures, so they follow a change of body size.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Exploration.Rigs;

/// <summary>Builds a village animal: the engine's four-legged rig of the look's body, then the farm's mane, horns, patches or wool on its bones.</summary>
public static class AnimalRig
{
    private static readonly Color s_horn = new(0.92f, 0.88f, 0.75f);

    public static SceneObject Build(World world, string name, AnimalLook look, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(look);
        // Takes Body rather than Coat, so a woolly animal is built without the plain trunk that
        // the wool sphere below replaces.
        QuadrupedLook body = look.Body;
        SceneObject root = QuadrupedRig.Build(world, name, body, parent);
        var rig = new RigBuilder(root);
        Rig bones = rig.Rig;
        if (look.Wool)
        {
            rig.Sphere(bones.Bone(QuadrupedBones.Body)!, body.Accent, Vector3.Zero, new Vector3(body.BodyWidth * 1.25f, body.BodyHeight * 1.3f, body.BodyLength * 1.15f), "Wool");
        }

        if (look.Patches)
        {
            AddPatches(rig, body, bones.Bone(QuadrupedBones.Body)!);
        }

        if (look.Mane)
        {
            float neck = QuadrupedRig.NeckThickness(body);
            // Centred just over halfway up the neck and shifted towards −Z, with a length 5%
            // greater than the neck's.
            rig.Box(bones.Bone(QuadrupedBones.Neck)!, body.Accent, new Vector3(0f, body.NeckLength * 0.55f, -neck * 0.45f), new Vector3(neck * 0.35f, body.NeckLength * 1.05f, neck * 0.35f), name: "Mane");
        }

        if (look.Horns)
        {
            AddHorns(rig, body, bones.Bone(QuadrupedBones.Head)!);
        }

        return root;
    }

    private static void AddPatches(RigBuilder rig, QuadrupedLook look, Transform body)
    {
        // The 4% of extra width lifts the patch clear of the flanks, so the two surfaces don't
        // coincide and flicker. On the cow that is 0.728 against 0.7, or 0.014 a side.
        rig.Box(body, look.Accent, new Vector3(0f, look.BodyHeight * 0.08f, look.BodyLength * 0.15f), new Vector3(look.BodyWidth * 1.04f, look.BodyHeight * 0.5f, look.BodyLength * 0.26f), name: "Patch");
        rig.Box(body, look.Accent, new Vector3(0f, look.BodyHeight * 0.22f, -look.BodyLength * 0.27f), new Vector3(look.BodyWidth * 1.04f, look.BodyHeight * 0.6f, look.BodyLength * 0.2f), name: "Patch");
    }

    /// <summary>Two horns on the head bone, whose +Y points along the muzzle and −Z up.</summary>
    private static void AddHorns(RigBuilder rig, QuadrupedLook look, Transform head)
    {
        float h = look.HeadSize;
        // The horns mirror each other: X and the 70° turn about Z both change sign. For the cow's
        // head size of 0.3 they sit 0.18 to each side and 0.165 towards the top of the head.
        rig.Capsule(head, s_horn, new Vector3(-h * 0.6f, 0f, -h * 0.55f), h * 0.15f, h * 0.6f, new Vector3(0f, 0f, 70f), "LeftHorn");
        rig.Capsule(head, s_horn, new Vector3(h * 0.6f, 0f, -h * 0.55f), h * 0.15f, h * 0.6f, new Vector3(0f, 0f, -70f), "RightHorn");
    }
}
