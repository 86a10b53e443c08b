/*
 * Loads the sandbox scene in a host without a window, taps keys or lets steps pass, and reads the
 * results from the scene's own components. The constructor resets the class-wide state, builds the
 * host, loads the scene and steps it twice, so each test starts from a running scene. The tests
 * cover the swap of separate props for combined ones, the quality and camera keys, and the
 * walkers, trigger pads and falling bodies on the lanes.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Sandbox;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The sandbox built headless: its combined props stand in for the separate ones, and its keys switch quality and cameras.</summary>
public sealed class SandboxSceneTests : IDisposable
{
    private readonly HeadlessHost _host;

    public SandboxSceneTests()
    {
        // The reset comes before the host is built, so that state left by an earlier test cannot
        // shape this scene.
        ClassWideState.ResetAll();
        _host = new HeadlessHost(BuildList.Create());
        _host.World.LoadScene(SandboxSceneBuilder.SceneName);
        _host.Step(2);
    }

    public void Dispose() => ClassWideState.ResetAll();

    [Fact]
    public void TheCombineKeySwapsHundredsOfPropDrawsForOnePerMaterial()
    {
        PropCombineToggle toggle = _host.World.FindObjectOfType<PropCombineToggle>()!;
        SceneObject separate = toggle.Separate!;
        SceneObject combined = toggle.Combined!;
        Assert.Equal((SandboxProps.SeparateName, SandboxProps.CombinedName), (separate.Name, combined.Name));
        int separateDraws = PropDraws(separate);
        int materials = combined.Transform.ChildCount;
        // The counts are read before the key is tapped, since the swap changes which renderers the
        // world lists.
        int before = _host.World.Rendering.Renderers.Count;

        _host.Tap(Key.C);
        _host.Step();

        Assert.True(separateDraws > 300, $"only {separateDraws} separate props");
        Assert.InRange(materials, 2, 12);
        // The separate draws leave the list and one per material joins it: with 1000 renderers,
        // 400 separate props and 5 materials, 605 would remain.
        Assert.Equal(before - separateDraws + materials, _host.World.Rendering.Renderers.Count);
        // Equal triangle totals show that combining the props lost and doubled no geometry.
        Assert.Equal(Sum(separate), Sum(combined));
    }

    [Fact]
    public void QualityKeysStepThroughTheLevelsAndTheCameraKeyHandsOverToTheNextRig()
    {
        var director = _host.World.FindObjectOfType<Engine.VirtualCameras.CameraDirector>()!;
        Assert.Equal("Overview", director.ActiveCamera!.Name);

        _host.Tap(Key.Q);
        _host.Step(2);
        _host.Tap(Key.V);
        _host.Step(2);

        Assert.Equal(Quality.DefaultLevel - 1, _host.World.Services.Quality.Level);
        Assert.Equal("Campfire", director.ActiveCamera!.Name);
    }

    [Fact]
    public void OnTheLanesTheStriderClimbsByItsPathTheControllersMeetSlopesAndStepsAndBodiesFall()
    {
        RootMotionWalker strider = _host.World.FindObjectOfType<RootMotionWalker>()!;
        var climbers = new List<LaneClimber>();
        _host.World.FindObjectsOfType(climbers);
        // Single throws unless exactly one climber has the name, so a renamed or duplicated
        // climber fails here.
        LaneClimber slope = climbers.Single(c => c.Name == "Slope climber");
        LaneClimber steep = climbers.Single(c => c.Name == "Steep climber");
        var pads = new List<TriggerLamp>();
        _host.World.FindObjectsOfType(pads);
        float highestStride = float.NegativeInfinity;

        // The strider's height is sampled on each of the 1200 steps, because its position at the
        // end need not be its highest.
        for (int i = 0; i < 60 * 20; i++)
        {
            _host.Step();
            highestStride = MathF.Max(highestStride, strider.Transform.Position.Y);
        }

        Assert.True(strider.Arrivals >= 1 && strider.Steps > 0, $"the strider reached {strider.Arrivals} points in {strider.Steps} steps, at {strider.Transform.Position}");
        Assert.InRange(highestStride, 1.3f, 1.8f);
        Assert.InRange(slope.HighestGround, 2.3f, 2.7f);
        // The steep climber must stay below 1.9 while the other reaches at least 2.3, which
        // separates a slope that can be walked from one that cannot.
        Assert.True(steep.HighestGround < 1.9f, $"the steep slope was climbed to {steep.HighestGround}");
        Assert.Contains(pads, pad => pad.TimesLit > 0);
        BodyDropper dropper = _host.World.FindObjectOfType<BodyDropper>()!;
        Assert.True(dropper.Dropped >= 10);
    }

    private static int PropDraws(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        // Inactive objects are included so that the count does not depend on which of the two prop
        // sets is switched on.
        root.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers.Count;
    }

    /// <summary>Triangles below a root, counting each renderer's mesh once.</summary>
    private static int Sum(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        int triangles = 0;
        foreach (MeshRenderer renderer in renderers)
        {
            // Renderers that share a mesh each add its triangles, so two props with one
            // 12-triangle mesh give 24. A renderer without a mesh would throw.
            triangles += renderer.Mesh!.TriangleCount;
        }

        return triangles;
    }
}
