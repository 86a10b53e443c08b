/*
 * Drives AdaptQuality in a headless host with hand-chosen frame times and checks which graphics
 * preset it applies, and when. TwoScenesWithAdapters builds the world, Step advances it by a
 * number of frames of a given length, and GraphicsQuality.LastApplied shows the outcome, with
 * index -1 meaning that nothing has been applied yet. The expected timing is a first evaluation
 * one second after activation and another every five seconds, measured in game time. The step
 * counts stop just short of or just past those moments, so changing one means redoing the sums.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Shell;
using ArenaSaga.Game.Tests.Shell;

namespace ArenaSaga.Game.Tests.Render;

public sealed class AdaptQualityTests
{
    public AdaptQualityTests()
    {
        // The adapter instance and the last applied preset are static and would leak from test to
        // test; xUnit constructs the class anew for each case, so this runs before all of them.
        ClassWideState.ResetAll();
    }

    /// <summary>Two scenes, each with a controller and an adapter (interval 5 s, thresholds 30 and 45).</summary>
    private static HeadlessHost TwoScenesWithAdapters(Action<AdaptQuality>? configure = null)
    {
        // Runs for either scene, so loading the second one creates a rival adapter beside the
        // surviving first.
        void Build(World world)
        {
            new SceneObject(world, "AppController").AddComponent<AppController>();
            AdaptQuality adapter = new SceneObject(world, "AdaptQuality").AddComponent<AdaptQuality>();
            adapter.interval = 5f;
            adapter.MaxLowFPS = 30;
            adapter.MaxMedFPS = 45;
            configure?.Invoke(adapter);
        }

        var host = new HeadlessHost(new SceneList().Add(new TestScene("One", Build)).Add(new TestScene("Two", Build)));
        host.World.LoadScene(0);
        return host;
    }

    /// <summary>
    /// Each threshold belongs to the band above it: 30 is already medium and 45 already high. NaN
    /// is below neither limit and so ends in the top band.
    /// </summary>
    [Theory]
    [InlineData(29.9f, 1, true)]
    [InlineData(30f, 3, false)]
    [InlineData(44.99f, 3, false)]
    [InlineData(45f, 5, true)]
    [InlineData(float.PositiveInfinity, 5, true)]
    [InlineData(float.NaN, 5, true)]
    public void TheAverageChoosesThePreset(float average, int index, bool expensive)
    {
        TwoScenesWithAdapters();
        AdaptQuality adapter = AdaptQuality.instance!.GetComponent<AdaptQuality>()!;
        Assert.Equal((index, expensive), adapter.PresetFor(average, AppController.Instance!));
    }

    [Fact]
    public void EvaluationsFallOneSecondAfterActivationThenEveryIntervalOnTheLastSecondsFrames()
    {
        HeadlessHost host = TwoScenesWithAdapters(adapter => adapter.DebugFPS = true);

        // 20 frames a second for the first second: low.
        host.Step(19, 0.05f);
        // 19 frames of 0.05 s make 0.95 s, just short of the first evaluation; the next three
        // reach 1.10 s and pass it.
        Assert.Equal(-1, GraphicsQuality.LastApplied.Index);
        host.Step(3, 0.05f);
        Assert.Equal((1, true), GraphicsQuality.LastApplied);
        string line = Assert.Single(host.World.Services.Log.Lines, l => l.StartsWith(AdaptQuality.AverageLogLine, StringComparison.Ordinal));
        Assert.Equal(20f, float.Parse(line[AdaptQuality.AverageLogLine.Length..], System.Globalization.CultureInfo.InvariantCulture), 3);
        // Summed frame times may put the rate a hair under 20, so both whole numbers are accepted.
        Assert.Contains(host.World.Services.Log.Lines, l => l is "19 FPS" or "20 FPS");

        // Four seconds at 40 frames a second, then the second before the next evaluation at 60: only that second counts.
        host.Step(158, 0.025f);
        // 158 frames of 0.025 s bring the clock to 5.05 s, still before the evaluation due at 6 s.
        Assert.Equal((1, true), GraphicsQuality.LastApplied);
        // Reaches about 6.12 s. Averaged over the whole five seconds the rate would be about 217 /
        // 5 = 43.4, which is the medium preset; index 5 proves that the last second alone was
        // counted.
        host.Step(64, 1f / 60f);
        Assert.Equal((5, true), GraphicsQuality.LastApplied);
    }

    [Fact]
    public void FrozenGameTimeStopsTheEvaluations()
    {
        HeadlessHost host = TwoScenesWithAdapters();
        host.World.Clock.TimeScale = 0f;
        host.Step(300);
        Assert.Equal(-1, GraphicsQuality.LastApplied.Index);
    }

    [Fact]
    public void APauseLeavesTheShownRateANumber()
    {
        TextLabel? shown = null;
        HeadlessHost host = TwoScenesWithAdapters(adapter =>
        {
            Canvas canvas = UiFactory.CreateCanvas(adapter.World, "Fps");
            adapter.FPSText = shown = UiFactory.CreateLabel("FPSText", canvas.Transform, default, default, default, "", 10f, default);
        });
        host.Step(30, 0.05f);
        host.World.Clock.TimeScale = 0f;
        // Frozen frames last zero game time, so a rate divided by it would be infinite or NaN, and
        // a NaN kept in a running figure would never leave it.
        host.Step(30, 0.05f);
        host.World.Clock.TimeScale = 1f;
        host.Step(30, 0.05f);
        Assert.Equal("20.0 FPS", shown!.Text);
    }

    [Fact]
    public void AHandPickedLevelIsOnlyMeasured()
    {
        TextLabel? shown = null;
        HeadlessHost host = TwoScenesWithAdapters(adapter =>
        {
            Canvas canvas = UiFactory.CreateCanvas(adapter.World, "Fps");
            adapter.FPSText = shown = UiFactory.CreateLabel("FPSText", canvas.Transform, default, default, default, "", 10f, default);
        });
        QualityChoice.PickByHand(host.World.Services.Prefs);
        host.World.Services.Quality.SetQualityLevel(5, true);

        host.Step(90, 0.05f);
        // LastApplied still at -1 after 4.5 s shows that the adapter applied nothing; the level of
        // 5 is the one the test set itself.
        Assert.Equal(-1, GraphicsQuality.LastApplied.Index);
        Assert.Equal(5, host.World.Services.Quality.Level);
        Assert.Equal("20.0 FPS", shown!.Text);

        QualityChoice.LeaveToAdapter(host.World.Services.Prefs);
        // Another 5 s carries the clock from 4.5 s to 9.5 s, past the evaluation due at 6 s.
        host.Step(100, 0.05f);
        Assert.Equal((1, true), GraphicsQuality.LastApplied);
    }

    [Fact]
    public void ASecondAdapterRemovesItselfAndTheFirstKeepsItsTiming()
    {
        HeadlessHost host = TwoScenesWithAdapters();
        SceneObject first = AdaptQuality.instance!;
        host.Step(30, 1f / 60f);
        host.World.LoadSceneAsync(1);
        host.Step(3, 1f / 60f);

        var adapters = new List<AdaptQuality>();
        host.World.FindObjectsOfType(adapters);
        Assert.Same(first, Assert.Single(adapters).SceneObject);

        // Half a second had gone before the load: the first evaluation is still due 1 s after the first activation.
        host.Step(26, 1f / 60f);
        // 30 + 3 + 26 = 59 frames is about 0.98 s. Four more make 1.05 s and pass the evaluation;
        // had the load restarted the timing, nothing would be applied until about 1.5 s.
        Assert.Equal(-1, GraphicsQuality.LastApplied.Index);
        host.Step(4, 1f / 60f);
        Assert.Equal((5, true), GraphicsQuality.LastApplied);
    }

    [Fact]
    public void WithoutDebugLinesOrTextTheAdapterWritesNothing()
    {
        HeadlessHost host = TwoScenesWithAdapters();
        host.World.Services.Log.Clear();
        host.Step(120);
        Assert.DoesNotContain(host.World.Services.Log.Lines, line => line.Contains("FPS", StringComparison.Ordinal) || line.Contains("Framerate", StringComparison.Ordinal));
        // An applied preset proves that the evaluation did run, so the quiet log is not the result
        // of an idle adapter.
        Assert.Equal(5, GraphicsQuality.LastApplied.Index);
    }
}
