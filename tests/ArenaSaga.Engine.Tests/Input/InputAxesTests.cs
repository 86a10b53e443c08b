/*
 * Checks how held keys and a gamepad stick become one axis value: keys ease over frames, the stick
 * passes through a dead zone, and the stronger of the two wins. Each test queues input on a
 * headless host, steps a number of frames and reads the axis. An eased key gains 1/12 a frame, so
 * it is full after 12.
 */
using System.Numerics;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Engine.Tests.Input;

public sealed class InputAxesTests
{
    private static float Horizontal(HeadlessHost host) => host.World.Input.GetAxis("Horizontal");

    [Theory]
    [InlineData(1, 1f / 12f)]
    [InlineData(6, 0.5f)]
    [InlineData(12, 1f)]
    [InlineData(40, 1f)]
    public void AHeldKeyEasesTheAxisInAtFiveUnitsASecondUpToOne(int frames, float expected)
    {
        var host = new HeadlessHost();
        host.Hold(Key.D);
        host.Step(frames);
        Assert.Equal(expected, Horizontal(host), 3);
    }

    [Fact]
    public void ReleasedTheAxisEasesOutAndReversedItSnapsThroughZero()
    {
        var host = new HeadlessHost();
        host.Hold(Key.Right);
        host.Step(30);
        host.Release(Key.Right);
        host.Step(10);
        // Ten frames of release take off 0.5, or 0.05 a frame, which is slower than the 1/12 a
        // frame of easing in.
        Assert.Equal(0.5f, Horizontal(host), 3);

        host.Hold(Key.Right);
        host.Step(30);
        host.Release(Key.Right);
        host.Hold(Key.A);
        host.Step();
        // The old value of 1 is dropped at once: the first reversed frame is already one step
        // below zero, and eleven more reach -1.
        Assert.Equal(-1f / 12f, Horizontal(host), 3);
        host.Step(11);
        Assert.Equal(-1f, Horizontal(host), 3);
    }

    [Theory]
    [InlineData(0.15f, 0f)]
    [InlineData(0.595f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.595f, -0.5f)]
    public void TheStickHasADeadZoneAndRescalesWhatIsLeft(float stickX, float expected)
    {
        // The expected values fit a dead zone of 0.19: (0.595 - 0.19) / (1 - 0.19) = 0.5, and full
        // lean stays 1.
        var host = new HeadlessHost();
        host.Input.Gamepads[0].Connected = true;
        host.Input.Gamepads[0].LeftStick = new Vector2(stickX, 0f);
        host.Step();
        Assert.Equal(expected, Horizontal(host), 3);
    }

    [Fact]
    public void TheStrongerOfKeysAndStickDrivesTheAxis()
    {
        var host = new HeadlessHost();
        host.Input.Gamepads[0].LeftStick = new Vector2(0f, -0.595f);
        host.Hold(Key.W);
        host.Step(5);
        // After 5 frames the key is at 5/12, weaker than the stick's 0.5; after 9 it is at 0.75
        // and takes over.
        Assert.Equal(-0.5f, host.World.Input.GetAxis("Vertical"), 3);
        host.Step(4);
        Assert.Equal(0.75f, host.World.Input.GetAxis("Vertical"), 3);
    }
}
