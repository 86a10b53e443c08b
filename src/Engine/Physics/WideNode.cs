using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace ArenaSaga.Engine.Physics;

/// <summary>A node of the static tree: the boxes of up to eight children side by side, tested in one go.</summary>
/// <remarks>
/// A child is an inner node (index ≥ 0) or a collider (encoded as −1 − item). The masks have a bit per child:
/// <see cref="Used"/> for every child, <see cref="Inner"/> for inner nodes, <see cref="RayLeaves"/> for solid colliders.
/// </remarks>
internal struct WideNode
{
    public Vector256<float> MinX;
    public Vector256<float> MinY;
    public Vector256<float> MinZ;
    public Vector256<float> MaxX;
    public Vector256<float> MaxY;
    public Vector256<float> MaxZ;
    public EightChildren Children;
    public int Used;
    public int Inner;
    public int RayLeaves;

    public void SetChild(int index, int child, in Aabb box, bool solid)
    {
        Children[index] = child;
        MinX = MinX.WithElement(index, box.Min.X);
        MinY = MinY.WithElement(index, box.Min.Y);
        MinZ = MinZ.WithElement(index, box.Min.Z);
        MaxX = MaxX.WithElement(index, box.Max.X);
        MaxY = MaxY.WithElement(index, box.Max.Y);
        MaxZ = MaxZ.WithElement(index, box.Max.Z);
        Used |= 1 << index;
        Inner |= child >= 0 ? 1 << index : 0;
        RayLeaves |= child < 0 && solid ? 1 << index : 0;
    }

    /// <summary>The eight child links of a node.</summary>
    [InlineArray(8)]
    public struct EightChildren
    {
        private int _first;
    }
}
