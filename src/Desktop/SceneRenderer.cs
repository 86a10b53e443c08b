using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = ArenaSaga.Engine.Rendering.Material;
using RayMaterial = Raylib_cs.Material;

namespace ArenaSaga.Desktop;

/// <summary>Draws the 3D scene from the main camera: sky, then every live mesh renderer, lit and fogged.</summary>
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
    private RayMaterial _material;

    public SceneRenderer(GpuMeshCache meshes, GpuTextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Meshes drawn in the last frame (for the FPS line and benchmarks).</summary>
    public int DrawCalls { get; private set; }

    public void Render(World world, int width, int height)
    {
        DrawCalls = 0;
        Camera? camera = Camera.Main(world);
        RenderSettings settings = world.Rendering.Settings;
        if (camera is null)
        {
            Raylib.ClearBackground(RaylibConvert.ToRay(settings.SkyHorizon));
            return;
        }

        SkyPainter.Paint(camera, settings, width, height);
        BeginCamera(camera, width, height);
        _lights.Apply(_shader, world.Rendering);
        _shader.SetView(camera.Transform.Position, settings.Fog, RaylibConvert.Rgb(settings.FogColor), settings.FogStart, settings.FogEnd);
        DrawRenderers(world.Rendering.Renderers);
        EndCamera();
    }

    public void Dispose()
    {
        _shader.Dispose();
        Raylib.MemFree(_material.Maps);
    }

    private void DrawRenderers(IReadOnlyList<MeshRenderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            EngineMaterial? material = renderer.Material;
            Engine.Rendering.Mesh? mesh = renderer.Mesh;
            if (material is null || mesh is null || mesh.Triangles.Length == 0)
            {
                continue;
            }

            Draw(mesh, material, renderer.Transform.LocalToWorld);
        }
    }

    private void Draw(Engine.Rendering.Mesh mesh, EngineMaterial material, Matrix4x4 localToWorld)
    {
        Texture2D texture = _textures.Get(material.Texture ?? Texture.White);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRay(material.Color);
        _shader.SetSurface(RaylibConvert.Rgb(material.Emission), material.Unlit);
        Raylib.DrawMesh(_meshes.Get(mesh), _material, RaylibConvert.ToRay(localToWorld));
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
