/*
 * Builds each drum hit from short tones and filtered noise bursts written into the buffer at the
 * given start time. Hit picks the recipe by drum, and velocity scales the gain of every layer, so
 * the balance within a drum stays the same at any strength. It keeps no state between calls.
 */
namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>Synthesised drums: pitched thumps and filtered noise.</summary>
public static class DrumKit
{
    public static void Hit(SynthBuffer buffer, Drum drum, float start, float velocity)
    {
        switch (drum)
        {
            case Drum.Kick:
                // The body drops from 150 to 48 Hz, and the brief high-passed noise after it adds
                // the click of the attack.
                buffer.Tone(new ToneSpec { Start = start, Duration = 0.07f, FromHz = 150f, ToHz = 48f, Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.2f, 0f, 0.02f), Gain = velocity });
                buffer.Noise(new NoiseSpec { Start = start, Duration = 0.005f, Envelope = Envelope.Hit(0.01f), Gain = velocity * 0.3f, Filter = FilterKind.HighPass, FromHz = 3000f });
                break;
            case Drum.Snare:
                // Band-passed noise gives the rattle, and the short triangle tone beneath it gives
                // the drum its pitch.
                buffer.Noise(new NoiseSpec { Start = start, Duration = 0.01f, Envelope = Envelope.Hit(0.16f), Gain = velocity * 0.7f, Filter = FilterKind.BandPass, FromHz = 2200f, Q = 0.7f });
                buffer.Tone(new ToneSpec { Start = start, Duration = 0.02f, FromHz = 200f, ToHz = 170f, Wave = Waveform.Triangle, Envelope = Envelope.Hit(0.08f), Gain = velocity * 0.5f });
                break;
            case Drum.Hat:
                buffer.Noise(new NoiseSpec { Start = start, Duration = 0.005f, Envelope = Envelope.Hit(0.035f), Gain = velocity * 0.3f, Filter = FilterKind.HighPass, FromHz = 7500f });
                break;
            case Drum.OpenHat:
                buffer.Noise(new NoiseSpec { Start = start, Duration = 0.01f, Envelope = Envelope.Hit(0.18f), Gain = velocity * 0.25f, Filter = FilterKind.HighPass, FromHz = 6500f });
                break;
            case Drum.Clap:
                for (int i = 0; i < 3; i++)
                {
                    // Three bursts at 0, 11 and 22 ms imitate several hands; only the last has the
                    // long decay, which forms the tail.
                    buffer.Noise(new NoiseSpec { Start = start + i * 0.011f, Duration = 0.004f, Envelope = Envelope.Hit(i == 2 ? 0.12f : 0.02f), Gain = velocity * 0.5f, Filter = FilterKind.BandPass, FromHz = 1400f, Q = 1.2f });
                }

                break;
            // Tom is drawn here, as is any value without a case of its own.
            default:
                buffer.Tone(new ToneSpec { Start = start, Duration = 0.05f, FromHz = 180f, ToHz = 110f, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.25f), Gain = velocity * 0.8f });
                break;
        }
    }
}
