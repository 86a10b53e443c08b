/*
 * Registers each creature's voice in the catalogue under its name, paired with a recipe that
 * writes the sound into a synth buffer. A recipe glides a voice downwards in pitch through a
 * series of vowels, and some add noise, a tone or an echo on top. Variants of a sound share one
 * recipe and differ in pitch, length or number of calls. The pitch factor scales the voice and
 * tone frequencies but leaves the noise bands and durations alone.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Audio.Synthesis;

namespace ArenaSaga.Game.Exploration.Sounds;

/// <summary>Animal and monster voices: barks, moos, bleats, caws, roars, pain grunts and a neigh, all through moving formants.</summary>
internal static class CreatureSounds
{
    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(VillageSoundNames.Bark1, 0.35f, b => Bark(b, 1f), 0.85f);
        // Two barks in one sound: the second starts at 0.2 and its voice ends at 0.33, inside the
        // 0.5 given to the whole. Keep such room when moving or lengthening a part.
        catalog.Add(VillageSoundNames.Bark2, 0.5f, b => { Bark(b, 1.1f); BarkAt(b, 0.2f, 1.05f); }, 0.85f);
        catalog.Add(VillageSoundNames.Moo1, 1.4f, b => Moo(b, 1f, 1.1f), 0.8f);
        catalog.Add(VillageSoundNames.Moo2, 1.6f, b => Moo(b, 0.9f, 1.3f), 0.8f);
        catalog.Add(VillageSoundNames.Baa1, 0.8f, b => Baa(b, 1f), 0.75f);
        catalog.Add(VillageSoundNames.Baa2, 0.9f, b => Baa(b, 1.15f), 0.75f);
        catalog.Add(VillageSoundNames.Caw1, 0.5f, b => Caw(b, 0f, 1f), 0.8f);
        // The second caw starts at 0.4, after the first has ended at 0.25, and is pitched slightly
        // lower so the pair does not sound like a plain repeat.
        catalog.Add(VillageSoundNames.Caw2, 0.85f, b => { Caw(b, 0f, 1.05f); Caw(b, 0.4f, 0.95f); }, 0.8f);
        catalog.Add(VillageSoundNames.Roar1, 1.7f, b => Roar(b, 1f), 0.95f);
        catalog.Add(VillageSoundNames.Roar2, 1.9f, b => Roar(b, 0.85f), 0.95f);
        catalog.Add(VillageSoundNames.Pain1, 0.5f, b => Pain(b, 1f), 0.85f);
        catalog.Add(VillageSoundNames.Pain2, 0.55f, b => Pain(b, 0.85f), 0.85f);
        catalog.Add(VillageSoundNames.Neigh, 1.3f, Neigh, 0.8f);
    }

    private static void Bark(SynthBuffer b, float pitch) => BarkAt(b, 0f, pitch);

    /// <summary>
    /// Both the noise burst and the voice begin at start, so the whole bark shifts as one when it
    /// is placed later in a buffer.
    /// </summary>
    private static void BarkAt(SynthBuffer b, float start, float pitch)
    {
        // Key positions are fractions of the voice, not seconds: the mouth opens to Ah at 0.35 and
        // closes again by 1.
        VowelKey[] woof = { VowelKey.Oo(0f), VowelKey.Ah(0.35f), VowelKey.Oh(0.7f), VowelKey.Oo(1f) };
        b.Noise(new NoiseSpec { Start = start, Duration = 0.02f, Envelope = Envelope.Hit(0.05f), Gain = 0.5f, Filter = FilterKind.BandPass, FromHz = 900f, Q = 1f });
        b.Voice(start, 0.13f, 420f * pitch, 260f * pitch, woof, 1.4f, new Envelope(0.008f, 0.06f, 0.7f, 0.05f), 0.02f, 30f, 0.35f);
    }

    private static void Moo(SynthBuffer b, float pitch, float length)
    {
        VowelKey[] moo = { VowelKey.Nn(0f), VowelKey.Oo(0.25f), VowelKey.Oh(0.6f), VowelKey.Oo(1f) };
        // The voice fills 85% of length: 0.935 for Moo1 with 1.1, and 1.105 for Moo2 with 1.3. The
        // rest is left out of the voice, so length is not the sounding time.
        b.Voice(0f, length * 0.85f, 135f * pitch, 105f * pitch, moo, 1f, new Envelope(0.12f, 0.3f, 0.8f, 0.2f), 0.015f, 4f, 0.05f);
    }

    private static void Baa(SynthBuffer b, float pitch)
    {
        VowelKey[] baa = { VowelKey.Eh(0f), VowelKey.Ah(0.3f), VowelKey.Eh(1f) };
        b.Voice(0f, 0.55f, 330f * pitch, 300f * pitch, baa, 1f, new Envelope(0.03f, 0.1f, 0.8f, 0.15f), 0.07f, 17f, 0.1f);
    }

    private static void Caw(SynthBuffer b, float start, float pitch)
    {
        VowelKey[] caw = { VowelKey.Ah(0f), VowelKey.Ah(0.6f), VowelKey.Oh(1f) };
        b.Voice(start, 0.25f, 620f * pitch, 480f * pitch, caw, 1f, new Envelope(0.01f, 0.08f, 0.7f, 0.08f), 0.05f, 45f, 0.6f);
        // Noise with the same start and duration as the voice adds rasp across the whole caw;
        // change both durations together.
        b.Noise(new NoiseSpec { Start = start, Duration = 0.25f, Envelope = new Envelope(0.01f, 0.08f, 0.6f, 0.08f), Gain = 0.3f, Filter = FilterKind.BandPass, FromHz = 1500f, Q = 2f });
    }

    private static void Roar(SynthBuffer b, float pitch)
    {
        VowelKey[] roar = { VowelKey.Oh(0f), VowelKey.Ah(0.3f), VowelKey.Ah(0.7f), VowelKey.Oo(1f) };
        // Three layers of equal duration make the roar: this voice, a low saw tone and filtered
        // noise. At pitch 0.85 the voice falls from about 81 to 55 Hz.
        b.Voice(0f, 1.2f, 95f * pitch, 65f * pitch, roar, 1f, new Envelope(0.08f, 0.3f, 0.85f, 0.3f), 0.06f, 24f, 0.5f);
        b.Tone(new ToneSpec { Duration = 1.2f, FromHz = 52f * pitch, ToHz = 40f * pitch, Wave = Waveform.Saw, Envelope = new Envelope(0.1f, 0.3f, 0.8f, 0.3f), Gain = 0.4f, LowPassHz = 400f, VibratoDepth = 0.08f, VibratoRate = 23f });
        b.Noise(new NoiseSpec { Duration = 1.2f, Envelope = new Envelope(0.1f, 0.3f, 0.7f, 0.3f), Gain = 0.3f, Filter = FilterKind.LowPass, FromHz = 900f, ToHz = 500f });
        // Comes last so that the echo repeats all three layers; one added after it would have no
        // echo.
        b.Echo(0.12f, 0.3f, 0.3f);
    }

    private static void Pain(SynthBuffer b, float pitch)
    {
        VowelKey[] grunt = { VowelKey.Ah(0f), VowelKey.Eh(0.5f), VowelKey.Oh(1f) };
        b.Voice(0f, 0.28f, 190f * pitch, 110f * pitch, grunt, 1f, new Envelope(0.01f, 0.1f, 0.7f, 0.12f), 0.04f, 20f, 0.3f);
    }

    /// <summary>
    /// Takes no pitch or length because there is a single neigh, which also lets Register pass the
    /// method directly.
    /// </summary>
    private static void Neigh(SynthBuffer b)
    {
        VowelKey[] whinny = { VowelKey.Ee(0f), VowelKey.Eh(0.5f), VowelKey.Ah(1f) };
        b.Voice(0f, 0.95f, 950f, 620f, whinny, 1f, new Envelope(0.04f, 0.2f, 0.8f, 0.2f), 0.09f, 9f, 0.25f);
        // The closing snort starts at 0.9, just before the voice ends at 0.95, so the two join
        // without a gap.
        b.Noise(new NoiseSpec { Start = 0.9f, Duration = 0.2f, Envelope = new Envelope(0.05f, 0.1f, 0.5f, 0.1f), Gain = 0.4f, Filter = FilterKind.BandPass, FromHz = 900f, Q = 0.8f });
    }
}
