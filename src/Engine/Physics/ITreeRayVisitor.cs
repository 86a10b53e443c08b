namespace ArenaSaga.Engine.Physics;

/// <summary>What a ray walk calls for each leaf the ray reaches.</summary>
internal interface ITreeRayVisitor
{
    /// <summary>Tests the leaf's item; returns the new reach of the ray (the hit distance, or <paramref name="reach"/> on a miss).</summary>
    float Visit(int item, float reach);
}
