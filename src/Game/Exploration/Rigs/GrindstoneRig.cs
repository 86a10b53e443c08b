/*
 * Assembles the grindstone in two groups: posts and foot hang from the root and stay still, while
 * stone, axle and crank hang from the wheel bone and turn with it. A new part must go on the side
 * that matches whether it should spin.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Exploration.Rigs;

/// <summary>Builds the smith's grinding stone: a wooden frame holding a stone wheel that turns about the X axis.</summary>
public static class GrindstoneRig
{
    public const string Wheel = "Wheel";

    private static readonly Color s_wood = new(0.5f, 0.3f, 0.14f);
    private static readonly Color s_stone = new(0.62f, 0.6f, 0.56f);

    public static SceneObject Build(World world, string name = "GrindingStone", Transform? parent = null)
    {
        var rig = new RigBuilder(world, name, parent);
        Transform root = rig.Root.Transform;
        rig.Box(root, s_wood, new Vector3(-0.22f, 0.4f, 0f), new Vector3(0.08f, 0.8f, 0.12f), name: "LeftPost");
        rig.Box(root, s_wood, new Vector3(0.22f, 0.4f, 0f), new Vector3(0.08f, 0.8f, 0.12f), name: "RightPost");
        rig.Box(root, s_wood, new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.08f, 0.5f), name: "Foot");
        // Height 0.8 is the top of the posts (centre 0.4 plus half of 0.8), so the axle rests
        // there.
        Transform wheel = rig.Bone(Wheel, null, new Vector3(0f, 0.8f, 0f));
        // The 90 degree turn about Z lays the cylinder's own Y axis along X, the axle's direction.
        rig.Part(wheel, PrimitiveMeshes.Cylinder, s_stone, Vector3.Zero, new Vector3(0.7f, 0.07f, 0.7f), new Vector3(0f, 0f, 90f), "Stone");
        rig.Box(wheel, s_wood, Vector3.Zero, new Vector3(0.52f, 0.05f, 0.05f), name: "Axle");
        rig.Box(wheel, s_wood, new Vector3(0.3f, -0.12f, 0f), new Vector3(0.04f, 0.24f, 0.04f), name: "Crank");
        return rig.Root;
    }
}
