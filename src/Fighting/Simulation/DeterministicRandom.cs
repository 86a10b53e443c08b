namespace ArenaSaga.Fighting.Simulation;

/// <summary>A small seeded generator (xorshift32 with a splitmix seed step) that gives the same numbers everywhere.</summary>
public struct DeterministicRandom
{
    private uint _state;

    public DeterministicRandom(int seed)
    {
        _state = Mix((uint)seed);
    }

    /// <summary>The generator's whole state, for hashing and snapshots.</summary>
    public readonly uint State => _state;

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A value from 0 up to but not including <paramref name="bound"/> (bound must be positive).</summary>
    public int Next(int bound)
    {
        if (bound <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(bound), bound, "The bound must be positive.");
        }

        return (int)((ulong)NextUInt() * (ulong)bound >> 32);
    }

    /// <summary>True with the given chance in percent (0 never, 100 always).</summary>
    public bool Percent(int chance) => Next(100) < chance;

    private static uint Mix(uint seed)
    {
        uint z = seed + 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        return z == 0 ? 0x6D2B79F5u : z;
    }
}
