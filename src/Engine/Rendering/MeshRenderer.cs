using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Draws the object's <see cref="MeshFilter"/> mesh with a material at the object's world pose.</summary>
public sealed class MeshRenderer : Component
{
    private MeshFilter? _filter;

    public Material? Material { get; set; }

    public bool CastsShadow { get; set; } = true;

    /// <summary>The mesh to draw, from the object's filter (looked up once).</summary>
    public Mesh? Mesh => (_filter ??= SceneObject.GetComponent<MeshFilter>())?.Mesh;

    protected internal override void OnBecameLive() => World.Rendering.Add(this);

    protected internal override void OnStoppedBeingLive() => World.Rendering.Remove(this);
}
