/*
 * Opens the Toolkit scene in the game, saves a screenshot at frame 100 of 120 and judges the
 * picture by its pixels. One pass over them gathers the distinct colours and counts those close to
 * the frame line's colour. That reference colour comes from the skin itself, so the check follows
 * the skin when it is recoloured.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.WindowKit;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The toolkit gallery in the real window: its windows are drawn with their frames over the arena.</summary>
public sealed class GalleryWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-gallery-" + Guid.NewGuid().ToString("N"));

    public GalleryWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheGalleryShowsItsFramedWindowsOverTheArena()
    {
        string shot = Path.Combine(_folder, "toolkit.png");

        (int exitCode, string output) = GameProcess.Run(
            "--scene", "Toolkit", "--frames", "120", "--screenshot", shot + "@100", "--prefs", Path.Combine(_folder, "prefs.json"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Texture picture = PngFile.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var colours = new HashSet<Color32>();
        int framePixels = 0;
        Color32 frame = FrameLineColour();
        foreach (Color32 pixel in picture.Pixels)
        {
            colours.Add(pixel);
            framePixels += Near(pixel, frame) ? 1 : 0;
        }

        Assert.True(colours.Count > 500, $"the gallery is nearly blank ({colours.Count} colours)");
        // A 1280×720 picture has 921,600 pixels, so the line colour must cover a little over one
        // percent of it.
        Assert.True(framePixels > 10_000, $"only {framePixels} pixels have the frame's line colour {frame}: the window frames are missing");
    }

    /// <summary>The colour of the frame's outer line, read from the skin's own edge picture.</summary>
    private static Color32 FrameLineColour() =>
        ToolkitSkin.Create().GetStyle("WindowBackgroundHorizontalRepeat").Normal.Background!.GetPixel(0, 0);

    /// <summary>
    /// Each channel may differ by up to 6 on its own: 100 against 106 passes, 107 does not. Alpha
    /// is ignored.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) =>
        System.Math.Abs(a.R - b.R) <= 6 && System.Math.Abs(a.G - b.G) <= 6 && System.Math.Abs(a.B - b.B) <= 6;
}
