/*
 * Steps a headless world frame by frame to check how LightFlickering changes the Intensity of a
 * Light on the same scene object. FlickeringLight builds a torch whose light starts at an
 * intensity of 2, which is the value to compare with when nothing should change. The last test
 * builds its own torch, because there the order in which the components are added is what counts.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Render;

namespace ArenaSaga.Game.Tests.Render;

public sealed class LightFlickeringTests
{
    private static (HeadlessHost Host, Light Light) FlickeringLight(float smooth, bool enabled = true)
    {
        var host = new HeadlessHost();
        var torch = new SceneObject(host.World, "Torch");
        Light light = torch.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Intensity = 2f;
        light.Enabled = enabled;
        torch.AddComponent<LightFlickering>().smooth = smooth;
        return (host, light);
    }

    [Fact]
    public void TheIntensityWandersWithinZeroToSevenAndNeverSettles()
    {
        (HeadlessHost host, Light light) = FlickeringLight(12f);
        var seen = new HashSet<float>();
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            Assert.InRange(light.Intensity, 0f, LightFlickering.MaxIntensity);
            seen.Add(light.Intensity);
        }

        // A light that reached a value and held it would add few entries to the set, so more than
        // 100 distinct values in 120 frames show that it kept moving.
        Assert.True(seen.Count > 100);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(12f, false)]
    public void ADisabledLightOrNoSmoothingLeavesTheIntensity(float smooth, bool enabled)
    {
        (HeadlessHost host, Light light) = FlickeringLight(smooth, enabled);
        host.Step(30);
        Assert.Equal(2f, light.Intensity);
    }

    [Fact]
    public void ALargeSmoothJumpsToAFreshTargetEachFrame()
    {
        (HeadlessHost host, Light light) = FlickeringLight(1000f);
        float before = light.Intensity;
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            Assert.NotEqual(before, light.Intensity);
            before = light.Intensity;
        }
    }

    [Fact]
    public void ALightAddedAfterTheFlickerStillFlickers()
    {
        var host = new HeadlessHost();
        var torch = new SceneObject(host.World, "Torch");
        torch.AddComponent<LightFlickering>().smooth = 1000f;
        // Three frames run with no Light on the torch, so a component that looked for its light
        // only once at the start would miss the one added next.
        host.Step(3);
        Light light = torch.AddComponent<Light>();
        light.Intensity = 2f;
        host.Step();
        Assert.NotEqual(2f, light.Intensity);
    }
}
