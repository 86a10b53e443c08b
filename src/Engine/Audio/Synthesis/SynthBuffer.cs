using System.Runtime.CompilerServices;

namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>A mono sample buffer that sounds are drawn into part by part; in a wrapping buffer tails run on into the start, so loops join seamlessly.</summary>
public sealed class SynthBuffer
{
    private const int FilterRetuneInterval = 32;
    private const int BlockSize = 16;

    private readonly float[] _samples;
    private NoiseSource _noise;

    public SynthBuffer(float seconds, int sampleRate, bool wraps, uint seed)
    {
        SampleRate = sampleRate;
        _samples = new float[System.Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        Wraps = wraps;
        _noise = new NoiseSource(seed);
    }

    public int SampleRate { get; }

    public bool Wraps { get; }

    public float Seconds => _samples.Length / (float)SampleRate;

    public int Length => _samples.Length;

    /// <summary>Adds another buffer's sound starting at <paramref name="atSeconds"/> (wrapping into the start when this buffer wraps).</summary>
    public void Mix(SynthBuffer other, float atSeconds)
    {
        int offset = (int)MathF.Round(atSeconds * SampleRate);
        float[] source = other._samples;
        for (int i = 0; i < source.Length; i++)
        {
            Add(offset + i, source[i]);
        }
    }

    /// <summary>A seeded random value in 0 to 1, for recipes that vary their parts.</summary>
    public float Random() => _noise.Unit();

    /// <summary>Draws a note; pitch movement and the envelope are worked out every few samples and ramped in between.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(in ToneSpec tone)
    {
        int start = (int)(tone.Start * SampleRate);
        int count = (int)(tone.Envelope.Span(tone.Duration) * SampleRate);
        float held = MathF.Max(tone.Duration, 1f / SampleRate);
        float to = tone.ToHz > 0f ? tone.ToHz : tone.FromHz;
        float glide = MathF.Pow(to / tone.FromHz, BlockSize / (held * SampleRate));
        float detune = MathF.Pow(2f, tone.DetuneCents / 1200f);
        bool twin = tone.DetuneCents != 0f;
        Biquad lowPass = Biquad.Create(FilterKind.LowPass, tone.LowPassHz, 0.707f, SampleRate);
        float dt = 1f / SampleRate;
        float frequency = tone.FromHz;
        float phase = 0f;
        float phase2 = 0.25f;
        float level = tone.Envelope.At(0f, held) * tone.Gain;
        Waveform wave = tone.Wave;
        bool filtered = tone.LowPassHz > 0f;
        float[] samples = _samples;
        int length = samples.Length;
        for (int block = 0; block < count; block += BlockSize)
        {
            int end = System.Math.Min(count, block + BlockSize);
            float t = block * dt;
            float vibrato = tone.VibratoDepth > 0f ? 1f + tone.VibratoDepth * Oscillator.Sine(Wrap(tone.VibratoRate * t)) : 1f;
            float step = frequency * vibrato * dt;
            float nextLevel = tone.Envelope.At(end * dt, held) * tone.Gain;
            float slope = (nextLevel - level) / (end - block);
            for (int i = block; i < end; i++)
            {
                phase = Wrap(phase + step);
                float s = Oscillator.Sample(wave, phase);
                if (twin)
                {
                    phase2 = Wrap(phase2 + step * detune);
                    s = 0.5f * (s + Oscillator.Sample(wave, phase2));
                }

                if (filtered)
                {
                    s = lowPass.Process(s);
                }

                int at = start + i;
                if (at < length)
                {
                    samples[at] += s * level;
                }
                else if (Wraps)
                {
                    samples[at % length] += s * level;
                }

                level += slope;
            }

            level = nextLevel;
            if (t < held)
            {
                frequency *= glide;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(in NoiseSpec noise)
    {
        int start = (int)(noise.Start * SampleRate);
        int count = (int)(noise.Envelope.Span(noise.Duration) * SampleRate);
        float held = MathF.Max(noise.Duration, 1f / SampleRate);
        float q = noise.Q > 0f ? noise.Q : 0.707f;
        Biquad filter = Biquad.Create(noise.Filter, noise.FromHz, q, SampleRate);
        float dt = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            if (i % FilterRetuneInterval == 0 && noise.ToHz > 0f && noise.ToHz != noise.FromHz)
            {
                float u = MathF.Min(1f, t / held);
                filter.Tune(noise.Filter, noise.FromHz + (noise.ToHz - noise.FromHz) * u, q, SampleRate);
            }

            Add(start + i, filter.Process(_noise.Next()) * noise.Envelope.At(t, held) * noise.Gain);
        }
    }

    /// <summary>A voice through three moving formant filters: the shape of the vowels the <paramref name="path"/> passes through.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Voice(float start, float duration, float fromHz, float toHz, ReadOnlySpan<VowelKey> path, float gain, Envelope envelope, float vibratoDepth = 0.012f, float vibratoRate = 5.5f, float breath = 0.08f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(envelope.Span(duration) * SampleRate);
        var f1 = default(Biquad);
        var f2 = default(Biquad);
        var f3 = default(Biquad);
        float glide = MathF.Pow(toHz / fromHz, 1f / MathF.Max(1f, duration * SampleRate));
        float frequency = fromHz;
        float phase = 0f;
        float dt = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            if (i % FilterRetuneInterval == 0)
            {
                VowelKey v = VowelKey.Interpolate(path, MathF.Min(1f, t / duration));
                f1.Tune(FilterKind.BandPass, v.F1, 9f, SampleRate);
                f2.Tune(FilterKind.BandPass, v.F2, 11f, SampleRate);
                f3.Tune(FilterKind.BandPass, v.F3, 13f, SampleRate);
            }

            float f = frequency * (1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoRate * t));
            phase = Wrap(phase + f * dt);
            float source = 2f * phase - 1f + breath * _noise.Next();
            float s = f1.Process(source) * 1f + f2.Process(source) * 0.7f + f3.Process(source) * 0.35f;
            Add(first + i, s * envelope.At(t, duration) * gain);
            if (t < duration)
            {
                frequency *= glide;
            }
        }
    }

