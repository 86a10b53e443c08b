using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Art;

/// <summary>What every arena carries whatever its place: the crowd the fight's presentation bounces, the sun and lamps, the sky and fog.</summary>
/// <remarks>The fight finds the spectators by name: an object <see cref="CrowdName"/> under the arena, holding one <see cref="FanName"/> per spectator, each with a clip player.</remarks>
public static class ArenaDressing
{
    /// <summary>The object holding an arena's spectators.</summary>
    public const string CrowdName = "Crowd";

    /// <summary>The name of each spectator.</summary>
    public const string FanName = "Fan";

    private static readonly Color[] s_fans =
    {
        new(0.86f, 0.28f, 0.25f), new(0.25f, 0.52f, 0.86f), new(0.95f, 0.78f, 0.25f),
        new(0.35f, 0.72f, 0.42f), new(0.74f, 0.4f, 0.8f), new(0.95f, 0.55f, 0.25f),
    };

    /// <summary>A spectator's shirt, drawn from the crowd's palette.</summary>
    public static Color FanColour(Rng rng)
    {
        ArgumentNullException.ThrowIfNull(rng);
        return s_fans[rng.Range(0, s_fans.Length)];
    }

    /// <summary>Sets the scene-wide sky, ambient light and fog of an arena: each place has its own hour and air.</summary>
    public static void ApplySky(RenderSettings settings, StageLook look, SetLight light)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(look);
        settings.Sky = true;
        settings.SkyTop = look.SkyTop;
        settings.SkyHorizon = look.SkyHorizon;
        settings.AmbientColor = Color.Lerp(look.SkyHorizon, look.Floor, 0.4f) * light.Ambient;
        settings.Fog = look.Fog;
        settings.FogColor = look.SkyHorizon;
        settings.FogStart = light.FogStart;
        settings.FogEnd = light.FogEnd;
    }

    /// <summary>Spectators where the set seats them: two rows round the ring (or behind the fighters), facing the ring.</summary>
    public static void AddCrowd(SceneObject root, StageLook look, SetLight seating, Rng rng)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(rng);
        int fans = look.Crowd;
        var crowd = new SceneObject(CrowdName, root.Transform);
        for (int i = 0; i < fans; i++)
        {
            float a = seating.CrowdFrom + (i + 0.5f) / Math.Max(1, fans) * (seating.CrowdTo - seating.CrowdFrom);
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float row = i % 2;
            float height = 0.9f + rng.Range(0f, 0.3f);
            Vector3 feet = d * (seating.CrowdRadius + row * 1.5f) + new Vector3(0f, seating.CrowdHeight - 0.6f + row * seating.CrowdRise, 0f);
            AddFan(crowd, feet, -d, 1.35f + height * 0.35f, FanColour(rng));
        }
    }

    /// <summary>The sun at the set's hour and two lamps over the ring, tinted towards the look's accent.</summary>
    public static void AddLights(SceneObject root, StageLook look, SetLight light)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        var sun = new SceneObject("Sun", root.Transform);
        sun.Transform.Rotation = Mathf.FromEuler(light.SunElevation, light.SunHeading, 0f);
        Light main = sun.AddComponent<Light>();
        main.Color = look.Light;
        main.Intensity = light.Sun;
        for (int side = -1; side <= 1; side += 2)
        {
            var lamp = new SceneObject("Lamp", root.Transform);
            lamp.Transform.LocalPosition = new Vector3(side * 6f, 5f, -4f);
            Light point = lamp.AddComponent<Light>();
            point.Kind = LightKind.Point;
            point.Color = Color.Lerp(look.Light, look.Accent, 0.35f);
            point.Intensity = light.Lamps;
            point.Range = 16f;
        }
    }

    /// <summary>A spectator: a low-detail humanoid standing at <paramref name="feet"/>, facing <paramref name="facing"/>, with a clip player for the crowd's clips.</summary>
    private static void AddFan(SceneObject crowd, Vector3 feet, Vector3 facing, float height, Color shirt)
    {
        // No near-black parts (belt, hair): a distant crowd reads as colour, not as outlines.
        var look = new HumanoidLook { Shirt = shirt, Trousers = shirt * 0.6f, Belt = shirt * 0.6f, Height = height, HasHair = false };
        SceneObject fan = HumanoidRig.Build(crowd.World, FanName, look, crowd.Transform, lowDetail: true);
        fan.Transform.LocalPosition = feet;
        fan.Transform.LocalRotation = Mathf.LookRotation(facing);
        fan.AddComponent<ClipPlayer>();
    }
}
