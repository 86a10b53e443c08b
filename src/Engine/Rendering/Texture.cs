using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>An RGBA image in memory, made in code or loaded; the backend uploads it when <see cref="Version"/> changes.</summary>
/// <remarks>
/// A render target (<see cref="CreateRenderTarget"/>) instead lives only on the GPU: a camera whose
/// <see cref="Camera.TargetTexture"/> it is draws into it, and quads showing it show that picture. It holds no
/// CPU pixels, and headless runs leave it undrawn.
/// </remarks>
public sealed class Texture
{
    public Texture(int width, int height, string name = "")
        : this(width, height, name, renderTarget: false)
    {
    }

    private Texture(int width, int height, string name, bool renderTarget)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size must be positive, got {width}x{height}.");
        }

        Width = width;
        Height = height;
        Name = name;
        IsRenderTarget = renderTarget;
        Pixels = renderTarget ? Array.Empty<Color32>() : new Color32[width * height];
    }

    /// <summary>A GPU-only picture for a camera to draw into (portraits, previews).</summary>
    public static Texture CreateRenderTarget(int width, int height, string name = "") => new(width, height, name, renderTarget: true);

    /// <summary>True for a texture a camera draws into; it has no <see cref="Pixels"/>.</summary>
    public bool IsRenderTarget { get; }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major pixels, the first row at the top.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Sample with bilinear filtering (true) or nearest (false) when drawn.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Raised by <see cref="MarkChanged"/>; the backend re-uploads a texture whose version moved.</summary>
    public int Version { get; private set; }

    public Color32 GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Color32 color) => Pixels[y * Width + x] = color;

    public void Fill(Color32 color) => Array.Fill(Pixels, color);

    public void MarkChanged() => Version++;

    /// <summary>A 1×1 white texture: the default for untextured quads.</summary>
    public static Texture White { get; } = CreateWhite();

    private static Texture CreateWhite()
    {
        var texture = new Texture(1, 1, "white");
        texture.Fill(new Color32(255, 255, 255));
        return texture;
    }
}
