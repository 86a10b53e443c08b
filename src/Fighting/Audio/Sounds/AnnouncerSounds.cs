/*
 * Builds the three spoken stings by layering synthesised parts into one buffer. Register only
 * stores the painters with their lengths and levels; the catalog runs each one when its clip is
 * first needed. The voice supplies the vowels, while short filtered noise bursts, timed just
 * before or after it, stand for the consonants. Each painter calls Echo last, once all its layers
 * are in the buffer.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Audio.Synthesis;
using ArenaSaga.Fighting.Fight.Display;

namespace ArenaSaga.Fighting.Audio.Sounds;

/// <summary>Announcer-like stings: a deep formant voice calling "round", "fight" and "K.O.", over brass and drums.</summary>
internal static class AnnouncerSounds
{
    /// <summary>
    /// Shared by every spoken word here, so a change alters all three stings.
    /// </summary>
    private static readonly Envelope s_word = new(0.03f, 0.2f, 0.85f, 0.12f);

    public static void Register(SoundCatalog catalog)
    {
        // The length must cover the last layer and its echo: the voice ends at 0.67 s and the
        // closing burst starts at 0.69 s, which leaves about 0.8 s for the tail.
        catalog.Add(SoundNames.StingRound, 1.5f, Round, 0.9f);
        catalog.Add(SoundNames.StingFight, 1.2f, Fight, 0.95f);
        catalog.Add(SoundNames.StingKO, 2f, KnockOut, 0.95f);
    }

    private static void Round(SynthBuffer b)
    {
        Fanfare(b, 0f, new[] { 50, 57, 62 }, 0.5f);
        // Key positions are fractions of the word, not seconds: 0.45 of a 0.55 s voice falls about
        // 0.25 s after it starts.
        VowelKey[] word = { VowelKey.Rr(0f), VowelKey.Ah(0.2f), VowelKey.Oh(0.45f), VowelKey.Oo(0.65f), VowelKey.Nn(0.85f), VowelKey.Nn(1f) };
        b.Voice(0.12f, 0.55f, 118f, 92f, word, 0.9f, s_word);
        // The closing "d": it starts 0.02 s after the voice ends (0.12 + 0.55 = 0.67), so moving
        // or stretching the voice means moving this too.
        b.Noise(new NoiseSpec { Start = 0.69f, Duration = 0.01f, Envelope = Envelope.Hit(0.03f), Gain = 0.5f, Filter = FilterKind.BandPass, FromHz = 3000f, Q = 1f });
        b.Echo(0.16f, 0.35f, 0.35f);
    }

    private static void Fight(SynthBuffer b)
    {
        DrumKit.Hit(b, Drum.Kick, 0f, 1f);
        // The opening "f" is breath noise lasting 0.08 s, exactly until the voice enters.
        b.Noise(new NoiseSpec { Duration = 0.08f, Envelope = new Envelope(0.02f, 0.05f, 0.6f, 0.03f), Gain = 0.6f, Filter = FilterKind.HighPass, FromHz = 2500f });
        VowelKey[] word = { VowelKey.Ah(0f), VowelKey.Ah(0.35f), VowelKey.Ee(0.85f), VowelKey.Ee(1f) };
        b.Voice(0.08f, 0.42f, 135f, 100f, word, 1f, s_word);
        // The final "t" comes 0.05 s after the voice stops at 0.5 s; that small gap makes it heard
        // as a separate stop.
        b.Noise(new NoiseSpec { Start = 0.55f, Duration = 0.01f, Envelope = Envelope.Hit(0.04f), Gain = 0.7f, Filter = FilterKind.BandPass, FromHz = 3500f, Q = 1f });
        b.Noise(new NoiseSpec { Start = 0.05f, Duration = 0.05f, Envelope = Envelope.Hit(0.9f), Gain = 0.35f, Filter = FilterKind.HighPass, FromHz = 6000f, ToHz = 4000f });
        b.Echo(0.15f, 0.35f, 0.35f);
    }

    private static void KnockOut(SynthBuffer b)
    {
        DrumKit.Hit(b, Drum.Kick, 0f, 1f);
        b.Tone(new ToneSpec { Duration = 0.9f, FromHz = 60f, ToHz = 40f, Wave = Waveform.Sine, Envelope = new Envelope(0.005f, 1.2f, 0f, 0.2f), Gain = 0.8f });
        // The "k" burst comes 0.03 s ahead of the first voice. The second voice starts at 0.6 s,
        // after the first has ended at 0.45 s, so the two letters stay apart.
        b.Noise(new NoiseSpec { Start = 0.1f, Duration = 0.01f, Envelope = Envelope.Hit(0.03f), Gain = 0.6f, Filter = FilterKind.BandPass, FromHz = 2000f, Q = 1f });
        VowelKey[] kay = { VowelKey.Eh(0f), VowelKey.Eh(0.5f), VowelKey.Ee(1f) };
        b.Voice(0.13f, 0.32f, 125f, 115f, kay, 1f, s_word);
        VowelKey[] oh = { VowelKey.Oh(0f), VowelKey.Oh(0.6f), VowelKey.Oo(1f) };
        b.Voice(0.6f, 0.55f, 120f, 82f, oh, 1f, s_word);
        Fanfare(b, 0.6f, new[] { 38, 45, 50 }, 0.35f);
        b.Echo(0.2f, 0.4f, 0.4f);
    }

    /// <summary>
    /// Sounds all the notes of the chord together for 0.45 s. Both callers pass a root with the
    /// notes 7 and 12 above it; the knock-out's chord lies 12 lower than the round's.
    /// </summary>
    private static void Fanfare(SynthBuffer b, float start, int[] chord, float gain)
    {
        foreach (int note in chord)
        {
            InstrumentVoices.Note(b, Instrument.Brass, start, 0.45f, note, gain);
        }
    }
}