    /// <summary>Repeats the sound fainter after <paramref name="delay"/> seconds, feeding back; in a wrapping buffer the echoes wrap too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Echo(float delay, float feedback, float mix)
    {
        int d = (int)(delay * SampleRate);
        int n = _samples.Length;
        if (d <= 0 || d >= n)
        {
            return;
        }

        var wet = new float[n];
        Feed(wet, d, feedback, 0, n);
        if (Wraps)
        {
            // The echoes of the loop's end ring on into its start; a few more delays reach below hearing.
            int settle = System.Math.Min(n, d * (2 + (int)MathF.Ceiling(MathF.Log(0.01f) / MathF.Log(MathF.Max(feedback, 0.01f)))));
            Feed(wet, d, feedback, 0, settle);
        }

        for (int i = 0; i < n; i++)
        {
            _samples[i] += wet[i] * mix;
        }
    }

    private void Feed(float[] wet, int d, float feedback, int from, int to)
    {
        int n = _samples.Length;
        for (int i = from; i < to; i++)
        {
            int source = i - d;
            if (source < 0)
            {
                if (!Wraps)
                {
                    continue;
                }

                source += n;
            }

            wet[i] = _samples[source] + wet[source] * feedback;
        }
    }

    /// <summary>Scales the sound so its loudest sample is <paramref name="peak"/>, softly limits it, and fades the last few milliseconds of a one-shot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Finish(float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in _samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        // A gentle tanh knee: the loudest sample lands exactly on the peak, quieter ones stay nearly linear.
        const float Knee = 1.5f;
        float scale = max > 1e-6f ? Knee / max : 0f;
        float gain = peak / SoftClip(Knee);
        for (int i = 0; i < _samples.Length; i++)
        {
            _samples[i] = SoftClip(_samples[i] * scale) * gain;
        }

        if (!Wraps)
        {
            int fade = System.Math.Min(_samples.Length, SampleRate / 200);
            for (int i = 0; i < fade; i++)
            {
                _samples[_samples.Length - 1 - i] *= (float)i / fade;
            }
        }

        return _samples;
    }

    /// <summary>A rational stand-in for tanh, close to it up to 3 and flat beyond.</summary>
    private static float SoftClip(float x)
    {
        x = x > 3f ? 3f : x < -3f ? -3f : x;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;

    private void Add(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!Wraps)
            {
                return;
            }

            index %= _samples.Length;
        }

        _samples[index] += value;
    }
}
