using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Render;

/// <summary>The warm flickering point light of a torch, brazier or camp fire.</summary>
public static class FireLight
{
    public static readonly Color Warm = new(1f, 0.62f, 0.28f);

    /// <summary>Adds the light under <paramref name="parent"/>; <paramref name="brightness"/> is the mean intensity the flame should look like.</summary>
    public static Light Add(Transform parent, Vector3 at, float brightness, float range, float smooth = 12f)
    {
        var glow = new SceneObject("Flame light", parent);
        glow.Transform.LocalPosition = at;
        Light light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;

        // The flicker wavers around half its top intensity, so the colour carries the flame's brightness.
        light.Color = Warm * (brightness / (LightFlickering.MaxIntensity * 0.5f));
        light.Intensity = LightFlickering.MaxIntensity * 0.5f;
        light.Range = range;
        glow.AddComponent<LightFlickering>().smooth = smooth;
        return light;
    }
}
