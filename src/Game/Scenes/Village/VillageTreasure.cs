/*
 * Places the level's chests and prepares what they give out. `Build` first makes one coin and one
 * diamond as inactive templates, then sets a chest on each of the first `ChestCount` spots and
 * hands both templates to it. The chests share these templates, so a change to one affects the
 * loot of them all.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Exploration.Rigs;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Scenes.Sandbox;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The chests and what they pay out: coins, and now and then a diamond, lying where the player walks through them.</summary>
public static class VillageTreasure
{
    public const string ChestName = "chest";
    public const string CoinName = "coin";
    public const string DiamondName = "diamond";

    /// <summary>How many chests a level has: six on level 1, one fewer every second level, at least three.</summary>
    public static int ChestCount(int level) => System.Math.Clamp(6 - (System.Math.Max(level, 1) - 1) / 2, 3, VillageLayout.ChestSpots.Length);

    public static List<Chest> Build(World world, int level)
    {
        SceneObject coin = Pickup(world, CoinName, diamond: false);
        SceneObject diamond = Pickup(world, DiamondName, diamond: true);
        var chests = new List<Chest>();
        // Levels 1 and 2 give six, level 3 gives five, and from level 7 on it is three; a level
        // below 1 counts as 1. The upper limit is the number of spots, which keeps the index below
        // in range, but with fewer than three spots the clamp throws.
        int count = ChestCount(level);
        for (int i = 0; i < count; i++)
        {
            (Vector3 at, float yaw) = VillageLayout.ChestSpots[i];
            chests.Add(AddChest(world, at, yaw, coin, diamond));
        }

        return chests;
    }

    private static Chest AddChest(World world, Vector3 at, float yaw, SceneObject coin, SceneObject diamond)
    {
        SceneObject chestObject = ChestRig.Build(world, ChestName);
        chestObject.Transform.SetPositionAndRotation(at, SandboxParts.Yaw(yaw));
        BoxCollider solid = chestObject.AddComponent<BoxCollider>();
        // Raising the centre by half the height puts the box's bottom at the chest's origin. It
        // covers the base only, not anything above `BaseHeight`.
        solid.Center = new Vector3(0f, ChestRig.BaseHeight * 0.5f, 0f);
        solid.Size = new Vector3(ChestRig.Width, ChestRig.BaseHeight, ChestRig.Depth);
        ClipPlayer clips = chestObject.AddComponent<ClipPlayer>();
        clips.AddClip(PropClips.ChestIdle);
        clips.AddClip(PropClips.ChestOpen);
        clips.AddClip(PropClips.ChestClose);
        Chest chest = chestObject.AddComponent<Chest>();
        chest.loot = coin;
        chestObject.AddComponent<ChestTreasure>().Diamond = diamond;
        BlobShadow shadow = chestObject.AddComponent<BlobShadow>();
        shadow.Size = 1.2f;
        shadow.GroundHeight = VillageLayout.Ground;
        return chest;
    }

    /// <summary>An inactive template: a spinning coin or gem over a trigger the player walks through.</summary>
    private static SceneObject Pickup(World world, string name, bool diamond)
    {
        var pickup = new SceneObject(world, name);
        if (diamond)
        {
            VillageParts.Part(pickup.Transform, "Gem", PrimitiveMeshes.Sphere, new Vector3(0f, 0.7f, 0f), new Vector3(0.35f, 0.5f, 0.35f), VillagePalette.Diamond);
        }
        else
        {
            // The quarter turn about X stands the flat disc on its edge, so its face looks
            // sideways instead of up.
            VillageParts.Part(pickup.Transform, "Face", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.45f, 0.04f, 0.45f), VillagePalette.Gold, Mathf.FromEuler(90f, 0f, 0f));
        }

        SphereCollider trigger = pickup.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.7f;
        // Centre height and radius are both 0.7, so the sphere just touches the ground and reaches
        // up to 1.4, well beyond the visible coin or gem.
        trigger.Center = new Vector3(0f, 0.7f, 0f);
        pickup.AddComponent<CoinPickup>().Diamond = diamond;
        // Switched off so that the template itself is neither seen nor collected.
        pickup.SetActive(false);
        return pickup;
    }
}
