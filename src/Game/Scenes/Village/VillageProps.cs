/*
 * Builds the village's small landmarks and scenery as children of a single root, which then gets
 * one `CombineMeshes`. `Build` runs the helpers in turn, and each places its own object in the
 * world and hangs painted parts on it at local offsets. Colliders go only on chosen parts, so much
 * of the detail, such as roofs, crops and fruit, is there to be seen and does not block. The
 * banner is also returned by itself, because the quest needs that object.
 */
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

/// <summary>The village's smaller places: the well, the banner on its hill, the cave, the market stall, the woodpile, the field, low walls and torches.</summary>
public static class VillageProps
{
    public const string WellName = "well";
    public const string BannerName = "banner";
    public const string CaveRestPointName = "cave rest point";
    public const string MarketStallName = "market stall";
    public const string WoodpileName = "woodpile";
    public const string FieldName = "field";

    /// <summary>Low walls to vault: centre, yaw and length.</summary>
    private static readonly (Vector3 At, float Yaw, float Length)[] s_walls =
    {
        (new Vector3(95f, Ground, 64f), 0f, 5f),
        (new Vector3(113f, Ground, 80f), 0f, 5f),
        (new Vector3(52f, Ground, 100f), 90f, 6f),
        (new Vector3(140f, Ground, 110f), 30f, 6f),
        (new Vector3(40f, Ground, 60f), 90f, 5f),
    };

    /// <summary>Builds the static props under one combined root; returns it and the banner (the quest target).</summary>
    public static (SceneObject Root, SceneObject Banner) Build(World world)
    {
        // The root is never moved from the origin, and `AddWall` relies on that: it passes world
        // positions as local ones.
        var root = new SceneObject(world, "Props");
        AddWell(world, root.Transform);
        SceneObject banner = AddBanner(root.Transform);
        AddCave(world, root.Transform);
        AddMarketStall(world, root.Transform);
        AddWoodpile(world, root.Transform);
        AddField(root.Transform);
        foreach ((Vector3 at, float yaw, float length) in s_walls)
        {
            AddWall(world, root.Transform, at, yaw, length);
        }

        AddTorches(world, root.Transform);
        // A fixed seed is passed, and the call comes before the combine component so that the
        // dressing is under the root as well.
        VillageDressing.Build(world, root.Transform, seed: 21);
        // Added last, once all the parts hang under the root, so that none is missing when the
        // merge runs.
        root.AddComponent<CombineMeshes>();
        return (root, banner);
    }

    private static void AddWell(World world, Transform root)
    {
        var well = new SceneObject(WellName, root);
        well.Transform.Position = Well;
        Transform t = well.Transform;
        // The centre height equals the Y scale, which stands a cylinder two units tall on the
        // ground with its rim at 0.9.
        VillageParts.Part(t, "Well ring", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(2.2f, 0.45f, 2.2f), VillagePalette.Stone).AddComponent<CapsuleCollider>();
        // The disc's top is at 0.88, just under the rim at 0.9, so the water sits inside the ring.
        VillageParts.Part(t, "Well water", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.86f, 0f), new Vector3(1.8f, 0.02f, 1.8f), new Color(0.2f, 0.4f, 0.7f));
        // `side` takes only -1 and 1. It places the posts along X and the two roof slabs along Z,
        // with opposite 30-degree tilts.
        for (int side = -1; side <= 1; side += 2)
        {
            VillageParts.Part(t, "Well post", PrimitiveMeshes.Box, new Vector3(side * 1f, 1.4f, 0f), new Vector3(0.15f, 1.9f, 0.15f), VillagePalette.Timber);
            VillageParts.Part(t, "Well roof", PrimitiveMeshes.Box, new Vector3(0f, 2.5f, side * 0.45f), new Vector3(2.6f, 0.1f, 1.1f), VillagePalette.Roof, Mathf.FromEuler(-side * 30f, 0f, 0f));
        }

