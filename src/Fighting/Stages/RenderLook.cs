/*
 * Saves the ambient, fog and sky values of a `RenderSettings` in a struct and writes them back on
 * request, so `Capture` has to run before the settings are changed.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Fighting.Stages;

/// <summary>A copy of the scene-wide look (ambient, fog, sky), so the menus get theirs back after a fight.</summary>
internal struct RenderLook
{
    /// <summary>
    /// False in a `default` value, which lets `Restore` tell a look that was never captured from
    /// one whose fog and sky were really off.
    /// </summary>
    private bool _captured;
    private Color _ambient;
    private float _ambientIntensity;
    private bool _fog;
    private Color _fogColor;
    private float _fogStart;
    private float _fogEnd;
    private bool _sky;
    private Color _skyTop;
    private Color _skyHorizon;

    public static RenderLook Capture(RenderSettings settings) => new()
    {
        _captured = true,
        _ambient = settings.AmbientColor,
        _ambientIntensity = settings.AmbientIntensity,
        _fog = settings.Fog,
        _fogColor = settings.FogColor,
        _fogStart = settings.FogStart,
        _fogEnd = settings.FogEnd,
        _sky = settings.Sky,
        _skyTop = settings.SkyTop,
        _skyHorizon = settings.SkyHorizon,
    };

    /// <summary>
    /// Being readonly, it leaves the captured flag set, so a second call writes the same values
    /// again.
    /// </summary>
    public readonly void Restore(RenderSettings settings)
    {
        // Without this check a default instance would overwrite the settings with zeros and switch
        // fog and sky off.
        if (!_captured)
        {
            return;
        }

        settings.AmbientColor = _ambient;
        settings.AmbientIntensity = _ambientIntensity;
        settings.Fog = _fog;
        settings.FogColor = _fogColor;
        settings.FogStart = _fogStart;
        settings.FogEnd = _fogEnd;
        settings.Sky = _sky;
        settings.SkyTop = _skyTop;
        settings.SkyHorizon = _skyHorizon;
    }
}
