/*
 * Paints the crowd from many small random events instead of one recording. Both recipes scatter
 * calls to Shout, which picks a voice's pitch, length and word, over a bed of band-passed noise.
 * The murmur spreads its events over the whole buffer because it loops, while the cheer crowds
 * them towards the start so that it dies away.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Audio.Synthesis;

namespace ArenaSaga.Fighting.Audio.Sounds;

/// <summary>The arena crowd: a looping murmur of many voices and a cheer with claps.</summary>
internal static class CrowdSounds
{
    public static void Register(SoundCatalog catalog)
    {
        catalog.Add(SoundNames.Crowd, 4f, Murmur, 0.45f, loop: true);
        catalog.Add(SoundNames.CrowdCheer, 2.5f, Cheer, 0.85f);
    }

    private static void Murmur(SynthBuffer b)
    {
        const int Swells = 10;
        for (int i = 0; i < Swells; i++)
        {
            // The swells start 0.4 s apart in the 4 s clip but last 0.5 s, so they overlap without
            // gaps. Each centre lies between 350 and 1250 Hz and glides up by a fifth of its
            // value.
            float centre = 350f + 900f * b.Random();
            b.Noise(new NoiseSpec { Start = i * b.Seconds / Swells, Duration = 0.5f, Envelope = new Envelope(0.3f, 0.1f, 0.9f, 0.4f), Gain = 0.5f, Filter = FilterKind.BandPass, FromHz = centre, ToHz = centre * 1.2f, Q = 1.5f });
        }

        for (int i = 0; i < 14; i++)
        {
            Shout(b, b.Random() * b.Seconds, 0.18f);
        }
    }

    private static void Cheer(SynthBuffer b)
    {
        b.Noise(new NoiseSpec { Duration = 1.4f, Envelope = new Envelope(0.25f, 0.3f, 0.8f, 0.8f), Gain = 0.7f, Filter = FilterKind.BandPass, FromHz = 900f, ToHz = 1600f, Q = 0.7f });
        for (int i = 0; i < 24; i++)
        {
            Shout(b, b.Random() * 1.3f, 0.5f);
        }

        for (int i = 0; i < 40; i++)
        {
            // Claps start between 0.2 and 2 s, outlasting the noise bed and still inside the 2.5 s
            // clip.
            DrumKit.Hit(b, Drum.Clap, 0.2f + b.Random() * 1.8f, 0.3f);
        }
    }

    private static void Shout(SynthBuffer b, float start, float gain)
    {
        // Pitch lies between 140 and 340 Hz, and the voice falls to it from 10% above. The word is
        // an even choice between the two.
        float pitch = 140f + 200f * b.Random();
        VowelKey[] hey = { VowelKey.Eh(0f), VowelKey.Ee(1f) };
        VowelKey[] wow = { VowelKey.Oo(0f), VowelKey.Ah(0.5f), VowelKey.Oh(1f) };
        b.Voice(start, 0.2f + 0.3f * b.Random(), pitch * 1.1f, pitch, b.Random() < 0.5f ? hey : wow, gain, new Envelope(0.03f, 0.1f, 0.7f, 0.1f));
    }
}
