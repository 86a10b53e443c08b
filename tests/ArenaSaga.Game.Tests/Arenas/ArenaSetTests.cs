/*
 * Builds arena sets from a StageLook and inspects the resulting object trees, then loads the real
 * arena scene to see that its configuration uses those sets. Build puts each arena under a fresh
 * Stage object in one headless world per test. Objects are recognised by name, such as "Props" and
 * the crowd object, so renaming them in the builders breaks these checks.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Stages;
using ArenaSaga.Game.Arenas;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game.Tests.Arenas;

/// <summary>Each arena is built as its own place, its static props merged into a few meshes, the temple's flames flickering.</summary>
public sealed class ArenaSetTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(ArenaSets.Colosseum, 0)]
    [InlineData(ArenaSets.Harbour, 0)]
    [InlineData(ArenaSets.Temple, 4)]
    [InlineData(ArenaSets.Peak, 0)]
    public void ASetMergesItsPropsSeatsItsCrowdAndLightsItsFlames(string set, int flames)
    {
        SceneObject arena = Build(new StageLook { Set = set, Crowd = 24 });

        var renderers = new List<MeshRenderer>();
        arena.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.Equal(24, arena.Transform.Find(ArenaDressing.CrowdName)!.Children.Count);
        // Props left unmerged would exceed the upper bound, and a set with hardly any props would
        // miss the lower one.
        Assert.InRange(renderers.Count(r => r.SceneObject.Name == "Props"), 3, 20);
        var flickering = new List<LightFlickering>();
        arena.GetComponentsInChildren(flickering, includeInactive: true);
        // Flickering components without a Light on the same object are left out, so the number is
        // that of lit flames.
        Assert.Equal(flames, flickering.Count(f => f.SceneObject.GetComponent<Light>() is not null));
    }

    [Fact]
    public void TheFourSetsAreDifferentPlacesAndAnUnknownSetIsThePlainArena()
    {
        // The total vertex count of the props serves as a fingerprint of a set; two sets with
        // equal totals collapse into one entry.
        var shapes = new HashSet<int>();
        foreach (string set in ArenaSets.Names.Append("nowhere"))
        {
            SceneObject arena = Build(new StageLook { Set = set });
            var filters = new List<MeshFilter>();
            arena.GetComponentsInChildren(filters, includeInactive: true);
            shapes.Add(filters.Where(f => f.SceneObject.Name == "Props").Sum(f => f.Mesh!.Vertices.Length));
        }

        // Four named sets plus the plain arena that "nowhere" falls back to.
        Assert.Equal(5, shapes.Count);
        Assert.Same(StageBuilders.Plain, ArenaSets.For("nowhere"));
    }

    [Fact]
    public void TheArenaSceneFillsASlotForEveryStageOfTheContent()
    {
        var host = new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true }));
        host.World.LoadScene(ArenaSceneBuilder.SceneName);

        FightConfiguration config = FightFramework.Instance!.Config;
        // A stage whose look has no registered builder would resolve to Plain, so this catches
        // content added without a set.
        Assert.All(config.Stages, stage => Assert.NotSame(StageBuilders.Plain, config.StageBuilders.For(stage.Look)));
        Assert.Equal(ArenaSets.For(ArenaSets.Temple).GetType(), config.StageBuilders.For(config.Stages[2].Look).GetType());
    }

    /// <summary>
    /// The arguments other than the look are the same for each call, so differences between arenas
    /// come from the look alone.
    /// </summary>
    private SceneObject Build(StageLook look) => ArenaSets.For(look.Set).Build(look, 1, "Arena", new SceneObject(_host.World, "Stage").Transform);
}
