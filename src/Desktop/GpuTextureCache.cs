using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ArenaSaga.Engine.Math;
using Raylib_cs;
using EngineTexture = ArenaSaga.Engine.Rendering.Texture;

namespace ArenaSaga.Desktop;

/// <summary>Engine textures uploaded to the GPU once each and refreshed when their version moves; render targets made on first use.</summary>
/// <remarks>
/// Scenes paint their own textures (portraits, buttons, badges, the village map) each time they load, so the
/// GPU copies of those neither sampled nor kept (<see cref="Keep"/>) for a while are released by
/// <see cref="ReleaseUnused"/>, as the mesh cache does; otherwise every scene change would leave its textures
/// behind in video memory.
/// </remarks>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = new(64, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, Target> _targets = new(4, ReferenceEqualityComparer.Instance);
    private readonly UseClock<EngineTexture> _entryClock = new(64);
    private readonly UseClock<EngineTexture> _targetClock = new(4);
    private readonly List<EngineTexture> _stale = new();

    /// <summary>Textures and render targets held on the GPU.</summary>
    public int Count => _entries.Count + _targets.Count;

    /// <summary>The GPU texture to sample; for a render target, the picture its camera drew (stored bottom-up).</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (texture.IsRenderTarget)
        {
            return GetRenderTarget(texture).Texture;
        }

        ref Entry entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, texture);
        if (!Unsafe.IsNullRef(ref entry))
        {
            if (entry.Version != texture.Version || entry.Smooth != texture.Smooth)
            {
                Refresh(texture, entry.Gpu);
                entry.Version = texture.Version;
                entry.Smooth = texture.Smooth;
            }

            _entryClock.Use(texture);
            return entry.Gpu;
        }

        Texture2D gpu = Upload(texture);
        _entries[texture] = new Entry { Gpu = gpu, Version = texture.Version, Smooth = texture.Smooth };
        _entryClock.Use(texture);
        return gpu;
    }

    /// <summary>Keeps the GPU copy of a texture that is still in the scene though not drawn, so it is not uploaded again when it comes back.</summary>
    public void Keep(EngineTexture texture)
    {
        _entryClock.Keep(texture);
        _targetClock.Keep(texture);
    }

    /// <summary>The off-screen target of a render-target texture, made at its size on first use.</summary>
    public RenderTexture2D GetRenderTarget(EngineTexture texture)
    {
        ref Target target = ref CollectionsMarshal.GetValueRefOrAddDefault(_targets, texture, out bool exists);
        if (!exists)
        {
            target.Gpu = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(target.Gpu.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            Raylib.SetTextureWrap(target.Gpu.Texture, TextureWrap.Clamp);
        }

        _targetClock.Use(texture);
        return target.Gpu;
    }

    /// <summary>Counts a frame; every <paramref name="interval"/> frames, frees what was not used in the last <paramref name="interval"/>; true when it freed any.</summary>
    public bool ReleaseUnused(int interval)
    {
        _entryClock.Tick(interval, _stale);
        foreach (EngineTexture texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }

        bool freed = _stale.Count > 0;
        _stale.Clear();
        _targetClock.Tick(interval, _stale);
        foreach (EngineTexture texture in _stale)
        {
            Raylib.UnloadRenderTexture(_targets[texture].Gpu);
            _targets.Remove(texture);
        }

        freed |= _stale.Count > 0;
        _stale.Clear();
        return freed;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        foreach (Target target in _targets.Values)
        {
            Raylib.UnloadRenderTexture(target.Gpu);
        }

        _entries.Clear();
        _targets.Clear();
        _entryClock.Clear();
        _targetClock.Clear();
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

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Smooth;
    }

    private struct Target
    {
        public RenderTexture2D Gpu;
    }
}
