using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Render;

/// <summary>Makes the light on its object flicker like a flame: each frame the intensity eases towards a fresh random level between 0 and 7.</summary>
/// <remarks>
/// The light's colour sets how bright the flame is on average (the intensity wavers around 3.5). The light is looked
/// for until one is found, so a light given to the object after this component still flickers.
/// </remarks>
public sealed class LightFlickering : Behaviour
{
    public const float MaxIntensity = 7f;

    /// <summary>How fast the intensity moves towards its target, per second.</summary>
    public float smooth;

    private Light? _light;

    protected override void OnAfterFrame()
    {
        if (_light is null || !World.Exists(_light))
        {
            _light = GetComponent<Light>();
        }

        if (_light is null || !_light.Enabled)
        {
            return;
        }

        float target = Services.Rng.Range(0f, MaxIntensity);
        float t = Mathf.Clamp01(Clock.FrameTime * smooth);
        _light.Intensity += (target - _light.Intensity) * t;
    }
}
