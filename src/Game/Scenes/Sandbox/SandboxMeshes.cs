using System.Numerics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>The low-poly shapes of the sandbox, made once and shared: cones for tree canopies, a faceted rock, a ramp.</summary>
public static class SandboxMeshes
{
    private static Mesh? s_cone;
    private static Mesh? s_coarseCone;
    private static Mesh? s_rock;
    private static Mesh? s_ramp;

    /// <summary>A seven-sided cone, base diameter 1 at y = 0, tip at y = 1.</summary>
    public static Mesh Cone => s_cone ??= BuildCone("Cone", 7);

    /// <summary>A four-sided cone (a pyramid) for far detail levels.</summary>
    public static Mesh CoarseCone => s_coarseCone ??= BuildCone("Coarse cone", 4);

    /// <summary>A faceted rock about 1 unit across.</summary>
    public static Mesh Rock => s_rock ??= BuildRock();

    /// <summary>A wedge 1×1×1 rising along +Z from height 0 to 1: a slope to walk up.</summary>
    public static Mesh Ramp => s_ramp ??= BuildRamp();

    private static Mesh BuildCone(string name, int sides)
    {
        var b = new MeshBuilder();
        var tip = new Vector3(0f, 1f, 0f);
        for (int i = 0; i < sides; i++)
        {
            Vector3 p0 = RingPoint(i, sides, 0.5f);
            Vector3 p1 = RingPoint(i + 1, sides, 0.5f);
            Vector3 outward = (p0 + p1) * 0.5f + new Vector3(0f, 0.25f, 0f);
            b.AddTriangle(p0, p1, tip, outward);
            b.AddTriangle(p0, p1, Vector3.Zero, -Directions.Up);
        }

        return b.Build(name);
    }

    private static Mesh BuildRock()
    {
        var b = new MeshBuilder();
        const int sides = 6;
        Vector3 top = new(0.05f, 0.55f, -0.05f);
        Vector3 bottom = new(0f, -0.2f, 0f);
        for (int i = 0; i < sides; i++)
        {
            Vector3 p0 = RingPoint(i, sides, 0.5f + 0.08f * (i % 2)) + new Vector3(0f, 0.12f * (i % 3), 0f);
            int next = (i + 1) % sides;
            Vector3 p1 = RingPoint(next, sides, 0.5f + 0.08f * (next % 2)) + new Vector3(0f, 0.12f * (next % 3), 0f);
            b.AddTriangle(p0, p1, top, (p0 + p1) * 0.5f + Directions.Up * 0.3f);
            b.AddTriangle(p0, p1, bottom, (p0 + p1) * 0.5f - Directions.Up * 0.3f);
        }

        return b.Build("Rock");
    }

    private static Mesh BuildRamp()
    {
        var b = new MeshBuilder();
        Vector3 a = new(-0.5f, 0f, -0.5f);
        Vector3 c = new(0.5f, 0f, -0.5f);
        Vector3 d = new(0.5f, 0f, 0.5f);
        Vector3 e = new(-0.5f, 0f, 0.5f);
        Vector3 f = new(0.5f, 1f, 0.5f);
        Vector3 g = new(-0.5f, 1f, 0.5f);
        b.AddQuad(a, c, f, g, new Vector3(0f, 1f, -1f));
        b.AddQuad(e, d, f, g, Vector3.UnitZ);
        b.AddQuad(a, c, d, e, -Directions.Up);
        b.AddTriangle(c, d, f, Vector3.UnitX);
        b.AddTriangle(a, e, g, -Vector3.UnitX);
        return b.Build("Ramp");
    }

    private static Vector3 RingPoint(int index, int sides, float radius)
    {
        float angle = MathF.PI * 2f * index / sides;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }
}
