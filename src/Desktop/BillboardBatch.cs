using System.Numerics;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>Textured quads written straight into Raylib's batch in world space, for particles and ground discs.</summary>
/// <remarks>Consecutive quads with the same texture share one draw call; the batch flushes itself when full.</remarks>
internal static class BillboardBatch
{
    /// <summary>A quad centred on <paramref name="centre"/> spanning ±<paramref name="axisA"/> and ±<paramref name="axisB"/>.</summary>
    public static void Quad(uint textureId, Vector3 centre, Vector3 axisA, Vector3 axisB, Raylib_cs.Color colour)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Corner(centre - axisA - axisB, 0f, 1f);
        Corner(centre + axisA - axisB, 1f, 1f);
        Corner(centre + axisA + axisB, 1f, 0f);
        Corner(centre - axisA + axisB, 0f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
