/*
 * Turns a style's patterns, chords and seed into notes and drum hits at computed times in a
 * buffer. Compose works out the step length and scale, then either draws the bars straight into
 * the buffer or draws parts and mixes them in. Both routes go through DrawBars, which places the
 * pad, the sixteen pattern steps and then the melody of each bar. One Melody serves the whole
 * piece and remembers its last note and its first bars, so bars must be drawn in ascending order.
 */
namespace ArenaSaga.Engine.Audio.Synthesis;

/// <summary>Writes a <see cref="MusicStyle"/> into a wrapping buffer: pad chords, bass, arpeggio, drums and a seeded melody in two-phrase form.</summary>
public static class Composer
{
    private const int StepsPerBar = 16;

    private static readonly int[] s_major = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] s_minor = { 0, 2, 3, 5, 7, 8, 10 };

    /// <summary>Longest ring-out of any note past its bar, seconds.</summary>
    private const float TailSeconds = 1.2f;

    /// <summary>Writes the piece; an eight-bar piece whose chords repeat every four bars draws its repeated bars once and reuses them.</summary>
    public static void Compose(SynthBuffer buffer, MusicStyle style)
    {
        // A step is a sixteenth note: at 120 beats per minute it lasts 0.125 s and a bar 2 s.
        float step = 60f / style.Bpm / 4f;
        float bar = StepsPerBar * step;
        int[] scale = style.Minor ? s_minor : s_major;
        var melody = new Melody(style, scale, new NoiseSource(style.Seed * 2654435761u + 7u));
        // The short route needs eight bars and 1, 2 or 4 chords, because only then do bars 4 to 6
        // have the same chords as bars 0 to 2.
        if (style.Bars != 8 || 4 % style.Chords.Length != 0)
        {
            DrawBars(buffer, style, scale, melody, 0, style.Bars, 0, step);
        }
        else
        {
            // Bars 0 to 2 are placed twice. Bar 3 is used once, and bar 7 is drawn apart because
            // its melody closes the piece. This order matters, since each part continues the
            // melody's state from the one before.
            SynthBuffer phrase = Part(buffer, style, scale, melody, 0, 3, 3f * bar, step);
            SynthBuffer turn = Part(buffer, style, scale, melody, 3, 4, bar, step);
            SynthBuffer close = Part(buffer, style, scale, melody, 7, 8, bar, step);
            buffer.Mix(phrase, 0f);
            buffer.Mix(turn, 3f * bar);
            buffer.Mix(phrase, 4f * bar);
            buffer.Mix(close, 7f * bar);
        }

        // The echo comes after all mixing, so it works across the joins between parts; its time is
        // three steps, 0.375 s at 120 beats per minute.
        buffer.Echo(step * 3f, 0.3f, 0.18f);
    }

    private static SynthBuffer Part(SynthBuffer loop, MusicStyle style, int[] scale, Melody melody, int from, int to, float seconds, float step)
    {
        // The extra tail gives the last bar's notes room to ring over whatever is mixed in after
        // it.
        var part = new SynthBuffer(seconds + TailSeconds, loop.SampleRate, false, style.Seed + (uint)from);
        DrawBars(part, style, scale, melody, from, to, from, step);
        return part;
    }

    /// <summary>Draws bars <paramref name="from"/> to <paramref name="to"/> (exclusive), bar <paramref name="origin"/> at the buffer's start.</summary>
    private static void DrawBars(SynthBuffer buffer, MusicStyle style, int[] scale, Melody melody, int from, int to, int origin, float step)
    {
        for (int bar = from; bar < to; bar++)
        {
            // The chord follows the bar's number in the piece, while its time is counted from the
            // origin, so bar 7 drawn alone starts at 0 but keeps its own chord.
            int[] chord = Chord(scale, style.Chords[bar % style.Chords.Length]);
            float barStart = (bar - origin) * StepsPerBar * step;
            if (style.Pad)
            {
                foreach (int tone in chord)
                {
                    InstrumentVoices.Note(buffer, Instrument.Pad, barStart, StepsPerBar * step - 0.05f, style.Root + 12 + tone, 0.5f);
                }
            }

            for (int s = 0; s < StepsPerBar; s++)
            {
                // Swing delays steps 2, 6, 10 and 14, halfway through each beat, by a fraction of
                // a step. PlayBar applies the same delay, so melody and accompaniment stay
                // together.
                float t = barStart + s * step + (s % 4 == 2 ? style.Swing * step : 0f);
                PlayStep(buffer, style, chord, s, t, step);
            }

            melody.PlayBar(buffer, bar, chord, barStart, step);
        }
    }

    /// <summary>The triad on a scale degree, as semitones above the key's root.</summary>
    private static int[] Chord(int[] scale, int degree)
    {
        // Degrees past 6 continue in the next octave: degree 4 in major takes degrees 4, 6 and 8,
        // giving 7, 11 and 14 semitones.
        int Tone(int d) => scale[d % 7] + 12 * (d / 7);
        return new[] { Tone(degree), Tone(degree + 2), Tone(degree + 4) };
    }

    private static void PlayStep(SynthBuffer buffer, MusicStyle style, int[] chord, int s, float t, float step)
    {
        // The enum needs its namespace here because the method named Drum hides it. Each pattern
        // is indexed by step, so it must have at least 16 characters.
        Drum(buffer, style.Kick, s, t, Synthesis.Drum.Kick, 0.9f);
        Drum(buffer, style.Snare, s, t, Synthesis.Drum.Snare, 0.7f);
        Drum(buffer, style.Hat, s, t, Synthesis.Drum.Hat, 0.5f);
        Drum(buffer, style.OpenHat, s, t, Synthesis.Drum.OpenHat, 0.5f);
        Drum(buffer, style.Clap, s, t, Synthesis.Drum.Clap, 0.6f);
        char bass = style.BassLine[s];
        if (bass != '.')
        {
            // An 'o' plays the chord's first tone an octave up, '5' its third tone, and any other
            // mark its first tone.
            int offset = bass == 'o' ? chord[0] + 12 : bass == '5' ? chord[2] : chord[0];
            // The note stops 0.2 of a step before the next one; a mark followed by three dots
            // lasts 3.8 steps.
            InstrumentVoices.Note(buffer, style.Bass, t, step * (Held(style.BassLine, s) - 0.2f), style.Root - 12 + offset, 0.8f);
        }

        char arp = style.Arpeggio[s];
        if (arp is >= '0' and <= '9')
        {
            // The digit climbs through the chord and then its octaves: 4 gives the second tone,
            // one octave up.
            int k = arp - '0';
            InstrumentVoices.Note(buffer, style.ArpeggioVoice, t, step * 0.8f, style.Root + 12 + chord[k % 3] + 12 * (k / 3), 0.35f);
        }
    }

    private static void Drum(SynthBuffer buffer, string pattern, int s, float t, Drum drum, float velocity)
    {
        char c = pattern[s];
        if (c != '.')
        {
            DrumKit.Hit(buffer, drum, t, c == 'X' ? velocity : velocity * 0.75f);
        }
    }

    /// <summary>Steps until the pattern's next note (at most to the bar's end).</summary>
    private static int Held(string pattern, int s)
    {
        int n = 1;
        while (s + n < StepsPerBar && pattern[s + n] == '.')
        {
            n++;
        }

        return n;
    }

    /// <summary>A melody of two four-bar phrases: the second repeats the first and closes on the root.</summary>
    private sealed class Melody
    {
        private readonly MusicStyle _style;
        private readonly int[] _scale;
        /// <summary>
        /// Notes of bars 0 to 3, kept for later bars to replay with the pitches first chosen.
        /// </summary>
        private readonly List<(int Step, int Length, int Pitch)>[] _phrase = new List<(int, int, int)>[4];
        private NoiseSource _random;
        /// <summary>
        /// Scale degree of the latest note written, carried across bars so the line moves on from
        /// where it was.
        /// </summary>
        private int _last;

        public Melody(MusicStyle style, int[] scale, NoiseSource random)
        {
            _style = style;
            _scale = scale;
            _random = random;
            _last = 7;
        }

        public void PlayBar(SynthBuffer buffer, int bar, int[] chord, float barStart, float step)
        {
            if (_style.MelodyDensity <= 0)
            {
                return;
            }

            bool closing = bar == _style.Bars - 1;
            // Replaying draws no random numbers and leaves the last note alone, so skipping bars 4
            // to 6 on the short route does not change the closing bar.
            List<(int Step, int Length, int Pitch)> notes = bar < 4 || closing ? Write(bar % 4, chord, closing) : _phrase[bar % 4];
            foreach ((int s, int length, int pitch) in notes)
            {
                float t = barStart + s * step + (s % 4 == 2 ? _style.Swing * step : 0f);
                InstrumentVoices.Note(buffer, _style.Lead, t, length * step * 0.9f, _style.Root + 12 + pitch, 0.55f);
            }
        }

        private List<(int, int, int)> Write(int index, int[] chord, bool closing)
        {
            var notes = new List<(int, int, int)>();
            int[] starts = Rhythm(closing);
            for (int i = 0; i < starts.Length; i++)
            {
                int next = i + 1 < starts.Length ? starts[i + 1] : StepsPerBar;
                bool strong = starts[i] % 8 == 0;
                // The closing bar ends on degree 7, the root an octave up. Notes on steps 0 and 8
                // take a chord tone, and others wander.
                _last = closing && i == starts.Length - 1 ? 7 : strong ? NearestChordTone(chord) : Wander();
                notes.Add((starts[i], next - starts[i], Pitch(_last)));
            }

            if (!closing)
            {
                _phrase[index] = notes;
            }

            return notes;
        }

        private int[] Rhythm(bool closing)
        {
            if (closing)
            {
                // The final note starts on step 8 and so holds for half the bar.
                return new[] { 0, 4, 8 };
            }

            var starts = new List<int> { 0 };
            // A density of 4 tries every fourth step; the minimum of 1 keeps the loop moving when
            // the density exceeds 16.
            int gap = System.Math.Max(1, StepsPerBar / _style.MelodyDensity);
            for (int s = gap; s < StepsPerBar; s += gap)
            {
                int jitter = _random.Unit() < 0.3f ? 2 : 0;
                if (_random.Unit() > 0.15f && s + jitter < StepsPerBar)
                {
                    starts.Add(s + jitter);
                }
            }

            return starts.ToArray();
        }

        /// <summary>The scale degree (0 = root, 7 = octave) of a chord tone nearest the last note.</summary>
        private int NearestChordTone(int[] chord)
        {
            int best = _last;
            int bestDistance = int.MaxValue;
            for (int degree = 2; degree <= 12; degree++)
            {
                int pitch = Pitch(degree) % 12;
                bool inChord = Array.Exists(chord, c => c % 12 == pitch);
                int distance = System.Math.Abs(degree - _last);
                // The strict comparison lets the lower degree win a tie: from 7, with the major
                // chord on degree 4, both 6 and 8 fit and 6 is taken. With no match the last note
                // stays.
                if (inChord && distance < bestDistance)
                {
                    best = degree;
                    bestDistance = distance;
                }
            }

            return best;
        }

        private int Wander()
        {
            float r = _random.Unit();
            int move = r < 0.35f ? -1 : r < 0.7f ? 1 : r < 0.85f ? -2 : 2;
            // The clamp keeps the melody within the same degrees that NearestChordTone searches.
            return System.Math.Clamp(_last + move, 2, 12);
        }

        private int Pitch(int degree) => _scale[degree % 7] + 12 * (degree / 7);
    }
}
