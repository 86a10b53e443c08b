using System.Numerics;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>Where the village's places are, in world units (ground at height 8, +Z north, +X east).</summary>
/// <remarks>
/// The map shows x and z from <see cref="MapMin"/> over <see cref="MapSize"/> units. The lake is a pit whose east
/// shore slopes down to the bed; the path from the stable west to the lake is kept clear for riding.
/// </remarks>
public static class VillageLayout
{
    public const float Ground = 8f;
    public const float LakeBed = 5.5f;
    public const float WaterTop = 8.8f;

    /// <summary>Below this height a character has fallen out of the world and is put back on the last ground it stood on.</summary>
    public const float FallFloor = 2f;

    public static readonly Vector2 MapMin = new(-10f, -10f);
    public const float MapSize = 200f;

    /// <summary>The lake pit: x from <see cref="LakeMin"/>.X to <see cref="LakeMax"/>.X, z likewise.</summary>
    public static readonly Vector2 LakeMin = new(0f, 70f);
    public static readonly Vector2 LakeMax = new(28f, 100f);

    /// <summary>Width of the sloped east shore.</summary>
    public const float ShoreWidth = 9f;

    public static readonly Vector3 PlayerStart = new(80f, Ground, 72f);
    public static readonly Vector3 PlayerHouse = new(80f, Ground, 60f);
    public static readonly Vector3 Kennel = new(88f, Ground, 64f);
    public static readonly Vector3 Stable = new(80f, Ground, 84f);
    public static readonly Vector3 Plaza = new(104f, Ground, 72f);
    public static readonly Vector3 Well = Plaza;
    public static readonly Vector3 Smithy = new(118f, Ground, 92f);
    public static readonly Vector3 Pasture = new(62f, Ground, 118f);
    public static readonly Vector3 Windmill = new(36f, Ground, 128f);
    public static readonly Vector3 BannerHill = new(150f, Ground, 140f);
    public const float BannerHillRadius = 26f;
    public const float BannerHillHeight = 6f;
    public static readonly Vector3 Cave = new(12f, Ground, 150f);

    /// <summary>The houses besides the player's: centre and the yaw their door faces (0 = north).</summary>
    public static readonly (Vector3 At, float Yaw)[] Houses =
    {
        (new Vector3(104f, Ground, 56f), 0f),
        (new Vector3(122f, Ground, 70f), -90f),
        (new Vector3(104f, Ground, 88f), 180f),
        (new Vector3(62f, Ground, 56f), 0f),
    };

    /// <summary>The other, lower hills round the outskirts: centre on the ground and radius of the cap, and its height.</summary>
    public static readonly (Vector3 At, float Radius, float Height)[] Hills =
    {
        (new Vector3(150f, Ground, 20f), 30f, 5f),
        (new Vector3(20f, Ground, 20f), 22f, 4f),
        (new Vector3(170f, Ground, 90f), 20f, 3.5f),
    };

    /// <summary>Where the enemies of the outskirts patrol, in order round the village.</summary>
    public static readonly Vector3[] EnemyWaypoints =
    {
        new(20f, Ground, 160f), new(60f, Ground, 172f), new(110f, Ground, 170f), new(172f, Ground, 150f),
        new(178f, Ground, 60f), new(130f, Ground, 8f), new(70f, Ground, 0f), new(-2f, Ground, 40f),
    };

    /// <summary>
    /// The watch on the banner hill's far side, walked to and fro: some 35–42 m from the banner, in sight on the mini-map
    /// from the hill top yet beyond a monster's sight of the path up from the village.
    /// </summary>
    public static readonly Vector3[] HillWatchWaypoints =
    {
        new(118f, Ground, 166f), new(146f, Ground, 182f), new(176f, Ground, 170f), new(184f, Ground, 140f),
        new(176f, Ground, 170f), new(146f, Ground, 182f),
    };

    /// <summary>Chest spots, in the order chests are placed (higher levels place fewer).</summary>
    public static readonly (Vector3 At, float Yaw)[] ChestSpots =
    {
        (new Vector3(86f, Ground, 72f), 180f),
        (new Vector3(122f, Ground, 98f), 0f),
        (new Vector3(40f, Ground, 120f), 90f),
        (new Vector3(34f, Ground, 70f), -90f),
        (new Vector3(146f, Ground, 128f), 0f),
        (new Vector3(96f, Ground, 40f), 45f),
    };
}
