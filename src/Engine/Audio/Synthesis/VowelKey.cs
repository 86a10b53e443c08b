/*
 * Describes a vowel as three formant frequencies and blends such keys along a path, which
 * SynthBuffer.Voice reads to retune its three band-pass filters. A path needs at least one key,
 * with keys in ascending order of At.
 */
namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>Formant frequencies of a vowel at a point (0 to 1) of a spoken word.</summary>
public readonly record struct VowelKey(float At, float F1, float F2, float F3)
{
    public static VowelKey Ah(float at) => new(at, 750f, 1200f, 2500f);

    public static VowelKey Oh(float at) => new(at, 500f, 850f, 2400f);

    public static VowelKey Oo(float at) => new(at, 320f, 800f, 2300f);

    public static VowelKey Ee(float at) => new(at, 290f, 2250f, 2900f);

    public static VowelKey Eh(float at) => new(at, 520f, 1800f, 2550f);

    public static VowelKey Nn(float at) => new(at, 260f, 1400f, 2500f);

    public static VowelKey Rr(float at) => new(at, 420f, 1150f, 1600f);

    /// <summary>The formants at <paramref name="t"/>, interpolated between the keys around it.</summary>
    public static VowelKey Interpolate(ReadOnlySpan<VowelKey> path, float t)
    {
        if (t <= path[0].At)
        {
            return path[0];
        }

        for (int i = 1; i < path.Length; i++)
        {
            if (t <= path[i].At)
            {
                VowelKey a = path[i - 1];
                VowelKey b = path[i];
                // With Ah at 0.2 and Ee at 0.6, t = 0.3 gives u = 0.25, so F1 is 750 - 460 * 0.25
                // = 635 Hz.
                float u = b.At > a.At ? (t - a.At) / (b.At - a.At) : 1f;
                return new VowelKey(t, a.F1 + (b.F1 - a.F1) * u, a.F2 + (b.F2 - a.F2) * u, a.F3 + (b.F3 - a.F3) * u);
            }
        }

        // Past the last key its formants hold.
        return path[^1];
    }
}
