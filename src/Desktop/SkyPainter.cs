using System.Numerics;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>Fills the background: the sky gradient fading into the horizon where the camera sees it, or the camera's plain colour.</summary>
internal static class SkyPainter
{
    /// <summary>How much of the screen height the gradient spans above the horizon line.</summary>
    private const float GradientHeight = 0.9f;

    public static void Paint(Camera camera, RenderSettings settings, int width, int height)
    {
        if (!settings.Sky)
        {
            Raylib.ClearBackground(RaylibConvert.ToRay(camera.Background));
            return;
        }

        Raylib_cs.Color top = RaylibConvert.ToRay(settings.SkyTop);
        Raylib_cs.Color horizon = RaylibConvert.ToRay(settings.SkyHorizon);
        Raylib.ClearBackground(horizon);
        int horizonY = HorizonY(camera, width, height);
        int gradientTop = horizonY - (int)(height * GradientHeight);
        if (gradientTop > 0)
        {
            Raylib.DrawRectangle(0, 0, width, gradientTop, top);
        }

        Raylib.DrawRectangleGradientV(0, gradientTop, width, horizonY - gradientTop, top, horizon);
    }

    /// <summary>The screen row of the horizon, from where a far point straight ahead at eye level lands.</summary>
    private static int HorizonY(Camera camera, int width, int height)
    {
        Vector3 forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            return forward.Y < 0f ? -height : 2 * height;
        }

        Vector3 far = camera.Transform.Position + Vector3.Normalize(flat) * 10000f;
        float y = camera.WorldToScreenPoint(far, new Vector2(width, height)).Y;
        return (int)Math.Clamp(y, -4f * height, 4f * height);
    }
}
