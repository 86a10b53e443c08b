using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>The window's frame renderer: the 3D scene from the main camera (at the quality level's render scale), then the 2D overlay.</summary>
internal sealed class RaylibFrameRenderer : IFrameRenderer, IDisposable
{
    /// <summary>Frames a mesh or texture may go unused before its GPU copy is freed (about ten seconds at 60 FPS).</summary>
    private const int UnusedFrames = 600;

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly SceneRenderer _scene;
    private readonly OverlayRenderer _overlay;
    private RenderTexture2D _target;

    public RaylibFrameRenderer()
    {
        _scene = new SceneRenderer(_meshes, _textures);
        _overlay = new OverlayRenderer(_textures);
    }

    public bool ShowFps { get; set; }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawCalls => _scene.DrawCalls;

    public void Render(World world)
    {
        RenderTargets(world);
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        float scale = world.Services.Quality.RenderScale;
        if (scale >= 0.999f)
        {
            _scene.Render(world, width, height);
        }
        else
        {
            RenderScaled(world, width, height, scale);
        }

        _overlay.Render(world.Overlay, world.Services.Font);

        // Both caches count every frame, hence the non-short-circuit or.
        if (_meshes.ReleaseUnused(UnusedFrames) | _textures.ReleaseUnused(UnusedFrames))
        {
            ManagedHeap.Compact();
            NativeHeap.Trim();
        }
        // The quality adapter shows its measured rate itself; a run that skipped the splash has no adapter.
        if (ShowFps && Game.Render.AdaptQuality.instance is null)
        {
            Raylib.DrawFPS(8, 8);
        }
    }

    public void Dispose()
    {
        ReleaseTarget();
        _scene.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }

    /// <summary>Every live camera with a target texture draws into it first, so the frame's quads can show the pictures.</summary>
    private void RenderTargets(World world)
    {
        IReadOnlyList<Camera> cameras = world.Rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            Texture? target = cameras[i].TargetTexture;
            if (target is not null)
            {
                _scene.RenderToTarget(world, cameras[i], _textures.GetRenderTarget(target));
            }
        }
    }

    /// <summary>Draws the scene into a smaller off-screen image and stretches it over the window.</summary>
    private void RenderScaled(World world, int width, int height, float scale)
    {
        int w = System.Math.Max(1, (int)(width * scale));
        int h = System.Math.Max(1, (int)(height * scale));
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            ReleaseTarget();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);

            // Clamped, or the stretch would blend the bottom row into the top edge.
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }

        Raylib.BeginTextureMode(_target);
        _scene.Render(world, w, h);
        Raylib.EndTextureMode();

        // Render targets are stored bottom-up, hence the negative source height.
        var source = new Rectangle(0f, 0f, w, -h);
        var destination = new Rectangle(0f, 0f, width, height);
        Raylib.DrawTexturePro(_target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private void ReleaseTarget()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
