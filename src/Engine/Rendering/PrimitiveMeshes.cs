/*
 * Generates a few simple shapes on first access and caches them in static fields, so later reads
 * return the same Mesh instance and changing its data changes it for every holder. The build
 * methods work out corner positions and hand them to a MeshBuilder with a direction pointing out
 * of the shape. The builder turns the winding to match, so corners only have to run in order
 * around a face. Triangles share no vertices, which leaves the round shapes faceted.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Unit primitive meshes, made once and shared: box, sphere, capsule, cylinder and plane.</summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Ring and SpherePoint both step by this count (22.5° a segment), so the capsule's side lines
    /// up with its half-spheres.
    /// </summary>
    private const int RoundSegments = 16;
    /// <summary>
    /// Must stay even: the capsule splits the sphere at half this count, and that ring is the
    /// equator only then (ring 4 of 8 lies at 90°).
    /// </summary>
    private const int SphereRings = 8;

    private static Mesh? s_box;
    private static Mesh? s_sphere;
    private static Mesh? s_capsule;
    private static Mesh? s_cylinder;
    private static Mesh? s_plane;

    /// <summary>A 1×1×1 box centred on the origin.</summary>
    public static Mesh Box => s_box ??= BuildBox();

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere => s_sphere ??= BuildSphere();

    /// <summary>A capsule of diameter 1 and height 2 along Y.</summary>
    public static Mesh Capsule => s_capsule ??= BuildCapsule();

    /// <summary>A cylinder of diameter 1 and height 2 along Y.</summary>
    public static Mesh Cylinder => s_cylinder ??= BuildCylinder();

    /// <summary>A 10×10 plane facing up.</summary>
    public static Mesh Plane => s_plane ??= BuildPlane();

    private static Mesh BuildBox()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                Vector3 n = Axis(axis) * sign;
                // Stepping by 1 and 2 modulo 3 gives the two axes that span the face; for axis 2
                // they are 0 and 1.
                Vector3 u = Axis((axis + 1) % 3) * h;
                Vector3 v = Axis((axis + 2) % 3) * h;
                Vector3 c = n * h;
                b.AddQuad(c - u - v, c + u - v, c + u + v, c - u + v, n);
            }
        }

        return b.Build("Box");
    }

    private static Mesh BuildSphere()
    {
        var b = new MeshBuilder();
        AddSphereBand(b, Vector3.Zero, 0.5f, 0, SphereRings);
        return b.Build("Sphere");
    }

    private static Mesh BuildCapsule()
    {
        var b = new MeshBuilder();
        // The half-spheres are centred at ±0.5 with radius 0.5, so the poles reach ±1 and the side
        // fills the 1 unit between the equators.
        AddSphereBand(b, new Vector3(0f, 0.5f, 0f), 0.5f, 0, SphereRings / 2);
        AddSphereBand(b, new Vector3(0f, -0.5f, 0f), 0.5f, SphereRings / 2, SphereRings);
        AddSide(b, 0.5f, -0.5f, 0.5f);
        return b.Build("Capsule");
    }

    private static Mesh BuildCylinder()
    {
        var b = new MeshBuilder();
        AddSide(b, 0.5f, -1f, 1f);
        for (int i = 0; i < RoundSegments; i++)
        {
            Vector3 p0 = Ring(i, 0.5f);
            Vector3 p1 = Ring(i + 1, 0.5f);
            b.AddTriangle(new Vector3(0f, 1f, 0f), p0 + Directions.Up, p1 + Directions.Up, Directions.Up);
            b.AddTriangle(new Vector3(0f, -1f, 0f), p0 - Directions.Up, p1 - Directions.Up, -Directions.Up);
        }

        return b.Build("Cylinder");
    }

    private static Mesh BuildPlane()
    {
        var b = new MeshBuilder();
        // The builder projects this face along Y, so its texture coordinates run from −5 to 5 and
        // an untiled texture repeats ten times across.
        b.AddQuad(new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, -5f), new Vector3(5f, 0f, 5f), new Vector3(-5f, 0f, 5f), Directions.Up);
        return b.Build("Plane");
    }

    private static void AddSide(MeshBuilder b, float radius, float bottom, float top)
    {
        for (int i = 0; i < RoundSegments; i++)
        {
            Vector3 p0 = Ring(i, radius);
            Vector3 p1 = Ring(i + 1, radius);
            // The sum of two neighbouring ring points aims at the middle of the flat panel between
            // them.
            Vector3 outward = Vector3.Normalize(p0 + p1);
            b.AddQuad(p0 + new Vector3(0f, bottom, 0f), p1 + new Vector3(0f, bottom, 0f), p1 + new Vector3(0f, top, 0f), p0 + new Vector3(0f, top, 0f), outward);
        }
    }

    /// <summary>The rings <paramref name="firstRing"/> to <paramref name="lastRing"/> of a sphere (0 = top pole).</summary>
    private static void AddSphereBand(MeshBuilder b, Vector3 centre, float radius, int firstRing, int lastRing)
    {
        for (int ring = firstRing; ring < lastRing; ring++)
        {
            for (int i = 0; i < RoundSegments; i++)
            {
                Vector3 a = centre + SpherePoint(ring, i, radius);
                Vector3 bb = centre + SpherePoint(ring, i + 1, radius);
                Vector3 c = centre + SpherePoint(ring + 1, i + 1, radius);
                Vector3 d = centre + SpherePoint(ring + 1, i, radius);
                // Subtracting the centre matters for the capsule, whose half-spheres are off the
                // origin. Only the sign of the dot product with this vector is used, so it needs
                // no normalising.
                Vector3 outward = (a + bb + c + d) * 0.25f - centre;
                // At ring 0, a and bb are the same point, so this triangle has no area and
                // AddTriangle drops it; a-c-d alone closes the pole.
                b.AddTriangle(a, bb, c, outward);
                b.AddTriangle(a, c, d, outward);
            }
        }
    }

    private static Vector3 SpherePoint(int ring, int segment, float radius)
    {
        // The product is already a float, so dividing by the integer count keeps the fraction:
        // ring 2 gives π/4.
        float polar = MathF.PI * ring / SphereRings;
        float azimuth = 2f * MathF.PI * segment / RoundSegments;
        return new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)) * radius;
    }

    private static Vector3 Ring(int segment, float radius)
    {
        float azimuth = 2f * MathF.PI * segment / RoundSegments;
        return new Vector3(MathF.Cos(azimuth) * radius, 0f, MathF.Sin(azimuth) * radius);
    }

    private static Vector3 Axis(int index) => index switch
    {
        0 => Vector3.UnitX,
        1 => Directions.Up,
        _ => Vector3.UnitZ,
    };
}
