/*
 * Builds arenas through StageArenaBuilder in a headless world and inspects the scene tree that
 * comes back. One test checks the crowd size, the number of merged prop meshes and the flame
 * lights reported for a set; the other compares the prop vertex totals of the sets to show that
 * their geometry differs.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Tests.Fight;

/// <summary>Each arena is built as its own place, its static props merged into a few meshes, the temple's flames handed to the game.</summary>
public sealed class StageSetTests : FreshState
{
    [Theory]
    [InlineData(StageSet.Colosseum, 0)]
    [InlineData(StageSet.Harbour, 0)]
    [InlineData(StageSet.Temple, 4)]
    [InlineData(StageSet.Peak, 0)]
    public void ASetMergesItsPropsAndLightsItsFlames(StageSet set, int flames)
    {
        _ = new HeadlessHost(TestServices.World());
        var lit = new List<Light>();
        // The hook is static and has to be in place before Build, because the flames are reported
        // while the arena is built.
        StageArenaBuilder.FlameLit = lit.Add;

        SceneObject arena = StageArenaBuilder.Build(new StageLook { Set = set, Crowd = 24 }, 1, "Arena");

        var renderers = new List<MeshRenderer>();
        arena.GetComponentsInChildren(renderers, includeInactive: true);
        int props = renderers.Count(r => r.SceneObject.Name == "Props");
        Assert.Equal(24, arena.Transform.Find(StageArenaBuilder.CrowdName)!.Children.Count);
        Assert.InRange(props, 3, 20);
        Assert.Equal(flames, lit.Count);
    }

    [Fact]
    public void TheFourSetsAreDifferentPlaces()
    {
        _ = new HeadlessHost(TestServices.World());
        var shapes = new HashSet<int>();
        foreach (StageSet set in Enum.GetValues<StageSet>())
        {
            SceneObject arena = StageArenaBuilder.Build(new StageLook { Set = set }, 1, "Arena");
            var filters = new List<MeshFilter>();
            arena.GetComponentsInChildren(filters, includeInactive: true);
            int vertices = filters.Where(f => f.SceneObject.Name == "Props").Sum(f => f.Mesh!.Vertices.Length);
            // Equal totals collapse into one entry, so two sets sharing the same geometry would
            // leave fewer than four.
            shapes.Add(vertices);
        }

        Assert.Equal(4, shapes.Count);
    }
}
