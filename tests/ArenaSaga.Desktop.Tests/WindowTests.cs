/*
 * Starts the game through GameProcess with command-line options and inspects the pictures it
 * leaves behind. Each test checks the exit code first, so that a failed start is reported with the
 * game's output and not as a missing picture. DistinctColours tells a drawn frame from a blank
 * one, and Average compares bands of rows to show which way up the scene is.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The real window under Xvfb: the game draws its scenes, saves screenshots and exits cleanly.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test class does not create the folder itself, so it may be missing if the game
        // failed before saving; deleting it unchecked would then throw and add a second error.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void TheSandboxIsDrawnRightWayUpWithSkyAboveAndGroundBelow()
    {
        string shot = Path.Combine(_folder, "sandbox.png");

        (int exitCode, string output) = GameProcess.Run("--scene", "Sandbox", "--frames", "120", "--screenshot", shot + "@100");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Texture picture = PngFile.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(DistinctColours(picture) > 200, "the picture is nearly blank");
        // Of 720 rows, 0.1 is row 72 and 0.9 is row 648, both well clear of the edges. A flipped
        // picture would swap the two colours.
        Color sky = Average(picture, 0.1f);
        Color ground = Average(picture, 0.9f);
        Assert.True(sky.B > sky.G && sky.B > sky.R, $"the top should be sky blue, got {sky}");
        Assert.True(ground.G > ground.B && ground.G > ground.R, $"the bottom should be grass green, got {ground}");
    }

    /// <summary>
    /// Frames 1 and 40 of a 40-frame run check both ends of the range, and "nested" is a folder
    /// nobody has made.
    /// </summary>
    [Fact]
    public void EveryRequestedShotIsSavedFromTheFirstFrameOnEvenIntoANewFolder()
    {
        string early = Path.Combine(_folder, "early.png");
        string late = Path.Combine(_folder, "nested", "late.png");

        (int exitCode, string output) = GameProcess.Run("--frames", "40", "--screenshot", early + "@1", "--screenshot", late + "@40");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Assert.True(DistinctColours(PngFile.Load(early)) > 50, "the first frame is nearly blank");
        Assert.True(DistinctColours(PngFile.Load(late)) > 50, "the last frame is nearly blank");
    }

    private static int DistinctColours(Texture picture)
    {
        var colours = new HashSet<Color32>();
        for (int i = 0; i < picture.Pixels.Length; i += 7)
        {
            colours.Add(picture.Pixels[i]);
        }

        return colours.Count;
    }

    /// <summary>The mean colour of the row band around <paramref name="heightFraction"/> of the picture (0 top, 1 bottom).</summary>
    private static Color Average(Texture picture, float heightFraction)
    {
        int row = (int)(picture.Height * heightFraction);
        float r = 0f, g = 0f, b = 0f;
        int count = 0;
        // Takes up to twenty rows, 62 to 81 for row 72, cut off at the picture's edges so that
        // fractions near 0 or 1 stay in range.
        for (int y = System.Math.Max(0, row - 10); y < System.Math.Min(picture.Height, row + 10); y++)
        {
            for (int x = 0; x < picture.Width; x += 4)
            {
                Color c = picture.GetPixel(x, y).ToColor();
                r += c.R;
                g += c.G;
                b += c.B;
                count++;
            }
        }

        return new Color(r / count, g / count, b / count);
    }
}
