using System.Numerics;
using ArenaSaga.Engine.Rendering;
using EngineColor = ArenaSaga.Engine.Math.Color;

namespace ArenaSaga.Desktop;

/// <summary>The lit shader's linear fog, on the CPU, for what the batch draws without that shader.</summary>
internal readonly struct FogModel
{
    private readonly bool _enabled;
    private readonly EngineColor _colour;
    private readonly float _start;
    private readonly float _end;
    private readonly Vector3 _eye;

    public FogModel(RenderSettings settings, Vector3 eye)
    {
        _enabled = settings.Fog;
        _colour = settings.FogColor;
        _start = settings.FogStart;
        _end = settings.FogEnd;
        _eye = eye;
    }

    /// <summary>0 (clear) to 1 (fully fogged) at a world position.</summary>
    public float Amount(Vector3 position)
    {
        if (!_enabled)
        {
            return 0f;
        }

        float distance = Vector3.Distance(position, _eye);
        return System.Math.Clamp((distance - _start) / MathF.Max(_end - _start, 0.001f), 0f, 1f);
    }

    /// <summary>Blended colours fade to the fog colour; added light simply fades out.</summary>
    public EngineColor Apply(EngineColor colour, Vector3 position, bool additive)
    {
        float amount = Amount(position);
        if (amount <= 0f)
        {
            return colour;
        }

        return additive ? colour * (1f - amount) : EngineColor.Lerp(colour, _colour.WithAlpha(colour.A), amount);
    }
}
