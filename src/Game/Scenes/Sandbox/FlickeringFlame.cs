using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Makes the light on its object waver like a flame: the intensity eases towards a new random level several times a second.</summary>
public sealed class FlickeringFlame : Behaviour
{
    private readonly Rng _rng = new(31);
    private Light? _light;
    private float _target;
    private float _untilNext;

    /// <summary>The intensity the flame wavers around.</summary>
    public float BaseIntensity { get; set; } = 1.5f;

    /// <summary>How far it wavers, as a fraction of the base (0.35 = ±35 %).</summary>
    public float Variation { get; set; } = 0.35f;

    /// <summary>How fast the intensity follows its target, per second.</summary>
    public float Speed { get; set; } = 12f;

    protected override void OnFirstActivation()
    {
        _light = GetComponent<Light>();
        // Seeded by place, so neighbouring flames waver out of step yet every run looks the same.
        System.Numerics.Vector3 p = Transform.Position;
        _rng.Reseed((ulong)(uint)BitConverter.SingleToInt32Bits(p.X) << 32 ^ (uint)BitConverter.SingleToInt32Bits(p.Z));
        _target = BaseIntensity;
    }

    protected override void OnAfterFrame()
    {
        if (_light is null || !_light.Enabled)
        {
            return;
        }

        _untilNext -= Clock.FrameTime;
        if (_untilNext <= 0f)
        {
            _untilNext = _rng.Range(0.05f, 0.15f);
            _target = BaseIntensity * (1f + _rng.Range(-Variation, Variation));
        }

        float t = System.Math.Clamp(Clock.FrameTime * Speed, 0f, 1f);
        _light.Intensity += (_target - _light.Intensity) * t;
    }
}
