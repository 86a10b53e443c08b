/*
 * Checks that the toolkit skin's textures agree with the positions at which frames and widgets
 * draw them. Some tests read texture pixels directly; others draw a widget in a GuiHarness and
 * compare the quads and texts it produced. A change to a picture, a style's padding or a drawing
 * offset can therefore break them.
 */
using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit.Tests;

/// <summary>The default skin's pictures fit the fixed places the frame and the widgets draw them at.</summary>
public sealed class SkinLookTests
{
    [Fact]
    public void TheHeaderRibbonsEndsCoverExactlyTheRowsOfItsMiddleStrip()
    {
        // The ends are drawn from y 24, the strip from y 41: in the ends' own rows the strip runs from 17 on.
        Texture middle = GuiHarness.StyleOf("WindowBackgroundHeaderRepeat").Normal.Background!;
        foreach (string end in new[] { "WindowBackgroundHeaderLeft", "WindowBackgroundHeaderRight" })
        {
            Texture picture = GuiHarness.StyleOf(end).Normal.Background!;
            for (int y = 0; y < picture.Height; y++)
            {
                // The strip fills rows 17 to 17 + height - 1 of the end picture. Only the middle
                // column is sampled, and it must be opaque in exactly those rows.
                bool inStrip = y >= 17 && y < 17 + middle.Height;
                Assert.True(inStrip == (picture.GetPixel(picture.Width / 2, y).A > 0), $"{end} row {y}: opaque only beside the strip");
            }
        }
    }

    [Fact]
    public void RadioTextsSitLevelWithTheirRings()
    {
        Texture ring = GuiHarness.StyleOf("radioToggle").Normal.Background!;
        var harness = new GuiHarness(() =>
        {
            Layout.BeginArea(new Rect(0f, 0f, 400f, 300f));
            // Index 5 clamps to 1, so Hard is selected and Easy, the entry measured here, is not.
            UIElements.ToggleList(5, new[] { "Easy", "Hard" });
            Layout.EndArea();
        });
        harness.Step();
        float ringMiddle = harness.QuadsOf(ring)[0].Rect.Center.Y;
        DrawCommand text = harness.TextsOf("Easy")[^1];
        float textMiddle = text.Rect.Y + Engine.Text.Font.Default.LineHeight(text.FontSize) * 0.5f; // the text is drawn inside its padding
        Assert.InRange(textMiddle - ringMiddle, -3f, 3f);
    }

    [Fact]
    public void TheFieldsLabelBarUnderlinesTheLabelClearOfTheFieldsBox()
    {
        Texture bar = GuiHarness.StyleOf("InputLabelBackground").Normal.Background!;
        Style field = GuiHarness.StyleOf(Skin.TextFieldName);
        var harness = new GuiHarness(() =>
        {
            Layout.BeginArea(new Rect(0f, 0f, 400f, 300f));
            UIElements.LabeledTextField("Ada", "Player name", Layout.Width(300f));
            Layout.EndArea();
        });
        harness.Step();
        DrawCommand drawn = harness.QuadsOf(bar)[0];
        // Adding 1 turns the row index into its lower edge: a bar at y 10 whose last opaque row is
        // 4 ends at 15. Transparent rows below that may overlap the box.
        float lowestBarRow = drawn.Rect.Y + LastOpaqueRow(bar) + 1f;
        float boxTop = harness.QuadsOf(field.Normal.Background).Min(q => q.Rect.Y);
        Assert.True(lowestBarRow <= boxTop, $"the bar reaches y {lowestBarRow}, the field's box starts at {boxTop}");
    }

    [Fact]
    public void TheTooltipArrowSticksOutOfTheBoxWithAnOutline()
    {
        Texture arrow = GuiHarness.StyleOf("tooltipAnchor").Normal.Background!;
        // Takes the outline colour from one pixel at the box's left edge, so the test follows a
        // change of colour in the skin.
        Color32 outline = GuiHarness.StyleOf("tooltipBox").Normal.Background!.GetPixel(3, 16);
        int outlined = 0;
        // Only the arrow's first six columns are searched, the part that shows outside the box.
        for (int x = 0; x < 6; x++)
        {
            for (int y = 0; y < arrow.Height; y++)
            {
                Color32 pixel = arrow.GetPixel(x, y);
                // A pixel counts when it is nearly opaque and its red and green are each within 30
                // of the outline's; blue is not compared.
                outlined += pixel.A > 200 && System.Math.Abs(pixel.R - outline.R) < 30 && System.Math.Abs(pixel.G - outline.G) < 30 ? 1 : 0;
            }
        }

        Assert.True(outlined >= 6, $"only {outlined} outline pixels on the arrow's part outside the box");
    }

    /// <summary>
    /// Searches the middle column upwards from the bottom. A fully transparent column gives -1,
    /// which puts the bar's lower edge at its own top.
    /// </summary>
    private static int LastOpaqueRow(Texture texture)
    {
        for (int y = texture.Height - 1; y >= 0; y--)
        {
            if (texture.GetPixel(texture.Width / 2, y).A > 0)
            {
                return y;
            }
        }

        return -1;
    }
}
