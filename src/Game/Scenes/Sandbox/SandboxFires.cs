/*
 * Builds ready-made fires as small object trees. Campfire and Torch each place a root in the world
 * and hang solid parts, particles and a FireLight from it by local offsets, so moving the returned
 * root carries the whole fire along. Both get their fire from Flame, which scales with a size
 * argument, while Smoke has fixed settings and serves the campfire alone.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Render;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>The sandbox's flames: a campfire with fire, smoke and a flickering light, and torches on poles.</summary>
public static class SandboxFires
{
    public static SceneObject Campfire(World world, Vector3 at)
    {
        var root = new SceneObject(world, "Campfire");
        root.Transform.Position = at;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            // The 0.9 factor scales the height as well as the ring, so the stones' centres sit at
            // y = 0.12 × 0.9 = 0.108.
            var offset = new Vector3(MathF.Cos(angle), 0.12f, MathF.Sin(angle)) * 0.9f;
            SandboxParts.Part(root.Transform, "Stone", SandboxMeshes.Rock, offset, new Vector3(0.4f, 0.3f, 0.4f), SandboxPalette.DarkStone, SandboxParts.Yaw(i * 40f));
        }

        for (int i = 0; i < 3; i++)
        {
            // The logs share one centre, so turning them 0°, 60° and 120° crosses them, and the
            // 75° tilt leaves them nearly flat.
            Quaternion lean = SandboxParts.Yaw(i * 60f) * Mathf.FromEuler(0f, 0f, 75f);
            SandboxParts.Part(root.Transform, "Log", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(0.16f, 0.5f, 0.16f), SandboxPalette.Trunk, lean);
        }

        Flame(root.Transform, new Vector3(0f, 0.3f, 0f), 1.2f, 40f);
        Smoke(root.Transform, new Vector3(0f, 1.2f, 0f));
        FireLight.Add(root.Transform, new Vector3(0f, 1f, 0f), 2.2f, 9f);
        return root;
    }

    public static SceneObject Torch(World world, Vector3 at)
    {
        var root = new SceneObject(world, "Torch");
        root.Transform.Position = at;
        SandboxParts.Part(root.Transform, "Pole", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.12f, 0.9f, 0.12f), SandboxPalette.Trunk);
        // Turned upside down, the cone has its wide base on top at 2.2 and its tip at 2.2 - 0.25 =
        // 1.95. The flame below starts at 2.15, just under that rim.
        SandboxParts.Part(root.Transform, "Bowl", SandboxMeshes.Cone, new Vector3(0f, 2.2f, 0f), new Vector3(0.35f, 0.25f, 0.35f), SandboxPalette.DarkStone, Mathf.FromEuler(180f, 0f, 0f));
        Flame(root.Transform, new Vector3(0f, 2.15f, 0f), 0.45f, 22f);
        FireLight.Add(root.Transform, new Vector3(0f, 2.3f, 0f), 1.4f, 6f);
        return root;
    }

    /// <summary>
    /// Speed, radius and particle sizes scale with size, but lifetime does not, so flame height
    /// grows with size too: about 1.2 × 1.2 × 0.7 = 1 unit for the campfire.
    /// </summary>
    private static void Flame(Transform parent, Vector3 at, float size, float rate)
    {
        var flame = new SceneObject("Flame", parent);
        flame.Transform.LocalPosition = at;
        ParticleSystem fire = flame.AddComponent<ParticleSystem>();
        fire.EmissionRate = rate;
        fire.Lifetime = 0.7f;
        fire.Speed = 1.2f * size;
        fire.SpreadAngle = 12f;
        fire.EmitterRadius = 0.2f * size;
        fire.StartSize = 0.55f * size;
        fire.EndSize = 0.1f * size;
        fire.StartColor = new Color(1f, 0.8f, 0.3f, 0.9f);
        fire.EndColor = new Color(0.9f, 0.2f, 0.05f, 0f);
        fire.Additive = true;
        // At a steady rate about 40 × 0.7 = 28 particles live at once for the campfire, well under
        // this cap; raise it if rate or lifetime grows a lot.
        fire.MaxParticles = 96;
    }

    private static void Smoke(Transform parent, Vector3 at)
    {
        var smoke = new SceneObject("Smoke", parent);
        smoke.Transform.LocalPosition = at;
        ParticleSystem puff = smoke.AddComponent<ParticleSystem>();
        puff.EmissionRate = 6f;
        puff.Lifetime = 3.5f;
        puff.Speed = 0.8f;
        puff.SpreadAngle = 15f;
        puff.Gravity = new Vector3(0.15f, 0.1f, 0f);
        puff.StartSize = 0.4f;
        puff.EndSize = 1.8f;
        puff.StartColor = new Color(0.55f, 0.55f, 0.58f, 0.45f);
        puff.EndColor = new Color(0.8f, 0.82f, 0.86f, 0f);
        puff.MaxParticles = 48;
    }
}
