/*
 * Starts the game on the village scene through GameProcess, has it save one late frame and checks
 * that picture by colour. It first makes sure the picture is not blank, then measures with Share
 * how much of three fixed rectangles is map green, robot blue and sky blue. The rectangles are in
 * pixels, so the test depends on the window's size and the layout of the HUD.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The village in a real window once the arrival shot is over: the explorer in the first robot's look before the stable, the HUD and the mini-map in its corner.</summary>
public sealed class VillageWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-village-" + Guid.NewGuid().ToString("N"));

    public VillageWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheVillageOpensOnTheExplorerWithTheMiniMapInTheTopRightCorner()
    {
        // The run is one frame longer than the frame of the shot, 270.
        string shot = Path.Combine(_folder, "village.png");
        (int exitCode, string output) = GameProcess.Run("--scene", "Village", "--frames", "271", "--screenshot", shot + "@270", "--prefs", Path.Combine(_folder, "prefs.json"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Texture picture = PngFile.Load(shot);
        var colours = new HashSet<Color32>();
        // Every seventh pixel is enough to tell a drawn scene from a blank one.
        for (int i = 0; i < picture.Pixels.Length; i += 7)
        {
            colours.Add(picture.Pixels[i]);
        }

        Assert.True(colours.Count > 200, $"the village is nearly blank ({colours.Count} colours)");
        // The rectangle holds 27,200 pixels, of which more than 16,320 must be clearly green.
        Assert.True(Share(picture, 1080, 40, 170, 160, p => p.G > p.R + 40 && p.G > p.B + 40) > 0.6f, "no green map in the top right corner");
        Assert.True(Share(picture, 560, 320, 160, 160, p => p.B > p.R + 80 && p.B > p.G + 30) > 0.05f, "no blue robot (the first of the carousel) in the middle");
        Assert.True(Share(picture, 300, 20, 500, 60, p => p.B > p.R + 20) > 0.8f, "no sky above");
    }

    /// <summary>
    /// The cast to float matters: whole-number division would give 0 for anything short of a full
    /// match.
    /// </summary>
    private static float Share(Texture picture, int x0, int y0, int width, int height, Func<Color32, bool> test)
    {
        int hits = 0;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                hits += test(picture.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return hits / (float)(width * height);
    }
}
