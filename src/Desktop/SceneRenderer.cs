using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = ArenaSaga.Engine.Rendering.Material;
using EngineMesh = ArenaSaga.Engine.Rendering.Mesh;
using RayMaterial = Raylib_cs.Material;
using RayMesh = Raylib_cs.Mesh;

namespace ArenaSaga.Desktop;

/// <summary>Draws the 3D scene from the main camera: sky, opaque meshes front to back, see-through meshes back to front, then shadows and particles.</summary>
/// <remarks>
/// The engine's world is left-handed (+Z forward). Everything stays in engine coordinates — lighting and fog
/// included — and only the view matrix mirrors Z into OpenGL's right-handed eye space. The mirror turns the
/// winding of every triangle, so front faces arrive clockwise and culling is flipped for the 3D pass.
/// One walk over the renderers keeps what can be seen: meshes outside the view, or smaller than a pixel, are
/// dropped before their GPU copy is looked up.
/// </remarks>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>A mesh whose bounding sphere covers less than this many pixels across is not drawn.</summary>
    private const float MinPixelRadius = 0.5f;

    private readonly ShaderPair _pixelLit = new("lit");
    private readonly ShaderPair _vertexLit = new("vertexlit");
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly SceneLights _lights = new();
    private readonly EffectsRenderer _effects;
    private readonly DrawQueue _queue = new();
    private readonly DynamicBatch _batch = new();
    private RayMaterial _material;
    private ShaderPair _shaders;
    private LitShader _shader;
    private bool _cullingMirrored;
    private Frustum _frustum;
    private Vector3 _eye;
    private float _pixelsPerUnit;

    public SceneRenderer(GpuMeshCache meshes, GpuTextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _effects = new EffectsRenderer(textures);
        _material = Raylib.LoadMaterialDefault();
        _shaders = _pixelLit;
        _shader = _pixelLit.Plain;
    }

    /// <summary>Meshes drawn since the last <see cref="BeginFrame"/>, in every view.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts counting a new frame's draws.</summary>
    public void BeginFrame() => DrawCalls = 0;

    /// <summary>The main camera's view over the sky gradient, or the horizon colour when there is no main camera.</summary>
    public void Render(World world, int width, int height)
    {
        Camera? camera = Camera.Main(world);
        if (camera is null)
        {
            Raylib.ClearBackground(RaylibConvert.ToRay(world.Rendering.Settings.SkyHorizon));
            return;
        }

        SkyPainter.Paint(camera, world.Rendering.Settings, width, height);
        RenderView(world, camera, width, height);
    }

    /// <summary>A camera's view into its target texture, over the camera's background colour (transparent if it says so).</summary>
    public void RenderToTarget(World world, Camera camera, RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibConvert.ToRay(camera.Background));
        RenderView(world, camera, target.Texture.Width, target.Texture.Height);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        _pixelLit.Dispose();
        _vertexLit.Dispose();
        _batch.Dispose();
        Raylib.MemFree(_material.Maps);
    }

    private void RenderView(World world, Camera camera, int width, int height)
    {
        RenderSettings settings = world.Rendering.Settings;
        _eye = camera.Transform.Position;
        float aspect = width / (float)System.Math.Max(height, 1);
        _frustum = Frustum.Of(camera, aspect);
        _pixelsPerUnit = height * 0.5f / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        Gather(world.Rendering.Renderers);

        _shaders = world.Services.Quality.PerVertexLighting ? _vertexLit : _pixelLit;
        BeginCamera(camera, width, height);
        _cullingMirrored = false;
        foreach (LitShader shader in _shaders.Both)
        {
            _lights.Apply(shader, world.Rendering, world.Services.Quality.PointLights, _eye);
            shader.SetView(_eye, settings.Fog, RaylibConvert.Rgb(settings.FogColor), settings.FogStart, settings.FogEnd);
        }

        // Opaque surfaces replace what is behind them: blending them would only cost a read of every pixel.
        Rlgl.DisableColorBlend();

        // The figures' parts stand in front of the set, so they go first and hide what is behind them.
        DrawBatch();
        for (int i = 0; i < _queue.OpaqueCount; i++)
        {
            Draw(_queue.Opaque(i));
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _queue.TransparentCount; i++)
        {
            Draw(_queue.Transparent(i));
        }

        Rlgl.EnableDepthMask();
        _queue.Clear();
        _effects.Render(world, camera.Transform);
        EndCamera();
    }

    /// <summary>Queues every sub-mesh that can be seen, sorted for drawing.</summary>
    private void Gather(IReadOnlyList<MeshRenderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            EngineMesh? mesh = renderer.Mesh;
            if (mesh is null || mesh.IsEmpty || renderer.Materials.Length == 0)
            {
                continue;
            }

            Matrix4x4 localToWorld = renderer.Transform.LocalToWorld;
            float radius = Frustum.BoundingSphere(mesh, localToWorld, out Vector3 centre);
            float distance = Vector3.Distance(centre, _eye);
            if (!_frustum.MayContain(centre, radius) || radius * _pixelsPerUnit < MinPixelRadius * distance)
            {
                continue;
            }

            Queue(renderer, mesh, localToWorld, distance, radius);
        }

        _queue.Sort();
    }

    /// <summary>Puts each sub-mesh in the batch of small plain parts, or in the queue as a draw of its own.</summary>
    private void Queue(MeshRenderer renderer, EngineMesh mesh, in Matrix4x4 localToWorld, float distance, float radius)
    {
        EngineMaterial?[] materials = renderer.Materials;
        bool mirrored = localToWorld.GetDeterminant() < 0f;
        RayMesh[]? parts = null;
        int count = System.Math.Min(mesh.SubMeshCount, materials.Length);
        for (int i = 0; i < count; i++)
        {
            EngineMaterial? material = materials[i];
            SubMesh range = mesh.GetSubMesh(i);
            if (material is null || range.Count == 0)
            {
                continue;
            }

            if (DynamicBatch.Accepts(material, range.Count, radius))
            {
                _batch.Add(mesh, range, material, localToWorld, mirrored);
                continue;
            }

            parts ??= _meshes.Get(mesh);
            var draw = new QueuedDraw
            {
                Part = parts[i],
                Material = material,
                Model = RaylibConvert.ToRay(localToWorld),

                // A mirroring scale turns the winding once more, so such an object culls the other side.
                Mirrored = mirrored,
            };
            _queue.Add(draw, distance, transparent: material.Color.A < 1f);
        }
    }

    /// <summary>The batch of small parts, lit as any mesh: its colours are in its corners, so the material is white.</summary>
    private void DrawBatch()
    {
        if (_batch.Count == 0)
        {
            return;
        }

        SetMirrored(false);
        UseShader(_shaders.Plain);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(Texture.White);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _shader.SetSurface(Vector3.Zero, false, Vector2.One);
        _batch.Draw(_material);
        _batch.Clear();
        DrawCalls++;
    }

    private void UseShader(LitShader shader)
    {
        _shader = shader;
        _material.Shader = shader.Shader;
    }

    /// <summary>Changes the culled side only when it changes: a state change costs the driver more than the check.</summary>
    private void SetMirrored(bool mirrored)
    {
        if (mirrored != _cullingMirrored)
        {
            _cullingMirrored = mirrored;
            Rlgl.SetCullFace(mirrored ? CullBack : CullFront);
        }
    }

    private void Draw(in QueuedDraw draw)
    {
        EngineMaterial material = draw.Material;
        SetMirrored(draw.Mirrored);
        bool plain = material.Texture is null || ReferenceEquals(material.Texture, Texture.White);
        UseShader(plain ? _shaders.Plain : _shaders.Textured);
        Texture2D texture = _textures.Get(material.Texture ?? Texture.White);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRay(material.Color);
        _shader.SetSurface(RaylibConvert.Rgb(material.Emission), material.Unlit, material.TextureTiling);
        Raylib.DrawMesh(draw.Part, _material, draw.Model);
        DrawCalls++;
    }

    private static void BeginCamera(Camera camera, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(ViewMath.Projection(camera, width / (float)System.Math.Max(height, 1)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ViewMath.View(camera.Transform));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    private static void EndCamera()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }
}
