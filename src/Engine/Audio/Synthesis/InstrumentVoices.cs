/*
 * Turns a note number into a pitch and draws it into a SynthBuffer as one or two tones. Note fills
 * a base ToneSpec with the time, pitch and velocity; the chosen case copies it, overrides what
 * shapes that instrument, and passes it to SynthBuffer.Tone. Tone adds to the samples already
 * there, so overlapping notes and the two layers of one note simply sum. No state is kept here
 * between calls.
 */
namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>Plays a note of an <see cref="Instrument"/> into a buffer: each instrument is a waveform, an envelope and a colour.</summary>
public static class InstrumentVoices
{
    /// <summary>
    /// Twelve steps double the pitch, counted from note 69 at 440 Hz: 81 gives 880 Hz and 57 gives
    /// 220 Hz.
    /// </summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static void Note(SynthBuffer buffer, Instrument instrument, float start, float duration, int midi, float velocity)
    {
        float hz = Frequency(midi);
        // Fields left unset stay 0, which Tone reads as no glide, vibrato, second oscillator or
        // low-pass.
        var tone = new ToneSpec { Start = start, Duration = duration, FromHz = hz, Gain = velocity };
        switch (instrument)
        {
            case Instrument.Lead:
                buffer.Tone(tone with { Wave = Waveform.Square, Envelope = new Envelope(0.01f, 0.12f, 0.65f, 0.08f), VibratoDepth = 0.004f, VibratoRate = 5.5f, DetuneCents = 7f, LowPassHz = 3200f, Gain = velocity * 0.5f });
                break;
            case Instrument.Flute:
                buffer.Tone(tone with { Wave = Waveform.Triangle, Envelope = new Envelope(0.05f, 0.1f, 0.8f, 0.12f), VibratoDepth = 0.007f, VibratoRate = 5f, Gain = velocity * 0.8f });
                break;
            case Instrument.Brass:
                buffer.Tone(tone with { Wave = Waveform.Saw, Envelope = new Envelope(0.035f, 0.15f, 0.7f, 0.1f), DetuneCents = 10f, LowPassHz = 1900f, Gain = velocity * 0.55f });
                break;
            case Instrument.Bell:
                // The fundamental is held for at least 0.9 s, so a 0.2 s note still rings; the
                // upper layer below keeps the caller's duration.
                buffer.Tone(tone with { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, 0.9f, 0f, 0.2f), Duration = MathF.Max(duration, 0.9f), Gain = velocity * 0.6f });
                buffer.Tone(tone with { Wave = Waveform.Sine, FromHz = hz * 2.76f, Envelope = new Envelope(0.002f, 0.35f, 0f, 0.1f), Gain = velocity * 0.2f });
                break;
            case Instrument.Pluck:
                buffer.Tone(tone with { Wave = Waveform.Triangle, Envelope = new Envelope(0.003f, 0.25f, 0.05f, 0.08f), Gain = velocity * 0.7f });
                break;
            case Instrument.ElectricPiano:
                buffer.Tone(tone with { Wave = Waveform.Sine, Envelope = new Envelope(0.004f, 0.7f, 0.25f, 0.25f), Gain = velocity * 0.6f });
                buffer.Tone(tone with { Wave = Waveform.Triangle, FromHz = hz * 2f, Envelope = new Envelope(0.002f, 0.25f, 0.05f, 0.1f), Gain = velocity * 0.18f });
                break;
            case Instrument.Bass:
                buffer.Tone(tone with { Wave = Waveform.Saw, Envelope = new Envelope(0.005f, 0.18f, 0.55f, 0.05f), LowPassHz = 520f, Gain = velocity * 0.9f });
                break;
            case Instrument.SubBass:
                buffer.Tone(tone with { Wave = Waveform.Sine, Envelope = new Envelope(0.005f, 0.2f, 0.7f, 0.06f), Gain = velocity });
                break;
            // Pad lands here, as would any value without its own case.
            default:
                buffer.Tone(tone with { Wave = Waveform.Triangle, Envelope = new Envelope(0.35f, 0.5f, 0.75f, 0.45f), DetuneCents = 11f, Gain = velocity * 0.3f });
                break;
        }
    }
}
