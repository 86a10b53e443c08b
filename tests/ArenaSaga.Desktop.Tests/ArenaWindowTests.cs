/*
 * Starts the game on a named Arena screen, takes a picture at frame 80 of 90 and reads the colour
 * at fixed pixel positions to tell whether a landmark is there. The positions belong to the
 * present layout and picture size, so moving a button or banner means moving its coordinates here.
 * Single pixels are read for thin or flat details such as rings and the close button, while
 * nine-by-nine averages judge larger patches. One test takes no picture and checks that an unknown
 * screen name is refused.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The fighting framework's screens in a real window: each is drawn, logged as shown, and has its landmarks where they belong.</summary>
public sealed class ArenaWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory row, so the two FighterSelection rows get
    /// separate folders and can use the same file name.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-arena-" + Guid.NewGuid().ToString("N"));

    public ArenaWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("MainMenu", 300, 270, "orange")]
    [InlineData("FighterSelection", 50, 170, "blue")]
    [InlineData("FighterSelection", 1230, 170, "red")]
    [InlineData("StageSelection", 560, 672, "orange")]
    [InlineData("StoryVictory", 900, 615, "orange")]
    public void ScreenIsDrawnWithItsLandmark(string screen, int x, int y, string colour)
    {
        string shot = Path.Combine(_folder, screen + ".png");
        string log = Path.Combine(_folder, "run.log");

        (int exitCode, string output) = GameProcess.Run("--scene", "Arena", "--screen", screen, "--frames", "90", "--screenshot", shot + "@80",
            "--log", log, "--prefs", Path.Combine(_folder, "prefs.json"), "--no-ads");

        // Comes first because a run that failed may have left no log or picture; the message then
        // carries the game's output.
        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Assert.Contains("screen " + screen, File.ReadAllText(log), StringComparison.Ordinal);
        Texture picture = PngFile.Load(shot);
        // Guards the colour check below: a screen filled with plain orange would satisfy the
        // landmark test but not this one.
        Assert.True(DistinctColours(picture) > 200, "the picture is nearly blank");
        Color patch = Average(picture, x, y);
        Assert.True(Looks(patch, colour), $"expected {colour} at ({x}, {y}), got {patch}");
    }

    /// <summary>With adverts on, the house banner (found by its grey close button) shows over the menus and steps aside where the bottom strip is the screen's own.</summary>
    [Theory]
    [InlineData("MainMenu", true)]
    [InlineData("Credits", true)]
    [InlineData("Options", true)]
    [InlineData("FighterSelection", false)]
    [InlineData("StageSelection", false)]
    public void HouseBannerKeepsOffTheScreensThatUseTheBottomStrip(string screen, bool bannerShown)
    {
        Texture picture = Shoot(screen, withAdverts: true);
        Color close = picture.GetPixel(920, 708).ToColor();
        // Each channel must lie within 0.03 of (0.3, 0.32, 0.42), so a red of 0.32 passes and 0.34
        // does not. The match has to stay narrow because a screen without the banner shows its own
        // artwork at this pixel.
        bool closeButtonThere = MathF.Abs(close.R - 0.3f) < 0.03f && MathF.Abs(close.G - 0.32f) < 0.03f && MathF.Abs(close.B - 0.42f) < 0.03f;
        // Comparing for equality tests both directions: a missing banner fails the true rows, and
        // a banner that is present fails the false rows.
        Assert.True(closeButtonThere == bannerShown, $"banner shown: {closeButtonThere}, expected {bannerShown} ({close})");
        if (screen == "Credits")
        {
            // The patch covers rows 636 to 644, well above the close button's row 708, so a blue
            // button here shows that BACK is clear of the banner.
            Color back = Average(picture, 640, 640);
            Assert.True(back.B > 0.4f && back.B > back.R + 0.1f, $"BACK sits above the banner strip, got {back}");
        }
    }

    /// <summary>Options as it opens: the focused music switch has the white ring, the chosen NORMAL the gold ring, EXPERT neither.</summary>
    [Fact]
    public void FocusedAndChosenButtonsLookDifferentAndOthersPlain()
    {
        // Adverts are off, so the banner cannot cover any part of the screen being measured.
        Texture picture = Shoot("Options", withAdverts: false);
        Color focusRing = picture.GetPixel(433, 177).ToColor();
        Color chosenRing = picture.GetPixel(587, 313).ToColor();
        Color plain = picture.GetPixel(885, 313).ToColor();
        Assert.True(focusRing.R > 0.8f && focusRing.G > 0.8f && focusRing.B > 0.8f, $"white focus ring, got {focusRing}");
        Assert.True(chosenRing.R > 0.85f && chosenRing.G > 0.65f && chosenRing.B < 0.45f, $"gold chosen ring, got {chosenRing}");
        // Both ring colours need a red above 0.8, so a red below 0.35 rules out the white and the
        // gold ring together.
        Assert.True(plain.R < 0.35f && plain.G < 0.35f, $"no ring round EXPERT, got {plain}");
    }

    [Fact]
    public void UnknownScreenIsAUsageError()
    {
        (int exitCode, string output) = GameProcess.Run("--scene", "Arena", "--screen", "Lobby", "--headless", "--frames", "1");
        // Exit code 2 is the usage error; the text check then makes sure that the refusal concerns
        // the screen name and not another argument.
        Assert.True(exitCode == 2, $"exit code {exitCode}: {output}");
        Assert.Contains("no screen 'Lobby'", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs one screen and returns its picture, failing the calling test if the game does not exit
    /// with 0. Unlike the landmark test it writes no log.
    /// </summary>
    private Texture Shoot(string screen, bool withAdverts)
    {
        string shot = Path.Combine(_folder, screen + ".png");
        var arguments = new List<string> { "--scene", "Arena", "--screen", screen, "--frames", "90", "--screenshot", shot + "@80", "--prefs", Path.Combine(_folder, "prefs.json") };
        if (!withAdverts)
        {
            arguments.Add("--no-ads");
        }

        (int exitCode, string output) = GameProcess.Run(arguments.ToArray());
        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        return PngFile.Load(shot);
    }

    /// <summary>
    /// The bounds are loose enough for shading: (0.9, 0.6, 0.2) is orange, and (0.2, 0.4, 0.9) is
    /// blue because 0.9 exceeds 0.2 + 0.3. An unlisted name gives false, so a misspelt colour in a
    /// test row fails instead of passing unnoticed.
    /// </summary>
    private static bool Looks(Color c, string colour) => colour switch
    {
        "orange" => c.R > 0.75f && c.G > 0.35f && c.G < 0.8f && c.B < 0.4f,
        "blue" => c.B > 0.7f && c.B > c.R + 0.3f,
        "red" => c.R > 0.7f && c.R > c.B + 0.3f && c.R > c.G + 0.3f,
        _ => false,
    };

    private static int DistinctColours(Texture picture)
    {
        var colours = new HashSet<Color32>();
        // Looks at one pixel in seven to save time, so the result is a lower bound on the colours
        // present, which suits a "more than" check.
        for (int i = 0; i < picture.Pixels.Length; i += 7)
        {
            colours.Add(picture.Pixels[i]);
        }

        return colours.Count;
    }

    /// <summary>The mean colour of the 9×9 pixels around a point.</summary>
    private static Color Average(Texture picture, int x, int y)
    {
        // The point must lie at least four pixels inside the picture, or the loops would ask for
        // pixels beyond its edge.
        float r = 0f, g = 0f, b = 0f;
        int count = 0;
        for (int py = y - 4; py <= y + 4; py++)
        {
            for (int px = x - 4; px <= x + 4; px++)
            {
                Color c = picture.GetPixel(px, py).ToColor();
                r += c.R;
                g += c.G;
                b += c.B;
                count++;
            }
        }

        return new Color(r / count, g / count, b / count);
    }
}
