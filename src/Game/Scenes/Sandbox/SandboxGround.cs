using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>The sandbox's ground: the meadow, the sandy plaza, and the testing lanes to the east with slopes and steps, all solid.</summary>
public static class SandboxGround
{
    /// <summary>Where the east lanes start; props keep away from them.</summary>
    public static readonly Vector3 LanesOrigin = new(14f, 0f, 0f);

    /// <summary>The walkable box of the east lanes, for the navigation bake.</summary>
    public static Aabb LanesArea => new(LanesOrigin + new Vector3(-1f, -1f, -10f), LanesOrigin + new Vector3(17f, 4f, 10f));

    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "Ground");
        SandboxParts.Part(root.Transform, "Meadow", PrimitiveMeshes.Plane, new Vector3(0f, -0.04f, 0f), new Vector3(40f, 1f, 40f), SandboxPalette.Grass);
        var meadowSolid = new SceneObject("Meadow solid", root.Transform);
        meadowSolid.Transform.LocalPosition = new Vector3(0f, -0.54f, 0f);
        meadowSolid.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        SandboxParts.Part(root.Transform, "Plaza", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(17f, 0.05f, 17f), SandboxPalette.Sand);
        SceneObject mosaic = SandboxParts.Part(root.Transform, "Mosaic", SandboxSurfaces.MosaicRing, new Vector3(0f, 0.01f, 0f), Vector3.One, Color.White);
        mosaic.GetComponent<MeshRenderer>()!.Material = SandboxSurfaces.VertexColours;
        SandboxParts.Part(root.Transform, "Plaza rim", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.07f, 0f), new Vector3(18.2f, 0.05f, 18.2f), SandboxPalette.Stone);
        BuildLanes(world, root.Transform);
        return root;
    }

    private static void BuildLanes(World world, Transform root)
    {
        Vector3 o = LanesOrigin;
        SceneObject floor = SandboxParts.Part(root, "Lane floor", PrimitiveMeshes.Box, o + new Vector3(8f, -0.05f, 0f), new Vector3(18f, 0.1f, 20f), SandboxPalette.Meadow);
        floor.GetComponent<MeshRenderer>()!.Material = SandboxSurfaces.Checker(new Vector2(9f, 10f));
        SandboxColliders.Box(floor);

        // A 20° slope up to a platform, then five steps of 0.3 back down.
        SandboxParts.Part(root, "Slope", SandboxMeshes.Ramp, o + new Vector3(3f, 0f, -5f), new Vector3(3f, 1.5f, 4.1f), SandboxPalette.Stone, SandboxParts.Yaw(90f));
        SandboxColliders.Slope(root, "Slope solid", o + new Vector3(0.95f, 0f, -5f), o + new Vector3(5.05f, 1.5f, -5f), 3f);
        SandboxColliders.Box(SandboxParts.Part(root, "Platform", PrimitiveMeshes.Box, o + new Vector3(7.5f, 0.75f, -5f), new Vector3(5f, 1.5f, 3f), SandboxPalette.DarkStone));
        for (int i = 0; i < 5; i++)
        {
            float height = 1.5f - (i + 1) * 0.3f;
            if (height > 0f)
            {
                SceneObject step = SandboxParts.Part(root, "Step", PrimitiveMeshes.Box, o + new Vector3(10.2f + i * 0.5f, height * 0.5f, -5f), new Vector3(0.5f, height, 3f), SandboxPalette.Stone);
                SandboxColliders.Box(step);
            }
        }

        // A 50° slope in the north lane: too steep to walk up.
        SandboxParts.Part(root, "Steep slope", SandboxMeshes.Ramp, o + new Vector3(7f, 0f, 5f), new Vector3(3f, 2.6f, 2.2f), SandboxPalette.DarkStone, SandboxParts.Yaw(90f));
        SandboxColliders.Slope(root, "Steep slope solid", o + new Vector3(5.9f, 0f, 5f), o + new Vector3(8.1f, 2.6f, 5f), 3f);
    }
}
