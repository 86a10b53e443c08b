namespace ArenaSaga.Engine.Physics;

/// <summary>What a ray walk of the static tree calls for each solid collider the ray reaches, with the tree's copy of its shape.</summary>
internal interface IStaticRayVisitor
{
    /// <summary>Tests the shape; returns the new reach of the ray (the hit distance, or <paramref name="reach"/> on a miss).</summary>
    float Visit(int item, in WorldShape shape, float reach);
}
