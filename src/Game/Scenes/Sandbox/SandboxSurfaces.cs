using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>The sandbox's textured and vertex-coloured surfaces: a checker for the testing lanes and a mosaic ring round the fire.</summary>
public static class SandboxSurfaces
{
    private static readonly Color32[] s_mosaic =
    {
        new(230, 90, 80), new(250, 200, 80), new(90, 170, 230), new(120, 200, 120), new(200, 120, 210),
    };

    private static Material? s_checker;
    private static Material? s_vertexColours;
    private static Mesh? s_mosaicRing;

    /// <summary>A two-tone checker, one square per metre on a floor whose texture coordinates span one unit per tile.</summary>
    public static Material Checker(Vector2 tiles) => s_checker ??= new Material("Lane checker", Color.White)
    {
        Texture = BuildChecker(),
        TextureTiling = tiles,
    };

    /// <summary>White, so the mesh's own vertex colours show as they are.</summary>
    public static Material VertexColours => s_vertexColours ??= new Material("Vertex colours", Color.White);

    /// <summary>A flat ring of coloured tiles, inner radius 1.4 and outer 2.6, facing up.</summary>
    public static Mesh MosaicRing => s_mosaicRing ??= BuildMosaicRing(24, 1.4f, 2.6f);

    private static Texture BuildChecker()
    {
        var texture = new Texture(2, 2, "checker") { Smooth = false };
        var light = new Color32(150, 205, 110);
        var dark = new Color32(125, 185, 95);
        texture.SetPixel(0, 0, light);
        texture.SetPixel(1, 1, light);
        texture.SetPixel(1, 0, dark);
        texture.SetPixel(0, 1, dark);
        return texture;
    }

    private static Mesh BuildMosaicRing(int segments, float inner, float outer)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            Vector3 a0 = Ring(i, segments, inner);
            Vector3 a1 = Ring(i + 1, segments, inner);
            Vector3 b0 = Ring(i, segments, outer);
            Vector3 b1 = Ring(i + 1, segments, outer);
            b.AddQuad(a0, b0, b1, a1, Directions.Up, s_mosaic[i % s_mosaic.Length]);
        }

        return b.Build("Mosaic ring");
    }

    private static Vector3 Ring(int index, int segments, float radius)
    {
        float angle = MathF.PI * 2f * index / segments;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }
}
