using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = ArenaSaga.Engine.Rendering.Material;
using EngineMesh = ArenaSaga.Engine.Rendering.Mesh;
using RayMaterial = Raylib_cs.Material;
using RayMesh = Raylib_cs.Mesh;

namespace ArenaSaga.Desktop;

/// <summary>Draws the 3D scene from the main camera: sky, opaque meshes, see-through meshes, then shadows and particles; meshes outside the view are skipped.</summary>
/// <remarks>
/// The engine's world is left-handed (+Z forward). Everything stays in engine coordinates — lighting and fog
/// included — and only the view matrix mirrors Z into OpenGL's right-handed eye space. The mirror turns the
/// winding of every triangle, so front faces arrive clockwise and culling is flipped for the 3D pass.
/// </remarks>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly SceneLights _lights = new();
    private readonly EffectsRenderer _effects;
    private RayMaterial _material;
    private bool _cullingMirrored;
    private Frustum _frustum;

    public SceneRenderer(GpuMeshCache meshes, GpuTextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _effects = new EffectsRenderer(textures);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The main camera's view over the sky gradient, or the horizon colour when there is no main camera.</summary>
    public void Render(World world, int width, int height)
    {
        DrawCalls = 0;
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
        _shader.Dispose();
        Raylib.MemFree(_material.Maps);
    }

    private void RenderView(World world, Camera camera, int width, int height)
    {
        RenderSettings settings = world.Rendering.Settings;
        Vector3 eye = camera.Transform.Position;
        BeginCamera(camera, width, height);
        _cullingMirrored = false;
        _frustum = Frustum.Of(camera, width / (float)System.Math.Max(height, 1));
        _lights.Apply(_shader, world.Rendering, world.Services.Quality.PointLights, eye);
        _shader.SetView(eye, settings.Fog, RaylibConvert.Rgb(settings.FogColor), settings.FogStart, settings.FogEnd);
        DrawRenderers(world.Rendering.Renderers, transparent: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawRenderers(world.Rendering.Renderers, transparent: true);
        Rlgl.EnableDepthMask();
        _effects.Render(world, camera.Transform);
        EndCamera();
    }

    private void DrawRenderers(IReadOnlyList<MeshRenderer> renderers, bool transparent)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            EngineMesh? mesh = renderer.Mesh;
            if (mesh is null || mesh.IsEmpty || renderer.Materials.Length == 0)
            {
                continue;
            }

            DrawSubMeshes(renderer, mesh, transparent);
        }
    }

    private void DrawSubMeshes(MeshRenderer renderer, EngineMesh mesh, bool transparent)
    {
        EngineMaterial?[] materials = renderer.Materials;
        RayMesh[] parts = _meshes.Get(mesh);
        Matrix4x4 localToWorld = renderer.Transform.LocalToWorld;
        if (!_frustum.MayContain(mesh, localToWorld))
        {
            return;
        }

        Matrix4x4 model = RaylibConvert.ToRay(localToWorld);

        // A mirroring scale turns the winding once more, so such an object culls the other side.
        bool mirrored = localToWorld.GetDeterminant() < 0f;
        int count = System.Math.Min(parts.Length, materials.Length);
        for (int i = 0; i < count; i++)
        {
            EngineMaterial? material = materials[i];
            if (material is null || parts[i].VaoId == 0 || (material.Color.A < 1f) != transparent)
            {
                continue;
            }

            SetMirrored(mirrored);
            Draw(parts[i], material, model);
        }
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

    private void Draw(RayMesh part, EngineMaterial material, Matrix4x4 model)
    {
        Texture2D texture = _textures.Get(material.Texture ?? Texture.White);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRay(material.Color);
        _shader.SetSurface(RaylibConvert.Rgb(material.Emission), material.Unlit, material.TextureTiling);
        Raylib.DrawMesh(part, _material, model);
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
