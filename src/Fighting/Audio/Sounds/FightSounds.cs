/*
 * Builds the blows and body sounds from sine thumps, filtered noise and, for the longer ones, an
 * echo. Impact is the common blow: the punch and kick are nothing but its settings, while the
 * heavy hit and knock-out add their own layers over it. Register hands the painters to the
 * catalog, which runs them when a clip is needed. Every layer is added to the same buffer, so the
 * gains in a painter matter relative to each other.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Audio.Synthesis;
using ArenaSaga.Fighting.Fight.Presentation;

namespace ArenaSaga.Fighting.Audio.Sounds;

/// <summary>Fight sounds: punches, kicks, heavy hits, guards, whiffs, a knock-out, a body fall and the rage charge.</summary>
internal static class FightSounds
{
    public static void Register(SoundCatalog catalog)
    {
        // The lambda fixes Impact's settings; the kick's lower thump, longer decay and greater
        // weight make it sound heavier than the punch.
        catalog.Add(SoundNames.Punch, 0.25f, b => Impact(b, 170f, 0.11f, 1300f, 0.8f), 0.85f);
        catalog.Add(SoundNames.Kick, 0.32f, b => Impact(b, 130f, 0.15f, 1000f, 1f), 0.9f);
        catalog.Add(SoundNames.HeavyHit, 0.6f, HeavyHit, 0.95f);
        catalog.Add(SoundNames.Guard, 0.35f, Guard, 0.75f);
        catalog.Add(SoundNames.Whiff, 0.28f, Whiff, 0.6f);
        catalog.Add(SoundNames.KnockOut, 1.4f, KnockOut, 0.95f);
        catalog.Add(SoundNames.BodyFall, 0.55f, BodyFall, 0.85f);
        catalog.Add(SoundNames.Rage, 1.1f, Rage, 0.8f);
    }

    /// <summary>
    /// Layers a falling thump, a duller noise body and a brief click. For the punch the thump drops
    /// from 170 to 51 Hz and the noise cutoff from 1300 to 390 Hz, the noise decaying in 0.077 s
    /// against the thump's 0.11 s. Weight scales the first two layers but not the click, so a
    /// heavier blow is deeper and not sharper.
    /// </summary>
    private static void Impact(SynthBuffer b, float thumpHz, float decay, float noiseHz, float weight)
    {
        b.Tone(new ToneSpec { Duration = 0.04f, FromHz = thumpHz, ToHz = thumpHz * 0.3f, Wave = Waveform.Sine, Envelope = Envelope.Hit(decay), Gain = weight });
        b.Noise(new NoiseSpec { Duration = 0.01f, Envelope = Envelope.Hit(decay * 0.7f), Gain = 0.7f * weight, Filter = FilterKind.LowPass, FromHz = noiseHz, ToHz = noiseHz * 0.3f });
        b.Noise(new NoiseSpec { Duration = 0.002f, Envelope = Envelope.Hit(0.012f), Gain = 0.5f, Filter = FilterKind.HighPass, FromHz = 3000f });
    }

    private static void HeavyHit(SynthBuffer b)
    {
        Impact(b, 110f, 0.28f, 900f, 1.2f);
        // A mid-range slap starting 5 ms after the blow, which thickens it without hiding the
        // click at its front.
        b.Noise(new NoiseSpec { Start = 0.005f, Duration = 0.02f, Envelope = Envelope.Hit(0.12f), Gain = 0.6f, Filter = FilterKind.BandPass, FromHz = 650f, Q = 2f });
        b.Echo(0.06f, 0.2f, 0.25f);
    }

    private static void Guard(SynthBuffer b)
    {
        // The three ringing tones are not whole multiples of one another (1390 / 520 is about
        // 2.67), which gives a metallic clang instead of a musical note. The higher ones are
        // quieter and decay sooner, as in struck metal.
        b.Tone(new ToneSpec { Duration = 0.01f, FromHz = 520f, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.22f), Gain = 0.6f });
        b.Tone(new ToneSpec { Duration = 0.01f, FromHz = 1390f, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.14f), Gain = 0.35f });
        b.Tone(new ToneSpec { Duration = 0.01f, FromHz = 2710f, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.08f), Gain = 0.2f });
        b.Noise(new NoiseSpec { Duration = 0.005f, Envelope = Envelope.Hit(0.05f), Gain = 0.5f, Filter = FilterKind.BandPass, FromHz = 2500f, Q = 1.5f });
        b.Tone(new ToneSpec { Duration = 0.02f, FromHz = 140f, ToHz = 80f, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.08f), Gain = 0.5f });
    }

    /// <summary>
    /// A band of noise sweeping up from 500 to 2600 Hz. Its slow 0.07 s attack and the lack of any
    /// thump keep it from sounding like contact.
    /// </summary>
    private static void Whiff(SynthBuffer b) =>
        b.Noise(new NoiseSpec { Duration = 0.12f, Envelope = new Envelope(0.07f, 0.1f, 0f, 0.06f), Gain = 1f, Filter = FilterKind.BandPass, FromHz = 500f, ToHz = 2600f, Q = 1.8f });

    private static void KnockOut(SynthBuffer b)
    {
        Impact(b, 95f, 0.45f, 800f, 1.3f);
        // The long fall from 420 to 55 Hz starts together with the blow and carries on after it;
        // with its release it ends at 1.2 s, inside the 1.4 s clip.
        b.Tone(new ToneSpec { Duration = 0.9f, FromHz = 420f, ToHz = 55f, Wave = Waveform.Saw, Envelope = new Envelope(0.01f, 0.9f, 0.2f, 0.3f), Gain = 0.4f, LowPassHz = 1500f, DetuneCents = 15f });
        b.Noise(new NoiseSpec { Duration = 0.05f, Envelope = Envelope.Hit(0.9f), Gain = 0.35f, Filter = FilterKind.HighPass, FromHz = 5000f, ToHz = 3000f });
        b.Echo(0.18f, 0.35f, 0.35f);
    }

    private static void BodyFall(SynthBuffer b)
    {
        b.Noise(new NoiseSpec { Duration = 0.03f, Envelope = Envelope.Hit(0.25f), Gain = 1f, Filter = FilterKind.LowPass, FromHz = 500f, ToHz = 200f });
        b.Tone(new ToneSpec { Duration = 0.05f, FromHz = 85f, ToHz = 40f, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.3f), Gain = 0.9f });
        // A second, softer bump 0.12 s after the landing, so the body seems to settle.
        b.Noise(new NoiseSpec { Start = 0.12f, Duration = 0.02f, Envelope = Envelope.Hit(0.12f), Gain = 0.4f, Filter = FilterKind.LowPass, FromHz = 400f });
    }

    private static void Rage(SynthBuffer b)
    {
        // The pitch rises eightfold, three octaves, in 0.8 s. With the 0.25 s release it ends at
        // 1.05 s, just inside the 1.1 s clip, so a longer charge needs a longer clip as well.
        b.Tone(new ToneSpec { Duration = 0.8f, FromHz = 90f, ToHz = 720f, Wave = Waveform.Saw, Envelope = new Envelope(0.05f, 0.1f, 0.9f, 0.25f), Gain = 0.5f, DetuneCents = 18f, LowPassHz = 2500f, VibratoDepth = 0.03f, VibratoRate = 14f });
        // The noise swells for 0.6 of its 0.8 s, so the charge builds towards its end.
        b.Noise(new NoiseSpec { Duration = 0.8f, Envelope = new Envelope(0.6f, 0.1f, 0.8f, 0.25f), Gain = 0.3f, Filter = FilterKind.BandPass, FromHz = 400f, ToHz = 4000f, Q = 1f });
        b.Echo(0.09f, 0.3f, 0.3f);
    }
}
