namespace ArenaSaga.Engine.Audio;

/// <summary>A mono PCM sound: float samples at a sample rate, with its length in seconds; may be synthesised on first use.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    /// <summary>A clip over samples that already exist.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, samples.Length, sampleRate, new Lazy<float[]>(samples))
    {
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Lazy<float[]> samples)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentException($"Clip '{name}' needs a positive sample rate, not {sampleRate}.");
        }

        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels => 1;

    public int SampleCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Whether the samples exist yet (a deferred clip makes them on first request).</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>The samples, from −1 to 1; a deferred clip is synthesised by this call (thread-safe, once).</summary>
    public ReadOnlySpan<float> Samples => _samples.Value;

    /// <summary>A clip of known length whose samples <paramref name="synthesise"/> makes when first asked for; the result is fitted to the length.</summary>
    public static AudioClip Deferred(string name, float lengthSeconds, int sampleRate, Func<float[]> synthesise)
    {
        int count = System.Math.Max(1, (int)MathF.Round(lengthSeconds * sampleRate));
        return new AudioClip(name, count, sampleRate, new Lazy<float[]>(() => Fit(synthesise(), count), LazyThreadSafetyMode.ExecutionAndPublication));
    }

    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int sampleRate)
    {
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            samples[i] = pcm[i] / 32768f;
        }

        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>The samples as signed 16-bit PCM.</summary>
    public short[] ToPcm16()
    {
        ReadOnlySpan<float> samples = Samples;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)System.Math.Clamp((int)MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
        }

        return pcm;
    }

    public override string ToString() => Name;

    private static float[] Fit(float[] samples, int count)
    {
        if (samples.Length == count)
        {
            return samples;
        }

        Array.Resize(ref samples, count);
        return samples;
    }
}
