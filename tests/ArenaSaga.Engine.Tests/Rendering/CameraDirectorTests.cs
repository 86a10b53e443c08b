/*
 * Runs a headless world frame by frame and checks which virtual camera the director on the main
 * camera obeys, and what pose and field of view it copies from it. The constructor builds the
 * shared scene, with a main camera, its director and a target at (5, 0, 5), and each test adds
 * rigs through Rig. Changes to rigs or target show up on the main camera only after a Step.
 * Class-wide state is reset before the host is built and again after each test, so nothing leaks
 * into the next one.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.VirtualCameras;

namespace ArenaSaga.Engine.Tests.Rendering;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which the resets of
/// class-wide state depend on.
/// </summary>
[Collection(ClassWideCollection.Name)]
public sealed class CameraDirectorTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly SceneObject _main;
    private readonly CameraDirector _director;
    private readonly SceneObject _target;

    public CameraDirectorTests()
    {
        ClassWideState.ResetAll();
        _host = new HeadlessHost();
        _main = new SceneObject(_host.World, "Main Camera") { Tag = Camera.MainCameraTag };
        _main.AddComponent<Camera>();
        _director = _main.AddComponent<CameraDirector>();
        // A zero blend time makes a switch of camera complete within one Step. Only the blending
        // test raises it.
        _director.BlendTime = 0f;
        _target = new SceneObject(_host.World, "Target");
        _target.Transform.Position = new Vector3(5f, 0f, 5f);
    }

    public void Dispose() => ClassWideState.ResetAll();

    /// <summary>
    /// Adds a rig that competes for the main camera from the next Step on. Creation order matters,
    /// because it breaks ties between equal priorities.
    /// </summary>
    private VirtualCamera Rig(string name, Vector3 position, int priority, float fieldOfView = 60f)
    {
        var rig = new SceneObject(_host.World, name);
        rig.Transform.Position = position;
        VirtualCamera camera = rig.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    [Fact]
    public void TheMainCameraTakesThePoseOfTheHighestPriorityLiveCamera()
    {
        Rig("Low", new Vector3(1f, 1f, 1f), 5);
        VirtualCamera high = Rig("High", new Vector3(0f, 4f, -8f), 20, fieldOfView: 40f);
        high.LookAt = _target.Transform;

        _host.Step();

        Assert.Same(high, _director.ActiveCamera);
        Assert.Equal(new Vector3(0f, 4f, -8f), _main.Transform.Position);
        // The high rig has no rotation set, so its view must come from LookAt: the direction from
        // (0, 4, -8) to (5, 0, 5), which is (5, -4, 13) normalized.
        Vector3 towardTarget = Vector3.Normalize(_target.Transform.Position - high.Transform.Position);
        Assert.True(Vector3.Distance(towardTarget, _main.Transform.Forward) < 1e-4f);
        Assert.Equal(40f, _main.GetComponent<Camera>()!.FieldOfView);
    }

    [Fact]
    public void ATieGoesToTheCameraThatWentLiveLastAndAHiddenCameraHandsOver()
    {
        VirtualCamera first = Rig("First", new Vector3(1f, 0f, 0f), 10);
        VirtualCamera second = Rig("Second", new Vector3(2f, 0f, 0f), 10);
        _host.Step();
        Assert.Same(second, _director.ActiveCamera);

        // Deactivating the object takes its camera out of the choice, so the remaining camera of
        // priority 10 takes over on the next Step.
        second.SceneObject.SetActive(false);
        _host.Step();
        Assert.Same(first, _director.ActiveCamera);
        Assert.Equal(new Vector3(1f, 0f, 0f), _main.Transform.Position);
    }

    [Fact]
    public void AFollowingCameraKeepsItsOffsetInTheTargetsHeadingAndEasesWithDamping()
    {
        VirtualCamera chase = Rig("Chase", Vector3.Zero, 10);
        chase.Follow = _target.Transform;
        chase.FollowOffset = new Vector3(0f, 2f, -4f);
        chase.Damping = 0.5f;
        // The 90 degree heading turns the offset (0, 2, -4) into (-4, 2, 0), which puts the camera
        // at (1, 2, 5). The first Step must land there directly despite the damping, as there is
        // no earlier pose to ease from.
        _target.Transform.Rotation = Mathf.FromEuler(0f, 90f, 0f);

        _host.Step();
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 5f), _main.Transform.Position) < 1e-4f, _main.Transform.Position.ToString());

        // Without damping the camera would follow the full 10 units in one Step. The range accepts
        // any partial move, so the exact easing curve stays free to change.
        _target.Transform.Position += new Vector3(0f, 0f, 10f);
        _host.Step();
        float moved = _main.Transform.Position.Z - 5f;
        Assert.InRange(moved, 0.1f, 9.9f);
    }

    [Fact]
    public void BlendingEasesFromTheOldPoseToTheNewOneOverTheBlendTime()
    {
        _director.BlendTime = 1f;
        Rig("Start", Vector3.Zero, 10);
        // Lets the director settle on Start, so that there is an old pose to blend from when Next
        // appears.
        _host.Step();
        VirtualCamera next = Rig("Next", new Vector3(10f, 0f, 0f), 20);

        // 30 frames must fall inside the one-second blend and 70 beyond it, so the test relies on
        // the host's frame length: shorter than 1/30 s and about 1/70 s or longer.
        _host.Step(30);
        Assert.True(_director.IsBlending);
        Assert.InRange(_main.Transform.Position.X, 1f, 9f);

        _host.Step(40);
        Assert.False(_director.IsBlending);
        Assert.Equal(next.Transform.Position, _main.Transform.Position);
    }

    [Fact]
    public void ADisabledDirectorLeavesTheMainCameraAlone()
    {
        Rig("Rig", new Vector3(3f, 3f, 3f), 10);
        _director.Enabled = false;
        // An enabled director would overwrite this with the rig's (3, 3, 3) on the next Step.
        _main.Transform.Position = new Vector3(-1f, 0f, 0f);

        _host.Step();

        Assert.Equal(new Vector3(-1f, 0f, 0f), _main.Transform.Position);
    }
}
