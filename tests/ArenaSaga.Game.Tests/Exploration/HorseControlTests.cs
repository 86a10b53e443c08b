/*
 * Drives a horse with simulated keys and measures the motion that results, then checks separately
 * how a gamepad stick is turned into a speed and a turn. The horse tests share one host and one
 * horse, which the constructor places on a floor and lets settle; each test then sets canControll
 * if it wants a rider's control. Speeds are read from the change in position between frames and
 * not from the horse's fields.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Game.Exploration;
using static ArenaSaga.Game.Tests.Exploration.ExplorationFixture;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class HorseControlTests : IDisposable
{
    private const float Dt = HeadlessHost.DefaultFrameTime;
    private readonly HeadlessHost _host = NewHost();
    private readonly HorseControl _horse;

    public HorseControlTests()
    {
        Floor(_host.World);
        _horse = Horse(_host.World, Vector3.Zero);
        // Ten frames let the controller come to rest on the floor before a test takes its first
        // position.
        _host.Step(10);
    }

    public void Dispose() => ClassWideState.ResetAll();

    private float Z => _horse.Transform.Position.Z;

    [Fact]
    public void WithoutARiderItIgnoresTheKeysAndItsBlendDropsToZero()
    {
        _host.Hold(Key.W);
        _host.Hold(Key.D);
        _host.Step(20);
        AnimationStateMachine animator = _horse.GetComponent<AnimationStateMachine>()!;
        Assert.Equal(0f, Z, 3);
        Assert.Equal((0f, 0f), (animator.GetFloat("Speed"), animator.GetFloat("Strafe")));
        Assert.Equal(0f, Mathf.Yaw(_horse.Transform.Rotation), 3);
    }

    [Fact]
    public void UnderARiderTheFirstFrameGoesAtTwoThenWalkingAtThreeRunningAtEightFromTheNextFrameAndBackingAtHalf()
    {
        _horse.canControll = true;
        _host.Hold(Key.W);
        float start = Z;
        _host.Step();
        // Only the first frame moves at 2; the pace of 3 measured below starts with the frame
        // after it.
        Assert.Equal(2f * Dt, Z - start, 4);
        Assert.True(_horse.GetComponent<AnimationStateMachine>()!.GetFloat("Speed") < 0.2f, "the blend gets the eased axis, not the full speed");

        Assert.Equal(3f, Pace(10), 2);
        _host.Hold(Key.LeftShift);
        // Running takes effect one frame after Shift goes down, so this frame is left out of the
        // measurement. The same holds for the step after the release.
        _host.Step();
        Assert.Equal(8f, Pace(10), 2);
        _host.Release(Key.LeftShift);
        _host.Step();
        Assert.Equal(3f, Pace(10), 2);

        _host.Release(Key.W);
        _host.Hold(Key.S);
        // Thirty frames let the change from forward to backward settle, after which the pace is
        // half the walking speed of 3, with a minus sign.
        _host.Step(30);
        Assert.Equal(-1.5f, Pace(10), 2);
    }

    [Fact]
    public void ItTurnsOnTheSpotAndItsFallSpeedIsResetOnTheGround()
    {
        _horse.canControll = true;
        _host.Hold(Key.D);
        _host.Step(60);
        Assert.True(Mathf.Yaw(_horse.Transform.Rotation) > 20f);
        Assert.Equal(Vector2.Zero, new Vector2(_horse.Transform.Position.X, Z), new ApproximateVector2(0.01f));
        // Sixty frames of unchecked gravity would build up far more speed than 0.5, so the narrow
        // range shows that the ground resets it.
        Assert.InRange(_horse.FallVelocity, -0.5f, 0f);
        Assert.InRange(_horse.Transform.Position.Y, -0.05f, 0.05f);
    }

    /// <summary>Metres per second along the horse's heading over the next frames.</summary>
    private float Pace(int frames)
    {
        Vector3 before = _horse.Transform.Position;
        _host.Step(frames);
        // The projection keeps the sign, so backing gives a negative pace, and sideways drift adds
        // nothing.
        return Vector3.Dot(_horse.Transform.Position - before, _horse.Transform.Forward) / (frames * Dt);
    }

    private sealed class ApproximateVector2(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values that are equal within a tolerance must not get different hashes, so all share
        /// one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

/// <summary>
/// Feeds a stick position and two headings to the conversion and compares the speed and turn that
/// come back.
/// </summary>
public sealed class JoystickToEventsTests : IDisposable
{
    public void Dispose() => ClassWideState.ResetAll();

    /// <summary>
    /// The direction is the signed angle from the character's heading to the stick's direction as
    /// seen by the camera, divided by 180. Stick right with both headings at 0 is 90 / 180 = 0.5,
    /// and stick back is 1. With the camera at yaw 90, pushing forward gives 0.5 for a root at 0,
    /// but 0 for a root that already faces 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0.5f)]
    [InlineData(-1f, 0f, 0f, 0f, 1f, -0.5f)]
    [InlineData(0f, -1f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 90f, 1f, 0.5f)]
    [InlineData(0f, 1f, 90f, 90f, 1f, 0f)]
    public void TheStickSeenFromTheCameraGivesASpeedAndATurnAgainstTheCharactersHeading(float h, float v, float rootYaw, float cameraYaw, float speed, float direction)
    {
        HeadlessHost host = NewHost();
        var root = new SceneObject(host.World, "Root");
        root.Transform.Rotation = Mathf.FromEuler(0f, rootYaw, 0f);
        var camera = new SceneObject(host.World, "Camera");
        // The 25 degree pitch must drop out of the result, as a full push still has to give speed
        // 1.
        camera.Transform.Rotation = Mathf.FromEuler(25f, cameraYaw, 0f);
        host.Input.Gamepads[0].Connected = true;
        host.Input.Gamepads[0].LeftStick = new Vector2(h, v);
        host.Step();
        // Neither start value is an expected result, so a call that leaves them untouched fails
        // even in the centred stick row.
        float s = -1f;
        float d = -9f;

        JoystickToEvents.Do(root.Transform, camera.Transform, ref s, ref d);

        Assert.Equal(speed, s, 3);
        Assert.Equal(direction, d, 3);
    }
}
