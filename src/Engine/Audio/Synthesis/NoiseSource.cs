namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>White noise from a seeded xorshift generator, so every synthesised sound comes out the same each run.</summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, uniform in −1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A uniform value in 0 to 1.</summary>
    public float Unit() => (Next() + 1f) * 0.5f;
}
