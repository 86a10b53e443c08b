/*
 * Assembles a four-legged figure around one body bone at the middle of the trunk. Build places
 * that bone at BodyCentreHeight, then hangs the neck and head, the tail and four two-part legs
 * from it through one shared RigBuilder. BuildLeg uses the same height for its reach, which is
 * what brings the hooves to the ground, so the two must change together. Sizes come straight from
 * the look in metres, with no overall scale factor.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using static ArenaSaga.Engine.Animation.Rigs.QuadrupedBones;

namespace ArenaSaga.Engine.Animation.Rigs;

/// <summary>Builds four-legged rigs (<see cref="QuadrupedBones"/>) dressed by a <see cref="QuadrupedLook"/>: root at the ground, facing +Z.</summary>
public static class QuadrupedRig
{
    public static SceneObject Build(World world, string name, QuadrupedLook look, Transform? parent = null)
    {
        var rig = new RigBuilder(world, name, parent);
        Transform body = rig.Bone(Body, null, new Vector3(0f, BodyCentreHeight(look), 0f));
        DressBody(rig, look, body);
        BuildHead(rig, look, body);
        // The -150 degree turn about X swings the tail's +Y down and backwards, 30 degrees off
        // straight down. The capsule is therefore laid along +Y, unlike the legs, which run along
        // -Y.
        Transform tail = rig.Bone(Tail, body, new Vector3(0f, look.BodyHeight * 0.3f, -look.BodyLength * 0.5f), new Vector3(-150f, 0f, 0f));
        rig.Capsule(tail, look.Tail ?? look.Coat, new Vector3(0f, look.TailLength * 0.5f, 0f), look.LegThickness * 0.7f, look.TailLength, name: "TailPart");
        // Insets the legs so they stay mostly under the trunk: by default x = 0.25 - 0.096 = 0.154
        // m, and the upper leg's outer side at 0.258 m only just shows past the trunk's 0.25 m.
        float x = look.BodyWidth * 0.5f - look.LegThickness * 0.6f;
        float frontZ = look.BodyLength * 0.5f - look.LegThickness;
        BuildLeg(rig, look, body, new Vector3(-x, 0f, frontZ), FrontLeftUpper, FrontLeftLower);
        BuildLeg(rig, look, body, new Vector3(x, 0f, frontZ), FrontRightUpper, FrontRightLower);
        BuildLeg(rig, look, body, new Vector3(-x, 0f, -frontZ), BackLeftUpper, BackLeftLower);
        BuildLeg(rig, look, body, new Vector3(x, 0f, -frontZ), BackRightUpper, BackRightLower);
        return rig.Root;
    }

    /// <summary>Height of the body bone (the middle of the trunk) above the ground.</summary>
    public static float BodyCentreHeight(QuadrupedLook look) => look.LegLength + look.BodyHeight * 0.5f;

    /// <summary>The neck's diameter: enough for the head, never thinner than the legs.</summary>
    public static float NeckThickness(QuadrupedLook look) => MathF.Max(look.HeadSize * 0.8f, look.LegThickness * 1.6f);

    private static void DressBody(RigBuilder rig, QuadrupedLook look, Transform body)
    {
        // The body bone exists either way, so the neck, tail and legs attach the same with or
        // without a trunk box.
        if (look.PlainTrunk)
        {
            rig.Box(body, look.Coat, Vector3.Zero, new Vector3(look.BodyWidth, look.BodyHeight, look.BodyLength), name: "Trunk");
        }
    }

    private static void BuildHead(RigBuilder rig, QuadrupedLook look, Transform body)
    {
        Color face = look.Face ?? look.Coat;
        // Lies inside the front of the trunk, so the neck's lower end stays buried when it turns.
        var neckBase = new Vector3(0f, look.BodyHeight * 0.2f, look.BodyLength * 0.5f - look.LegThickness * 0.5f);
        Transform neck = rig.Bone(Neck, body, neckBase, new Vector3(look.NeckTilt, 0f, 0f));
        float neckThickness = NeckThickness(look);
        rig.Capsule(neck, look.Coat, new Vector3(0f, look.NeckLength * 0.5f, 0f), neckThickness, look.NeckLength + neckThickness * 0.5f, name: "NeckPart");

        // The head bone's +Y points forward along the muzzle; its −Z points up.
        Transform head = rig.Bone(Head, neck, new Vector3(0f, look.NeckLength, 0f), new Vector3(90f - look.NeckTilt, 0f, 0f));
        float h = look.HeadSize;
        rig.Box(head, face, new Vector3(0f, look.HeadLength * 0.35f, 0f), new Vector3(h, look.HeadLength, h * 1.05f), name: "Skull");
        rig.Box(head, look.Hooves, new Vector3(0f, look.HeadLength * 0.84f, h * 0.05f), new Vector3(h * 0.8f, h * 0.1f, h * 0.7f), name: "Nose");
        rig.Box(head, new Color(0.05f, 0.05f, 0.05f), new Vector3(-h * 0.5f, look.HeadLength * 0.2f, -h * 0.22f), new Vector3(h * 0.08f, h * 0.16f, h * 0.16f), name: "LeftEye");
        rig.Box(head, new Color(0.05f, 0.05f, 0.05f), new Vector3(h * 0.5f, look.HeadLength * 0.2f, -h * 0.22f), new Vector3(h * 0.08f, h * 0.16f, h * 0.16f), name: "RightEye");
        AddEars(rig, look, head);
    }

    private static void AddEars(RigBuilder rig, QuadrupedLook look, Transform head)
    {
        float h = look.HeadSize;
        Color ear = look.HasFloppyEars ? look.Accent : look.Face ?? look.Coat;
        float droop = look.HasFloppyEars ? 60f : -10f;
        var size = new Vector3(h * 0.3f, h * 0.12f, h * 0.55f);
        rig.Box(head, ear, new Vector3(-h * 0.45f, -h * 0.05f, -h * 0.55f), size, new Vector3(0f, 0f, -droop), "LeftEar");
        rig.Box(head, ear, new Vector3(h * 0.45f, -h * 0.05f, -h * 0.55f), size, new Vector3(0f, 0f, droop), "RightEar");
    }

    private static void BuildLeg(RigBuilder rig, QuadrupedLook look, Transform body, Vector3 hip, string upperName, string lowerName)
    {
        float reach = BodyCentreHeight(look);
        float segment = reach * 0.5f;
        float t = look.LegThickness;
        Transform upper = rig.Bone(upperName, body, hip);
        rig.Capsule(upper, look.UpperLegs ?? look.Coat, new Vector3(0f, -segment * 0.5f, 0f), t * 1.3f, segment + t * 0.4f, name: upperName + "Part");
        Transform lower = rig.Bone(lowerName, upper, new Vector3(0f, -segment, 0f));
        rig.Capsule(lower, look.Coat, new Vector3(0f, -segment * 0.5f, 0f), t, segment, name: lowerName + "Part");
        rig.Box(lower, look.Hooves, new Vector3(0f, -segment + t * 0.3f, t * 0.1f), new Vector3(t * 1.15f, t * 0.6f, t * 1.3f), name: "Hoof");
    }
}
