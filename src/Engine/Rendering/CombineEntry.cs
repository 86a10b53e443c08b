using System.Numerics;

namespace ArenaSaga.Engine.Rendering;

/// <summary>One source of a mesh combine: a shared mesh, which of its sub-meshes, and where its vertices go.</summary>
/// <param name="Transform">Maps the source's vertices into the combined mesh's space (System.Numerics order: vertex × matrix).</param>
public readonly record struct CombineEntry(Mesh? Mesh, Matrix4x4 Transform, int SubMeshIndex = 0);
