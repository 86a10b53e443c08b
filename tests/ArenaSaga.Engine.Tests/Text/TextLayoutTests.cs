/*
 * Checks where Font.Layout puts glyph quads: wrapping, alignment, line breaks, colour tags and the
 * reuse of layouts between calls. The helpers gather the quads of a walk so that they can be
 * compared or counted. Layout has a string overload, whose results can be kept, and a span
 * overload that is computed anew; the reuse tests hold the first against the second. Expected
 * positions come from the font's own Measure, HeightAtWidth and LineHeight, which lets the
 * theories run on either font.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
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
        // One unit of slack keeps rounding from pushing "two" off the first line, while " three"
        // still cannot fit.
        float width = font.Measure("one two", Size).X + 1f;

        List<float> lineTops = LineTops(font, text, new TextSettings(Size, Color.White) { Width = width, WordWrap = true });

        Assert.Equal(2f * font.LineHeight(Size), font.HeightAtWidth(text, Size, width));
        // A width of zero means no limit, so the text stays on one line.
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
        // The line has room for about five letters and the word has fifteen, hence at least three
        // lines.
        float width = font.Measure("Extra", Size).X + 1f;
        var settings = new TextSettings(Size, Color.White) { Width = width, WordWrap = true };

        float lines = font.HeightAtWidth(word, Size, width) / font.LineHeight(Size);

        Assert.True(lines >= 3f, $"{lines} lines");
        foreach (GlyphQuad quad in font.Layout(word, Vector2.Zero, settings))
        {
            // The extra unit allows for a glyph whose drawn box reaches slightly past its advance.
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

        // The order matters, since a kept result could be stale: the same string twice, another
        // text, an equal text in a new string object, the first again, and one with a line break.
        // Switching fonts inside the loop tests the same for the font.
        foreach (string text in new[] { coins, coins, "Coins: 12345", string.Concat("Coins: ", "5"), coins, "Coins:\n5" })
        {
            foreach (Font font in fonts)
            {
                float left = FirstQuadX(font, text, TextAlign.Left, width);
                // Only the first quad is compared, and lines are centred one by one, so the first
                // line's width is what counts.
                float lineWidth = font.Measure(text.Split('\n')[0], Size).X;
                Assert.Equal(left + (width - lineWidth) * 0.5f, FirstQuadX(font, text, TextAlign.Center, width), 3);
            }
        }
    }

    [Fact]
    public void KeptLayoutsFollowTheirTextFontSizeAndBox()
    {
        Font other = TestFonts.DejaVu ?? Font.Load(TestFonts.DejaVuPath);
        string text = "Coins: 5";
        // Most cases below differ from this one in a single respect, so a layout kept without
        // regard to that respect would be handed to the wrong case and show up as different quads.
        var centred = new TextSettings(Size, Color.White) { Width = 300f, Align = TextAlign.Center };
        (Font Font, string Text, TextSettings Settings)[] cases =
        [
            (Font.BuiltIn, text, centred),
            (Font.BuiltIn, string.Concat("Coins: ", "5"), centred),
            (Font.BuiltIn, "Coins: 12345", centred),
            (other, text, centred),
            (Font.BuiltIn, text, centred with { Size = 24f }),
            (Font.BuiltIn, text, centred with { Width = 120f }),
            (Font.BuiltIn, text, centred with { Align = TextAlign.Right }),
            (Font.BuiltIn, text, centred with { Align = TextAlign.Left }),
            (Font.BuiltIn, text, centred with { Align = TextAlign.Left, Width = 10f }),
            (Font.BuiltIn, text, centred with { Width = 40f, WordWrap = true }),
            (Font.BuiltIn, text, centred with { Color = Color.Red }),
            (Font.BuiltIn, "<color=blue>Coins</color>: 5", centred with { ColorMarkup = true }),
            (Font.BuiltIn, "<color=blue>Coins</color>: 5", centred with { ColorMarkup = true, Color = Color.Green }),
        ];

        // Twice over, so the second round reads every case back from what the first one kept.
        for (int round = 0; round < 2; round++)
        {
            foreach ((Font font, string caseText, TextSettings settings) in cases)
            {
                // The origin moves by 13 in the second round, so a kept layout must be placed at
                // the origin of the present call and not where it was first laid out.
                var origin = new Vector2(round * 13f, 5f);
                Assert.Equal(FreshQuads(font, caseText, origin, settings), Quads(font, caseText, origin, settings));
            }
        }
    }

    [Fact]
    public void AWalkKeepsItsGlyphsWhileOtherTextsAreLaidOutInsideIt()
    {
        var settings = new TextSettings(Size, Color.White);
        // Forty long texts, to put pressure on whatever storage layouts share. The letters repeat
        // after 26, but each entry is a string object of its own.
        string[] others = [.. Enumerable.Range(0, 40).Select(i => new string((char)('a' + i % 26), 1000))];
        GlyphQuad[] walked = [];
        Exception? flooded = null;

        // On a thread of its own, so the texts laid out before the walk are known: none.
        var thread = new Thread(() =>
        {
            var quads = new List<GlyphQuad>();
            foreach (GlyphQuad quad in Font.BuiltIn.Layout("Walked", Vector2.Zero, settings))
            {
                quads.Add(quad);
                // The other texts are laid out once, in the middle of the walk, when its first
                // glyph has been handed out and the rest are still to come.
                if (quads.Count == 1)
                {
                    foreach (string other in others)
                    {
                        Quads(Font.BuiltIn, other, Vector2.Zero, settings);
                    }
                }
            }

            walked = [.. quads];
            // The exception is caught here because one that escapes a plain thread would end the
            // whole test process.
            flooded = Record.Exception(() =>
            {
                foreach (GlyphQuad quad in Font.BuiltIn.Layout("Flooded", Vector2.Zero, settings))
                {
                    for (int i = 0; i < 1000; i++)
                    {
                        // Concat makes a new string on each pass, so the string objects do not
                        // repeat. After so many layouts the outer walk can no longer keep its
                        // glyphs, and it must throw rather than go on with wrong ones.
                        Quads(Font.BuiltIn, string.Concat(others[i % others.Length], "!"), Vector2.Zero, settings);
                    }
                }
            });
        });
        thread.Start();
        // Join also makes the thread's writes to walked and flooded visible here, so they may be
        // read only after it.
        thread.Join();

        Assert.Equal(FreshQuads(Font.BuiltIn, "Walked", Vector2.Zero, settings), walked);
        Assert.IsType<InvalidOperationException>(flooded);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, false, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, false, 1f, 1f)]
    [InlineData(TextAnchor.MiddleLeft, true, 0f, 0.5f)]
    [InlineData(TextAnchor.LowerCenter, true, 0.5f, 1f)]
    public void ACommandsTextIsPlacedByItsAnchorWithTheHeightOfItsLines(TextAnchor anchor, bool wrap, float alongX, float alongY)
    {
        Font font = Font.BuiltIn;
        const string text = "one two three\nfour";
        var command = new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Rect = new Rect(20f, 30f, 90f, 200f),
            Text = text,
            FontSize = Size,
            Color = Color.White,
            Anchor = anchor,
            WordWrap = wrap,
        };
        // The horizontal part of the anchor becomes the alignment within the rectangle's 90 units,
        // so the origin's X stays at the left edge, 20.
        var settings = new TextSettings(Size, Color.White)
        {
            Width = 90f,
            WordWrap = wrap,
            Align = alongX == 0f ? TextAlign.Left : alongX == 0.5f ? TextAlign.Center : TextAlign.Right,
        };
        float height = wrap ? font.HeightAtWidth(text, Size, 90f) : font.Measure(text, Size).Y;
        var origin = new Vector2(20f, 30f + (200f - height) * alongY);

        var placed = new List<GlyphQuad>();
        foreach (GlyphQuad quad in CommandText.Layout(command, font))
        {
            placed.Add(quad);
        }

        // Guards the test's own premise: the text has two lines already, so wrapping is exercised
        // only when the height exceeds two lines.
        Assert.True(!wrap || height > 2f * font.LineHeight(Size), "the text wraps onto more lines than it has");
        Assert.Equal(FreshQuads(font, text, origin, settings), placed);
    }

    /// <summary>The quads of a text given only as characters, which is laid out anew every time.</summary>
    private static GlyphQuad[] FreshQuads(Font font, string text, Vector2 origin, in TextSettings settings)
    {
        var quads = new List<GlyphQuad>();
        // AsSpan selects the span overload, which makes this the reference for the string overload
        // used by Quads.
        foreach (GlyphQuad quad in font.Layout(text.AsSpan(), origin, settings))
        {
            quads.Add(quad);
        }

        return [.. quads];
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
            // The empty third line yields no quads but still takes up height, so "ok" starts three
            // lines down, not two.
            GlyphQuad[] expected = [
                .. Quads(font, "Hi", origin, settings),
                .. Quads(font, "AVe", origin + new Vector2(0f, line), settings),
                .. Quads(font, "ok", origin + new Vector2(0f, 3f * line), settings)];

            Assert.Equal(expected.Length, all.Length);
            for (int i = 0; i < all.Length; i++)
            {
                Assert.Equal(expected[i].Source, all[i].Source);
                // Positions are compared to three decimals because adding the line offset before
                // or after layout can round differently; the atlas source must match exactly.
                Assert.Equal(expected[i].Destination.X, all[i].Destination.X, 3);
                Assert.Equal(expected[i].Destination.Y, all[i].Destination.Y, 3);
            }
        }
    }

    /// <summary>
    /// Goes through the string overload, so the result may come from a layout kept by an earlier
    /// call.
    /// </summary>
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
        // One slot fewer than the text's five visible glyphs. Layout must fill the four and still
        // return the full count, so a caller can tell that its buffer was too small.
        var quads = new GlyphQuad[4];

        int count = font.Layout("Hi  you", origin, new TextSettings(Size, Color.White), quads);

        Assert.Equal(5, count);
        // A rectangle that equals its intersection with the atlas lies wholly inside it.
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

        // One colour per glyph of "abcdef". Tags nest: closing the green one returns to blue for
        // f, and 80 in hexadecimal is the alpha of 128.
        Color[] colors = Quads(font, text, settings).Select(quad => quad.Color).ToArray();

        var halfRed = Color.FromBytes(255, 0, 0, 128);
        Assert.Equal([halfRed, halfRed, Color.White, Color.Blue, Color.Green, Color.Blue], colors);
        Assert.Equal(font.Measure("abcdef", Size), font.Measure(text, Size, colorMarkup: true));
        // Without the markup flag the tags are measured as ordinary text.
        Assert.True(font.Measure(text, Size).X > font.Measure("abcdef", Size).X);
    }

    [Fact]
    public void TagsThatAreNotColourTagsAreDrawnAsText()
    {
        Font font = Font.BuiltIn;
        var settings = new TextSettings(Size, Color.White) { ColorMarkup = true };

        // The strings hold no spaces, so with nothing taken as a tag there is one quad per
        // character: 8 here, 12 for the malformed colour below.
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
