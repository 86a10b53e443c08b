using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    private const float Size = 16f;

    [Theory]
    [MemberData(nameof(TestFonts.Available), MemberType = typeof(TestFonts))]
    public void WordWrapBreaksAtSpacesAndKeepsLinesInsideTheWidth(string fontName)
    {
        Font font = TestFonts.Named(fontName);
        const string text = "one two three";
        float width = font.Measure("one two", Size).X + 1f;

        List<float> lineTops = LineTops(font, text, new TextSettings(Size, Color.White) { Width = width, WordWrap = true });

        Assert.Equal(2f * font.LineHeight(Size), font.HeightAtWidth(text, Size, width));
        Assert.Equal(font.LineHeight(Size), font.HeightAtWidth(text, Size, 0f));
        Assert.Equal(6, lineTops.Count(top => top == lineTops[0]));  // "onetwo" on the first line, "three" below
        Assert.Equal(5, lineTops.Count(top => top > lineTops[0]));
    }

    [Theory]
    [MemberData(nameof(TestFonts.Available), MemberType = typeof(TestFonts))]
    public void WordLongerThanTheWidthIsBrokenInsideIt(string fontName)
    {
        Font font = TestFonts.Named(fontName);
        const string word = "Extraordinarily";
        float width = font.Measure("Extra", Size).X + 1f;
        var settings = new TextSettings(Size, Color.White) { Width = width, WordWrap = true };

        float lines = font.HeightAtWidth(word, Size, width) / font.LineHeight(Size);

        Assert.True(lines >= 3f, $"{lines} lines");
        foreach (GlyphQuad quad in font.Layout(word, Vector2.Zero, settings))
        {
            Assert.True(quad.Destination.XMax <= width + 1f, $"quad ends at {quad.Destination.XMax}");
        }
    }

    [Theory]
    [MemberData(nameof(TestFonts.Available), MemberType = typeof(TestFonts))]
    public void AlignmentShiftsEachLineWithinTheWidth(string fontName)
    {
        Font font = TestFonts.Named(fontName);
        const float width = 300f;
        float lineWidth = font.Measure("Play", Size).X;

        float left = FirstQuadX(font, "Play", TextAlign.Left, width);

        Assert.Equal(left + (width - lineWidth) * 0.5f, FirstQuadX(font, "Play", TextAlign.Center, width), 3);
        Assert.Equal(left + width - lineWidth, FirstQuadX(font, "Play", TextAlign.Right, width), 3);
    }

    [Fact]
    public void CentredTextFollowsItsTextAndFontWhenEitherChanges()
    {
        const float width = 300f;
        Font[] fonts = TestFonts.DejaVu is { } dejaVu ? [Font.BuiltIn, dejaVu] : [Font.BuiltIn];
        string coins = "Coins: 5";

        foreach (string text in new[] { coins, coins, "Coins: 12345", string.Concat("Coins: ", "5"), coins, "Coins:\n5" })
        {
            foreach (Font font in fonts)
            {
                float left = FirstQuadX(font, text, TextAlign.Left, width);
                float lineWidth = font.Measure(text.Split('\n')[0], Size).X;
                Assert.Equal(left + (width - lineWidth) * 0.5f, FirstQuadX(font, text, TextAlign.Center, width), 3);
            }
        }
    }

    [Theory]
    [MemberData(nameof(TestFonts.Available), MemberType = typeof(TestFonts))]
    public void EachLineAfterABreakIsTheLineAloneOneLineLower(string fontName)
    {
        Font font = TestFonts.Named(fontName);
        var origin = new Vector2(7f, 11f);
        float line = font.LineHeight(Size);

        foreach (TextAlign align in new[] { TextAlign.Left, TextAlign.Center })
        {
            var settings = new TextSettings(Size, Color.White) { Width = 200f, Align = align };
            GlyphQuad[] all = Quads(font, "Hi\nAVe\n\nok", origin, settings);
            GlyphQuad[] expected = [
                .. Quads(font, "Hi", origin, settings),
                .. Quads(font, "AVe", origin + new Vector2(0f, line), settings),
                .. Quads(font, "ok", origin + new Vector2(0f, 3f * line), settings)];

            Assert.Equal(expected.Length, all.Length);
            for (int i = 0; i < all.Length; i++)
            {
                Assert.Equal(expected[i].Source, all[i].Source);
                Assert.Equal(expected[i].Destination.X, all[i].Destination.X, 3);
                Assert.Equal(expected[i].Destination.Y, all[i].Destination.Y, 3);
            }
        }
    }

    private static GlyphQuad[] Quads(Font font, string text, Vector2 origin, in TextSettings settings)
    {
        var quads = new List<GlyphQuad>();
        foreach (GlyphQuad quad in font.Layout(text, origin, settings))
        {
            quads.Add(quad);
        }

        return [.. quads];
    }

    [Theory]
    [MemberData(nameof(TestFonts.Available), MemberType = typeof(TestFonts))]
    public void QuadsSkipSpacesStayInTheAtlasAndStartAtTheOrigin(string fontName)
    {
        Font font = TestFonts.Named(fontName);
        var origin = new Vector2(40f, 25f);
        var atlasBounds = new Rect(0f, 0f, font.Atlas.Width, font.Atlas.Height);
        var quads = new GlyphQuad[4];

        int count = font.Layout("Hi  you", origin, new TextSettings(Size, Color.White), quads);

        Assert.Equal(5, count);
        Assert.All(quads, quad => Assert.Equal(quad.Source, Rect.Intersect(quad.Source, atlasBounds)));
        Assert.True(quads[0].Destination.X >= origin.X && quads[0].Destination.X < origin.X + Size * 0.5f);
        Assert.True(quads[0].Destination.Y >= origin.Y && quads[0].Destination.YMax <= origin.Y + font.LineHeight(Size) + 1f);
    }

    [Fact]
    public void ColourTagsTintTheTextBetweenThemAndTakeNoRoom()
    {
        Font font = Font.BuiltIn;
        const string text = "<color=#FF000080>ab</color>c<color=blue>d<color=#00ff00>e</color>f</color>";
        var settings = new TextSettings(Size, Color.White) { ColorMarkup = true };

        Color[] colors = Quads(font, text, settings).Select(quad => quad.Color).ToArray();

        var halfRed = Color.FromBytes(255, 0, 0, 128);
        Assert.Equal([halfRed, halfRed, Color.White, Color.Blue, Color.Green, Color.Blue], colors);
        Assert.Equal(font.Measure("abcdef", Size), font.Measure(text, Size, colorMarkup: true));
        Assert.True(font.Measure(text, Size).X > font.Measure("abcdef", Size).X);
    }

    [Fact]
    public void TagsThatAreNotColourTagsAreDrawnAsText()
    {
        Font font = Font.BuiltIn;
        var settings = new TextSettings(Size, Color.White) { ColorMarkup = true };

        Assert.Equal("<b>x</b>".Length, Quads(font, "<b>x</b>", settings).Count);
        Assert.Equal("<color=#zz>x".Length, Quads(font, "<color=#zz>x", settings).Count);
    }

    private static float FirstQuadX(Font font, string text, TextAlign align, float width)
    {
        var settings = new TextSettings(Size, Color.White) { Width = width, Align = align };
        return Quads(font, text, settings)[0].Destination.X;
    }

    private static List<float> LineTops(Font font, string text, TextSettings settings)
    {
        var tops = new List<float>();
        foreach (GlyphQuad quad in font.Layout(text, Vector2.Zero, settings))
        {
            float line = MathF.Floor((quad.Destination.Y + quad.Destination.Height * 0.5f) / font.LineHeight(Size));
            tops.Add(line);
        }

        return tops;
    }

    private static List<GlyphQuad> Quads(Font font, string text, TextSettings settings)
    {
        var quads = new List<GlyphQuad>();
        foreach (GlyphQuad quad in font.Layout(text, Vector2.Zero, settings))
        {
            quads.Add(quad);
        }

        return quads;
    }
}
