using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Scenes.Sandbox;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>Groves of trees and rocks round the outskirts, each grove drawn at one of three detail levels by the camera's distance.</summary>
/// <remarks>
/// A grove's three levels are whole models of all its trees and rocks, each merged into one mesh per material, so a
/// grove costs two or three draws at any distance. The levels are merged as the grove is built, so showing one for the
/// first time costs no more than showing it again. Trunks and rocks are solid whatever level shows.
/// </remarks>
public static class VillageNature
{
    /// <summary>
    /// Ascending distances, one fewer than the levels they divide. Every grove is given this same
    /// array, so a change to an element reaches them all.
    /// </summary>
    public static readonly float[] SwitchDistances = { 35f, 80f };

    /// <summary>
    /// World positions of the grove centres. The y of 8 is the height on which the trunks and rocks
    /// stand, as their local offsets start from y 0.
    /// </summary>
    private static readonly Vector3[] s_groves =
    {
        new(30f, 8f, 40f), new(50f, 8f, 20f), new(110f, 8f, 20f), new(170f, 8f, 40f), new(175f, 8f, 120f),
        new(120f, 8f, 160f), new(80f, 8f, 165f), new(40f, 8f, 170f), new(-5f, 8f, 120f), new(0f, 8f, 10f),
        new(140f, 8f, 95f), new(60f, 8f, 140f),
    };

    public static SceneObject Build(World world, Camera viewer, int seed)
    {
        var root = new SceneObject(world, "Groves");
        var rng = new Rng((ulong)seed);
        for (int i = 0; i < s_groves.Length; i++)
        {
            Grove(world, root.Transform, s_groves[i], viewer, rng);
        }

        return root;
    }

    private static void Grove(World world, Transform root, Vector3 at, Camera viewer, Rng rng)
    {
        var grove = new SceneObject("Grove", root);
        grove.Transform.Position = at;
        SceneObject fine = Level(grove.Transform, "Fine");
        SceneObject middle = Level(grove.Transform, "Middle");
        SceneObject coarse = Level(grove.Transform, "Coarse");
        var solids = new SceneObject("Grove solids", grove.Transform);
        int trees = rng.Range(5, 9);
        for (int i = 0; i < trees; i++)
        {
            Vector3 local = Scatter(rng, 9f);
            float height = rng.Range(0.9f, 1.5f);
            float yaw = rng.Range(0f, 360f);
            Color leaves = rng.Value < 0.5f ? VillagePalette.Leaves : VillagePalette.LightLeaves;
            Tree(world, fine.Transform, local, height, yaw, leaves, SandboxMeshes.Cone, crown: true);
            Tree(world, middle.Transform, local, height, yaw, leaves, SandboxMeshes.Cone, crown: false);
            Tree(world, coarse.Transform, local, height, yaw, leaves, SandboxMeshes.CoarseCone, crown: false);
            Solid(solids.Transform, local + new Vector3(0f, 1.2f * height, 0f), new Vector3(0.4f, 2.4f * height, 0.4f));
        }

        int rocks = rng.Range(2, 5);
        for (int i = 0; i < rocks; i++)
        {
            Vector3 local = Scatter(rng, 10f);
            float size = rng.Range(0.7f, 1.8f);
            Quaternion turn = SandboxParts.Yaw(rng.Range(0f, 360f));
            var scale = new Vector3(size, size * 0.8f, size);
            VillageParts.Part(fine.Transform, "Rock", SandboxMeshes.Rock, local, scale, VillagePalette.Stone, turn);
            VillageParts.Part(middle.Transform, "Rock", SandboxMeshes.Rock, local, scale, VillagePalette.Stone, turn);
            VillageParts.Part(coarse.Transform, "Rock", PrimitiveMeshes.Box, local + new Vector3(0f, 0.15f * size, 0f), scale * 0.8f, VillagePalette.Stone, turn);
            Solid(solids.Transform, local + new Vector3(0f, 0.3f * size, 0f), new Vector3(size * 0.8f, size * 0.6f, size * 0.8f));
        }

        // The levels hide before their first activation: merge them now, or each would merge on the frame it first shows.
        Merge(fine);
        Merge(middle);
        Merge(coarse);
        LODcontrol lod = grove.AddComponent<LODcontrol>();
        lod.distRanges = SwitchDistances;
        lod.lodModels = new SceneObject?[] { fine, middle, coarse };
        lod.playerCam = viewer;
    }

    /// <summary>
    /// Each level has its own CombineMeshes, so its parts merge apart from those of the other two.
    /// It is added while the level is still empty; the parts are parented afterwards.
    /// </summary>
    private static SceneObject Level(Transform grove, string name)
    {
        var level = new SceneObject(name, grove);
        level.AddComponent<CombineMeshes>();
        return level;
    }

    private static void Merge(SceneObject level) => level.GetComponent<CombineMeshes>()!.CombineNow();

    private static void Tree(World world, Transform level, Vector3 at, float height, float yaw, Color leaves, Mesh canopy, bool crown)
    {
        VillageParts.Part(level, "Trunk", PrimitiveMeshes.Cylinder, at + new Vector3(0f, 0.7f * height, 0f), new Vector3(0.35f, 0.7f * height, 0.35f), VillagePalette.Trunk);
        VillageParts.Part(level, "Canopy", canopy, at + new Vector3(0f, 1.2f * height, 0f), new Vector3(2.4f, 2.8f, 2.4f) * height, leaves, SandboxParts.Yaw(yaw));
        if (crown)
        {
            VillageParts.Part(level, "Crown", canopy, at + new Vector3(0f, 2.7f * height, 0f), new Vector3(1.6f, 2f, 1.6f) * height, leaves, SandboxParts.Yaw(yaw + 25f));
        }
    }

    private static void Solid(Transform parent, Vector3 at, Vector3 size)
    {
        var solid = new SceneObject("Solid", parent);
        solid.Transform.LocalPosition = at;
        solid.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// Picks a point in a flat circle, using two draws: angle, then distance. The square root
    /// spreads points evenly over the area: a draw of 0.25 gives half the radius, and the inner
    /// half holds a quarter of the area. Without it they would crowd the middle.
    /// </summary>
    private static Vector3 Scatter(Rng rng, float radius)
    {
        float angle = rng.Range(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(rng.Value) * radius;
        return new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
    }
}
