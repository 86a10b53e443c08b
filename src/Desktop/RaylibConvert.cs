using System.Numerics;
using EngineColor = ArenaSaga.Engine.Math.Color;
using EngineRect = ArenaSaga.Engine.Math.Rect;
using RayColor = Raylib_cs.Color;
using RayRectangle = Raylib_cs.Rectangle;

namespace ArenaSaga.Desktop;

/// <summary>Engine values in the shapes Raylib takes.</summary>
internal static class RaylibConvert
{
    public static RayColor ToRay(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RayRectangle ToRay(EngineRect r) => new(r.X, r.Y, r.Width, r.Height);

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// A System.Numerics (row-vector) matrix laid out as Raylib's column-vector matrix: the same transform, transposed.
    /// </summary>
    public static Matrix4x4 ToRay(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
