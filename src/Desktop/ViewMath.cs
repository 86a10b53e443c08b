using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop;

/// <summary>The camera's view and projection matrices, in Raylib's layout.</summary>
internal static class ViewMath
{
    private static readonly Matrix4x4 s_mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space: the camera's inverse pose (scale ignored), then Z mirrored.</summary>
    public static Matrix4x4 View(Transform camera)
    {
        Matrix4x4 inversePose = Matrix4x4.CreateTranslation(-camera.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Rotation));
        return RaylibConvert.ToRay(inversePose * s_mirrorZ);
    }

    /// <summary>An OpenGL perspective (depth −1..1) with the camera's vertical field of view.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float near = camera.NearClip;
        float far = camera.FarClip;
        float f = 1f / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }
}
