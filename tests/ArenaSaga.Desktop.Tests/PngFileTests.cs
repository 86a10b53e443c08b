/*
 * Feeds PngFile.Decode a tiny embedded picture and then three bytes that are no image, covering
 * both its result and its error path.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The screenshot reader the window tests look through.</summary>
public sealed class PngFileTests
{
    /// <summary>A 2×1 RGBA PNG: one opaque red pixel, one half-transparent blue one.</summary>
    private const string TwoPixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAABCAYAAAD0In+KAAAADklEQVR4nGP4z8AAQg0AD3oDfnfpf5cAAAAASUVORK5CYII=";

    [Fact]
    public void PngBytesDecodeToPixelsAndGarbageIsRefusedWithTheName()
    {
        Texture texture = PngFile.Decode(Convert.FromBase64String(TwoPixelPng), "two.png");

        Assert.Equal((2, 1), (texture.Width, texture.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel(0, 0));
        // The blue stays at 255 although alpha is 128, so colours are expected unmultiplied by
        // alpha.
        Assert.Equal(new Color32(0, 0, 255, 128), texture.GetPixel(1, 0));

        InvalidDataException error = Assert.Throws<InvalidDataException>(() => PngFile.Decode(new byte[] { 1, 2, 3 }, "broken.png"));
        // The name is the caller's label, here no real file, and must reach the message.
        Assert.Contains("broken.png", error.Message, StringComparison.Ordinal);
    }
}
