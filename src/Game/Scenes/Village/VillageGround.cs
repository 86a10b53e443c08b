using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Scenes.Sandbox;
using static ArenaSaga.Game.Scenes.Village.VillageLayout;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The ground at height 8 round the lake pit, the hills, the lake with its sloped shore and its water volume, the paths, and the banks and invisible walls at the world's edge.</summary>
/// <remarks>
/// The water stands at 8.8, above the ground round it, so a low rim of earth rings the pit: its crest at
/// <see cref="RimTop"/> stands just above the water at the pit's edge and slopes down to the ground outside, and the east
/// shore runs from the bed up to that crest. The water thus meets sloped earth all round instead of standing as a box on the grass.
/// </remarks>
public static class VillageGround
{
    /// <summary>Height of the rim's crest round the lake, a little above the water.</summary>
    public const float RimTop = 9.1f;

    /// <summary>How far the rim slopes down outside the pit.</summary>
    public const float RimWidth = 5f;

    /// <summary>How far into the pit its steep sides slope down to the bed.</summary>
    public const float InnerBankWidth = 4.5f;

    /// <summary>The world's edge: the ground runs from <see cref="Min"/> to <see cref="Max"/> on both axes.</summary>
    public const float Min = -40f;

    public const float Max = 200f;

    /// <summary>Width and height of the earth banks that rise to the invisible walls at the edge.</summary>
    public const float EdgeBankWidth = 12f;

    public const float EdgeBankHeight = 6f;

    /// <summary>The name of the invisible walls along the edge.</summary>
    public const string EdgeWallName = "World edge";

    private const float Thickness = 2f;

