/*
 * Exercises four camera behaviours in a headless world: a pointer-driven orbit, a follow camera
 * with optional obstruction checks, a binder that finds virtual camera targets by tag, and a
 * turntable. Each test places a few bare scene objects, sets the component's public fields, feeds
 * input or steps frames, and compares the camera's transform with geometry worked out from the
 * scene. Eased motion is given enough frames to settle before it is measured.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.VirtualCameras;
using ArenaSaga.Game.Cameras;

namespace ArenaSaga.Game.Tests.Cameras;

public sealed class CameraRigTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so static state is reset before each one.
    /// </summary>
    public CameraRigTests() => ClassWideState.ResetAll();

    /// <summary>
    /// The closing step lets the rig take up its starting state before input arrives; the tests
    /// then count on a distance of 10. Leaving out cam or target sets that field to null.
    /// </summary>
    private static (HeadlessHost Host, CameraControll Rig) OrbitRig(bool withCam = true, bool withTarget = true)
    {
        var host = new HeadlessHost();
        var target = new SceneObject(host.World, "Target");
        var camera = new SceneObject(host.World, "Camera");
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        camera.Transform.LookAt(Vector3.Zero);
        CameraControll rig = camera.AddComponent<CameraControll>();
        rig.target = withTarget ? target.Transform : null;
        rig.cam = withCam ? camera.Transform : null;
        host.Step();
        return (host, rig);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OrbitWithoutCamOrTargetDoesNothing(bool withCam, bool withTarget)
    {
        (HeadlessHost host, CameraControll rig) = OrbitRig(withCam, withTarget);
        Vector3 before = rig.Transform.Position;
        host.Scroll(1f);
        host.Step();
        Assert.Equal(10f, rig.distance);
        Assert.Equal(before, rig.Transform.Position);
    }

    [Fact]
    public void TheWheelZoomsInProportionAndTheDistanceStaysWithinItsLimits()
    {
        (HeadlessHost host, CameraControll rig) = OrbitRig();
        host.Scroll(1f);
        host.Step();
        // One notch takes the distance from 10 to 9.
        Assert.Equal(9f, rig.distance, 4);

        // Far more scrolling than the range needs, so the distance must come to rest exactly on
        // the near limit of 5, and below on the far limit of 20.
        for (int i = 0; i < 30; i++)
        {
            host.Scroll(3f);
            host.Step();
        }

        Assert.Equal(5f, rig.distance);
        for (int i = 0; i < 30; i++)
        {
            host.Scroll(-5f);
            host.Step();
        }

        Assert.Equal(20f, rig.distance);
    }

    [Fact]
    public void ThePointerTurnsOnlyWhileHeldAndOnlyThePitchIsClamped()
    {
        (HeadlessHost host, CameraControll rig) = OrbitRig();
        float yaw = rig.Yaw;
        // Moved with the button up, so the yaw must not change.
        host.MovePointer(new Vector2(900f, 100f));
        host.Step();
        Assert.Equal(yaw, rig.Yaw);

        host.PointerDown();
        for (int i = 0; i < 40; i++)
        {
            // The pointer travels 2340 units sideways in all, enough to carry the yaw beyond a
            // full turn, while the pitch is pushed against one of its limits.
            host.MovePointer(new Vector2(900f + i * 60f, 100f + i * 40f));
            host.Step();
            Assert.InRange(rig.Pitch, 20f, 80f);
        }

        Assert.True(MathF.Abs(rig.Yaw - yaw) > 360f, "yaw keeps growing past a full turn");
        // Either limit is accepted, because the test doesn't fix which way a vertical drag tilts
        // the camera.
        Assert.True(rig.Pitch is 20f or 80f);
        for (int i = 0; i < 40; i++)
        {
            // Runs the pointer back from 1700 to 140, driving the pitch to a limit again.
            host.MovePointer(new Vector2(900f, 100f + (40 - i) * 40f));
            host.Step();
        }

        Assert.True(rig.Pitch is 20f or 80f);
        host.PointerUp();
    }

    [Fact]
    public void FollowInFrontStaysAheadOfTheTargetFacingIt()
    {
        var host = new HeadlessHost();
        var target = new SceneObject(host.World, "Rider");
        target.Transform.Position = new Vector3(2f, 0f, 3f);
        target.Transform.Rotation = Mathf.FromEuler(0f, 90f, 0f);
        var camera = new SceneObject(host.World, "Camera");
        cameraFollow follow = camera.AddComponent<cameraFollow>();
        follow.target = target.Transform;
        // Puts the camera at plus distance along the target's forward axis, as the expected point
        // below shows.
        follow.followBehind = false;
        host.Step(600);

        // The offset is in the target's own space, so its 90 degree turn is part of what is
        // checked.
        Vector3 expected = target.Transform.TransformPoint(new Vector3(0f, follow.height, follow.distance));
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.01f);
        Vector3 towardTarget = Vector3.Normalize(target.Transform.Position - camera.Transform.Position);
        // A dot product above 0.999 means the view is within about 2.6 degrees of the target.
        Assert.True(Vector3.Dot(towardTarget, camera.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void TheChaseCameraStaysUnderARoofBetweenItAndTheRiderAndLooksThroughItWithoutAMask()
    {
        var host = new HeadlessHost();
        var roof = new SceneObject(host.World, "Roof");
        roof.Transform.Position = new Vector3(0f, 3f, 0f);
        // With its centre at height 3 and a thickness of 0.2, the roof spans heights 2.9 to 3.1
        // and reaches 4 units each way.
        roof.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(8f, 0.2f, 8f);
        var target = new SceneObject(host.World, "Rider view");
        target.Transform.Position = new Vector3(0f, 2f, 0f);
        var camera = new SceneObject(host.World, "Camera");
        cameraFollow follow = camera.AddComponent<cameraFollow>();
        follow.target = target.Transform;
        follow.distance = 6.5f;
        // The unobstructed place is at height 2 + 1.6 = 3.6 and 6.5 behind. The line to it from
        // the target meets the roof's underside about 3.66 units back, inside the roof's edge.
        follow.height = 1.6f;
        follow.obstructionMask = Engine.Physics.PhysicsWorld.AllLayers;
        host.Step(120);

        Vector3 at = camera.Transform.Position;
        // Below 2.9 is under the roof, and a negative Z keeps the camera behind the target.
        Assert.True(at.Y < 2.9f && at.Z < 0f, $"the camera left the shelter: {at}");

        // An empty mask finds no obstacles, so the camera eases up to its wanted height of 3.6.
        follow.obstructionMask = 0;
        host.Step(600);
        Assert.True(camera.Transform.Position.Y > 3.5f, "without a mask the camera keeps its place above the roof");
    }

    [Fact]
    public void TagBindingsSkipEmptyTagsKeepBindingsForUnknownTagsAndPickUpALaterPlayer()
    {
        var host = new HeadlessHost();
        var landmark = new SceneObject(host.World, "Landmark");
        var camera = new SceneObject(host.World, "CinematicCamera");
        // Kept inactive while the fields are filled in, so the binder first runs with its full
        // setup.
        camera.SetActive(false);
        VirtualCamera virtualCamera = camera.AddComponent<VirtualCamera>();
        virtualCamera.LookAt = landmark.Transform;
        CamGetPlayer binder = camera.AddComponent<CamGetPlayer>();
        binder.follow = "Player";
        // An empty tag means leave that binding alone, so LookAt keeps the landmark throughout.
        binder.look = "";
        binder.x = true;
        binder.refpos = new Vector3(1f, 2f, 3f);
        camera.SetActive(true);
        host.Step(3);
        Assert.Null(virtualCamera.Follow);
        Assert.Same(landmark.Transform, virtualCamera.LookAt);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Transform.Position);

        // The player appears after the binder has already run, so the lookup has to be repeated in
        // later frames.
        var player = new SceneObject(host.World, "Player") { Tag = "Player" };
        host.Step(2);
        Assert.Same(player.Transform, virtualCamera.Follow);
        Assert.Same(player, binder.gFollowPoint);
        Assert.Same(landmark.Transform, virtualCamera.LookAt);

        // A tag that matches nothing must not clear the binding already made.
        binder.follow = "Nobody";
        host.Step(2);
        Assert.Same(player.Transform, virtualCamera.Follow);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 200f)]
    public void TheTurntableTurnsTwentyDegreesASecondPerSpeed(float speedMod, float degreesPerSecond)
    {
        var host = new HeadlessHost();
        var focus = new SceneObject(host.World, "Focus");
        var camera = new SceneObject(host.World, "Camera");
        camera.Transform.Position = new Vector3(0f, 2f, -5f);
        RotateCam turntable = camera.AddComponent<RotateCam>();
        turntable.target = focus;
        turntable.speedMod = speedMod;
        host.Step();
        Vector3 start = camera.Transform.Position;
        // Fifteen frames are a quarter of a second, so speed 10 gives 200 * 0.25 = 50 degrees.
        host.Step(15);

        // Height is dropped from both vectors so that only the turn about the vertical axis is
        // measured.
        float turned = Mathf.Angle(new Vector3(start.X, 0f, start.Z), new Vector3(camera.Transform.Position.X, 0f, camera.Transform.Position.Z));
        Assert.Equal(degreesPerSecond * 0.25f, turned, 1);
        Assert.Equal(2f, camera.Transform.Position.Y, 4);
        // The focus is at the origin, so the negated camera position points towards it.
        Assert.True(Vector3.Dot(Vector3.Normalize(-camera.Transform.Position), camera.Transform.Forward) > 0.999f);
    }
}
