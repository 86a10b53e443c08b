/*
 * Assembles the crow from primitive shapes hung on bones, so that turning a bone carries its
 * shapes with it. Build places the body bone at the rig's origin and hangs head, tail and wings
 * from it, which means moving the body moves the whole bird. Both wings come from one helper that
 * mirrors them by sign. The public bone names are the handles by which other code can find the
 * moving parts.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Exploration.Rigs;

/// <summary>Builds a crow: a black body with a head, a beak, a tail and two wings that flap about the body's long axis.</summary>
public static class CrowRig
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string LeftWing = "LeftWing";
    public const string RightWing = "RightWing";
    public const string Tail = "Tail";

    private static readonly Color s_feathers = new(0.08f, 0.08f, 0.1f);
    private static readonly Color s_wingTips = new(0.16f, 0.16f, 0.2f);
    private static readonly Color s_beak = new(0.95f, 0.7f, 0.1f);

    public static SceneObject Build(World world, string name = "crow", Transform? parent = null)
    {
        var rig = new RigBuilder(world, name, parent);
        Transform body = rig.Bone(Body, null, Vector3.Zero);
        rig.Sphere(body, s_feathers, Vector3.Zero, new Vector3(0.22f, 0.2f, 0.45f), "Trunk");
        Transform head = rig.Bone(Head, body, new Vector3(0f, 0.06f, 0.22f));
        rig.Sphere(head, s_feathers, new Vector3(0f, 0.02f, 0.05f), new Vector3(0.15f, 0.14f, 0.16f), "Skull");
        rig.Box(head, s_beak, new Vector3(0f, 0.0f, 0.16f), new Vector3(0.05f, 0.04f, 0.12f), name: "Beak");
        rig.Box(head, Color.White, new Vector3(-0.065f, 0.04f, 0.08f), new Vector3(0.02f, 0.03f, 0.03f), name: "LeftEye");
        rig.Box(head, Color.White, new Vector3(0.065f, 0.04f, 0.08f), new Vector3(0.02f, 0.03f, 0.03f), name: "RightEye");
        Transform tail = rig.Bone(Tail, body, new Vector3(0f, 0.02f, -0.2f));
        rig.Box(tail, s_feathers, new Vector3(0f, 0f, -0.12f), new Vector3(0.16f, 0.025f, 0.24f), name: "Feathers");
        BuildWing(rig, body, -1f, LeftWing);
        BuildWing(rig, body, 1f, RightWing);
        return rig.Root;
    }

    /// <summary>
    /// Multiplies only X offsets by side (-1 left, 1 right), so height, depth and box sizes stay
    /// equal on both wings.
    /// </summary>
    private static void BuildWing(RigBuilder rig, Transform body, float side, string name)
    {
        Transform wing = rig.Bone(name, body, new Vector3(side * 0.09f, 0.05f, 0.02f));
        // Centre 0.22 with width 0.44 puts the inner edge exactly on the wing bone, so the wing
        // hinges at its root; the tip spans 0.42 to 0.62 and overlaps this box by 0.02.
        rig.Box(wing, s_feathers, new Vector3(side * 0.22f, 0f, 0f), new Vector3(0.44f, 0.025f, 0.2f), name: "Inner");
        rig.Box(wing, s_wingTips, new Vector3(side * 0.52f, 0f, -0.04f), new Vector3(0.2f, 0.02f, 0.14f), name: "Tip");
    }
}
