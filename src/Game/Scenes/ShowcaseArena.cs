using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes;

/// <summary>A small round arena with pillars, banners and a crowd, turning slowly under the main camera: the menus' backdrop.</summary>
public static class ShowcaseArena
{
    private static readonly Color[] s_crowdColours =
    {
        new(0.86f, 0.28f, 0.25f), new(0.25f, 0.52f, 0.86f), new(0.95f, 0.78f, 0.25f),
        new(0.35f, 0.72f, 0.42f), new(0.74f, 0.4f, 0.8f), new(0.95f, 0.55f, 0.25f),
    };

    public static SceneObject Build(World world, string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<Spin>().DegreesPerSecond = 6f;

        AddPart(root, "Floor", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(16f, 0.1f, 16f), new Color(0.78f, 0.66f, 0.48f));
        AddPart(root, "Ring", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(11f, 0.1f, 11f), new Color(0.64f, 0.36f, 0.26f));
        AddPart(root, "Centre", PrimitiveMeshes.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(3f, 0.1f, 3f), new Color(0.92f, 0.8f, 0.5f));
        var rng = new Rng(7);
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.PI * 2f / 12f;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            AddPart(root, "Pillar", PrimitiveMeshes.Box, direction * 8.6f + new Vector3(0f, 1.6f, 0f), new Vector3(0.8f, 3.2f, 0.8f), new Color(0.9f, 0.88f, 0.82f));
            AddPart(root, "Banner", PrimitiveMeshes.Box, direction * 8.1f + new Vector3(0f, 2.2f, 0f), new Vector3(0.08f, 1.4f, 0.6f), i % 2 == 0 ? new Color(0.8f, 0.15f, 0.18f) : new Color(0.16f, 0.3f, 0.75f))
                .LocalRotation = Mathf.LookRotation(direction);
            for (int seat = 0; seat < 5; seat++)
            {
                float a = angle + (seat - 2) * 0.09f;
                var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                float height = 0.9f + rng.Range(0f, 0.3f);
                AddPart(root, "Fan", PrimitiveMeshes.Capsule, d * 10.6f + new Vector3(0f, 0.9f + (seat % 2) * 0.5f, 0f), new Vector3(0.45f, height * 0.5f, 0.45f), s_crowdColours[rng.Range(0, s_crowdColours.Length)]);
            }
        }

        AddPart(root, "Wall", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(19f, 0.4f, 19f), new Color(0.45f, 0.32f, 0.28f));

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Mathf.FromEuler(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 6.5f, -15f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 0f));
        cameraObject.AddComponent<Camera>().FieldOfView = 50f;

        world.Rendering.Settings.Reset();
        world.Rendering.Settings.Fog = true;
        world.Rendering.Settings.FogStart = 25f;
        world.Rendering.Settings.FogEnd = 90f;
        return root;
    }

    private static Transform AddPart(SceneObject root, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var part = new SceneObject(name, root.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = MaterialCache.Get(color);
        return part.Transform;
    }
}
