/*
 * Builds the village's non-creature sounds from layered noise bursts and tones. Register hands the
 * catalogue a length, a routine and playback settings for each name; the routine fills a
 * SynthBuffer when it is run. Several names share a routine through its parameters, so a change to
 * Step alters the four footsteps, the landing and the monster's step together. Apart from those
 * parameters, variation comes from the buffer's random draws in Bubbles and Feeding.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Audio.Synthesis;

namespace ArenaSaga.Game.Exploration.Sounds;

/// <summary>Village sounds: footsteps on ground and in water, landing, splashes, hooves, the smith's hammer and stone, the chest, feeding.</summary>
internal static class WorldSounds
{
    public static void Register(SoundCatalog catalog)
    {
        string[] steps = { VillageSoundNames.Step1, VillageSoundNames.Step2, VillageSoundNames.Step3, VillageSoundNames.Step4 };
        for (int i = 0; i < steps.Length; i++)
        {
            // Gives 450, 570, 690 and 810 for the four steps. The local is new on each pass, so
            // each lambda keeps its own value; a lambda that captured i would read the loop's
            // final 4 when run later.
            float colour = 450f + 120f * i;
            catalog.Add(steps[i], 0.18f, b => Step(b, colour, 1f), 0.55f);
        }

        catalog.Add(VillageSoundNames.WaterStep1, 0.35f, b => WaterStep(b, 1f), 0.55f);
        catalog.Add(VillageSoundNames.WaterStep2, 0.35f, b => WaterStep(b, 0.8f), 0.55f);
        catalog.Add(VillageSoundNames.Landing, 0.35f, b => Step(b, 380f, 1.8f), 0.8f);
        catalog.Add(VillageSoundNames.Splash, 0.9f, b => Splash(b, 1f), 0.8f);
        catalog.Add(VillageSoundNames.SwimStroke, 0.6f, b => Splash(b, 0.45f), 0.5f);
        catalog.Add(VillageSoundNames.Hoof1, 0.2f, b => Hoof(b, 1f), 0.6f);
        catalog.Add(VillageSoundNames.Hoof2, 0.2f, b => Hoof(b, 0.85f), 0.6f);
        catalog.Add(VillageSoundNames.Hammer1, 0.55f, b => Hammer(b, 1f), 0.75f);
        catalog.Add(VillageSoundNames.Hammer2, 0.55f, b => Hammer(b, 1.07f), 0.75f);
        catalog.Add(VillageSoundNames.Grinding, 2f, Grinding, 0.5f, loop: true);
        catalog.Add(VillageSoundNames.ChestOpen, 0.8f, ChestCreak, 0.6f);
        catalog.Add(VillageSoundNames.Feeding, 1f, Feeding, 0.6f);
        catalog.Add(VillageSoundNames.MonsterStep, 0.3f, b => Step(b, 260f, 2.5f), 0.8f);
    }

    /// <summary>
    /// Layers a low-passed scuff, a falling thump and a faint high click 0.03 s in. The weight
    /// stretches the first two envelopes but raises only the thump's gain: the landing's 1.8 gives
    /// Hit(0.09) and gain 1.08, against 0.05 and 0.6 for a footstep.
    /// </summary>
    private static void Step(SynthBuffer b, float colour, float weight)
    {
        b.Noise(new NoiseSpec { Duration = 0.01f, Envelope = Envelope.Hit(0.05f * weight), Gain = 0.8f, Filter = FilterKind.LowPass, FromHz = colour * 2f, ToHz = colour });
        b.Tone(new ToneSpec { Duration = 0.02f, FromHz = 95f, ToHz = 55f, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.05f * weight), Gain = 0.6f * weight });
        b.Noise(new NoiseSpec { Start = 0.03f, Duration = 0.02f, Envelope = Envelope.Hit(0.04f), Gain = 0.25f, Filter = FilterKind.HighPass, FromHz = 2500f });
    }

    private static void WaterStep(SynthBuffer b, float pitch)
    {
        b.Noise(new NoiseSpec { Duration = 0.05f, Envelope = new Envelope(0.005f, 0.2f, 0f, 0.05f), Gain = 0.8f, Filter = FilterKind.BandPass, FromHz = 1400f * pitch, ToHz = 600f * pitch, Q = 1.4f });
        Bubbles(b, 0.04f, 3, pitch);
    }

    private static void Splash(SynthBuffer b, float size)
    {
        b.Noise(new NoiseSpec { Duration = 0.1f * size, Envelope = new Envelope(0.01f, 0.55f * size, 0f, 0.1f), Gain = 1f, Filter = FilterKind.BandPass, FromHz = 2400f, ToHz = 500f, Q = 0.9f });
        b.Noise(new NoiseSpec { Duration = 0.02f, Envelope = Envelope.Hit(0.08f), Gain = 0.6f * size, Filter = FilterKind.LowPass, FromHz = 300f });
        // The cast drops the fraction: size 1 gives 8 bubbles, while the swim stroke's 0.45 gives
        // 3.6, cut to 3.
        Bubbles(b, 0.12f, (int)(8 * size), 1f);
    }

    /// <summary>
    /// Each bubble takes two draws, first its pitch and then its delay. With both at 0.5 and pitch
    /// 1, it begins 0.125 s after start and glides from 950 to 1710 Hz.
    /// </summary>
    private static void Bubbles(SynthBuffer b, float start, int count, float pitch)
    {
        for (int i = 0; i < count; i++)
        {
            float hz = (500f + 900f * b.Random()) * pitch;
            b.Tone(new ToneSpec { Start = start + b.Random() * 0.25f, Duration = 0.02f, FromHz = hz, ToHz = hz * 1.8f, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.03f), Gain = 0.25f });
        }
    }

    private static void Hoof(SynthBuffer b, float pitch)
    {
        b.Tone(new ToneSpec { Duration = 0.01f, FromHz = 520f * pitch, ToHz = 300f * pitch, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.045f), Gain = 0.8f });
        b.Noise(new NoiseSpec { Duration = 0.004f, Envelope = Envelope.Hit(0.03f), Gain = 0.6f, Filter = FilterKind.BandPass, FromHz = 1800f * pitch, Q = 2f });
        b.Noise(new NoiseSpec { Duration = 0.01f, Envelope = Envelope.Hit(0.06f), Gain = 0.4f, Filter = FilterKind.LowPass, FromHz = 350f });
    }

    private static void Hammer(SynthBuffer b, float pitch)
    {
        // The frequencies are not whole multiples of 880, which makes the ring metallic. Both
        // arrays are read with one index, so a new partial needs its own gain.
        float[] partials = { 880f, 2350f, 3910f, 5230f };
        float[] gains = { 0.6f, 0.4f, 0.25f, 0.15f };
        for (int i = 0; i < partials.Length; i++)
        {
            // Higher partials get shorter hits: 0.45, 0.37, 0.29 and 0.21.
            b.Tone(new ToneSpec { Duration = 0.005f, FromHz = partials[i] * pitch, Wave = Waveform.Sine, Envelope = Envelope.Hit(0.45f - 0.08f * i), Gain = gains[i] });
        }

        b.Noise(new NoiseSpec { Duration = 0.003f, Envelope = Envelope.Hit(0.02f), Gain = 0.8f, Filter = FilterKind.HighPass, FromHz = 2000f });
    }

    private static void Grinding(SynthBuffer b)
    {
        const int Turns = 12;
        // Twelve equal turns fill the buffer exactly, so the loop's seam falls where the next turn
        // would begin. At 2 s a turn lasts 0.167 s.
        float turn = b.Seconds / Turns;
        for (int i = 0; i < Turns; i++)
        {
            b.Noise(new NoiseSpec { Start = i * turn, Duration = turn * 0.6f, Envelope = new Envelope(turn * 0.3f, 0.05f, 0.8f, turn * 0.4f), Gain = 0.7f, Filter = FilterKind.BandPass, FromHz = 2800f, ToHz = 3400f, Q = 2.5f });
        }

        // The vibrato rate follows the turns, 12 / 2 s = 6 per second, so the whine wavers once
        // per turn and ends on a whole cycle.
        b.Tone(new ToneSpec { Duration = b.Seconds, FromHz = 1650f, Wave = Waveform.Triangle, Envelope = new Envelope(0.001f, 0f, 1f, 0.001f), Gain = 0.08f, VibratoDepth = 0.02f, VibratoRate = Turns / b.Seconds });
    }

    private static void ChestCreak(SynthBuffer b)
    {
        b.Tone(new ToneSpec { Duration = 0.55f, FromHz = 95f, ToHz = 150f, Wave = Waveform.Pulse, Envelope = new Envelope(0.05f, 0.1f, 0.8f, 0.1f), Gain = 0.6f, VibratoDepth = 0.12f, VibratoRate = 31f, LowPassHz = 1400f });
        b.Noise(new NoiseSpec { Start = 0.62f, Duration = 0.01f, Envelope = Envelope.Hit(0.08f), Gain = 0.6f, Filter = FilterKind.LowPass, FromHz = 700f });
    }

    private static void Feeding(SynthBuffer b)
    {
        for (int i = 0; i < 3; i++)
        {
            // Shared by both layers so that they land together as one bite; draws of 0.5 put the
            // bites at 0.025, 0.325 and 0.625 s.
            float t = i * 0.3f + b.Random() * 0.05f;
            b.Noise(new NoiseSpec { Start = t, Duration = 0.05f, Envelope = new Envelope(0.01f, 0.12f, 0.2f, 0.05f), Gain = 0.8f, Filter = FilterKind.LowPass, FromHz = 900f, ToHz = 400f });
            b.Tone(new ToneSpec { Start = t, Duration = 0.06f, FromHz = 180f, ToHz = 120f, Wave = Waveform.Saw, Envelope = Envelope.Hit(0.12f), Gain = 0.3f, LowPassHz = 600f });
        }
    }
}
