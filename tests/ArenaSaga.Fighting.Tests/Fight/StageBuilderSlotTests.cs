using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Config;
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
        fixture.Framework.Config.StageBuilders.Set(stage.Look.Set, builder);
        fixture.Framework.SetStage(stage);

        fixture.Start(FightMode.Versus, PlayerControl.Computer, PlayerControl.Computer);

        Assert.Same(builder.Built, fixture.Runner.Scene!.Arena);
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
        Assert.NotNull(arena.Transform.Find(ArenaDressing.CrowdName));
        Assert.Same(StageBuilders.Plain, fixture.Framework.CreateRequest().StageBuilder);
    }

    private sealed class RecordingBuilder : IStageBuilder
    {
        public SceneObject? Built { get; private set; }

        public StageLook? Look { get; private set; }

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
