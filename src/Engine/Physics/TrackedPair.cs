namespace ArenaSaga.Engine.Physics;

/// <summary>Two colliders that touched, and the step they were last seen touching.</summary>
internal struct TrackedPair
{
    public Collider A;
    public Collider B;
    public int LastStep;
}
