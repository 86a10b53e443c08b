namespace ArenaSaga.Engine.Physics;

/// <summary>The axis of the object's own space that a capsule's length runs along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
