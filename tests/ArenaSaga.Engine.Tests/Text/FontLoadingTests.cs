/*
 * Covers which font file gets used and how a bad one is reported. A missing system font quietly
 * gives way to the built-in one, whereas a file chosen by the caller must exist and be usable, or
 * loading throws with the path and the reason. The tests that need a real installed font return
 * early, and so pass, on machines without it.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Tests.Prefs;
using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Tests.Text;

public sealed class FontLoadingTests
{
    [Fact]
    public void WithoutTheSystemFontTheBuiltInPixelFontIsUsed()
    {
        Font font = Font.LoadDefault(null, "/nonexistent/fonts/DejaVuSans.ttf", new DevLog());

        Assert.Same(Font.BuiltIn, font);
        Assert.True(font.Measure("Play", 16f).X > 0f);
    }

    [Fact]
    public void MissingOverrideFileIsAClearError()
    {
        const string path = "/nonexistent/fonts/Chosen.ttf";

        // This overload takes the chosen file, so its absence is an error and not a reason to fall
        // back.
        var error = Assert.Throws<FileNotFoundException>(() => Font.LoadDefault(path, new DevLog()));

        Assert.Equal("Font file '" + path + "' does not exist.", error.Message);
    }

    [Theory]
    [InlineData("this is a text file, not a font", "it is not a TrueType or OpenType font")]
    [InlineData("tiny", "the file is too short to be a font")]
    [InlineData("ttcf and some more bytes", "font collections (.ttc) are not supported")]
    public void FileThatIsNotAFontIsAClearError(string content, string reason)
    {
        using var folder = new TempFolder();
        string path = folder.File("broken.ttf");
        // The text is written without a byte order mark, so its first characters are the file's
        // first bytes; "ttcf" is the tag that opens a font collection.
        File.WriteAllText(path, content);

        var error = Assert.Throws<InvalidDataException>(() => Font.LoadDefault(path, new DevLog()));

        Assert.StartsWith("Font file '" + path + "' cannot be used: " + reason, error.Message);
    }

    [Fact]
    public void FontFileCutShortIsRejectedBeforeItIsRead()
    {
        if (!File.Exists(TestFonts.DejaVuPath))
        {
            return;
        }

        using var folder = new TempFolder();
        string path = folder.File("cut.ttf");
        // The first 4096 bytes keep the table directory, while tables it lists now reach past the
        // end of the file.
        File.WriteAllBytes(path, File.ReadAllBytes(TestFonts.DejaVuPath)[..4096]);

        var error = Assert.Throws<InvalidDataException>(() => Font.Load(path));

        Assert.Contains("cut short", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_font_of_more_than_32767_glyphs_passes_the_glyph_check()
    {
        // 49,382 glyphs, CJK only: its tables are sound, and it is refused only because it cannot show the game's text.
        const string Large = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
        if (!File.Exists(Large))
        {
            return; // the font ships with the desktop's fallback fonts; machines without it have nothing to check
        }

        InvalidDataException error = Assert.Throws<InvalidDataException>(() => Font.Load(Large));

        // Reaching this complaint proves the glyph check was passed. Read as a signed 16-bit
        // number, 49,382 would be -16,154.
        Assert.Contains("no glyph for '?'", error.Message, StringComparison.Ordinal);
    }
}
