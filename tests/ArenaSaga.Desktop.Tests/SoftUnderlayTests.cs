/*
 * Records small 2D draw lists and checks which entries the soft layer search returns, by their
 * index in the list. A second test checks when a kept set of layers still matches a list. Both
 * work on the lists alone, without a window.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using Font = ArenaSaga.Engine.Text.Font;

namespace ArenaSaga.Desktop.Tests;

/// <summary>Which soft shades the window may draw with the scaled 3D picture: only those nothing drawn before them overlaps.</summary>
public sealed class SoftUnderlayTests
{
    private static readonly Rect s_window = new(0f, 0f, 1280f, 720f);
    /// <summary>
    /// Spans y from 400 to 720, so a case can put something above it, across its top edge or inside
    /// it.
    /// </summary>
    private static readonly Rect s_lowerHalf = new(0f, 400f, 1280f, 320f);

    /// <summary>
    /// The numbers are positions in the draw list. In the title case the text is entry 1 and ends
    /// at y 100, clear of the shade from 400 down, so entries 0 and 2 are found. In the caption
    /// case the box ends at 390, but a line of size 40 centred on 385 reaches to about 405 and so
    /// touches the shade.
    /// </summary>
    public static TheoryData<string, Action<DrawList2D>, int[]> Frames => new()
    {
        { "shades at the bottom", list => { Shade(list, s_window); Shade(list, s_lowerHalf); Solid(list, s_lowerHalf); }, new[] { 0, 1 } },
        { "shade over a panel", list => { Solid(list, new Rect(100f, 450f, 50f, 50f)); Shade(list, s_lowerHalf); }, Array.Empty<int>() },
        { "shade below a title's lines", list => { Shade(list, s_window); list.AddText(new Rect(0f, 40f, 1280f, 60f), "TITLE", 40f, Color.White, TextAnchor.MiddleCenter); Shade(list, s_lowerHalf); }, new[] { 0, 2 } },
        { "shade a text line reaches", list => { list.AddText(new Rect(0f, 380f, 200f, 10f), "LONG CAPTION OVER ITS BOX", 40f, Color.White, TextAnchor.MiddleLeft); Shade(list, s_lowerHalf); }, Array.Empty<int>() },
        { "shade after wrapped text", list => { list.AddText(new Rect(0f, 0f, 60f, 20f), "words that wrap", 20f, Color.White, wordWrap: true); Shade(list, s_lowerHalf); }, Array.Empty<int>() },
        { "shade inside a clip", list => { list.PushClip(s_window); Shade(list, s_window); list.PopClip(); }, Array.Empty<int>() },
        { "plain quad is not a shade", list => list.AddQuad(s_window, Color.Black), Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void OnlyShadesBeneathEverythingDrawnBeforeThemAreFound(string frame, Action<DrawList2D> record, int[] expected)
    {
        var list = new DrawList2D();
        record(list);
        Span<int> found = stackalloc int[SoftLayers.Capacity];

        int count = SoftLayers.FindUnderlay(list, Font.BuiltIn, found);

        // Only the first count entries of the buffer are results, and they must come in draw
        // order.
        Assert.True(expected.AsSpan().SequenceEqual(found[..count]), frame);
    }

    [Fact]
    public void AKeptPictureGoesStaleWhenAShadeMovesFadesOrItsTextureChanges()
    {
        var texture = new Texture(4, 4, "shade");
        var list = new DrawList2D();
        var layers = new SoftLayers();
        int[] first = { 0 };
        list.AddQuad(s_window, texture, new Rect(0f, 0f, 4f, 4f), new Color(0f, 0f, 0f, 0.5f), soft: true);
        Assert.False(layers.Matches(list, first));
        layers.Keep(list, first);
        Assert.True(layers.Matches(list, first));

        texture.MarkChanged();
        Assert.False(layers.Matches(list, first));
        // Keeping again after the texture change makes the next mismatch depend on the quad alone.
        layers.Keep(list, first);

        list.Clear();
        // Same place and texture; only the alpha falls from 0.5 to 0.4, which must be enough to
        // make the kept picture stale.
        list.AddQuad(s_window, texture, new Rect(0f, 0f, 4f, 4f), new Color(0f, 0f, 0f, 0.4f), soft: true);
        Assert.False(layers.Matches(list, first));
        Assert.False(layers.Matches(list, Array.Empty<int>()));
    }

    private static void Shade(DrawList2D list, Rect rect) => list.AddQuad(rect, Texture.White, new Rect(0f, 0f, 1f, 1f), new Color(0f, 0f, 0f, 0.5f), soft: true);

    private static void Solid(DrawList2D list, Rect rect) => list.AddQuad(rect, Color.White);
}
