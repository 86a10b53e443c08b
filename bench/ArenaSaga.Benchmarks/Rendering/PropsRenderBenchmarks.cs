/*
 * Times one 1280×720 frame of the same props drawn three ways, so the renderer's cost can be set
 * against plain Raylib calls. Setup opens the window before anything touches the GPU, builds the
 * scene, steps the host and then copies the separate props into _raw, which the raw path draws
 * without walking the scene. The two renderer paths use Show to pick the separate or the combined
 * object and DrawFrame to draw it. The paths share the window and the camera, and Cleanup releases
 * the GPU objects before it closes the window that owns their context.
 */
extern alias desktop;

using System.Numerics;
using desktop::ArenaSaga.Desktop;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Sandbox;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using EngineCamera = ArenaSaga.Engine.Rendering.Camera;
using EngineColor = ArenaSaga.Engine.Math.Color;
using RayMesh = Raylib_cs.Mesh;

namespace ArenaSaga.Benchmarks.Rendering;

/// <summary>
/// One drawn frame of the sandbox's few hundred props in a real window: through our renderer (separate and
/// combined) and as the same GPU meshes drawn by a bare loop of Raylib calls with the same shader.
/// Needs a display: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- --filter '*PropsRender*'
/// </summary>
[MemoryDiagnoser]
public unsafe class PropsRenderBenchmarks
{
    private HeadlessHost _host = null!;
    private SceneRenderer _renderer = null!;
    private GpuMeshCache _meshes = null!;
    private GpuTextureCache _textures = null!;
    private SceneObject _separate = null!;
    private SceneObject _combined = null!;
    /// <summary>
    /// Filled once by PrepareRaw, one entry per MeshRenderer under _separate; a prop moved or
    /// recoloured later keeps its old matrix and colour here.
    /// </summary>
    private RawDraw[] _raw = Array.Empty<RawDraw>();
    private LitShader _rawShader = null!;
    private Raylib_cs.Material _rawMaterial;

    [GlobalSetup]
    public void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Arena Saga benchmark");
        // Zero lifts the frame-rate cap; under a cap EndDrawing would sleep, and the sleep would
        // be timed as drawing.
        Raylib.SetTargetFPS(0);
        _host = new HeadlessHost();
        BuildScene();
        _meshes = new GpuMeshCache();
        _textures = new GpuTextureCache();
        _renderer = new SceneRenderer(_meshes, _textures);
        _host.Step(2);
        PrepareRaw();
        // Draw every path ten times so that work done only on first use falls outside the measured
        // frames.
        for (int i = 0; i < 10; i++)
        {
            SeparateThroughRenderer();
            CombinedThroughRenderer();
            SeparateThroughRawRaylib();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _rawShader.Dispose();
        _renderer.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }

    [Benchmark(Baseline = true)]
    public void SeparateThroughRawRaylib()
    {
        Show(combined: false);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibConvert.ToRay(EngineCamera.Main(_host.World)!.Background));
        EngineCamera camera = EngineCamera.Main(_host.World)!;
        // Flush what is already batched, or it would be drawn with the matrices set below. The
        // steps down to the depth test stand in for BeginMode3D, with the engine camera's own
        // matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(ViewMath.Projection(camera, 1280f / 720f));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ViewMath.View(camera.Transform));
        Rlgl.EnableDepthTest();
        // Mode 0 culls front faces; mode 1, back faces, is restored after the loop because this
        // state outlives the frame.
        Rlgl.SetCullFace(0);
        for (int i = 0; i < _raw.Length; i++)
        {
            // One material serves all draws: its colour is overwritten just before each DrawMesh,
            // which reads it during the call.
            _rawMaterial.Maps[0].Color = _raw[i].Colour;
            Raylib.DrawMesh(_raw[i].Mesh, _rawMaterial, _raw[i].Model);
        }

        // Pops the projection pushed above, so the matrix stack is level again before the next
        // frame.
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void SeparateThroughRenderer()
    {
        Show(combined: false);
        DrawFrame();
    }

    [Benchmark]
    public void CombinedThroughRenderer()
    {
        Show(combined: true);
        DrawFrame();
    }

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        _renderer.Render(_host.World, 1280, 720);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Only _combined is tested, so the two objects must be switched together and only here. When
    /// the wanted one is already shown this costs one comparison, which keeps the switch out of
    /// repeated frames.
    /// </summary>
    private void Show(bool combined)
    {
        if (_combined.ActiveSelf != combined)
        {
            _separate.SetActive(!combined);
            _combined.SetActive(combined);
        }
    }

    private void BuildScene()
    {
        RenderSettings settings = _host.World.Rendering.Settings;
        settings.Sky = false;
        settings.Fog = true;
        (_separate, _combined) = SandboxProps.Build(_host.World, seed: 11);
        var sun = new SceneObject(_host.World, "Sun");
        sun.Transform.Rotation = Mathf.FromEuler(48f, -35f, 0f);
        sun.AddComponent<Light>();
        var camera = new SceneObject(_host.World, "Main Camera") { Tag = EngineCamera.MainCameraTag };
        camera.AddComponent<EngineCamera>().FarClip = 300f;
        camera.Transform.Position = new Vector3(0f, 14f, -40f);
        camera.Transform.LookAt(Vector3.Zero);
    }

    /// <summary>The raw loop's inputs, made ahead: GPU meshes, model matrices in Raylib's layout, colours; uniforms set once.</summary>
    private void PrepareRaw()
    {
        var renderers = new List<MeshRenderer>();
        _separate.GetComponentsInChildren(renderers);
        _raw = new RawDraw[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            // Takes only the first GPU mesh of each prop, so a mesh split into several would be
            // drawn in part. A renderer without a mesh or material throws here.
            _raw[i] = new RawDraw(_meshes.Get(renderer.Mesh!)[0], RaylibConvert.ToRay(renderer.Transform.LocalToWorld), RaylibConvert.ToRay(renderer.Material!.Color));
        }

        _rawShader = new LitShader("lit");
        _rawMaterial = Raylib.LoadMaterialDefault();
        _rawMaterial.Shader = _rawShader.Shader;
        _rawMaterial.Maps[0].Texture = _textures.Get(Texture.White);
        EngineCamera camera = EngineCamera.Main(_host.World)!;
        RenderSettings settings = _host.World.Rendering.Settings;
        // The sun's direction is written out here, not read from the Sun object, so turning that
        // object does not change the raw frame.
        _rawShader.SetSun(Vector3.Normalize(new Vector3(0.4f, -0.7f, 0.5f)), Vector3.One, RaylibConvert.Rgb(settings.AmbientColor), 1f);
        _rawShader.SetPointLights(ReadOnlySpan<Vector3>.Empty, ReadOnlySpan<Vector3>.Empty, ReadOnlySpan<float>.Empty);
        // The raw loop rereads the camera's matrices each frame but not this position, so a camera
        // that moved would need SetView again.
        _rawShader.SetView(camera.Transform.Position, true, RaylibConvert.Rgb(settings.FogColor), settings.FogStart, settings.FogEnd);
        _rawShader.SetSurface(Vector3.Zero, false, Vector2.One);
    }

    private readonly record struct RawDraw(RayMesh Mesh, Matrix4x4 Model, Raylib_cs.Color Colour);
}
