using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Scenes.Sandbox;
using static ArenaSaga.Game.Scenes.Village.VillageLayout;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The ground at height 8 round the lake pit, the hills, the lake with its sloped shore and its water volume, and the paths.</summary>
public static class VillageGround
{
    private const float Thickness = 2f;
    private const float Min = -40f;
    private const float Max = 200f;

    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "Ground");
        AddGroundAround(root.Transform);
        AddLake(world, root.Transform);
        AddPaths(root.Transform);
        AddHill(root.Transform, BannerHill, BannerHillRadius, BannerHillHeight);
        foreach ((Vector3 at, float radius, float height) in Hills)
        {
            AddHill(root.Transform, at, radius, height);
        }

        root.AddComponent<CombineMeshes>();
        AddWater(world);
        return root;
    }

    /// <summary>Four solid slabs whose tops are the ground, leaving the lake's pit open.</summary>
    private static void AddGroundAround(Transform root)
    {
        Slab(root, new Vector2(Min, Min), new Vector2(LakeMin.X, Max));
        Slab(root, new Vector2(LakeMax.X, Min), new Vector2(Max, Max));
        Slab(root, new Vector2(LakeMin.X, Min), new Vector2(LakeMax.X, LakeMin.Y));
        Slab(root, new Vector2(LakeMin.X, LakeMax.Y), new Vector2(LakeMax.X, Max));
    }

    private static void Slab(Transform root, Vector2 min, Vector2 max)
    {
        Vector2 size = max - min;
        Vector2 centre = (min + max) * 0.5f;
        SceneObject slab = VillageParts.Part(root, "Ground slab", PrimitiveMeshes.Box, new Vector3(centre.X, Ground - Thickness * 0.5f, centre.Y), new Vector3(size.X, Thickness, size.Y), VillagePalette.Grass);
        slab.AddComponent<BoxCollider>();
    }

    /// <summary>The pit: a bed at 5.5, steep banks on three sides and a walkable slope up to the ground on the east.</summary>
    private static void AddLake(World world, Transform root)
    {
        Vector2 size = LakeMax - LakeMin;
        float depth = Ground - LakeBed;
        float bedWidth = size.X - ShoreWidth;
        SceneObject bed = VillageParts.Part(root, "Lake bed", PrimitiveMeshes.Box, new Vector3(LakeMin.X + bedWidth * 0.5f, LakeBed - 0.5f, (LakeMin.Y + LakeMax.Y) * 0.5f), new Vector3(bedWidth, 1f, size.Y), VillagePalette.Sand);
        bed.AddComponent<BoxCollider>();
        var foot = new Vector3(LakeMax.X - ShoreWidth, LakeBed, (LakeMin.Y + LakeMax.Y) * 0.5f);
        var top = new Vector3(LakeMax.X, Ground, foot.Z);
        SandboxColliders.Slope(root, "Shore solid", foot, top, size.Y);
        VillageParts.Part(root, "Shore", SandboxMeshes.Ramp, ((foot + top) * 0.5f) with { Y = LakeBed }, new Vector3(size.Y, depth, ShoreWidth), VillagePalette.Sand, SandboxParts.Yaw(90f));
        VillageParts.Part(root, "Shore base", PrimitiveMeshes.Box, new Vector3(foot.X + ShoreWidth * 0.5f, LakeBed - 0.5f, foot.Z), new Vector3(ShoreWidth, 1f, size.Y), VillagePalette.Sand);
    }

    /// <summary>The water above the bed: a see-through surface at 8.8 and the volume that makes the player swim.</summary>
    private static void AddWater(World world)
    {
        Vector2 size = LakeMax - LakeMin;
        var centre = new Vector3((LakeMin.X + LakeMax.X) * 0.5f, WaterTop, (LakeMin.Y + LakeMax.Y) * 0.5f);
        SceneObject surface = VillageParts.Part(world, "Lake surface", PrimitiveMeshes.Plane, centre, new Vector3(size.X / 10f, 1f, size.Y / 10f), FlatMaterials.Get(VillagePalette.Water));
        surface.GetComponent<MeshRenderer>()!.CastsShadow = false;
        SceneObject underside = VillageParts.Part(surface.Transform, "Lake underside", PrimitiveMeshes.Plane, Vector3.Zero, Vector3.One, FlatMaterials.Get(VillagePalette.Water), Engine.Math.Mathf.FromEuler(180f, 0f, 0f));
        underside.GetComponent<MeshRenderer>()!.CastsShadow = false;

        var volume = new SceneObject(world, "Lake water") { Tag = LocomotionPlayer.WaterTag };
        float height = WaterTop - LakeBed;
        volume.Transform.Position = new Vector3(centre.X - 0.4f, LakeBed + height * 0.5f, centre.Z);
        BoxCollider water = volume.AddComponent<BoxCollider>();
        water.IsTrigger = true;
        water.Size = new Vector3(size.X - 0.8f, height, size.Y);
    }

    private static void AddPaths(Transform root)
    {
        Strip(root, new Vector3(80f, 0f, 66f), new Vector3(80f, 0f, 80f), 3f);
        Strip(root, new Vector3(80f, 0f, 72f), new Vector3(104f, 0f, 72f), 3f);
        Strip(root, new Vector3(104f, 0f, 60f), new Vector3(104f, 0f, 84f), 3f);
        Strip(root, new Vector3(104f, 0f, 72f), new Vector3(118f, 0f, 72f), 3f);
        Strip(root, new Vector3(30f, 0f, 84f), new Vector3(76f, 0f, 84f), 2.5f);
        Strip(root, new Vector3(108f, 0f, 88f), new Vector3(118f, 0f, 88f), 2.5f);
        Strip(root, new Vector3(62f, 0f, 60f), new Vector3(62f, 0f, 108f), 2.5f);
        VillageParts.Part(root, "Plaza", PrimitiveMeshes.Cylinder, Plaza + new Vector3(0f, 0.01f, 0f), new Vector3(16f, 0.02f, 16f), VillagePalette.Path);
    }

    private static void Strip(Transform root, Vector3 from, Vector3 to, float width)
    {
        Vector3 along = to - from;
        bool alongX = MathF.Abs(along.X) > MathF.Abs(along.Z);
        var size = alongX ? new Vector3(MathF.Abs(along.X) + width, 0.02f, width) : new Vector3(width, 0.02f, MathF.Abs(along.Z) + width);
        VillageParts.Part(root, "Path", PrimitiveMeshes.Box, (from + to) * 0.5f + new Vector3(0f, Ground + 0.01f, 0f), size, VillagePalette.Path);
    }

    /// <summary>A round hill: the cap of a large sphere standing <paramref name="height"/> above the ground over <paramref name="radius"/>.</summary>
    private static void AddHill(Transform root, Vector3 at, float radius, float height)
    {
        float sphere = (radius * radius + height * height) / (2f * height);
        var centre = new Vector3(at.X, Ground + height - sphere, at.Z);
        SceneObject hill = VillageParts.Part(root, "Hill", PrimitiveMeshes.Sphere, centre, new Vector3(sphere * 2f), VillagePalette.Hill);
        hill.AddComponent<SphereCollider>().Radius = 0.5f;
    }

    /// <summary>The ground height of a hill's cap at a point (the ground elsewhere).</summary>
    public static float HeightAt(Vector3 point)
    {
        float best = Ground;
        best = MathF.Max(best, HillHeight(point, BannerHill, BannerHillRadius, BannerHillHeight));
        foreach ((Vector3 at, float radius, float height) in Hills)
        {
            best = MathF.Max(best, HillHeight(point, at, radius, height));
        }

        return best;
    }

    private static float HillHeight(Vector3 point, Vector3 at, float radius, float height)
    {
        float sphere = (radius * radius + height * height) / (2f * height);
        float dx = point.X - at.X;
        float dz = point.Z - at.Z;
        float inside = sphere * sphere - dx * dx - dz * dz;
        return inside <= 0f ? float.NegativeInfinity : Ground + height - sphere + MathF.Sqrt(inside);
    }
}
