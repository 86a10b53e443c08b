using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Draws the object's <see cref="MeshFilter"/> mesh at the object's world pose, sub-mesh i with material slot i.</summary>
public sealed class MeshRenderer : Component
{
    private static readonly Material?[] s_noMaterials = Array.Empty<Material?>();

    private MeshFilter? _filter;
    private Material?[] _materials = s_noMaterials;

    /// <summary>The first material slot; setting it keeps the other slots.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0)
            {
                _materials = new Material?[1];
            }

            _materials[0] = value;
        }
    }

    /// <summary>Every material slot in order; slots may be empty (that sub-mesh is not drawn).</summary>
    public Material?[] Materials
    {
        get => _materials;
        set => _materials = value ?? s_noMaterials;
    }

    public bool CastsShadow { get; set; } = true;

    /// <summary>The mesh to draw, from the object's filter (looked up once).</summary>
    public Mesh? Mesh => (_filter ??= SceneObject.GetComponent<MeshFilter>())?.Mesh;

    protected internal override void OnBecameLive() => World.Rendering.Add(this);

    protected internal override void OnStoppedBeingLive() => World.Rendering.Remove(this);
}
