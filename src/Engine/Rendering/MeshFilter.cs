using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Holds the mesh an object's renderer draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
