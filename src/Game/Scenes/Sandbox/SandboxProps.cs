/*
 * Scatters trees, rocks, crates and flowers from a seed, then bakes the same props into one mesh
 * per material so the two forms can be compared. Build makes the separate version first, since
 * BuildCombined gathers its renderers and their poses from it. The combined version is a snapshot:
 * parts moved or added later do not appear in it until it is built again. ScatterPoint decides
 * where props may stand and has to agree with the layout of the lanes.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>A few hundred scattered props built twice: once as separate objects, once merged into one mesh per material.</summary>
public static class SandboxProps
{
    public const string SeparateName = "Props (separate)";
    public const string CombinedName = "Props (combined)";
    public const string CombinedPartName = "Combined mesh";

    /// <summary>
    /// Keeps props outside the ring of detailed trees, which the scene plants at radius 12.
    /// </summary>
    private const float InnerRadius = 16f;
    private const float OuterRadius = 55f;

    /// <summary>Builds both versions; the combined one starts hidden.</summary>
    public static (SceneObject Separate, SceneObject Combined) Build(World world, int seed, int trees = 90, int rocks = 60, int crates = 40, int flowers = 60)
    {
        var separate = new SceneObject(world, SeparateName);
        // The whole layout comes from this one sequence of draws, so an extra draw or a changed
        // count early on also shifts the props placed after it.
        var rng = new Rng((ulong)seed);
        for (int i = 0; i < trees; i++)
        {
            AddTree(world, separate.Transform, ScatterPoint(rng), rng);
        }

        for (int i = 0; i < rocks; i++)
        {
            float size = rng.Range(0.6f, 1.7f);
            SandboxParts.Part(separate.Transform, "Rock", SandboxMeshes.Rock, ScatterPoint(rng), new Vector3(size, size * rng.Range(0.6f, 1f), size), i % 3 == 0 ? SandboxPalette.DarkStone : SandboxPalette.Stone, SandboxParts.Yaw(rng.Range(0f, 360f)));
        }

        for (int i = 0; i < crates; i++)
        {
            // The box is centred on its origin, so half its 0.8 edge lifts it onto the ground. A
            // quarter turn covers the distinct yaws of a square crate, and likewise of the
            // four-sided flower cones below.
            SandboxParts.Part(separate.Transform, "Crate", PrimitiveMeshes.Box, ScatterPoint(rng) + new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f), SandboxPalette.Crate, SandboxParts.Yaw(rng.Range(0f, 90f)));
        }

        for (int i = 0; i < flowers; i++)
        {
            SandboxParts.Part(separate.Transform, "Flower", SandboxMeshes.CoarseCone, ScatterPoint(rng), new Vector3(0.3f, 0.35f, 0.3f), SandboxPalette.Flower, SandboxParts.Yaw(rng.Range(0f, 90f)));
        }

        SceneObject combined = BuildCombined(world, separate);
        // Both versions fill the same space, so showing them together would draw each prop twice.
        combined.SetActive(false);
        return (separate, combined);
    }

    /// <summary>One "Combined mesh" child per material, holding every part with that material in the root's space.</summary>
    public static SceneObject BuildCombined(World world, SceneObject source)
    {
        var root = new SceneObject(world, CombinedName);
        root.Transform.SetPositionAndRotation(source.Transform.Position, source.Transform.Rotation);
        root.Transform.LocalScale = source.Transform.LocalScale;
        // Part poses are taken relative to the source and the new root gets the source's pose, so
        // the merged meshes land exactly over the separate parts.
        Matrix4x4 toRoot = source.Transform.WorldToLocal;
        // Groups by material instance, not by value: two equal-looking materials that are
        // different objects give two meshes.
        var groups = new Dictionary<Material, List<CombineEntry>>(ReferenceEqualityComparer.Instance);
        // Keeps materials in the order they were first met, since a Dictionary promises no
        // enumeration order.
        var order = new List<Material>();
        var renderers = new List<MeshRenderer>();
        source.GetComponentsInChildren(renderers);
        foreach (MeshRenderer renderer in renderers)
        {
            if (renderer.Material is not { } material || renderer.Mesh is not { } mesh)
            {
                continue;
            }

            if (!groups.TryGetValue(material, out List<CombineEntry>? entries))
            {
                entries = new List<CombineEntry>();
                groups[material] = entries;
                order.Add(material);
            }

            // System.Numerics multiplies row vectors, so this goes from part to world first and
            // then into the source's space. Swapping the factors would misplace the parts.
            entries.Add(new CombineEntry(mesh, renderer.Transform.LocalToWorld * toRoot));
        }

        foreach (Material material in order)
        {
            var part = new SceneObject(CombinedPartName, root.Transform);
            part.AddComponent<MeshFilter>().Mesh = MeshCombiner.Combine(groups[material], mergeSubMeshes: true);
            part.AddComponent<MeshRenderer>().Material = material;
        }

        return root;
    }

    /// <summary>
    /// Sizes and offsets scale with height. At height 1 the canopy spans y 1 to 3.2 and the crown
    /// 2.2 to 3.8, so the cones overlap by 1. The leaf colour is drawn once, so both match.
    /// </summary>
    private static void AddTree(World world, Transform parent, Vector3 at, Rng rng)
    {
        float height = rng.Range(0.8f, 1.4f);
        Color leaves = rng.Value < 0.5f ? SandboxPalette.Leaves : SandboxPalette.LightLeaves;
        SandboxParts.Part(parent, "Trunk", PrimitiveMeshes.Cylinder, at + new Vector3(0f, 0.6f * height, 0f), new Vector3(0.3f, 0.6f * height, 0.3f), SandboxPalette.Trunk);
        SandboxParts.Part(parent, "Canopy", SandboxMeshes.Cone, at + new Vector3(0f, 1f * height, 0f), new Vector3(1.9f, 2.2f, 1.9f) * height, leaves, SandboxParts.Yaw(rng.Range(0f, 360f)));
        SandboxParts.Part(parent, "Crown", SandboxMeshes.Cone, at + new Vector3(0f, 2.2f * height, 0f), new Vector3(1.3f, 1.6f, 1.3f) * height, leaves, SandboxParts.Yaw(rng.Range(0f, 360f)));
    }

    /// <summary>A point on the ground in the ring around the plaza, kept off the testing lanes to the east.</summary>
    private static Vector3 ScatterPoint(Rng rng)
    {
        while (true)
        {
            float angle = rng.Range(0f, MathF.PI * 2f);
            // Drawing the squared radius evenly spreads props evenly by area; a plain radius would
            // crowd the inside. The midpoint, (256 + 3025) / 2 = 1640.5, gives radius 40.5, not
            // 35.5.
            float radius = MathF.Sqrt(rng.Range(InnerRadius * InnerRadius, OuterRadius * OuterRadius));
            var point = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            // Rejects the eastern strip and draws again: (20, 0, 5) is refused, (20, 0, 15) is
            // kept. The strip leaves some margin round the lanes, which begin near x = 13 and
            // reach z = ±10.
            if (!(point.X > 10f && MathF.Abs(point.Z) < 14f))
            {
                return point;
            }
        }
    }
}
