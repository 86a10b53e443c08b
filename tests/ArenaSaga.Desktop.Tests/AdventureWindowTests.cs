/*
 * Runs the game once in the Adventure scene for 100 frames, saves pictures at frames 40 and 90,
 * then checks the exit code, the log and the pictures in that order. A nine-by-nine average taken
 * from the first picture has to be orange, and a region compared between both pictures has to have
 * changed enough to show motion. The pictures, log and preferences go to a temporary folder that
 * lives as long as the test instance.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The panel menu in a real window: the workshop, the robot on its turntable and the main panel's buttons are drawn.</summary>
public sealed class AdventureWindowTests : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps runs side by side from sharing a folder, which matters because Dispose
    /// deletes it with everything inside.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-adventure-" + Guid.NewGuid().ToString("N"));

    public AdventureWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheMainPanelShowsOverTheTurningRobot()
    {
        string early = Path.Combine(_folder, "early.png");
        string later = Path.Combine(_folder, "later.png");
        string log = Path.Combine(_folder, "run.log");

        (int exitCode, string output) = GameProcess.Run("--scene", "Adventure", "--frames", "100", "--screenshot", early + "@40", "--screenshot", later + "@90",
            "--log", log, "--prefs", Path.Combine(_folder, "prefs.json"));

        // Checked before any file is opened, so a failed run reports the game's own output instead
        // of a missing log or picture.
        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Assert.Contains("scene 2 \"Adventure\" loaded", File.ReadAllText(log), StringComparison.Ordinal);
        Texture first = PngFile.Load(early);
        Texture second = PngFile.Load(later);
        Color play = Average(first, 140, 268);
        Assert.True(play.R > 0.75f && play.G > 0.35f && play.G < 0.8f && play.B < 0.4f, $"PLAY is not orange: {play}");
        // The region holds 160 × 300 = 48,000 pixels, so a little over 4% of them must change
        // between frames 40 and 90.
        Assert.True(ChangedPixels(first, second, 560, 180, 160, 300) > 2000, "the camera does not turn around the robot");
    }

    /// <summary>Pixels of a region that differ clearly between two pictures.</summary>
    private static int ChangedPixels(Texture a, Texture b, int x0, int y0, int width, int height)
    {
        int changed = 0;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                Color ca = a.GetPixel(x, y).ToColor();
                Color cb = b.GetPixel(x, y).ToColor();
                // The three channel differences are summed, alpha left out: 0.04 in each gives
                // 0.12 and is ignored, 0.06 in each gives 0.18 and counts.
                if (MathF.Abs(ca.R - cb.R) + MathF.Abs(ca.G - cb.G) + MathF.Abs(ca.B - cb.B) > 0.15f)
                {
                    changed++;
                }
            }
        }

        return changed;
    }

    private static Color Average(Texture picture, int x, int y)
    {
        float r = 0f, g = 0f, b = 0f;
        for (int py = y - 4; py <= y + 4; py++)
        {
            for (int px = x - 4; px <= x + 4; px++)
            {
                Color c = picture.GetPixel(px, py).ToColor();
                r += c.R;
                g += c.G;
                b += c.B;
            }
        }

        // 81 is the 9 × 9 pixels visited, from −4 to +4 both ways; the divisor has to change with
        // that radius.
        return new Color(r / 81f, g / 81f, b / 81f);
    }
}
