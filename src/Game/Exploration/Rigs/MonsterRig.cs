/*
 * Dresses a standard humanoid rig as a monster instead of building a skeleton of its own. Build
 * lets HumanoidRig make the bones and body, then reopens that root with a RigBuilder and hangs
 * extra shapes on the head and hand bones, so they follow whatever moves those bones. Offsets and
 * sizes are multiples of the look's measures, so the extras scale with it.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Exploration.Rigs;

/// <summary>Builds the outskirts monster: a stooped, heavy humanoid with horns, tusks and claws (humanoid bones, so humanoid-style clips drive it).</summary>
public static class MonsterRig
{
    private static readonly Color s_horn = new(0.95f, 0.9f, 0.72f);

    public static SceneObject Build(World world, string name, HumanoidLook? look = null, Transform? parent = null)
    {
        HumanoidLook l = look ?? VillageLooks.Monster;
        SceneObject root = HumanoidRig.Build(world, name, l, parent);
        var rig = new RigBuilder(root);
        Transform head = root.GetComponent<Rig>()!.Bone(HumanoidBones.Head)!;
        // With the default head size of 0.36, each horn sits about 0.15 to the side and 0.34 up
        // from the head bone.
        float h = l.HeadSize;
        rig.Capsule(head, s_horn, new Vector3(-h * 0.42f, h * 0.95f, 0f), h * 0.16f, h * 0.55f, new Vector3(0f, 0f, 35f), "LeftHorn");
        rig.Capsule(head, s_horn, new Vector3(h * 0.42f, h * 0.95f, 0f), h * 0.16f, h * 0.55f, new Vector3(0f, 0f, -35f), "RightHorn");
        rig.Box(head, s_horn, new Vector3(-h * 0.2f, h * 0.22f, h * 0.42f), new Vector3(h * 0.09f, h * 0.22f, h * 0.09f), name: "LeftTusk");
        rig.Box(head, s_horn, new Vector3(h * 0.2f, h * 0.22f, h * 0.42f), new Vector3(h * 0.09f, h * 0.22f, h * 0.09f), name: "RightTusk");
        AddClaws(rig, root.GetComponent<Rig>()!.Bone(HumanoidBones.LeftHand)!, l);
        AddClaws(rig, root.GetComponent<Rig>()!.Bone(HumanoidBones.RightHand)!, l);
        return root;
    }

    /// <summary>
    /// Sets three claws side by side on one hand: with a limb thickness of 0.2 they stand at X
    /// -0.07, 0 and 0.07.
    /// </summary>
    private static void AddClaws(RigBuilder rig, Transform hand, HumanoidLook look)
    {
        float size = look.LimbThickness;
        for (int i = -1; i <= 1; i++)
        {
            rig.Box(hand, s_horn, new Vector3(i * size * 0.35f, -size * 1.05f, size * 0.3f), new Vector3(size * 0.14f, size * 0.5f, size * 0.14f), new Vector3(-20f, 0f, 0f), "Claw");
        }
    }
}
