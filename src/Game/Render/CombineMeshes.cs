using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Render;

/// <summary>Once, when first active, merges the meshes below its object into one "Combined mesh" child per material and switches the sources' renderers off.</summary>
/// <remarks>
/// A builder that hides the object before it is first shown (a detail level) calls <see cref="CombineNow"/> once
/// its parts are in place, so the merge happens while the scene is built rather than on the frame it first shows.
/// Materials are grouped by identity in the order first met (renderers in hierarchy order, slots in order); each source
/// gives its first sub-mesh, drawn with its first material. Inactive objects are left alone. A filter whose object has
/// no renderer, or a renderer without a first material, is skipped and keeps drawing itself.
/// </remarks>
public sealed class CombineMeshes : Behaviour
{
    public const string CombinedName = "Combined mesh";

    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<MeshFilter> _filters = new();
    private bool _combined;

    protected override void OnFirstActivation() => CombineNow();

    /// <summary>Merges the meshes below the object now, unless that has been done already.</summary>
    public void CombineNow()
    {
        if (_combined)
        {
            return;
        }

        _combined = true;
        Matrix4x4 toRoot = Transform.WorldToLocal;
        var groups = new Dictionary<Material, List<CombineEntry>>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        SceneObject.GetComponentsInChildren(_renderers);
        foreach (MeshRenderer renderer in _renderers)
        {
            AddKeys(renderer, groups, order);
        }

        SceneObject.GetComponentsInChildren(_filters);
        foreach (MeshFilter filter in _filters)
        {
            if (filter.Mesh is not { } mesh || filter.SceneObject.GetComponent<MeshRenderer>() is not { Material: { } first } renderer)
            {
                continue;
            }

            groups[first].Add(new CombineEntry(mesh, filter.Transform.LocalToWorld * toRoot));
            renderer.Enabled = false;
        }

        foreach (Material material in order)
        {
            AddCombined(material, groups[material]);
        }

        _renderers.Clear();
        _filters.Clear();
    }

    private static void AddKeys(MeshRenderer renderer, Dictionary<Material, List<CombineEntry>> groups, List<Material> order)
    {
        Material?[] slots = renderer.Materials;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] is { } material && !groups.ContainsKey(material))
            {
                groups[material] = new List<CombineEntry>();
                order.Add(material);
            }
        }
    }

    private void AddCombined(Material material, List<CombineEntry> entries)
    {
        var part = new SceneObject(CombinedName, Transform);
        part.Transform.LocalPosition = Vector3.Zero;
        part.Transform.LocalRotation = Quaternion.Identity;
        part.Transform.LocalScale = Vector3.One;
        part.AddComponent<MeshFilter>().Mesh = MeshCombiner.Combine(entries, mergeSubMeshes: true, CombinedName);
        part.AddComponent<MeshRenderer>().Material = material;
    }
}
