/*
 * Runs the whole village for a simulated minute and records how close its enemies come to two
 * things: the banner, and the flat path from the player's start to the banner and on to the well.
 * Distances are sampled on each frame and the smallest are kept, so one bad frame is enough to
 * fail the path check. The banner check asks for the opposite, that an enemy does come near.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Scenes.Village;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>On the first level a monster shows itself near the banner early, yet none lies in wait on the way there and back.</summary>
public sealed class HillWatchTests : IDisposable
{
    private const int FramesPerSecond = 60;

    /// <summary>By then a player on foot has climbed the hill to the banner.</summary>
    private const int FromSecond = 25;
    private const int ToSecond = 60;

    public void Dispose() => ClassWideState.ResetAll();

    [Fact]
    public void InTheFirstMinuteAMonsterIsOnTheMapFromTheBannerButOutOfSightOfTheWayThereAndBack()
    {
        var v = new VillageDriver();
        var enemies = new List<Enemy>();
        v.World.FindObjectsOfType(enemies);
        // Starting from infinity means a village without enemies fails the banner check instead of
        // passing unnoticed.
        float nearestToBanner = float.PositiveInfinity;
        float nearestToWay = float.PositiveInfinity;
        Vector3 nearestToWayAt = default;
        for (int frame = 0; frame < ToSecond * FramesPerSecond; frame++)
        {
            v.Host.Step();
            foreach (Enemy enemy in enemies)
            {
                Vector3 at = enemy.Transform.Position;
                float toWay = MathF.Min(FlatDistanceToSegment(at, VillageLayout.PlayerStart, VillageLayout.BannerHill), FlatDistanceToSegment(at, VillageLayout.BannerHill, VillageLayout.Well));
                if (toWay < nearestToWay)
                {
                    nearestToWay = toWay;
                    nearestToWayAt = at;
                }

                // The path is watched from frame 0, but the banner only from frame 25 * 60 = 1500,
                // when a player could be standing there.
                if (frame >= FromSecond * FramesPerSecond)
                {
                    // Equal end points turn the segment into a single point, so this is the plain
                    // flat distance to the banner.
                    nearestToBanner = MathF.Min(nearestToBanner, FlatDistanceToSegment(at, VillageLayout.BannerHill, VillageLayout.BannerHill));
                }
            }
        }

        Assert.True(nearestToBanner <= EnemyMapMarks.SightRange, $"the nearest monster kept {nearestToBanner:0.0} m from the banner");
        Assert.True(nearestToWay > OutskirtsMonster.SightRadius, $"a monster came {nearestToWay:0.0} m from the way to the banner and the well, at {nearestToWayAt}");
    }

    /// <summary>
    /// Height is dropped, so a monster on a slope counts by its place on the map.
    /// </summary>
    private static float FlatDistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var p = new Vector2(point.X, point.Z);
        var a = new Vector2(from.X, from.Z);
        var ab = new Vector2(to.X, to.Z) - a;
        float length = ab.LengthSquared();
        // The clamp keeps the nearest point between the ends, and the zero test avoids dividing by
        // zero when they coincide. From (0, 0) to (0, 10), the point (3, 14) gives t = 140 / 100,
        // clamped to 1, and a distance of 5.
        float t = length == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