    /// <summary>How far short of the ground's height on the shore the swimming volume ends, so a swimmer's whole body has left it before the shore rises past the swimmer's ceiling.</summary>
    private const float SwimmerClearance = 0.6f;

    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "Ground");
        AddGroundAround(root.Transform);
        AddLake(world, root.Transform);
        AddRim(root.Transform);
        AddEdge(world, root.Transform);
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
        // The first two slabs take the full z range west and east of the pit; the other two fill
        // only x 0 to 28, south of z 70 and north of z 100. Their edges meet without overlap.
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

    /// <summary>The pit: a bed at 5.5, steep banks on three sides and a walkable slope up to the rim's crest on the east.</summary>
    private static void AddLake(World world, Transform root)
    {
        Vector2 size = LakeMax - LakeMin;
        float depth = RimTop - LakeBed;
        float bedWidth = size.X - ShoreWidth;
        SceneObject bed = VillageParts.Part(root, "Lake bed", PrimitiveMeshes.Box, new Vector3(LakeMin.X + bedWidth * 0.5f, LakeBed - 0.5f, (LakeMin.Y + LakeMax.Y) * 0.5f), new Vector3(bedWidth, 1f, size.Y), VillagePalette.Sand);
        bed.AddComponent<BoxCollider>();
        var foot = new Vector3(LakeMax.X - ShoreWidth, LakeBed, (LakeMin.Y + LakeMax.Y) * 0.5f);
        var top = new Vector3(LakeMax.X, RimTop, foot.Z);
        SandboxColliders.Slope(root, "Shore solid", foot, top, size.Y);
        VillageParts.Part(root, "Shore", SandboxMeshes.Ramp, ((foot + top) * 0.5f) with { Y = LakeBed }, new Vector3(size.Y, depth, ShoreWidth), VillagePalette.Sand, SandboxParts.Yaw(90f));
        VillageParts.Part(root, "Shore base", PrimitiveMeshes.Box, new Vector3(foot.X + ShoreWidth * 0.5f, LakeBed - 0.5f, foot.Z), new Vector3(ShoreWidth, 1f, size.Y), VillagePalette.Sand);
    }

    /// <summary>Four earth ramps round the pit, each rising from the ground <see cref="RimWidth"/> out to <see cref="RimTop"/> at the pit's edge.</summary>
    private static void AddRim(Transform root)
    {
        float rise = RimTop - Ground;
        float fromX = LakeMin.X - RimWidth;
        float toX = LakeMax.X + RimWidth;
        float midX = (fromX + toX) * 0.5f;
        float midZ = (LakeMin.Y + LakeMax.Y) * 0.5f;
        float alongX = toX - fromX;
        float alongZ = LakeMax.Y - LakeMin.Y;
        Bank(root, "Lake rim", new Vector3(midX, Ground, LakeMax.Y + RimWidth), new Vector3(midX, Ground + rise, LakeMax.Y), alongX, VillagePalette.Grass);
        Bank(root, "Lake rim", new Vector3(midX, Ground, LakeMin.Y - RimWidth), new Vector3(midX, Ground + rise, LakeMin.Y), alongX, VillagePalette.Grass);
        Bank(root, "Lake rim", new Vector3(LakeMin.X - RimWidth, Ground, midZ), new Vector3(LakeMin.X, Ground + rise, midZ), alongZ, VillagePalette.Grass);
        Bank(root, "Lake rim", new Vector3(LakeMax.X + RimWidth, Ground, midZ), new Vector3(LakeMax.X, Ground + rise, midZ), alongZ, VillagePalette.Grass);

        // Inside, the three steep sides slope from the bed up to the crest, so the water meets earth, not a wall.
        float bedEnd = LakeMax.X - ShoreWidth;
        float bedMidX = (LakeMin.X + bedEnd) * 0.5f;
        float bedAlongX = bedEnd - LakeMin.X;
        Bank(root, "Lake bank", new Vector3(bedMidX, LakeBed, LakeMax.Y - InnerBankWidth), new Vector3(bedMidX, RimTop, LakeMax.Y), bedAlongX, VillagePalette.Sand);
        Bank(root, "Lake bank", new Vector3(bedMidX, LakeBed, LakeMin.Y + InnerBankWidth), new Vector3(bedMidX, RimTop, LakeMin.Y), bedAlongX, VillagePalette.Sand);
        Bank(root, "Lake bank", new Vector3(LakeMin.X + InnerBankWidth, LakeBed, midZ), new Vector3(LakeMin.X, RimTop, midZ), alongZ, VillagePalette.Sand);
    }

    /// <summary>Banks of earth along the four edges of the ground, rising outwards to invisible walls that nothing passes.</summary>
    private static void AddEdge(World world, Transform root)
    {
        float mid = (Min + Max) * 0.5f;
        float length = Max - Min;
        float top = Ground + EdgeBankHeight;
        Bank(root, "Edge bank", new Vector3(Max - EdgeBankWidth, Ground, mid), new Vector3(Max, top, mid), length, VillagePalette.Hill);
        Bank(root, "Edge bank", new Vector3(Min + EdgeBankWidth, Ground, mid), new Vector3(Min, top, mid), length, VillagePalette.Hill);
        Bank(root, "Edge bank", new Vector3(mid, Ground, Max - EdgeBankWidth), new Vector3(mid, top, Max), length, VillagePalette.Hill);
        Bank(root, "Edge bank", new Vector3(mid, Ground, Min + EdgeBankWidth), new Vector3(mid, top, Min), length, VillagePalette.Hill);

        const float wallHeight = 40f;
        const float inset = 1f;
        EdgeWall(world, new Vector3(Max - inset, Ground, mid), new Vector3(1f, wallHeight, length));
        EdgeWall(world, new Vector3(Min + inset, Ground, mid), new Vector3(1f, wallHeight, length));
        EdgeWall(world, new Vector3(mid, Ground, Max - inset), new Vector3(length, wallHeight, 1f));
        EdgeWall(world, new Vector3(mid, Ground, Min + inset), new Vector3(length, wallHeight, 1f));
    }

    private static void EdgeWall(World world, Vector3 foot, Vector3 size)
    {
        var wall = new SceneObject(world, EdgeWallName);
        wall.Transform.Position = foot + new Vector3(0f, size.Y * 0.5f - 4f, 0f);
        wall.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>A straight bank of earth whose top runs from <paramref name="foot"/> on the ground up to <paramref name="top"/>, where it ends in a steep face; <paramref name="width"/> across.</summary>
    private static void Bank(Transform root, string name, Vector3 foot, Vector3 top, float width, Color colour)
    {
        Vector3 rise = top - foot;
        float yaw = MathF.Atan2(rise.X, rise.Z) * Mathf.Rad2Deg;
        float run = new Vector2(rise.X, rise.Z).Length();
        VillageParts.Part(root, name, SandboxMeshes.Ramp, ((foot + top) * 0.5f) with { Y = foot.Y }, new Vector3(width, rise.Y, run), colour, SandboxParts.Yaw(yaw));
        SandboxColliders.Slope(root, name + " solid", foot, top, width);
    }

    /// <summary>The water above the bed: a see-through surface at 8.8 and the volume that makes the player swim.</summary>
    private static void AddWater(World world)
    {
        Vector2 size = LakeMax - LakeMin;
        var centre = new Vector3((LakeMin.X + LakeMax.X) * 0.5f, WaterTop, (LakeMin.Y + LakeMax.Y) * 0.5f);
        SceneObject surface = VillageParts.Part(world, "Lake surface", PrimitiveMeshes.Plane, centre, new Vector3(size.X / 10f, 1f, size.Y / 10f), FlatMaterials.Get(VillagePalette.Water));
        surface.GetComponent<MeshRenderer>()!.CastsShadow = false;
        SceneObject underside = VillageParts.Part(surface.Transform, "Lake underside", PrimitiveMeshes.Plane, Vector3.Zero, Vector3.One, FlatMaterials.Get(VillagePalette.Water), Mathf.FromEuler(180f, 0f, 0f));
        underside.GetComponent<MeshRenderer>()!.CastsShadow = false;

        // The swimming volume ends where the shore climbs past the ground's height (a swimmer's ceiling): the shallows
        // above that are waded, so a swimmer walks out of the water up the shore.
        var volume = new SceneObject(world, "Lake water") { Tag = LocomotionPlayer.WaterTag };
        float height = WaterTop - LakeBed;
        float shoreFoot = LakeMax.X - ShoreWidth;
        float east = shoreFoot + ShoreWidth * (Ground - LakeBed) / (RimTop - LakeBed) - SwimmerClearance;
        volume.Transform.Position = new Vector3((LakeMin.X + east) * 0.5f, LakeBed + height * 0.5f, centre.Z);
        BoxCollider water = volume.AddComponent<BoxCollider>();
        water.IsTrigger = true;
        water.Size = new Vector3(east - LakeMin.X, height, size.Y);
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

    /// <summary>
    /// The box is not turned, so both ends must share x or z; their y should be 0, as Ground is
    /// added here. The length grows by half the width at each end, which fills the corners where
    /// strips meet: z 66 to 80 at width 3 becomes 64.5 to 81.5.
    /// </summary>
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
        // With cap radius r and height h, R² = r² + (R - h)² gives R = (r² + h²) / 2h, so h must
        // not be zero. The banner hill (26, 6) gives 712 / 12 = 59.33 and a centre at y -45.33.
        float sphere = (radius * radius + height * height) / (2f * height);
        var centre = new Vector3(at.X, Ground + height - sphere, at.Z);
        SceneObject hill = VillageParts.Part(root, "Hill", PrimitiveMeshes.Sphere, centre, new Vector3(sphere * 2f), VillagePalette.Hill);
        hill.AddComponent<SphereCollider>().Radius = 0.5f;
    }

    /// <summary>The ground height at a point outside the lake's pit: a hill's cap, the lake's rim, or the ground elsewhere.</summary>
    public static float HeightAt(Vector3 point)
    {
        float best = MathF.Max(Ground, RimHeight(point));
        best = MathF.Max(best, HillHeight(point, BannerHill, BannerHillRadius, BannerHillHeight));
        foreach ((Vector3 at, float radius, float height) in Hills)
        {
            best = MathF.Max(best, HillHeight(point, at, radius, height));
        }

        return best;
    }

    private static float RimHeight(Vector3 point)
    {
        float outX = MathF.Max(LakeMin.X - point.X, point.X - LakeMax.X);
        float outZ = MathF.Max(LakeMin.Y - point.Z, point.Z - LakeMax.Y);
        bool besideX = point.X >= LakeMin.X - RimWidth && point.X <= LakeMax.X + RimWidth;
        bool besideZ = point.Z >= LakeMin.Y && point.Z <= LakeMax.Y;
        float outside = besideX && outZ >= 0f ? outZ : besideZ && outX >= 0f ? outX : float.PositiveInfinity;
        return outside <= RimWidth ? RimTop - (RimTop - Ground) * outside / RimWidth : float.NegativeInfinity;
    }

    /// <summary>
    /// Solves the sphere for y above the point's x and z; the point's own y is not read. For the
    /// banner hill, 13 units from the centre give 14 - 59.33 + 57.89 = 12.56, and 26 units give 8.
    /// Outside the sphere there is no root to take, and negative infinity loses every Max in
    /// HeightAt.
    /// </summary>
    private static float HillHeight(Vector3 point, Vector3 at, float radius, float height)
    {
        float sphere = (radius * radius + height * height) / (2f * height);
        float dx = point.X - at.X;
        float dz = point.Z - at.Z;
        float inside = sphere * sphere - dx * dx - dz * dz;
        return inside <= 0f ? float.NegativeInfinity : Ground + height - sphere + MathF.Sqrt(inside);
    }
}
