namespace ArenaSaga.Engine.Physics;

/// <summary>An order-free key for a pair of registered colliders.</summary>
internal static class PairKey
{
    public static ulong Of(Collider a, Collider b)
    {
        uint low = (uint)System.Math.Min(a.Serial, b.Serial);
        uint high = (uint)System.Math.Max(a.Serial, b.Serial);
        return ((ulong)high << 32) | low;
    }
}
