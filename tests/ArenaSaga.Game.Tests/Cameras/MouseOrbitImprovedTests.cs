/*
 * Exercises the exploration camera that orbits a point above the player: angle clamping, limits
 * and easing, being pulled in by walls, and the fog it sets around water. The constructor builds
 * the shared scene, with a player, a target parented to it and the main camera carrying the orbit
 * component. Tests then drive pointer input, the player's height or its swimming flag, and read
 * back the camera's transform and the world's render settings.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Exploration;
using static ArenaSaga.Game.Tests.Exploration.ExplorationFixture;

namespace ArenaSaga.Game.Tests.Cameras;

public sealed class MouseOrbitImprovedTests
{
    private readonly HeadlessHost _host = NewHost();
    private readonly LocomotionPlayer _player;
    private readonly MouseOrbitImproved _orbit;

    public MouseOrbitImprovedTests()
    {
        _player = Player(_host.World, new Vector3(40f, 10f, 40f));
        // Keeps the player from turning, so what the pointer does shows in the camera alone.
        _player.canRotate = false;
        var target = new SceneObject("Target", _player.Transform);
        target.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        Camera camera = MainCamera(_host.World);
        _orbit = camera.SceneObject.AddComponent<MouseOrbitImproved>();
        _orbit.PlayerCamTarget = target.Transform;
        _orbit.underWater = new Color(0f, 0.2f, 0.3f);
        _orbit.aboveWater = new Color(0.8f, 0.9f, 1f);
    }

    /// <summary>
    /// An angle beyond 720 is first brought back by 720 and then clamped: -800 becomes -80 and ends
    /// at -20, while 750 becomes 30 and stays.
    /// </summary>
    [Theory]
    [InlineData(-800f, -20f, 80f, -20f)]
    [InlineData(750f, -20f, 80f, 30f)]
    [InlineData(30f, -20f, 80f, 30f)]
    [InlineData(100f, -20f, 80f, 80f)]
    public void ClampAngleFoldsPastSevenTwentyThenClamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, MouseOrbitImproved.ClampAngle(angle, min, max));

    [Fact]
    public void PitchStaysWithinItsLimitsYawIsFreeAndWithNothingInTheWayTheDistanceEasesToFifteen()
    {
        _host.Step();
        Assert.True(_host.World.Input.PointerLocked);
        for (int i = 0; i < 120; i++)
        {
            // Sixty frames each way press the pitch against both limits, while the sideways
            // movement never reverses and the yaw grows past two turns.
            _host.Input.PointerDelta = new Vector2(50f, i < 60 ? 80f : -80f);
            _host.Step();
            Assert.InRange(_orbit.Pitch, -20f, 80f);
        }

        Assert.True(MathF.Abs(_orbit.Yaw) > 720f, $"yaw {_orbit.Yaw}");
        // Gives the distance time to ease out to 15 with no pointer movement set.
        _host.Step(240);
        Assert.Equal(15f, _orbit.distance, 2);
        // The camera must sit exactly its current distance behind the target along its own view
        // direction.
        Vector3 expected = _orbit.PlayerCamTarget!.Position + Vector3.Transform(new Vector3(0f, 0f, -_orbit.distance), _orbit.Transform.Rotation);
        Assert.True(Vector3.Distance(expected, _orbit.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void AWallBehindThePlayerPullsTheCameraInFrontOfIt()
    {
        var wall = new SceneObject(_host.World, "Wall");
        wall.Transform.Position = new Vector3(40f, 11f, 36f);
        // The wall is 0.5 thick around Z 36, so its near face is at 36.25, which is 3.75 from the
        // target at Z 40.
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 20f, 0.5f);
        _host.Step(300);
        float gap = Vector3.Distance(_orbit.Transform.Position, _orbit.PlayerCamTarget!.Position);
        Assert.InRange(_orbit.Transform.Position.Z, 36.25f, 40f);
        Assert.InRange(gap, 3f, 4.2f);
    }

    /// <summary>
    /// The rows sit on either side of the water line: 7.2 itself still counts as under water.
    /// </summary>
    [Theory]
    [InlineData(7.2f, 5f, 15f)]
    [InlineData(7.3f, 40f, 180f)]
    public void ASwimmersHeightPicksTheUnderwaterOrTheAboveWaterFog(float height, float start, float end)
    {
        // Without gravity the player stays at the height being tested.
        _player.gravity = 0f;
        _player.Transform.Position = new Vector3(40f, height, 40f);
        _host.Step();
        _player.swimming = true;
        // Leaves time for the fog colour to ease to its goal. Green is compared because it differs
        // clearly, 0.2 below and 0.9 above.
        _host.Step(120);
        RenderSettings fog = _host.World.Rendering.Settings;
        Assert.Equal((start, end), (fog.FogStart, fog.FogEnd));
        Color goal = height <= 7.2f ? _orbit.underWater : _orbit.aboveWater;
        Assert.Equal(goal.G, fog.FogColor.G, 2);
    }

    [Fact]
    public void OnDryLandOrWithoutATargetTheFogIsLeftAlone()
    {
        RenderSettings fog = _host.World.Rendering.Settings;
        // A value neither water fog uses, so any write by the camera would show.
        fog.FogStart = 33f;
        // Height 5 is below the water line, which shows that the swimming flag, and not height
        // alone, switches the fog.
        _player.Transform.Position = new Vector3(40f, 5f, 40f);
        _host.Step(5);
        Assert.Equal(33f, fog.FogStart);

        // With swimming now on, a missing target must stop both the fog and the camera's movement.
        _orbit.PlayerCamTarget = null;
        _player.swimming = true;
        Vector3 at = _orbit.Transform.Position;
        _host.Step(5);
        Assert.Equal((33f, at), (fog.FogStart, _orbit.Transform.Position));
    }
}
