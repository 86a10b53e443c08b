/*
 * Checks the timing of scene loads by counting the frames of a headless host, 60 to the second:
 * the splash with its progress bar, the loading panel that starts by itself, and the panel's
 * shortest display time. The scenes are small delegates that leave a marker object, so finding a
 * marker tells which scene has been built.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Shell;

public sealed class SceneLoadingTests
{
    public SceneLoadingTests()
    {
        ClassWideState.ResetAll();
    }

    /// <summary>
    /// A load counts as complete at 0.9: 0.45 / 0.9 gives 0.5, and 0.95 / 0.9, about 1.06, is held
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(0.95f, 1f)]
    public void ProgressIsTheLoadsProgressOverNineTenths(float progress, float shown) =>
        Assert.Equal(shown, LoadProgress.Displayed(progress), 5);

    [Fact]
    public void TheSliderStaysHiddenDuringTheWaitAndShowsWhenTheLoadStarts()
    {
        // The build delegate assigns this variable, so it is set only once the Splash scene has
        // been built.
        Slider? slider = null;
        var scenes = new SceneList()
            .Add(new TestScene("Splash", w =>
            {
                Canvas canvas = UiFactory.CreateCanvas(w, "Canvas");
                slider = UiFactory.CreateSlider("Bar", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(100f, 10f), default, default);
                Splash splash = new SceneObject(w, "Splash").AddComponent<Splash>();
                splash.LoadingSceneNumber = 1;
                splash.sliderBar = slider;
            }))
            .Add(new TestScene("Next", w => new SceneObject(w, "NextMarker")));
        var host = new HeadlessHost(scenes);
        host.World.LoadScene(0);

        int frames = 0;
        while (!host.World.IsLoading)
        {
            host.Step();
            frames++;
            // The step may itself have started the load, and the slider may then show, so the
            // state is asked again before the slider is required to be hidden.
            if (!host.World.IsLoading)
            {
                Assert.False(slider!.SceneObject.ActiveSelf);
            }
        }

        // This is about one second of waiting, with room for a frame or two either way.
        Assert.InRange(frames, 59, 62);
        Assert.True(slider!.SceneObject.ActiveSelf);
        host.Step(3);
        Assert.NotNull(host.World.Find("NextMarker"));
        Assert.True(host.World.Services.Log.Contains("scene 1 \"Next\" loaded"));
    }

    [Fact]
    public void APanelWithInitializeSetLoadsItsSceneAfterFiveSeconds()
    {
        var scenes = new SceneList()
            .Add(new TestScene("Menu", w =>
            {
                LoadingPanelHandler panel = new SceneObject(w, "LoadingPanel").AddComponent<LoadingPanelHandler>();
                panel.NameofScene = "Level";
                panel.initialize = true;
            }))
            .Add(new TestScene("Level", w => new SceneObject(w, "LevelMarker")));
        var host = new HeadlessHost(scenes);
        host.World.LoadScene(0);

        // 295 frames are about 4.92 seconds and 305 about 5.08, so the load must fall between the
        // two checks.
        host.Step(295);
        Assert.Null(host.World.Find("LevelMarker"));
        host.Step(10);
        Assert.NotNull(host.World.Find("LevelMarker"));
    }

    [Fact]
    public void APanelStaysUpTwoSecondsHoweverQuicklyItsSceneIsBuilt()
    {
        var scenes = new SceneList()
            .Add(new TestScene("Menu", w => new SceneObject(w, "LoadingPanel").AddComponent<LoadingPanelHandler>().NameofScene = "Level"))
            .Add(new TestScene("Level", w => new SceneObject(w, "LevelMarker")));
        var host = new HeadlessHost(scenes);
        host.World.LoadScene(0);

        // 114 frames are 1.9 seconds and 124 about 2.07, one on each side of the two-second
        // minimum.
        host.Step(114);
        Assert.Null(host.World.Find("LevelMarker"));
        host.Step(10);
        Assert.NotNull(host.World.Find("LevelMarker"));
    }
}
