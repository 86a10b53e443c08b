using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>The window's frame renderer: the 3D scene from the main camera, then the 2D overlay, then the FPS line.</summary>
internal sealed class RaylibFrameRenderer : IFrameRenderer, IDisposable
{
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly SceneRenderer _scene;
    private readonly OverlayRenderer _overlay;

    public RaylibFrameRenderer()
    {
        _scene = new SceneRenderer(_meshes, _textures);
        _overlay = new OverlayRenderer(_textures);
    }

    public bool ShowFps { get; set; }

    public void Render(World world)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        _scene.Render(world, width, height);
        _overlay.Render(world.Overlay);
        if (ShowFps)
        {
            Raylib.DrawFPS(8, 8);
        }
    }

    public void Dispose()
    {
        _scene.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
