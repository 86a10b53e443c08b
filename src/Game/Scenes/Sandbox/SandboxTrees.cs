/*
 * Assembles a tree as three sibling models of falling detail under one object and hands them to a
 * LodGroup to choose between. Level builds each model at the same local origin with the same
 * trunk, so a switch changes the detail but not the place.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Trees with three detail levels, switched by the camera's distance and the quality level.</summary>
public static class SandboxTrees
{
    /// <summary>
    /// Two distances divide three models, so adding a model calls for another distance, in rising
    /// order.
    /// </summary>
    private static readonly float[] s_switchDistances = { 18f, 36f };

    public static SceneObject DetailedTree(World world, Transform parent, Vector3 at, float height)
    {
        var tree = new SceneObject("Detailed tree", parent);
        tree.Transform.Position = at;
        SceneObject fine = Level(world, tree.Transform, "Fine", height, SandboxMeshes.Cone, crown: true);
        SceneObject middle = Level(world, tree.Transform, "Middle", height, SandboxMeshes.Cone, crown: false);
        SceneObject coarse = Level(world, tree.Transform, "Coarse", height, SandboxMeshes.CoarseCone, crown: false);
        LodGroup lod = tree.AddComponent<LodGroup>();
        // Runs from finest to coarsest, matching the rising distances.
        lod.Models = new SceneObject?[] { fine, middle, coarse };
        lod.Distances = s_switchDistances;
        BlobShadow shadow = tree.AddComponent<BlobShadow>();
        // A little wider than the canopy, which is 2.2 × height across.
        shadow.Size = 2.6f * height;
        shadow.Opacity = 0.35f;
        return tree;
    }

    /// <summary>
    /// The canopy spans 1.2 to 3.8 × height and the crown 2.6 to 4.5, so leaving out the crown also
    /// lowers the treetop.
    /// </summary>
    private static SceneObject Level(World world, Transform tree, string name, float height, Mesh canopy, bool crown)
    {
        var level = new SceneObject(name, tree);
        SandboxParts.Part(level.Transform, "Trunk", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.7f * height, 0f), new Vector3(0.35f, 0.7f * height, 0.35f), SandboxPalette.Trunk);
        SandboxParts.Part(level.Transform, "Canopy", canopy, new Vector3(0f, 1.2f * height, 0f), new Vector3(2.2f, 2.6f, 2.2f) * height, SandboxPalette.Leaves);
        if (crown)
        {
            SandboxParts.Part(level.Transform, "Crown", canopy, new Vector3(0f, 2.6f * height, 0f), new Vector3(1.5f, 1.9f, 1.5f) * height, SandboxPalette.LightLeaves, SandboxParts.Yaw(25f));
        }

        return level;
    }
}
