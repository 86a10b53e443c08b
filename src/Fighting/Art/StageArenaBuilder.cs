using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Art;

/// <summary>Builds the arenas in 3D: a stage from its look (floor and ring, a low wall, pillars with banners, a crowd and its lights), or the showcase arena.</summary>
/// <remarks>The fighters stand on the line z = 0, the ring's centre at the origin.</remarks>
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

    public static SceneObject Build(StageLook look, int seed, string name, Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        AddPart(root, "Floor", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(26f, 0.1f, 26f), look.Floor);
        AddPart(root, "Ring", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(12f, 0.1f, 12f), look.Ring);
        AddPart(root, "Centre", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(3f, 0.08f, 3f), look.Floor * 1.1f);
        AddWall(root, look);
        AddPillarsAndCrowd(root, look, new Rng((ulong)(seed + 3)));
        AddLights(root, look);
        return root;
    }

    /// <summary>Sets the scene-wide sky, ambient light and fog of the arena.</summary>
    public static void ApplyLook(RenderSettings settings, StageLook look)
    {
        settings.Sky = true;
        settings.SkyTop = look.SkyTop;
        settings.SkyHorizon = look.SkyHorizon;
        settings.AmbientColor = Color.Lerp(look.SkyHorizon, look.Floor, 0.4f) * 0.75f;
        settings.Fog = look.Fog;
        settings.FogColor = look.SkyHorizon;
        settings.FogStart = 22f;
        settings.FogEnd = 80f;
    }

    /// <summary>A low wall of box segments round the ring, so the floor inside stays open.</summary>
    private static void AddWall(SceneObject root, StageLook look)
    {
        const int Segments = 28;
        const float Radius = 10.5f;
        float width = 2f * MathF.PI * Radius / Segments + 0.1f;
        for (int i = 0; i < Segments; i++)
        {
            float angle = (i + 0.5f) * MathF.PI * 2f / Segments;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            AddPart(root, "Wall", PrimitiveMeshes.Box, direction * Radius + new Vector3(0f, 0.45f, 0f), new Vector3(width, 0.9f, 0.4f), i % 2 == 0 ? look.Wall : look.Wall * 0.9f)
                .LocalRotation = Mathf.LookRotation(direction);
        }
    }

    private static void AddPillarsAndCrowd(SceneObject root, StageLook look, Rng rng)
    {
        const int Pillars = 12;
        int fansPerGap = Math.Max(1, look.Crowd / Pillars);
        var crowd = new SceneObject(CrowdName, root.Transform);
        for (int i = 0; i < Pillars; i++)
        {
            float angle = i * MathF.PI * 2f / Pillars;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            AddPart(root, "Pillar", PrimitiveMeshes.Box, direction * 11.2f + new Vector3(0f, 1.9f, 0f), new Vector3(0.9f, 3.8f, 0.9f), look.Pillar);
            AddPart(root, "Banner", PrimitiveMeshes.Box, direction * 10.7f + new Vector3(0f, 2.5f, 0f), new Vector3(0.08f, 1.6f, 0.7f), i % 2 == 0 ? look.Accent : look.Accent * 0.6f)
                .LocalRotation = Mathf.LookRotation(direction);
            for (int seat = 0; seat < fansPerGap; seat++)
            {
                float a = angle + (seat + 0.5f) / fansPerGap * MathF.PI * 2f / Pillars;
                var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                float row = seat % 2;
                float height = 0.9f + rng.Range(0f, 0.3f);
                AddFan(crowd, d * (12.4f + row * 0.9f) + new Vector3(0f, 0.45f + row * 0.6f, 0f), -d, 1.35f + height * 0.35f, s_fans[rng.Range(0, s_fans.Length)]);
            }
        }
    }

    private static void AddLights(SceneObject root, StageLook look)
    {
        var sun = new SceneObject("Sun", root.Transform);
        sun.Transform.Rotation = Mathf.FromEuler(52f, -25f, 0f);
        Light main = sun.AddComponent<Light>();
        main.Color = look.Light;
        main.Intensity = 1.1f;
        for (int side = -1; side <= 1; side += 2)
        {
            var lamp = new SceneObject("Lamp", root.Transform);
            lamp.Transform.LocalPosition = new Vector3(side * 6f, 5f, -4f);
            Light point = lamp.AddComponent<Light>();
            point.Kind = LightKind.Point;
            point.Color = Color.Lerp(look.Light, look.Accent, 0.35f);
            point.Intensity = 0.8f;
            point.Range = 16f;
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
