using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Art;

/// <summary>Builds the arenas in 3D: a stage as the place its look names (colosseum, harbour, temple, peak) with its crowd and lights, or the showcase arena.</summary>
/// <remarks>
/// The fighters stand on the line z = 0, the ring's centre at the origin, the camera on the side of negative z.
/// A set's static props are merged into one mesh per colour (see <see cref="PropBatch"/>); the fans stay apart
/// because the crowd bounces them one by one.
/// </remarks>
public static partial class StageArenaBuilder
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

    static StageArenaBuilder() => ClassWideState.Register(static () => FlameLit = null);

    /// <summary>Called with each flame's light as a set is built (the temple's braziers), so the game can make it flicker.</summary>
    public static Action<Light>? FlameLit { get; set; }

    public static SceneObject Build(StageLook look, int seed, string name, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(look);
        var root = new SceneObject(name, parent);
        var props = new PropBatch();
        var rng = new Rng((ulong)(seed + 3));
        switch (look.Set)
        {
            case StageSet.Harbour:
                HarbourSet.Build(props, look);
                break;
            case StageSet.Temple:
                TempleSet.Build(props, look);
                break;
            case StageSet.Peak:
                PeakSet.Build(props, look, rng);
                break;
            default:
                ColosseumSet.Build(props, look);
                break;
        }

        props.Emit(root, "Props");
        AddCrowd(root, look, rng);
        AddLights(root, look);
        if (look.Set == StageSet.Temple)
        {
            AddBraziers(root, look);
        }

        return root;
    }

    /// <summary>Sets the scene-wide sky, ambient light and fog of the arena: each place has its own hour and air.</summary>
    public static void ApplyLook(RenderSettings settings, StageLook look)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(look);
        SetLight light = SetLight.Of(look.Set);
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
    private static void AddCrowd(SceneObject root, StageLook look, Rng rng)
    {
        SetLight seating = SetLight.Of(look.Set);
        int fans = look.Crowd;
        var crowd = new SceneObject(CrowdName, root.Transform);
        for (int i = 0; i < fans; i++)
        {
            float a = seating.CrowdFrom + (i + 0.5f) / Math.Max(1, fans) * (seating.CrowdTo - seating.CrowdFrom);
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float row = i % 2;
            float height = 0.9f + rng.Range(0f, 0.3f);
            Vector3 feet = d * (seating.CrowdRadius + row * 1.5f) + new Vector3(0f, seating.CrowdHeight - 0.6f + row * seating.CrowdRise, 0f);
            AddFan(crowd, feet, -d, 1.35f + height * 0.35f, s_fans[rng.Range(0, s_fans.Length)]);
        }
    }

    private static void AddLights(SceneObject root, StageLook look)
    {
        SetLight light = SetLight.Of(look.Set);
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

    /// <summary>The temple's fire light, one per brazier bowl that <see cref="TempleSet"/> places.</summary>
    private static void AddBraziers(SceneObject root, StageLook look)
    {
        foreach (Vector3 bowl in TempleSet.Braziers)
        {
            var flame = new SceneObject("Brazier", root.Transform);
            flame.Transform.LocalPosition = bowl + new Vector3(0f, 0.6f, 0f);
            Light fire = flame.AddComponent<Light>();
            fire.Kind = LightKind.Point;
            fire.Color = Color.Lerp(new Color(1f, 0.55f, 0.2f), look.Accent, 0.2f);
            fire.Intensity = 1.6f;
            fire.Range = 7f;
            FlameLit?.Invoke(fire);
        }
    }

    /// <summary>A spectator: a low-detail humanoid standing at <paramref name="feet"/>, facing <paramref name="facing"/>, with a clip player for the crowd's clips.</summary>
    private static void AddFan(SceneObject crowd, Vector3 feet, Vector3 facing, float height, Color shirt)
    {
        // No near-black parts (belt, hair): a distant crowd reads as colour, not as outlines.
        var look = new HumanoidLook { Shirt = shirt, Trousers = shirt * 0.6f, Belt = shirt * 0.6f, Height = height, HasHair = false };
        SceneObject fan = HumanoidRig.Build(FanName, look, crowd.Transform, lowDetail: true);
        fan.Transform.LocalPosition = feet;
        fan.Transform.LocalRotation = Mathf.LookRotation(facing);
        fan.AddComponent<ClipPlayer>();
    }

    private static Transform AddPart(SceneObject root, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var part = new SceneObject(name, root.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(color);
        return part.Transform;
    }
}
