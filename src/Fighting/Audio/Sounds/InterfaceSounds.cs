/*
 * Paints the menu and reward sounds from short tones and bell notes. Coin is the shared piece: it
 * plays alone at time zero for the single coin, and CoinBurst repeats it with small random shifts.
 * Register gives the catalog the painters, which run when a clip is needed.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Audio.Synthesis;

namespace ArenaSaga.Fighting.Audio.Sounds;

/// <summary>Menu and reward sounds: clicks, coins, a burst of coins, a star.</summary>
internal static class InterfaceSounds
{
    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(SoundNames.Click, 0.07f, Click, 0.6f);
        catalog.Add(SoundNames.Coin, 0.45f, b => Coin(b, 0f, 1f), 0.7f);
        catalog.Add(SoundNames.CoinBurst, 1.1f, CoinBurst, 0.75f);
        catalog.Add(SoundNames.Star, 0.9f, Star, 0.7f);
    }

    private static void Click(SynthBuffer b)
    {
        b.Tone(new ToneSpec { Duration = 0.015f, FromHz = 1900f, ToHz = 1200f, Wave = Waveform.Square, Envelope = Envelope.Hit(0.035f), Gain = 0.5f, LowPassHz = 5000f });
        b.Noise(new NoiseSpec { Duration = 0.003f, Envelope = Envelope.Hit(0.01f), Gain = 0.4f, Filter = FilterKind.HighPass, FromHz = 4000f });
    }

    /// <summary>
    /// Two notes, the second starting at the moment the first's 0.07 s is over. The pitch factor
    /// multiplies both, so the step between them (1319 / 988, about a fourth) stays the same for
    /// every coin.
    /// </summary>
    private static void Coin(SynthBuffer b, float start, float pitch)
    {
        b.Tone(new ToneSpec { Start = start, Duration = 0.07f, FromHz = 988f * pitch, Wave = Waveform.Pulse, Envelope = new Envelope(0.002f, 0.05f, 0.6f, 0.01f), Gain = 0.5f, LowPassHz = 6000f });
        b.Tone(new ToneSpec { Start = start + 0.07f, Duration = 0.05f, FromHz = 1319f * pitch, Wave = Waveform.Pulse, Envelope = new Envelope(0.002f, 0.3f, 0f, 0.05f), Gain = 0.5f, LowPassHz = 6000f });
    }

    private static void CoinBurst(SynthBuffer b)
    {
        for (int i = 0; i < 8; i++)
        {
            // The random delay of up to 0.03 s is smaller than the 0.08 s spacing, so coins stay
            // in order without sounding mechanical. The last starts by 0.59 s, leaving room for
            // its ring in the 1.1 s clip.
            Coin(b, i * 0.08f + b.Random() * 0.03f, 0.9f + b.Random() * 0.3f);
        }
    }

    private static void Star(SynthBuffer b)
    {
        int[] notes = { 84, 88, 91, 96 };
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start 0.07 s apart but last 0.3 s, so all four overlap into a chord; the last
            // starts at 0.21 s.
            InstrumentVoices.Note(b, Instrument.Bell, i * 0.07f, 0.3f, notes[i], 0.6f);
        }

        b.Echo(0.11f, 0.35f, 0.35f);
    }
}
