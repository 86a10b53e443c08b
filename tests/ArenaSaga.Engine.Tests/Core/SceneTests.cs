/*
 * Checks what a world does with whole sets of objects: loading scenes, copying templates and
 * finding objects. Scenes come from LambdaScene, whose delegate creates marker objects and whose
 * slices spread the build over frames. Afterwards the tests look objects up by name or follow
 * references, to see what was replaced, kept or copied.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Engine.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// Holds a reference in several forms (object, transform, component, list), so that one copy
    /// exercises the remapping of them all.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public SceneObject? Target;
        public Transform? Part;
        public Holder? Peer;
        public SceneObject? Outside;
        public List<SceneObject> Items = new();
        public int CreateCount { get; private set; }

        protected override void OnCreate() => CreateCount++;
    }

    [Fact]
    public void AsyncLoadReportsProgressAndReplacesTheSceneWhenBuilt()
    {
        var scenes = new SceneList()
            .Add(new LambdaScene("First", w => new SceneObject(w, "A")))
            .Add(new LambdaScene("Second", w => new SceneObject(w, "B"), slices: 4));
        var host = new HeadlessHost(scenes);
        host.World.LoadScene(0);
        // Made after the first scene loaded, so without KeepAcrossLoads it would be replaced along
        // with "A".
        new SceneObject(host.World, "Kept").KeepAcrossLoads();

        SceneLoad load = host.World.LoadSceneAsync("Second");
        var progress = new List<float>();
        while (!load.IsDone)
        {
            host.Step();
            progress.Add(load.Progress);
        }

        // Building fills the first 0.9: four slices add 0.225 each. The last 0.1 comes a frame
        // later, when the load is done. Rounding hides float error.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 1f }, progress.Select(p => MathF.Round(p, 3)));
        Assert.Equal("Second", host.World.ActiveScene.Name);
        Assert.Null(host.World.Find("A"));
        Assert.NotNull(host.World.Find("B"));
        Assert.NotNull(host.World.Find("Kept"));
    }

    [Fact]
    public void LoadOfAnUnknownSceneFailsWithoutChangingAnything()
    {
        var host = new HeadlessHost(new SceneList().Add(new LambdaScene("Only", w => new SceneObject(w, "A"))));
        host.World.LoadScene(0);
        SceneLoad load = host.World.LoadSceneAsync("Missing");
        // The failure shows in IsFailed after a step and is not thrown.
        host.Step();
        Assert.True(load.IsFailed);
        Assert.NotNull(host.World.Find("A"));
    }

    [Fact]
    public void InstantiateRemapsReferencesInsideTheTemplateAndKeepsOutsideOnes()
    {
        var host = new HeadlessHost();
        var outside = new SceneObject(host.World, "Outside");
        var template = new SceneObject(host.World, "Template");
        var part = new SceneObject("Part", template.Transform);
        Holder holder = template.AddComponent<Holder>();
        Holder partHolder = part.AddComponent<Holder>();
        holder.Target = part;
        holder.Part = part.Transform;
        holder.Peer = partHolder;
        holder.Outside = outside;
        // One item inside the template and one outside, so the list needs both treatments.
        holder.Items.Add(part);
        holder.Items.Add(outside);

        SceneObject copy = host.World.Instantiate(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        Holder copied = copy.GetComponent<Holder>()!;
        SceneObject copiedPart = copy.Transform.Find("Part")!.SceneObject;

        Assert.NotSame(holder, copied);
        // A reference into the template must lead to the matching part of the copy; otherwise a
        // change to the copy would alter the template.
        Assert.Same(copiedPart, copied.Target);
        Assert.Same(copiedPart.Transform, copied.Part);
        Assert.Same(copiedPart.GetComponent<Holder>(), copied.Peer);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(new[] { copiedPart, outside }, copied.Items);
        // A shared list would let an item added to the copy show up in the template.
        Assert.NotSame(holder.Items, copied.Items);
        // OnCreate runs for the copy too. A count carried over from the template's own creation
        // would make this 2.
        Assert.Equal(1, copied.CreateCount);
        Assert.Equal(new Vector3(3f, 0f, 0f), copy.Transform.Position);
    }

    [Fact]
    public void FindByTagAndExactNameSeesOnlyActiveObjects()
    {
        var host = new HeadlessHost();
        // The two names differ only in case and the tags are equal. "Player" therefore finds
        // nothing: its exact match is hidden, and "player" does not count as one.
        var hidden = new SceneObject(host.World, "Player") { Tag = "Player" };
        hidden.SetActive(false);
        var shown = new SceneObject(host.World, "player") { Tag = "Player" };

        Assert.Same(shown, host.World.FindWithTag("Player"));
        Assert.Null(host.World.Find("Player"));
        Assert.Same(shown, host.World.Find("player"));
    }
}
