using System.Numerics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop;

/// <summary>Gathers the frame's lights into the shader's uniforms: the first directional light as the sun, then point lights.</summary>
internal sealed class SceneLights
{
    private readonly Vector3[] _positions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] _colours = new Vector3[LitShader.MaxPointLights];
    private readonly float[] _ranges = new float[LitShader.MaxPointLights];

    public void Apply(LitShader shader, RenderRegistry registry)
    {
        RenderSettings settings = registry.Settings;
        Vector3 ambient = RaylibConvert.Rgb(settings.AmbientColor) * settings.AmbientIntensity;
        Vector3 sunDirection = new(0f, -1f, 0f);
        Vector3 sunColour = Vector3.Zero;
        bool haveSun = false;
        int points = 0;
        IReadOnlyList<Light> lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            Vector3 colour = RaylibConvert.Rgb(light.Color) * light.Intensity;
            if (light.Kind == LightKind.Directional && !haveSun)
            {
                haveSun = true;
                sunDirection = light.Transform.Forward;
                sunColour = colour;
            }
            else if (light.Kind == LightKind.Point && points < LitShader.MaxPointLights)
            {
                _positions[points] = light.Transform.Position;
                _colours[points] = colour;
                _ranges[points] = MathF.Max(light.Range, 0.001f);
                points++;
            }
        }

        shader.SetSun(sunDirection, sunColour, ambient);
        shader.SetPointLights(_positions.AsSpan(0, points), _colours.AsSpan(0, points), _ranges.AsSpan(0, points));
    }
}
