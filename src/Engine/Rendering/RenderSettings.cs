/*
 * Keeps one mutable set of scene look values; RenderRegistry creates a single instance and offers
 * it get-only, so callers change its properties in place instead of swapping the object.
 */
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, fog and the sky gradient.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.55f, 0.58f, 0.65f);

    public float AmbientIntensity { get; set; } = 1f;

    public float ReflectionIntensity { get; set; } = 1f;

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.7f, 0.78f, 0.88f);

    public float FogStart { get; set; } = 30f;

    public float FogEnd { get; set; } = 150f;

    /// <summary>When true the background is a vertical gradient from <see cref="SkyHorizon"/> to <see cref="SkyTop"/>.</summary>
    public bool Sky { get; set; } = true;

    public Color SkyTop { get; set; } = new(0.30f, 0.52f, 0.86f);

    public Color SkyHorizon { get; set; } = new(0.78f, 0.86f, 0.95f);

    public void Reset()
    {
        // A fresh instance supplies the defaults, so the property initialisers are the one place
        // they are written. A property added to this class must also be copied here, or it keeps
        // its old value through a reset.
        var defaults = new RenderSettings();
        AmbientColor = defaults.AmbientColor;
        AmbientIntensity = defaults.AmbientIntensity;
        ReflectionIntensity = defaults.ReflectionIntensity;
        Fog = defaults.Fog;
        FogColor = defaults.FogColor;
        FogStart = defaults.FogStart;
        FogEnd = defaults.FogEnd;
        Sky = defaults.Sky;
        SkyTop = defaults.SkyTop;
        SkyHorizon = defaults.SkyHorizon;
    }
}
