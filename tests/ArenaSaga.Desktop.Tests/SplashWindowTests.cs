/*
 * Runs the game executable with different command lines and judges it by what it leaves behind:
 * exit code, output, a screenshot and a log. One test lets the windowed game run 180 frames,
 * photographs frame 30 and looks in the log for the next scene. The other checks exit codes, and
 * that a bad command line also prints the usage.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The executable from the splash to the next scene, in a real window and without one.</summary>
public sealed class SplashWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-splash-" + Guid.NewGuid().ToString("N"));

    public SplashWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheSplashIsPaintedAndTheLogShowsSceneOneLoaded()
    {
        string shot = Path.Combine(_folder, "splash.png");
        string log = Path.Combine(_folder, "run.log");

        (int exitCode, string output) = GameProcess.Run("--frames", "180", "--screenshot", shot + "@30", "--log", log, "--prefs", Path.Combine(_folder, "prefs.json"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Texture picture = PngFile.Load(shot);
        var colours = new HashSet<Color32>();
        // Every fifth pixel is enough to tell a painted picture from a blank one: a single flat
        // colour would leave the set at 1, far below the 100 required.
        for (int i = 0; i < picture.Pixels.Length; i += 5)
        {
            colours.Add(picture.Pixels[i]);
        }

        Assert.True(colours.Count > 100, $"the splash is nearly blank ({colours.Count} colours)");
        Assert.Contains("scene 1 \"Arena\" loaded", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, "--headless", "--frames", "300")]
    [InlineData(2, "--frames", "many")]
    [InlineData(2, "--scene", "Nowhere", "--headless")]
    [InlineData(2, "--font", "/nonexistent/font.ttf", "--headless", "--frames", "1")]
    public void ExitCodesTellSuccessFromABadCommandLine(int expected, params string[] arguments)
    {
        (int exitCode, string output) = GameProcess.Run(arguments);
        Assert.True(expected == exitCode, $"expected exit {expected}, got {exitCode}: {output}");
        // Only the cases that expect 2 must print the usage text.
        if (expected == 2)
        {
            Assert.Contains("usage:", output, StringComparison.Ordinal);
        }
    }
}
