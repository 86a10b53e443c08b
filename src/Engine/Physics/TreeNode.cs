using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>A node of the bounding-volume tree: a leaf holds one collider slot, an inner node two children.</summary>
internal struct TreeNode
{
    public Vector3 Min;
    public Vector3 Max;
    public int Parent;
    public int Child1;
    public int Child2;
    public int Height;
    public int Item;

    public readonly bool IsLeaf => Child1 < 0;

    public readonly Aabb Box => new(Min, Max);

    public void SetBox(in Aabb box)
    {
        Min = box.Min;
        Max = box.Max;
    }
}
