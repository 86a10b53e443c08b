/*
 * Pins down the order in which a world calls its components' hooks, within a frame and over an
 * object's life. Recorder components write a labelled entry to a journal at each hook, and the
 * tests compare whole journals. Clearing the journal between steps separates one frame from the
 * next, and sharing one journal between recorders shows how their calls interleave.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    /// <summary>
    /// The recorder is made inside the scene's build delegate and handed out through the captured
    /// variable. LoadScene runs the build before it returns, so the variable is set by then.
    /// </summary>
    private static (HeadlessHost Host, Recorder Recorder) LoadRecorder(bool withRoutine = false)
    {
        Recorder? recorder = null;
        var scenes = new SceneList().Add(new LambdaScene("Test", w =>
        {
            recorder = new SceneObject(w, "Recorder").AddComponent<Recorder>();
            recorder.StartRoutineOnFirstActivation = withRoutine;
        }));
        var host = new HeadlessHost(scenes);
        host.World.LoadScene(0);
        return (host, recorder!);
    }

    [Fact]
    public void MomentsRunInTheFrameOrder()
    {
        (HeadlessHost host, Recorder recorder) = LoadRecorder(withRoutine: true);
        Assert.Equal(new[] { "r:create", "r:activate" }, recorder.Journal);

        recorder.Journal.Clear();
        host.Step(1, dt: 0.02f);
        // On the first frame the routine's entry comes before physics; on the next it falls
        // between frame and after.
        Assert.Equal(new[] { "r:first", "r:routine", "r:physics", "r:frame", "after" }.Select(Fix), recorder.Journal);

        recorder.Journal.Clear();
        // Twice the frame time gives two physics entries where 0.02 s gave one.
        host.Step(1, dt: 0.04f);
        Assert.Equal(new[] { "r:physics", "r:physics", "r:frame", "r:routine", "r:after" }, recorder.Journal);

        // Adds the prefix only where it is missing, so "after" becomes "r:after".
        static string Fix(string s) => s.Contains(':') ? s : "r:" + s;
    }

    [Fact]
    public void DeactivationStopsRoutinesAndReactivationDoesNotRepeatCreation()
    {
        (HeadlessHost host, Recorder recorder) = LoadRecorder(withRoutine: true);
        host.Step();
        recorder.Journal.Clear();

        recorder.SceneObject.SetActive(false);
        host.Step();
        recorder.SceneObject.SetActive(true);
        host.Step();

        // Physics entries are left out because their number depends on frame time. No create,
        // first or routine entry may return: the object lives on, but its routine ended with the
        // deactivation.
        Assert.Equal(new[] { "r:deactivate", "r:activate", "r:frame", "r:after" }, recorder.Journal.Where(e => !e.EndsWith("physics", StringComparison.Ordinal)));
    }

    [Fact]
    public void DeferredDestroyLandsAtTheEndOfTheFrame()
    {
        (HeadlessHost host, Recorder recorder) = LoadRecorder();
        var other = new SceneObject(host.World, "Other").AddComponent<Recorder>();
        other.Label = "o";
        other.Journal = recorder.Journal;
        host.Step();
        recorder.Journal.Clear();

        host.World.Destroy(recorder.SceneObject);
        // Destroy only marks the object; it exists until the coming frame has run its hooks.
        Assert.True(World.Exists(recorder.SceneObject));
        // One millisecond is too short for a physics step, which keeps physics out of the journal.
        host.Step(1, dt: 0.001f);

        Assert.Equal(new[] { "r:frame", "o:frame", "r:after", "o:after", "r:deactivate", "r:destroy" }, recorder.Journal);
        Assert.False(World.Exists(recorder.SceneObject));
        Assert.False(World.Exists(recorder));
    }

    [Fact]
    public void ChildrenCreatedAfterParentsAndDestroyedBeforeThem()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var parent = new SceneObject(host.World, "Parent");
        // Inactive while it is built, so no hook runs before labels and journal are set. The
        // child's recorder is added first, so the expected order must come from the hierarchy.
        parent.SetActive(false);
        var child = new SceneObject("Child", parent.Transform);
        Recorder childRecorder = child.AddComponent<Recorder>();
        childRecorder.Label = "child";
        childRecorder.Journal = journal;
        Recorder parentRecorder = parent.AddComponent<Recorder>();
        parentRecorder.Label = "parent";
        parentRecorder.Journal = journal;
        Assert.Empty(journal);

        parent.SetActive(true);
        host.World.DestroyImmediate(parent);

        Assert.Equal(new[]
        {
            "parent:create", "parent:activate", "child:create", "child:activate",
            "child:deactivate", "parent:deactivate", "child:destroy", "parent:destroy",
        }, journal);
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheFrameGoesOn()
    {
        var host = new HeadlessHost();
        // Added before the recorder, so the exception is thrown ahead of the entry that must still
        // appear.
        new SceneObject(host.World, "Broken").AddComponent<Throwing>();
        Recorder recorder = new SceneObject(host.World, "Fine").AddComponent<Recorder>();
        host.Step();

        Assert.Contains("r:frame", recorder.Journal);
        // The log names the object, the component type and the hook without its "On".
        Assert.True(host.World.Services.Log.Contains("error in Broken (Throwing.Frame)"));
    }

    private sealed class Throwing : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
