/*
 * Sets out small props round the houses, lake, lane and field. Build seeds one random generator
 * and hands it to the yard, stone and hay helpers, while the lane fence is laid out without it. A
 * yard is built in the house's own space, so one layout serves each position and yaw. Parts come
 * from VillageParts.Part, and Solid then adds a collider to the barrels, crates and bales;
 * flowers, stones and fence get none here.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Scenes.Sandbox;
using static ArenaSaga.Game.Scenes.Village.VillageLayout;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The small things that make the village lived in: flower beds, barrels and crates by the houses, stones round the lake, a fence along the lane, hay bales in the field.</summary>
public static class VillageDressing
{
    private static readonly Color[] s_flowers = { new(0.98f, 0.85f, 0.3f), new(0.95f, 0.4f, 0.55f), new(0.6f, 0.5f, 0.95f), Color.White };

    /// <summary>Adds the dressing under <paramref name="root"/> (a merged root).</summary>
    public static void Build(World world, Transform root, int seed)
    {
        var rng = new Rng((ulong)seed);
        AddHouseYard(world, root, PlayerHouse, 0f, rng);
        foreach ((Vector3 at, float yaw) in Houses)
        {
            AddHouseYard(world, root, at, yaw, rng);
        }

        AddLakeStones(world, root, rng);
        AddLaneFence(root);
        AddHayBales(world, root, rng);
    }

    /// <summary>A flower bed under the front windows and a barrel and crates beside the house.</summary>
    private static void AddHouseYard(World world, Transform root, Vector3 house, float yaw, Rng rng)
    {
        var yard = new SceneObject("Yard", root);
        yard.Transform.SetPositionAndRotation(house, SandboxParts.Yaw(yaw));
        Transform t = yard.Transform;
        // Half the house's depth plus 0.5: a bed 0.7 deep then starts 0.15 beyond that half depth.
        float front = VillageHouses.Depth * 0.5f + 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            VillageParts.Part(t, "Bed", PrimitiveMeshes.Box, new Vector3(side * 2.4f, 0.08f, front), new Vector3(2.2f, 0.16f, 0.7f), new Color(0.45f, 0.3f, 0.18f));
            for (int i = 0; i < 4; i++)
            {
                // Offsets from the bed's centre run -0.8, -0.25, 0.3 and 0.85, inside its half
                // width of 1.1, and the 0.15 jitter stays inside its half depth of 0.35. The
                // height 0.16 is the bed's top.
                var at = new Vector3(side * 2.4f - 0.8f + i * 0.55f, 0.16f, front + rng.Range(-0.15f, 0.15f));
                VillageParts.Part(t, "Stem", PrimitiveMeshes.Box, at + new Vector3(0f, 0.15f, 0f), new Vector3(0.04f, 0.3f, 0.04f), VillagePalette.Leaves);
                VillageParts.Part(t, "Bloom", PrimitiveMeshes.Sphere, at + new Vector3(0f, 0.33f, 0f), new Vector3(0.2f), s_flowers[rng.Range(0, s_flowers.Length)]);
            }
        }

        // Barrel and crates stand against the wall: a hand off it they would leave pockets an explorer sliding along the wall wedges into.
        var barrel = new Vector3(VillageHouses.Width * 0.5f + 0.42f, 0f, 1.5f);
        // The cylinder mesh is two units tall, so a y scale of 0.5 gives a barrel from 0 to 1. Its
        // radius of 0.4 leaves 0.02 to the wall.
        Solid(VillageParts.Part(t, "Barrel", PrimitiveMeshes.Cylinder, barrel + new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 0.5f, 0.8f), VillagePalette.Timber), capsule: true);
        VillageParts.Part(t, "Hoop", PrimitiveMeshes.Cylinder, barrel + new Vector3(0f, 0.25f, 0f), new Vector3(0.84f, 0.03f, 0.84f), VillagePalette.Iron);
        VillageParts.Part(t, "Hoop", PrimitiveMeshes.Cylinder, barrel + new Vector3(0f, 0.75f, 0f), new Vector3(0.84f, 0.03f, 0.84f), VillagePalette.Iron);
        for (int i = 0; i < 2; i++)
        {
            // The second 0.7 cube sits on the first, with centres at 0.35 and 1.05.
            var crate = new Vector3(VillageHouses.Width * 0.5f + 0.4f, 0.35f + i * 0.7f, -0.2f - i * 0.1f);
            Solid(VillageParts.Part(t, "Crate", PrimitiveMeshes.Box, crate, new Vector3(0.7f), new Color(0.85f, 0.6f, 0.32f), SandboxParts.Yaw(i * 20f)));
        }
    }

    /// <summary>Stones along the lake's steep banks.</summary>
    private static void AddLakeStones(World world, Transform root, Rng rng)
    {
        // The first 12 stones alternate between the two long banks, stopping before the walkable
        // shore; the other 12 follow the west bank. For example, i = 6 gives t = 0.25, halfway
        // along the LakeMin.Y side.
        for (int i = 0; i < 24; i++)
        {
            float t = i / 24f;
            Vector3 at = t < 0.5f
                ? new Vector3(LakeMin.X + (LakeMax.X - ShoreWidth - LakeMin.X) * (t * 2f), Ground, i % 2 == 0 ? LakeMin.Y - 0.8f : LakeMax.Y + 0.8f)
                : new Vector3(LakeMin.X - 0.8f, Ground, LakeMin.Y + (LakeMax.Y - LakeMin.Y) * ((t - 0.5f) * 2f));
            // HeightAt is meant for points outside the pit, which the 0.8 offsets ensure; it
            // replaces the provisional Ground height so stones sit on the sloping rim.
            at.Y = VillageGround.HeightAt(at);
            float size = rng.Range(0.5f, 1.1f);
            VillageParts.Part(root, "Bank stone", SandboxMeshes.Rock, at, new Vector3(size, size * 0.7f, size), i % 3 == 0 ? VillagePalette.DarkStone : VillagePalette.Stone, SandboxParts.Yaw(rng.Range(0f, 360f)));
        }
    }

    /// <summary>A post-and-rail fence along both sides of the lane from the player's house to the plaza.</summary>
    private static void AddLaneFence(Transform root)
    {
        // Posts stand at 84, 86.5 and so on to 96.5. Each rail is centred 1.25 further on, so it
        // spans one step; changing the step means changing the rail's offset and length too.
        for (float x = 84f; x <= 98f; x += 2.5f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var at = new Vector3(x, Ground, 72f + side * 2.6f);
                VillageParts.Part(root, "Lane post", PrimitiveMeshes.Box, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f), VillagePalette.Fence);
                VillageParts.Part(root, "Lane rail", PrimitiveMeshes.Box, at + new Vector3(1.25f, 0.75f, 0f), new Vector3(2.5f, 0.08f, 0.06f), VillagePalette.Fence);
            }
        }
    }

    private static void AddHayBales(World world, Transform root, Rng rng)
    {
        Vector3 field = Pasture + new Vector3(26f, 0f, -2f);
        for (int i = 0; i < 8; i++)
        {
            // The 90 degree roll lays the cylinder on its side, where its radius of 0.5 matches
            // the height offset.
            var at = field + new Vector3(rng.Range(-6f, 6f), 0.5f, 8f + rng.Range(0f, 3f));
            Solid(VillageParts.Part(root, "Hay bale", PrimitiveMeshes.Cylinder, at, new Vector3(1f, 0.6f, 1f), VillagePalette.Hay, Mathf.FromEuler(0f, rng.Range(0f, 180f), 90f)), capsule: true);
        }
    }

    /// <summary>
    /// Leaves the collider at its default dimensions; the capsule is for parts made from the
    /// cylinder mesh.
    /// </summary>
    private static void Solid(SceneObject part, bool capsule = false)
    {
        if (capsule)
        {
            part.AddComponent<CapsuleCollider>();
        }
        else
        {
            part.AddComponent<BoxCollider>();
        }
    }
}
