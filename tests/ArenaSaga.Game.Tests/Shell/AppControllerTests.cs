/*
 * Checks the shell's long-lived objects: the one AppController and the one banner that stay across
 * scenes, the coin and high score properties, and the step from a stored quality to its preset.
 * TwoShellScenes lists two scenes that each build their own shell objects and loads the first,
 * after which AppController.Instance is set. The constructor resets class-wide state, so no
 * controller from an earlier test is taken for the first one.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game.Saves;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Shell;

public sealed class AppControllerTests
{
    public AppControllerTests()
    {
        ClassWideState.ResetAll();
    }

    private static HeadlessHost TwoShellScenes()
    {
        var scenes = new SceneList()
            .Add(new TestScene("One", w => { ShellObjects.Build(w); new SceneObject(w, "Marker1"); }))
            .Add(new TestScene("Two", w => { ShellObjects.Build(w); new SceneObject(w, "Marker2"); }));
        var host = new HeadlessHost(scenes);
        host.World.LoadScene(0);
        return host;
    }

    [Fact]
    public void ASecondSceneWithItsOwnControllerAndBannerKeepsOnlyTheFirstOnes()
    {
        HeadlessHost host = TwoShellScenes();
        AppController first = AppController.Instance!;
        CustomNativeBannerAd firstBanner = CustomNativeBannerAd.instance!;

        host.World.LoadSceneAsync(1);
        host.Step(3);

        var controllers = new List<AppController>();
        host.World.FindObjectsOfType(controllers);
        var banners = new List<CustomNativeBannerAd>();
        host.World.FindObjectsOfType(banners);
        Assert.Same(first, Assert.Single(controllers));
        Assert.Same(firstBanner, Assert.Single(banners));
        Assert.Same(first, AppController.Instance);
        // Marker2 proves that the second scene really was built; without this check, a load that
        // never happened would also leave one controller and one banner.
        Assert.NotNull(host.World.Find("Marker2"));
    }

    [Fact]
    public void CoinsDefaultToTheFirstControllersDefaultAndSettersFlush()
    {
        TwoShellScenes();
        AppController controller = AppController.Instance!;
        Assert.Equal(500, controller.Coins);

        controller.Coins = 1234;
        controller.HighScore = 77;
        Assert.Equal(1234, controller.Coins);
        Assert.Equal(77, controller.HighScore);
        Assert.Equal(1234, controller.LastRead.Coins);
    }

    /// <summary>
    /// Stored 1, 2 and 3 pick presets 1, 3 and 5, while 0, 4 and -7 lie outside that range and fall
    /// back to 5. Of these rows only preset 3 goes without the expensive changes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 5, true)]
    [InlineData(0, 5, true)]
    [InlineData(4, 5, true)]
    [InlineData(-7, 5, true)]
    public void StoredQualityPicksItsPreset(int stored, int expectedIndex, bool expectedExpensive)
    {
        HeadlessHost host = TwoShellScenes();
        host.World.Services.Prefs.WriteInt(PrefKeys.Quality, stored);
        AppController.Instance!.LoadQuality();
        Assert.Equal((expectedIndex, expectedExpensive), GraphicsQuality.LastApplied);
    }
}
