namespace ArenaSaga.Fighting.Simulation;

/// <summary>FNV-1a over 32-bit values: a cheap, stable fingerprint of the fight state.</summary>
internal static class StateHash
{
    public const ulong Seed = 14695981039346656037UL;

    private const ulong Prime = 1099511628211UL;

    public static ulong Mix(ulong hash, int value)
    {
        uint bits = (uint)value;
        for (int i = 0; i < 4; i++)
        {
            hash ^= bits & 0xFF;
            hash *= Prime;
            bits >>= 8;
        }

        return hash;
    }

    public static ulong Mix(ulong hash, bool value) => Mix(hash, value ? 1 : 0);
}
