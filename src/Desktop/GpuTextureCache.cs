/*
 * Keeps one GPU copy per engine texture, made on first request and rewritten in place when the
 * version or smoothing differs from what was last sent. Get looks up the entry and calls Upload or
 * Refresh, which both finish in ApplyFilter. Dispose unloads the GPU copies, so it has to run
 * while the Raylib window and its graphics context still exist.
 */
using ArenaSaga.Engine.Math;
using Raylib_cs;
using EngineTexture = ArenaSaga.Engine.Rendering.Texture;

namespace ArenaSaga.Desktop;

/// <summary>Engine textures uploaded to the GPU once each, and refreshed when their version moves.</summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    /// <summary>
    /// Keys compare by reference, so two textures with equal content get separate GPU copies.
    /// </summary>
    private readonly Dictionary<EngineTexture, Entry> _entries = new(64, ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out Entry entry))
        {
            if (entry.Version != texture.Version || entry.Smooth != texture.Smooth)
            {
                Refresh(texture, entry.Gpu);
                // Without storing the new version and flag, each later Get would send the pixels
                // again.
                _entries[texture] = new Entry(entry.Gpu, texture.Version, texture.Smooth);
            }

            return entry.Gpu;
        }

        Texture2D gpu = Upload(texture);
        _entries[texture] = new Entry(gpu, texture.Version, texture.Smooth);
        return gpu;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        _entries.Clear();
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        fixed (Color32* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D gpu = Raylib.LoadTextureFromImage(image);
            ApplyFilter(texture, gpu);
            return gpu;
        }
    }

    /// <summary>
    /// UpdateTexture is given no size and reads as many pixels as the GPU texture was created with,
    /// so the texture's dimensions must not have changed since Upload.
    /// </summary>
    private static void Refresh(EngineTexture texture, Texture2D gpu)
    {
        fixed (Color32* pixels = texture.Pixels)
        {
            Raylib.UpdateTexture(gpu, pixels);
        }

        ApplyFilter(texture, gpu);
    }

    private static void ApplyFilter(EngineTexture texture, Texture2D gpu)
    {
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
    }

    private readonly record struct Entry(Texture2D Gpu, int Version, bool Smooth);
}
