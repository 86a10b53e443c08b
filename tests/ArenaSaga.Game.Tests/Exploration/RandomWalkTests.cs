using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Game.Scenes.Village;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>A bot that walks and runs the village in random directions, turning the view by the pointer as a player does, for ten minutes of village time.</summary>
public sealed class RandomWalkTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private const int Minutes = 10;

    /// <summary>A fresh heading every this many frames.</summary>
    private const int HeadingFrames = 180;

    /// <summary>Like a player, the bot turns away when it has covered less than 0.4 m in this many frames (a wall met head-on, a corner).</summary>
    private const int BlockedFrames = 30;

    private const int StuckWindow = 2 * FramesPerSecond;
    /// <summary>Pinned: less than this much ground covered (along the way, sliding included) in two seconds of holding W.</summary>
    private const float LeastMoveInWindow = 0.3f;

    public void Dispose() => ClassWideState.ResetAll();

    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    [InlineData(47)]
    [InlineData(83)]
    public void TenMinutesOfRandomWalkingNeverPinTheExplorerForTwoSecondsNorSinkItBelowTheGround(int seed)
    {
        var v = new VillageDriver();
        LeaveOnlyTheScenery(v);
        var random = new Random(seed);
        var trail = new Vector3[StuckWindow];
        var steps = new float[StuckWindow];
        float walked = 0f;
        var stuckAt = new List<Vector3>();
        float lowest = float.PositiveInfinity;
        Vector3 lowestAt = default;
        v.Host.Hold(Key.W);
        for (int frame = 0; frame < Minutes * 60 * FramesPerSecond; frame++)
        {
            bool blocked = frame >= BlockedFrames && Vector3.Distance(trail[(frame - BlockedFrames) % StuckWindow], v.Position) < 0.4f;
            if (frame % HeadingFrames == 0)
            {
                v.Host.Input.PointerDelta = new Vector2(random.Next(-600, 600), 0f);
                SetHeld(v, Key.LeftShift, random.Next(3) == 0);
            }
            else if (blocked && frame % BlockedFrames == 0)
            {
                v.Host.Input.PointerDelta = new Vector2(random.Next(450, 1350) * (random.Next(2) * 2 - 1), 0f);
            }

            Vector3 before = v.Position;
            v.Host.Step();
            Vector3 at = v.Position;
            float step = Vector3.Distance(before, at);
            walked += step - steps[frame % StuckWindow];
            steps[frame % StuckWindow] = step;
            trail[frame % StuckWindow] = at;
            if (frame >= StuckWindow && walked < LeastMoveInWindow && !v.Player.swimming)
            {
                stuckAt.Add(at);
            }

            float clearance = at.Y - GroundBelow(at);
            if (clearance < lowest)
            {
                lowest = clearance;
                lowestAt = at;
            }
        }

        v.Host.Release(Key.W);
        Assert.True(stuckAt.Count == 0, $"pinned {stuckAt.Count} frames, first at {(stuckAt.Count > 0 ? stuckAt[0] : default)}");
        Assert.True(lowest > -0.3f, $"{-lowest} m below the ground at {lowestAt}");
    }

    /// <summary>The monsters would end the walk by knocking the explorer out; this walk is about the ground and the props.</summary>
    private static void LeaveOnlyTheScenery(VillageDriver v)
    {
        var enemies = new List<Enemy>();
        v.World.FindObjectsOfType(enemies);
        foreach (Enemy enemy in enemies)
        {
            v.World.DestroyImmediate(enemy.SceneObject);
        }
    }

    private static void SetHeld(VillageDriver v, Key key, bool held)
    {
        if (held)
        {
            v.Host.Hold(key);
        }
        else
        {
            v.Host.Release(key);
        }
    }

    /// <summary>The ground under a point: the lake's bed in the pit, the hills, the rim and the plain elsewhere.</summary>
    private static float GroundBelow(Vector3 at)
    {
        bool inPit = at.X > VillageLayout.LakeMin.X && at.X < VillageLayout.LakeMax.X && at.Z > VillageLayout.LakeMin.Y && at.Z < VillageLayout.LakeMax.Y;
        return inPit ? VillageLayout.LakeBed : VillageGround.HeightAt(at);
    }
}
