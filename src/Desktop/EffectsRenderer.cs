/*
 * Draws one soft disc texture as flat ground quads for shadows and as camera-facing quads for
 * particles. Render looks up the disc's GPU id, builds the fog for the camera's position and hands
 * both to DrawShadows, then DrawParticles, so particles blend over the shadows. It leaves depth
 * writing and backface culling switched on when it returns, whatever they were before.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;
using EngineColor = ArenaSaga.Engine.Math.Color;
using Transform = ArenaSaga.Engine.Core.Transform;

namespace ArenaSaga.Desktop;

/// <summary>Draws the see-through extras of the 3D pass: blob shadows on the ground, then particles facing the camera.</summary>
/// <remarks>Both test depth but do not write it, so they never hide each other or what is drawn after them.</remarks>
internal sealed class EffectsRenderer
{
    private const float ShadowLift = 0.02f;

    private readonly GpuTextureCache _textures;
    private readonly Texture _disc = SoftDisc.Create();
    private readonly NearestPicker<BlobShadow> _shadows = new();

    public EffectsRenderer(GpuTextureCache textures)
    {
        _textures = textures;
    }

    public void Render(World world, Transform camera)
    {
        uint disc = _textures.Get(_disc).Id;
        RenderSettings settings = world.Rendering.Settings;
        var fog = new FogModel(settings, camera.Position);
        // Quads are batched and take the GL state in force when the batch is flushed, so earlier
        // drawing goes out before the state changes, and these quads go out before it is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawShadows(world.Rendering.BlobShadows, world.Services.Quality.BlobShadows, camera.Position, disc, fog);
        DrawParticles(world.Rendering.ParticleSystems, camera, disc, fog);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawShadows(IReadOnlyList<BlobShadow> shadows, int budget, Vector3 eye, uint disc, FogModel fog)
    {
        // The budget is spent before placement is tested: a picked shadow that cannot be placed is
        // skipped and no other takes its turn.
        ReadOnlySpan<BlobShadow> picked = _shadows.Nearest(shadows, eye, budget);
        for (int i = 0; i < picked.Length; i++)
        {
            if (!picked[i].TryPlace(out Vector3 ground, out float strength))
            {
                continue;
            }

            BlobShadow shadow = picked[i];
            Vector3 centre = ground + new Vector3(0f, ShadowLift, 0f);
            // Weaker shadows shrink as well as fade: size 2 at strength 0.5 gives radius 2 × 0.5 ×
            // 0.8 = 0.8, and strength 1 gives the full 1.
            float radius = shadow.Size * 0.5f * (0.6f + 0.4f * strength);
            float alpha = shadow.Opacity * strength * (1f - fog.Amount(centre));
            var colour = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(System.Math.Clamp(alpha, 0f, 1f) * 255f));
            BillboardBatch.Quad(disc, centre, new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, radius), colour);
        }
    }

    private static void DrawParticles(IReadOnlyList<ParticleSystem> systems, Transform camera, uint disc, FogModel fog)
    {
        Vector3 right = camera.Right;
        Vector3 up = camera.Up;
        for (int s = 0; s < systems.Count; s++)
        {
            ParticleSystem system = systems[s];
            ReadOnlySpan<Particle> particles = system.Particles;
            if (particles.Length == 0)
            {
                continue;
            }

            Raylib.BeginBlendMode(system.Additive ? BlendMode.Additive : BlendMode.Alpha);
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly Particle p = ref particles[i];
                float half = p.Size * 0.5f;
                // Fog is worked out per particle on the CPU, and additive systems are dimmed
                // instead of tinted, since adding the fog colour would brighten the scene.
                EngineColor colour = fog.Apply(p.Color, p.Position, system.Additive);
                BillboardBatch.Quad(disc, p.Position, right * half, up * half, RaylibConvert.ToRay(colour));
            }

            Raylib.EndBlendMode();
        }
    }
}
