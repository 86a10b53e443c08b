/*
 * Assembles the chest from boxes: base, band and gold hang on the root, while the board and lock
 * hang on the lid bone and so swing with it. The shared size constants keep the parts aligned when
 * the chest is resized.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Exploration.Rigs;

/// <summary>Builds a treasure chest whose lid is a bone hinged at the back edge (turning it about −X opens it).</summary>
public static class ChestRig
{
    public const string Lid = "Lid";

    public const float Width = 0.9f;
    public const float Depth = 0.6f;
    public const float BaseHeight = 0.45f;

    private static readonly Color s_wood = new(0.6f, 0.35f, 0.15f);
    private static readonly Color s_darkWood = new(0.42f, 0.23f, 0.1f);
    private static readonly Color s_iron = new(0.85f, 0.7f, 0.2f);

    public static SceneObject Build(World world, string name = "chest", Transform? parent = null)
    {
        var rig = new RigBuilder(world, name, parent);
        Transform root = rig.Root.Transform;
        rig.Box(root, s_wood, new Vector3(0f, BaseHeight * 0.5f, 0f), new Vector3(Width, BaseHeight, Depth), name: "Base");
        // Made 2% larger than the base so that it stands out from the wood instead of sharing its
        // faces.
        rig.Box(root, s_darkWood, new Vector3(0f, BaseHeight * 0.5f, 0f), new Vector3(Width * 1.02f, 0.06f, Depth * 1.02f), name: "Band");
        // Its top reaches 0.432 + 0.02 = 0.452, just over the base's rim at 0.45.
        rig.Box(root, new Color(1f, 0.85f, 0.3f), new Vector3(0f, BaseHeight * 0.96f, 0f), new Vector3(Width * 0.92f, 0.04f, Depth * 0.92f), name: "Gold");
        // The pivot lies at the rim's back edge, Y 0.45 and Z −0.3. Lid parts are placed relative
        // to it, so the board's Z of +0.3 brings it back over the base's centre.
        Transform lid = rig.Bone(Lid, null, new Vector3(0f, BaseHeight, -Depth * 0.5f));
        rig.Box(lid, s_wood, new Vector3(0f, 0.09f, Depth * 0.5f), new Vector3(Width * 1.02f, 0.18f, Depth * 1.02f), name: "LidBoard");
        rig.Box(lid, s_iron, new Vector3(0f, 0.02f, Depth * 1.01f), new Vector3(0.12f, 0.14f, 0.04f), name: "Lock");
        return rig.Root;
    }
}