        // The quarter turn about Z lays the cylinder along X, so that it reaches from one post to
        // the other.
        VillageParts.Part(t, "Winch", PrimitiveMeshes.Cylinder, new Vector3(0f, 1.9f, 0f), new Vector3(0.15f, 1f, 0.15f), VillagePalette.Timber, Mathf.FromEuler(0f, 0f, 90f));
    }

    private static SceneObject AddBanner(Transform root)
    {
        // The hill gives X and Z, while the height is the ground level plus the hill's own height,
        // which puts the pole's foot on the summit.
        var top = new Vector3(BannerHill.X, Ground + BannerHillHeight, BannerHill.Z);
        var banner = new SceneObject(BannerName, root);
        banner.Transform.Position = top;
        VillageParts.Part(banner.Transform, "Banner pole", PrimitiveMeshes.Cylinder, new Vector3(0f, 2.5f, 0f), new Vector3(0.15f, 2.5f, 0.15f), VillagePalette.Timber).AddComponent<CapsuleCollider>();
        // The cloth is 1.6 wide and centred at 0.9, so it runs from 0.1 to 1.7 and flies to one
        // side of the pole.
        VillageParts.Part(banner.Transform, "Banner cloth", PrimitiveMeshes.Box, new Vector3(0.9f, 4.2f, 0f), new Vector3(1.6f, 1f, 0.05f), VillagePalette.Banner);
        VillageParts.Part(banner.Transform, "Banner knob", PrimitiveMeshes.Sphere, new Vector3(0f, 5.1f, 0f), new Vector3(0.3f), VillagePalette.Gold);
        return banner;
    }

    /// <summary>A ring of boulders round a hollow; the enemies rest at its middle.</summary>
    private static void AddCave(World world, Transform root)
    {
        var cave = new SceneObject("Cave", root);
        cave.Transform.Position = Cave;
        for (int i = 0; i < 9; i++)
        {
            // The angles start at 126 degrees and go up in steps of 32 to 382, which is 22 again.
            // That leaves 104 degrees between the last and first boulder centres as the way in,
            // facing mostly towards positive Z.
            float angle = (i / 9f) * MathF.PI * 1.6f + MathF.PI * 0.7f;
            var at = new Vector3(MathF.Cos(angle) * 5f, 1.2f, MathF.Sin(angle) * 5f);
            // The size cycles through 3, 3.8 and 4.6, and the yaw below grows by 47 degrees a
            // rock, so that neighbours sharing one mesh look different.
            float size = 3f + (i % 3) * 0.8f;
            SceneObject rock = VillageParts.Part(cave.Transform, "Cave rock", SandboxMeshes.Rock, at, new Vector3(size, size * 1.2f, size), VillagePalette.DarkStone, SandboxParts.Yaw(i * 47f));
            rock.AddComponent<SphereCollider>().Radius = 0.45f;
        }

        // The roof gets no collider; only the ring of boulders is solid.
        VillageParts.Part(cave.Transform, "Cave roof", SandboxMeshes.Rock, new Vector3(0f, 4.2f, 0f), new Vector3(10f, 3f, 10f), VillagePalette.DarkStone);
        // An empty marker with no mesh or collider: only its name and position matter.
        var rest = new SceneObject(CaveRestPointName, cave.Transform);
        rest.Transform.LocalPosition = Vector3.Zero;
    }

    private static void AddMarketStall(World world, Transform root)
    {
        var stall = new SceneObject(MarketStallName, root);
        // The yaw turns the whole stall, so the parts below are laid out along its own axes.
        stall.Transform.SetPositionAndRotation(Plaza + new Vector3(-6f, 0f, 5f), SandboxParts.Yaw(20f));
        Transform t = stall.Transform;
        VillageParts.Part(t, "Counter", PrimitiveMeshes.Box, new Vector3(0f, 0.5f, 0f), new Vector3(2.6f, 1f, 1f), VillagePalette.Timber).AddComponent<BoxCollider>();
        VillageParts.Part(t, "Awning", PrimitiveMeshes.Box, new Vector3(0f, 2.3f, 0.2f), new Vector3(3f, 0.1f, 1.8f), VillagePalette.Banner, Mathf.FromEuler(12f, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            VillageParts.Part(t, "Stall post", PrimitiveMeshes.Box, new Vector3(side * 1.3f, 1.15f, -0.4f), new Vector3(0.1f, 2.3f, 0.1f), VillagePalette.Timber);
        }

        for (int i = 0; i < 5; i++)
        {
            // Five fruits lie at X from -1 to 1 in steps of 0.5. Even indices are red and odd ones
            // gold, and each is sunk 0.05 into the counter, whose top is at 1.
            VillageParts.Part(t, "Fruit", PrimitiveMeshes.Sphere, new Vector3(-1f + i * 0.5f, 1.1f, 0f), new Vector3(0.3f), i % 2 == 0 ? VillagePalette.Banner : VillagePalette.Gold);
        }
    }

    private static void AddWoodpile(World world, Transform root)
    {
        var pile = new SceneObject(WoodpileName, root);
        pile.Transform.Position = PlayerHouse + new Vector3(-6.5f, 0f, 1f);
        for (int row = 0; row < 3; row++)
        {
            // Rows hold four, three and two logs. Each row shifts by 0.2, half the spacing of 0.4,
            // so its logs lie over the gaps below: the first row starts at Z -0.6 and the second
            // at -0.4. Rising 0.36 for logs 0.38 thick leaves no daylight between rows.
            for (int i = 0; i < 4 - row; i++)
            {
                VillageParts.Part(pile.Transform, "Log", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.2f + row * 0.36f, -0.6f + i * 0.4f + row * 0.2f), new Vector3(0.38f, 0.8f, 0.38f), VillagePalette.Trunk, Mathf.FromEuler(0f, 0f, 90f));
            }
        }

        // In front of the logs, with room to walk between it, the logs and the house's wall: no gap an explorer wedges into.
        VillageParts.Part(pile.Transform, "Chopping block", PrimitiveMeshes.Cylinder, new Vector3(1.0f, 0.3f, -1.5f), new Vector3(0.6f, 0.3f, 0.6f), VillagePalette.Trunk).AddComponent<CapsuleCollider>();
    }

    private static void AddField(Transform root)
    {
        var field = new SceneObject(FieldName, root);
        field.Transform.Position = Pasture + new Vector3(26f, 0f, -2f);
        // Six furrows, 1 wide and 2 apart, run from X -5 to 5 with bare strips between. Each crop
        // starts at 0.2, slightly below its furrow's top at 0.24, so it doesn't float.
        for (int row = 0; row < 6; row++)
        {
            VillageParts.Part(field.Transform, "Furrow", PrimitiveMeshes.Box, new Vector3(-5f + row * 2f, 0.12f, 0f), new Vector3(1f, 0.24f, 12f), new Color(0.5f, 0.35f, 0.2f));
            VillageParts.Part(field.Transform, "Crop", PrimitiveMeshes.Box, new Vector3(-5f + row * 2f, 0.45f, 0f), new Vector3(0.6f, 0.5f, 11f), VillagePalette.Hay);
        }
    }

    private static void AddWall(World world, Transform root, Vector3 at, float yaw, float length)
    {
        SceneObject wall = VillageParts.Part(root, "Low wall", PrimitiveMeshes.Box, at + new Vector3(0f, 0.45f, 0f), new Vector3(length, 0.9f, 0.45f), VillagePalette.Stone, SandboxParts.Yaw(yaw));
        // The tag marks the wall as one to vault and sits on the same object as the collider.
        wall.Tag = LocomotionPlayer.WallTag;
        wall.AddComponent<BoxCollider>();
        // The cap is a child of the scaled wall, so its numbers are multiples of the wall's size.
        // On a wall 5 long it becomes 5.2 long, about 0.11 high and 0.54 deep, overhanging at any
        // length.
        VillageParts.Part(wall.Transform, "Wall cap", PrimitiveMeshes.Box, new Vector3(0f, 0.55f, 0f), new Vector3(1.04f, 0.12f, 1.2f), VillagePalette.DarkStone);
    }

    /// <summary>Torches round the plaza and by the stable, their poles merged with the props, their flames and lights their own.</summary>
    private static void AddTorches(World world, Transform root)
    {
        // Six torches stand 60 degrees apart, from 30 to 330 degrees, on a circle of radius 9.5
        // round the plaza's centre.
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3f + MathF.PI / 6f;
            SandboxFires.Torch(world, Plaza + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 9.5f).Transform.SetParent(root);
        }

        SandboxFires.Torch(world, Stable + new Vector3(-4f, 0f, -3.2f)).Transform.SetParent(root);
        SandboxFires.Torch(world, Stable + new Vector3(4f, 0f, -3.2f)).Transform.SetParent(root);
        SandboxFires.Torch(world, VillageLayout.Smithy + new Vector3(-4f, 0f, -3f)).Transform.SetParent(root);
    }
}
