using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = ArenaSaga.Engine.Rendering.Material;

namespace ArenaSaga.Desktop;

/// <summary>The window's frame renderer: the 3D scene from the main camera (at the quality level's render scale times the camera's), then the 2D overlay.</summary>
internal sealed class RaylibFrameRenderer : IFrameRenderer, IDisposable
{
    /// <summary>Frames a texture may go unused before its GPU copy is freed (about ten seconds at 60 FPS).</summary>
    private const int UnusedFrames = 600;

    /// <summary>Frames a mesh no scene holds any more keeps its GPU copy (about two seconds at 60 FPS).</summary>
    /// <remarks>Meshes are drawn only through the scenes' renderers, which keep theirs, so only a mesh a scene has let go waits this out; the fight just left then does not stay beside the next one for long.</remarks>
    private const int DroppedMeshFrames = 120;

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly SceneRenderer _scene;
    private readonly OverlayRenderer _overlay;
    private readonly List<MeshRenderer> _sceneRenderers = new(256);
    private readonly SoftLayers _softLayers = new();
    private readonly int[] _underlay = new int[SoftLayers.Capacity];
    private RenderTexture2D _target;
    private bool? _targetSmooth;
    private Camera? _targetCamera;
    private int _targetShownFrames;
    private int _shownDrawCalls;
    private string? _drawCallsText;
    private long _frame;

    public RaylibFrameRenderer()
    {
        _scene = new SceneRenderer(_meshes, _textures);
        _overlay = new OverlayRenderer(_textures);
    }

    public bool ShowFps { get; set; }

    /// <summary>Meshes drawn in the last frame, camera pictures included.</summary>
    public int DrawCalls => _scene.DrawCalls;

    public void Render(World world)
    {
        _scene.BeginFrame();
        RenderTargets(world);
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        float qualityScale = world.Services.Quality.RenderScale;
        Camera? camera = Camera.Main(world);
        float cameraScale = camera?.RenderScale ?? 1f;
        float scale = System.Math.Clamp(qualityScale * cameraScale, 0.1f, 1f);
        int drawnWithPicture = 0;
        if (scale >= 0.999f)
        {
            _scene.Render(world, width, height);
            _targetCamera = null;
        }
        else
        {
            // A low quality level saves most with the cheapest stretch (nearest pixel); a backdrop kept soft
            // by its camera is smoothed.
            drawnWithPicture = RenderScaled(world, camera, width, height, scale, smooth: cameraScale < 1f);
        }

        _overlay.Render(world.Overlay, world.Services.Font, _underlay.AsSpan(0, drawnWithPicture));

        if (++_frame % DroppedMeshFrames == 0)
        {
            KeepSceneResident(world);
        }

        // Both caches count every frame, hence the non-short-circuit or.
        bool released = _meshes.ReleaseUnused(DroppedMeshFrames) | _textures.ReleaseUnused(UnusedFrames);
        if (released || (_frame % UnusedFrames == 0 && ManagedHeap.HasGrown()))
        {
            ManagedHeap.Compact();
            NativeHeap.Trim();
        }

        if (ShowFps)
        {
            DrawFrameFigures();
        }
    }

    public void Dispose()
    {
        ReleaseTarget();
        _scene.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }

    /// <summary>Marks every mesh and texture of the scenes' renderers as used, drawn this interval or not, hidden ones too.</summary>
    /// <remarks>
    /// Only what the scenes have let go should leave the GPU. Were the parts out of view, or the detail levels not
    /// shown, freed too, walking about would free and upload them again and again, each time leaving the C heap in
    /// another shape, and the resident size would rise and fall with where the camera looks.
    /// </remarks>
    private void KeepSceneResident(World world)
    {
        CollectRenderers(world.ActiveScene);
        CollectRenderers(world.LastingScene);
        foreach (MeshRenderer renderer in _sceneRenderers)
        {
            if (renderer.Mesh is { } mesh)
            {
                _meshes.Keep(mesh);
            }

            foreach (EngineMaterial? material in renderer.Materials)
            {
                if (material?.Texture is { } texture)
                {
                    _textures.Keep(texture);
                }
            }
        }

        _sceneRenderers.Clear();
    }

    private void CollectRenderers(Scene scene)
    {
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(_sceneRenderers, includeInactive: true);
        }
    }

    /// <summary>The frame rate (unless the quality adapter shows its own) and the frame's draw calls, top left.</summary>
    private void DrawFrameFigures()
    {
        // A run that skipped the splash has no adapter.
        if (Game.Render.AdaptQuality.instance is null)
        {
            Raylib.DrawFPS(8, 8);
        }

        // The text is made again only when the count changes, so a steady frame allocates nothing.
        if (DrawCalls != _shownDrawCalls || _drawCallsText is null)
        {
            _shownDrawCalls = DrawCalls;
            _drawCallsText = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{DrawCalls} draws");
        }

        Raylib.DrawText(_drawCallsText, 8, 32, 20, Raylib_cs.Color.Lime);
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

    /// <summary>Draws the scene into a smaller off-screen image and stretches it over the window, smoothed or to the nearest pixel; returns how many overlay commands went into the image.</summary>
    /// <remarks>
    /// The soft shades at the bottom of the overlay (vignettes, fades) are drawn into the image too, at its size:
    /// over the whole window they would cost more than the scene. A camera with a <see cref="Camera.RedrawInterval"/>
    /// above 1 keeps its picture for that many frames while the image's size and filter and those shades stay the same.
    /// </remarks>
    private int RenderScaled(World world, Camera? camera, int width, int height, float scale, bool smooth)
    {
        int w = System.Math.Max(1, (int)(width * scale));
        int h = System.Math.Max(1, (int)(height * scale));
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            ReleaseTarget();
            _target = Raylib.LoadRenderTexture(w, h);
            _targetSmooth = null;

            // Clamped, or the stretch would blend the bottom row into the top edge.
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }

        if (_targetSmooth != smooth)
        {
            _targetSmooth = smooth;
            _targetCamera = null;
            Raylib.SetTextureFilter(_target.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        }

        int interval = camera?.RedrawInterval ?? 1;
        int soft = SoftLayers.FindUnderlay(world.Overlay, world.Services.Font, _underlay);
        ReadOnlySpan<int> shades = _underlay.AsSpan(0, soft);
        bool shadesChanged = !_softLayers.Matches(world.Overlay, shades);
        if (camera is null || camera != _targetCamera || ++_targetShownFrames >= interval || shadesChanged)
        {
            _targetCamera = camera;
            _targetShownFrames = 0;
            Raylib.BeginTextureMode(_target);
            _scene.Render(world, w, h);
            if (soft > 0)
            {
                // The shades lie over the whole picture, so the scene's depth must not hide any of them.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
                _overlay.RenderInto(world.Overlay, shades, new System.Numerics.Vector2((float)w / width, (float)h / height));
                Rlgl.DrawRenderBatchActive();
            }

            Raylib.EndTextureMode();
            _softLayers.Keep(world.Overlay, shades);
        }

        // Render targets are stored bottom-up, hence the negative source height.
        var source = new Rectangle(0f, 0f, w, -h);
        var destination = new Rectangle(0f, 0f, width, height);
        // The picture is opaque: copied over the window without blending, the stretch reads each pixel once.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return soft;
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
