/*
 * Checks the quality presets and their effect on a running scene. The first tests read the static
 * table of levels and switch a standalone Quality object. The later ones change the level through
 * a headless world's services and step the host, so that particles and detail groups pick up the
 * new limits. Expected values come from Quality.GetLevel where possible, so retuning a preset
 * breaks a test only if it breaks the ordering or one of the few fixed facts.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Tests.Rendering;

[Collection(ClassWideCollection.Name)]
public sealed class QualityTests
{
    [Fact]
    public void SixNamedLevelsEachCostingMoreThanTheOneBelow()
    {
        Assert.Equal(new[] { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" }, Quality.Names);
        // The budgets and the detail distance must rise strictly, while render scale and point
        // lights may stay level between neighbours.
        for (int i = 1; i < Quality.LevelCount; i++)
        {
            QualityLevel lower = Quality.GetLevel(i - 1);
            QualityLevel higher = Quality.GetLevel(i);
            Assert.True(higher.ParticleBudget > lower.ParticleBudget);
            Assert.True(higher.BlobShadows > lower.BlobShadows);
            Assert.True(higher.DetailDistance > lower.DetailDistance);
            Assert.True(higher.RenderScale >= lower.RenderScale && higher.PointLights >= lower.PointLights);
            // Once a level drops per-vertex lighting, no higher level may bring it back.
            Assert.True(lower.PerVertexLighting || !higher.PerVertexLighting);
        }

        Assert.Equal(0, Quality.GetLevel(0).BlobShadows);
        // Together with the ordering above, this also fixes level 0: reduced render scale and
        // per-vertex lighting.
        Assert.True(Quality.GetLevel(1).RenderScale < 1f && Quality.GetLevel(1).PerVertexLighting);
    }

    /// <summary>
    /// With six levels the valid range is 0 to 5, so -4 becomes 0 and 9 becomes 5 instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-4, 0)]
    [InlineData(9, 5)]
    public void SetQualityLevelSwitchesWithOutOfRangeIndicesClamped(int index, int expected)
    {
        var quality = new Quality();
        quality.SetQualityLevel(index, true);

        Assert.Equal(expected, quality.Level);
        Assert.Equal(Quality.GetLevel(expected).Name, quality.Name);
    }

    [Fact]
    public void AntiAliasingFollowsOnlyWhenExpensiveChangesAreApplied()
    {
        var quality = new Quality();
        quality.SetQualityLevel(0, applyExpensiveChanges: true);
        quality.SetQualityLevel(5, applyExpensiveChanges: false);

        Assert.Equal(5, quality.Level);
        Assert.Equal(0, quality.AntiAliasing);

        // The level is already 5 here, so the call must not return early just because the index is
        // unchanged; the anti-aliasing held back earlier is still to be applied.
        quality.SetQualityLevel(5, applyExpensiveChanges: true);
        Assert.Equal(Quality.GetLevel(5).AntiAliasing, quality.AntiAliasing);
    }

    /// <summary>
    /// Each fountain may hold 1000 particles, 3000 together. The totals can match the budget only
    /// if the cap is shared across systems and 30 frames are enough to fill it.
    /// </summary>
    [Fact]
    public void TheParticleBudgetCapsEveryLiveParticleTogether()
    {
        var host = new HeadlessHost();
        for (int i = 0; i < 3; i++)
        {
            ParticleSystem system = new SceneObject(host.World, "Fountain").AddComponent<ParticleSystem>();
            system.EmissionRate = 5000f;
            system.Lifetime = 10f;
            system.MaxParticles = 1000;
        }

        host.World.Services.Quality.SetQualityLevel(0, true);
        host.Step(30);
        Assert.Equal(Quality.GetLevel(0).ParticleBudget, host.World.Rendering.LiveParticles);

        // Level 2 has a strictly larger budget, so the count has to grow again after having been
        // held at the cap.
        host.World.Services.Quality.SetQualityLevel(2, true);
        host.Step(30);
        Assert.Equal(Quality.GetLevel(2).ParticleBudget, host.World.Rendering.LiveParticles);
    }

    [Fact]
    public void DetailLevelsSwitchFartherOutOnHigherQuality()
    {
        var host = new HeadlessHost();
        var camera = new SceneObject(host.World, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        // The tree stays at the origin, 25 units away, just past the base switch distance of 20.
        // Level 3 must keep the switch point nearer than 25, showing Far, and level 5 must push it
        // beyond 25, showing Near.
        camera.Transform.Position = new Vector3(0f, 0f, -25f);
        var tree = new SceneObject(host.World, "Tree");
        var near = new SceneObject("Near", tree.Transform);
        var far = new SceneObject("Far", tree.Transform);
        LodGroup lod = tree.AddComponent<LodGroup>();
        lod.Models = new SceneObject?[] { near, far };
        // One distance separates two models, and ShownLevel is the index into Models.
        lod.Distances = new[] { 20f };

        host.World.Services.Quality.SetQualityLevel(3, true);
        host.Step();
        Assert.Equal(1, lod.ShownLevel);
        Assert.True(far.ActiveSelf && !near.ActiveSelf);

        host.World.Services.Quality.SetQualityLevel(5, true);
        host.Step();
        Assert.Equal(0, lod.ShownLevel);
        Assert.True(near.ActiveSelf && !far.ActiveSelf);
    }
}
