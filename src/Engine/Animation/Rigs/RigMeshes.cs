using System.Numerics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Animation.Rigs;

/// <summary>Low-poly round meshes for rig parts (fewer faces than the general primitives), made once and shared.</summary>
public static class RigMeshes
{
    private const int Segments = 8;
    private const int HemisphereRings = 3;

    private static Mesh? s_capsule;
    private static Mesh? s_sphere;

    /// <summary>A 1×1×1 box centred on the origin.</summary>
    public static Mesh Box => PrimitiveMeshes.Box;

    /// <summary>A capsule of diameter 1 and height 2 along Y, with eight sides.</summary>
    public static Mesh Capsule => s_capsule ??= BuildRound("RigCapsule", 0.5f);

    /// <summary>A sphere of diameter 1 with eight sides.</summary>
    public static Mesh Sphere => s_sphere ??= BuildRound("RigSphere", 0f);

    /// <summary>Two hemispheres of radius 0.5 whose centres sit <paramref name="halfSpan"/> above and below the origin, joined by a side.</summary>
    private static Mesh BuildRound(string name, float halfSpan)
    {
        var builder = new MeshBuilder();
        for (int ring = 0; ring < HemisphereRings; ring++)
        {
            for (int i = 0; i < Segments; i++)
            {
                AddPatch(builder, Cap(ring, i, 1f, halfSpan), Cap(ring, i + 1, 1f, halfSpan), Cap(ring + 1, i + 1, 1f, halfSpan), Cap(ring + 1, i, 1f, halfSpan), halfSpan);
                AddPatch(builder, Cap(ring, i, -1f, halfSpan), Cap(ring, i + 1, -1f, halfSpan), Cap(ring + 1, i + 1, -1f, halfSpan), Cap(ring + 1, i, -1f, halfSpan), -halfSpan);
            }
        }

        if (halfSpan > 0f)
        {
            for (int i = 0; i < Segments; i++)
            {
                Vector3 a = Equator(i) + new Vector3(0f, -halfSpan, 0f);
                Vector3 b = Equator(i + 1) + new Vector3(0f, -halfSpan, 0f);
                Vector3 outward = Equator(i) + Equator(i + 1);
                builder.AddQuad(a, b, b + new Vector3(0f, 2f * halfSpan, 0f), a + new Vector3(0f, 2f * halfSpan, 0f), outward);
            }
        }

        return builder.Build(name);
    }

    private static void AddPatch(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, float centreY)
    {
        Vector3 outward = (a + b + c + d) * 0.25f - new Vector3(0f, centreY, 0f);
        builder.AddTriangle(a, b, c, outward);
        builder.AddTriangle(a, c, d, outward);
    }

    /// <summary>A point of the upper (<paramref name="side"/> 1) or lower (−1) hemisphere; ring 0 is the pole.</summary>
    private static Vector3 Cap(int ring, int segment, float side, float halfSpan)
    {
        float polar = MathF.PI * 0.5f * ring / HemisphereRings;
        float azimuth = 2f * MathF.PI * segment / Segments;
        float r = 0.5f * MathF.Sin(polar);
        return new Vector3(r * MathF.Cos(azimuth), side * (halfSpan + 0.5f * MathF.Cos(polar)), r * MathF.Sin(azimuth));
    }

    private static Vector3 Equator(int segment)
    {
        float azimuth = 2f * MathF.PI * segment / Segments;
        return new Vector3(0.5f * MathF.Cos(azimuth), 0f, 0.5f * MathF.Sin(azimuth));
    }
}
