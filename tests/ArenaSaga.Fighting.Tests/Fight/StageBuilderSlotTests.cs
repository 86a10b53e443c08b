/*
 * Checks where a fight's arena comes from and what becomes of it afterwards. Tests choose a stage
 * on the framework before starting the fight, then look at the scene's Arena, which is built by
 * the slot's builder or the plain one. A nested recording builder notes what it was asked for. The
 * last test plays three fights in one fixture to see that an arena is hidden on leaving and used
 * again when its stage returns.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Tests.Fight;

/// <summary>The configuration says which builder builds which stage: the fight's arena comes from the slot its look's set names, else the plain arena.</summary>
public sealed class StageBuilderSlotTests
{
    [Fact]
    public void TheFilledSlotBuildsTheArenaAndLightsItsSkyWhenTheFightShows()
    {
        var fixture = new FightFixture();
        StageRecord stage = fixture.Framework.Config.Stages[2];
        var builder = new RecordingBuilder();
        // The slot is keyed by the look's set and has to be filled before Start, since the arena
        // is built as the fight comes up.
        fixture.Framework.Config.StageBuilders.Set(stage.Look.Set, builder);
        fixture.Framework.SetStage(stage);

        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer);

        Assert.Same(builder.Built, fixture.Runner.Scene!.Arena);
        // The stage's Id serves as the seed for the builder.
        Assert.Equal((stage.Look, stage.Id), (builder.Look, builder.Seed));
        Assert.Same(stage.Look, builder.Lit);
    }

    [Fact]
    public void AStageWhoseSetNoBuilderFillsGetsThePlainArenaWithItsCrowd()
    {
        var fixture = new FightFixture();
        fixture.Framework.SetStage(fixture.Framework.Config.Stages[1]);

        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer);

        SceneObject arena = fixture.Runner.Scene!.Arena;
        // Set 1's slot is left unfilled, so the plain builder steps in; its crowd is found as a
        // direct child by name.
        Assert.NotNull(arena.Transform.Find(ArenaDressing.CrowdName));
        Assert.Same(StageBuilders.Plain, fixture.Framework.CreateRequest().StageBuilder);
    }

    [Fact]
    public void AFightLeftKeepsItsArenaHiddenWithTheFansSeatedAndTheNextFightOnThatStageStandsInItAgain()
    {
        var fixture = new FightFixture();
        StageRecord first = fixture.Framework.Config.Stages[0];
        StageRecord second = fixture.Framework.Config.Stages[1];
        fixture.Framework.SetStage(first);
        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer);
        SceneObject arena = fixture.Runner.Scene!.Arena;
        var crowd = fixture.Runner.Scene.Crowd;
        List<Transform> fans = Fans(arena);
        // Each fan's lowest height is tracked over 90 steps and taken as its seated height,
        // because fans may already be moving when the fight starts.
        float[] lowest = fans.Select(f => f.LocalPosition.Y).ToArray();
        for (int frame = 0; frame < 90; frame++)
        {
            fixture.Host.Step();
            for (int i = 0; i < fans.Count; i++)
            {
                lowest[i] = MathF.Min(lowest[i], fans[i].LocalPosition.Y);
            }
        }

        Leave(fixture);
        // Leaving must not destroy the arena: it still exists, but sits inactive under the shelf's
        // holder.
        Assert.True(World.Exists(arena) && !arena.ActiveInHierarchy);
        Assert.Equal(ArenaShelf.HolderName, arena.Transform.Parent!.SceneObject.Name);
        // A fan whose lowest height was 0.2 must be back at 0.2 or below. The 1e-5 only absorbs
        // float rounding.
        Assert.All(Enumerable.Range(0, fans.Count), i => Assert.True(fans[i].LocalPosition.Y <= lowest[i] + 1e-5f, $"fan {i} was left standing"));

        fixture.Framework.SetStage(second);
        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer);
        SceneObject other = fixture.Runner.Scene!.Arena;
        // A different stage gets an arena of its own, while the first one stays hidden.
        Assert.NotSame(arena, other);
        Assert.False(arena.ActiveInHierarchy);
        Leave(fixture);

        fixture.Framework.SetStage(first);
        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer);
        // Same, not Equal: the very same objects come back. As they are reused, the crowd's
        // excitement has to be reset to 0 or it would carry over from the earlier fight.
        Assert.Same(arena, fixture.Runner.Scene!.Arena);
        Assert.Same(crowd, fixture.Runner.Scene.Crowd);
        Assert.True(arena.ActiveInHierarchy && !other.ActiveInHierarchy);
        Assert.Equal(0f, crowd.Excitement);
    }

    /// <summary>
    /// Waits until the scene is gone and the transition is over, so the caller can check the
    /// shelved arena or start the next fight straight away.
    /// </summary>
    private static void Leave(FightFixture fixture)
    {
        fixture.Framework.ShowMainMenu(0f);
        Assert.True(fixture.Host.StepUntil(() => fixture.Runner.Scene is null && !fixture.Framework.IsTransitioning, 300));
    }

    private static List<Transform> Fans(SceneObject arena) => arena.Transform.Find(ArenaDressing.CrowdName)!.Children.ToList();

    /// <summary>
    /// Stands in a stage's slot and keeps the arguments it receives. Build returns an empty object,
    /// enough to compare by identity, and Lit is kept apart from Look so that building and lighting
    /// can be checked separately.
    /// </summary>
    private sealed class RecordingBuilder : IStageBuilder
    {
        public SceneObject? Built { get; private set; }

        public StageLook? Look { get; private set; }

        /// <summary>
        /// Starts at -1 so that a builder that was never called can be told from one given seed 0.
        /// </summary>
        public int Seed { get; private set; } = -1;

        public StageLook? Lit { get; private set; }

        public SceneObject Build(StageLook look, int seed, string name, Transform parent)
        {
            (Look, Seed) = (look, seed);
            Built = new SceneObject(name, parent);
            return Built;
        }

        public void ApplyLook(RenderSettings settings, StageLook look) => Lit = look;
    }
}
