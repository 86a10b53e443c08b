using ArenaSaga.Engine.Math;
using StbImageSharp;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Makes textures from pixel arrays and from PNG files or bytes.</summary>
public static class TextureLoader
{
    /// <summary>A texture holding a copy of <paramref name="pixels"/> (row-major, first row at the top).</summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<Color32> pixels, string name = "")
    {
        var texture = new Texture(width, height, name);
        if (pixels.Length != texture.Pixels.Length)
        {
            throw new ArgumentException($"Texture '{name}': {pixels.Length} pixels given for {width}x{height}.", nameof(pixels));
        }

        pixels.CopyTo(texture.Pixels);
        return texture;
    }

    /// <summary>Decodes PNG bytes; throws <see cref="InvalidDataException"/> naming <paramref name="name"/> when they are not an image.</summary>
    public static Texture FromPng(byte[] data, string name = "")
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Texture '{name}': not a readable image ({error.Message}).", error);
        }

        var texture = new Texture(image.Width, image.Height, name);
        byte[] bytes = image.Data;
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            texture.Pixels[i] = new Color32(bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]);
        }

        return texture;
    }

    /// <summary>Reads and decodes a PNG file; the error names the file.</summary>
    public static Texture LoadPng(string path) => FromPng(File.ReadAllBytes(path), path);
}
