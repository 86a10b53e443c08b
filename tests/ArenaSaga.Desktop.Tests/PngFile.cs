using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using StbImageSharp;

namespace ArenaSaga.Desktop.Tests;

/// <summary>Reads the window's screenshots (PNG) into textures, so the tests can look at their pixels.</summary>
internal static class PngFile
{
    /// <summary>Reads and decodes a PNG file; the error names the file.</summary>
    public static Texture Load(string path) => Decode(File.ReadAllBytes(path), path);

    /// <summary>Decodes PNG bytes; throws <see cref="InvalidDataException"/> naming <paramref name="name"/> when they are not an image.</summary>
    public static Texture Decode(byte[] data, string name)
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
}
