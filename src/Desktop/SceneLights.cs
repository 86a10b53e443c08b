/*
 * Turns a registry's settings and lights into uniforms for one shader per call, so each shader of
 * a view needs its own call. Sun and ambient go first, then the point lights nearest the eye. The
 * arrays are scratch space that the next call overwrites.
 */
using System.Numerics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Desktop;

/// <summary>Gathers the frame's lights into the shader's uniforms: the first directional light as the sun, then the nearest point lights.</summary>
/// <remarks>How many point lights count is the quality level's choice (at most the shader's eight).</remarks>
internal sealed class SceneLights
{
    /// <summary>
    /// Point lights without intensity are dropped before the picking, so they take none of the
    /// limited places.
    /// </summary>
    private static readonly Predicate<Light> s_isPoint = light => light.Kind == LightKind.Point && light.Intensity > 0f;

    private readonly Vector3[] _positions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] _colours = new Vector3[LitShader.MaxPointLights];
    private readonly float[] _ranges = new float[LitShader.MaxPointLights];
    private readonly NearestPicker<Light> _nearest = new();

    public void Apply(LitShader shader, RenderRegistry registry, int pointLights, Vector3 eye)
    {
        RenderSettings settings = registry.Settings;
        Vector3 ambient = RaylibConvert.Rgb(settings.AmbientColor) * settings.AmbientIntensity;
        Light? sun = FindSun(registry.Lights);
        // Without a sun the direction falls back to straight down and the colour to zero.
        Vector3 sunDirection = sun?.Transform.Forward ?? -Directions.Up;
        Vector3 sunColour = sun is null ? Vector3.Zero : RaylibConvert.Rgb(sun.Color) * sun.Intensity;
        shader.SetSun(sunDirection, sunColour, ambient, settings.ReflectionIntensity);

        // The arrays hold MaxPointLights entries, so a request for 12 against 8 is cut to 8.
        int limit = System.Math.Min(pointLights, LitShader.MaxPointLights);
        ReadOnlySpan<Light> points = _nearest.Nearest(registry.Lights, eye, limit, s_isPoint);
        for (int i = 0; i < points.Length; i++)
        {
            _positions[i] = points[i].Transform.Position;
            _colours[i] = RaylibConvert.Rgb(points[i].Color) * points[i].Intensity;
            // A zero or negative range becomes 0.001.
            _ranges[i] = MathF.Max(points[i].Range, 0.001f);
        }

        // Entries past the count may be left from an earlier call, so they are sliced off.
        shader.SetPointLights(_positions.AsSpan(0, points.Length), _colours.AsSpan(0, points.Length), _ranges.AsSpan(0, points.Length));
    }

    /// <summary>
    /// List order decides between several directional lights; intensity is not checked.
    /// </summary>
    private static Light? FindSun(IReadOnlyList<Light> lights)
    {
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].Kind == LightKind.Directional)
            {
                return lights[i];
            }
        }

        return null;
    }
}
