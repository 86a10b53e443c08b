namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>Attack, decay, sustain level and release of a note, in seconds; the release starts when the note ends.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A percussive hit: instant attack, exponential-looking fall over <paramref name="decay"/>.</summary>
    public static Envelope Hit(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>The envelope's level at <paramref name="t"/> seconds into a note that is held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t >= held)
        {
            float fall = Release > 0f ? 1f - (t - held) / Release : 0f;
            return fall <= 0f ? 0f : LevelWhileHeld(held) * fall * fall;
        }

        return LevelWhileHeld(t);
    }

    /// <summary>Seconds the note sounds in all: held time plus release.</summary>
    public float Span(float held) => held + Release;

    private float LevelWhileHeld(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        float d = t - Attack;
        if (Decay <= 0f || d >= Decay)
        {
            return Sustain;
        }

        float u = 1f - d / Decay;
        return Sustain + (1f - Sustain) * u * u;
    }
}
