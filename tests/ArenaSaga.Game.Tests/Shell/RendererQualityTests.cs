/*
 * Checks RendererQuality.ApplyDefault, which judges the renderer by its name, lowers the quality
 * for a software rasteriser and returns whether it changed anything. Both tests set level 5 first,
 * so a lowered level can be told from an untouched one. Class-wide state is reset before and after
 * each test.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Shell;

/// <summary>The default quality follows the renderer: no multisampling on a software rasteriser, unless the player picked a level by hand.</summary>
public sealed class RendererQualityTests : IDisposable
{
    public RendererQualityTests()
    {
        ClassWideState.ResetAll();
    }

    public void Dispose() => ClassWideState.ResetAll();

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void ASoftwareRasteriserWithoutAPickedLevelStartsWithoutMultisampling(string renderer, bool software)
    {
        var world = new World();
        world.Services.Quality.SetQualityLevel(5, applyExpensiveChanges: true);

        bool changed = RendererQuality.ApplyDefault(world, renderer);

        Assert.Equal(software, changed);
        // Antialiasing is checked apart from the level: a software renderer must end at 0, any
        // other keeps what level 5 sets. An empty name is not taken for software.
        Assert.Equal(software ? 0 : Quality.GetLevel(5).AntiAliasing, world.Services.Quality.AntiAliasing);
        Assert.Equal(software ? RendererQuality.SoftwareLevel : 5, world.Services.Quality.Level);
    }

    [Fact]
    public void ALevelPickedByHandIsKeptOnASoftwareRasteriser()
    {
        var world = new World();
        // The pick is recorded in the world's preferences, where ApplyDefault must find it;
        // without it, the same renderer name is lowered in the theory above.
        QualityChoice.PickByHand(world.Services.Prefs);
        world.Services.Quality.SetQualityLevel(5, applyExpensiveChanges: true);

        Assert.False(RendererQuality.ApplyDefault(world, "llvmpipe (LLVM 15.0.6, 256 bits)"));
        Assert.Equal(5, world.Services.Quality.Level);
        Assert.Equal(0, Quality.GetLevel(RendererQuality.SoftwareLevel).AntiAliasing);
    }
}
