/*
 * Turns each Play call into a numbered voice and drives it through raylib. A voice starts at once
 * if its clip is ready or short; otherwise a pool thread makes the samples and a later Update
 * starts it. Update must therefore run regularly, also to feed the loops and drop finished
 * one-shots. Loaded sounds and wave bytes are cached per clip until Dispose, while each looping
 * voice owns its own music stream.
 */
using ArenaSaga.Engine.Audio;
using Raylib_cs;

namespace ArenaSaga.Desktop.Audio;

/// <summary>Plays clips through raylib: one-shots as sounds (with aliases so one clip can overlap itself), loops as streams that wrap seamlessly.</summary>
/// <remarks>A clip not synthesised yet is made on a worker thread when it is long, and its voice starts once it is ready, so no frame waits.</remarks>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Counts the clip's own sound too: one original and up to five aliases.
    /// </summary>
    private const int MaxAliasesPerClip = 6;

    /// <summary>Clips shorter than this are synthesised on the spot when first played.</summary>
    private const float InlineSynthesisSeconds = 1.5f;

    /// <summary>
    /// Index 0 holds the sound that owns the samples; the entries after it are aliases of it.
    /// </summary>
    private readonly Dictionary<AudioClip, List<Sound>> _sounds = new();
    /// <summary>
    /// Playing streams read from these bytes, so they must outlive each stream opened on them.
    /// </summary>
    private readonly Dictionary<AudioClip, WaveBytes> _streams = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly List<int> _ready = new();
    private int _nextHandle;
    private bool _disposed;

    public bool IsAudible => true;

    /// <summary>
    /// Handles count up from 1; 0 means that nothing was played because the device is disposed.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (_disposed)
        {
            return 0;
        }

        int handle = ++_nextHandle;
        var voice = new Voice(clip, loop, volume, pitch);
        if (clip.IsReady || clip.Length < InlineSynthesisSeconds)
        {
            // Voice is a struct, so it is started before the copy goes into the dictionary;
            // otherwise the stored one would still look unstarted.
            Start(ref voice);
        }
        else
        {
            // Reading Samples makes the clip's audio. The pool thread makes no raylib call; that
            // is left to Update.
            ThreadPool.QueueUserWorkItem(static c => _ = ((AudioClip)c!).Samples.Length, clip);
        }

        _voices[handle] = voice;
        return handle;
    }

    /// <summary>
    /// A handle that is unknown or already finished is ignored. Removing a voice that has not
    /// started also keeps Update from starting it later.
    /// </summary>
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out Voice stopped))
        {
            Halt(stopped);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out Voice v))
        {
            v.Volume = volume;
            // TryGetValue gave a copy, so the change must be written back. A waiting voice keeps
            // the level until Start applies it.
            _voices[voice] = v;
            ApplyLevels(v);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out Voice v))
        {
            v.Pitch = pitch;
            _voices[voice] = v;
            ApplyLevels(v);
        }
    }

    public void Update()
    {
        // This loop only gathers handles; voices are changed and removed afterwards, so the
        // dictionary is not altered while it is enumerated.
        foreach (KeyValuePair<int, Voice> pair in _voices)
        {
            Voice voice = pair.Value;
            if (!voice.Started)
            {
                if (voice.Clip.IsReady)
                {
                    _ready.Add(pair.Key);
                }
            }
            else if (voice.Loop)
            {
                // Refills the stream's buffers; without regular calls the loop would run dry.
                // Loops do not finish here, only through Stop or Dispose.
                Raylib.UpdateMusicStream(voice.Music);
            }
            else if (!Raylib.IsSoundPlaying(voice.Sound))
            {
                _finished.Add(pair.Key);
            }
        }

        foreach (int handle in _ready)
        {
            Voice voice = _voices[handle];
            Start(ref voice);
            _voices[handle] = voice;
        }

        foreach (int handle in _finished)
        {
            // Only the voice goes; its sound stays cached for the next play.
            _voices.Remove(handle);
        }

        _ready.Clear();
        _finished.Clear();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // The order matters: streams close before their bytes are freed, aliases go before the
        // sound whose samples they share, and the device closes last.
        foreach (Voice voice in _voices.Values)
        {
            Halt(voice);
        }

        _voices.Clear();
        foreach (List<Sound> sounds in _sounds.Values)
        {
            for (int i = sounds.Count - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(sounds[i]);
            }

            Raylib.UnloadSound(sounds[0]);
        }

        foreach (WaveBytes bytes in _streams.Values)
        {
            bytes.Dispose();
        }

        Raylib.CloseAudioDevice();
    }

    private void Start(ref Voice voice)
    {
        voice.Started = true;
        if (voice.Loop)
        {
            voice.Music = OpenStream(voice.Clip);
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            voice.Sound = FreeSound(voice.Clip);
            Raylib.PlaySound(voice.Sound);
        }

        // A reused sound still has the levels of its previous voice, so they are set on each
        // start.
        ApplyLevels(voice);
    }

    private static void ApplyLevels(in Voice voice)
    {
        // Until Start has run, Sound and Music are empty and must not reach raylib.
        if (!voice.Started)
        {
            return;
        }

        if (voice.Loop)
        {
            Raylib.SetMusicVolume(voice.Music, voice.Volume);
            Raylib.SetMusicPitch(voice.Music, voice.Pitch);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, voice.Volume);
            Raylib.SetSoundPitch(voice.Sound, voice.Pitch);
        }
    }

    private static void Halt(in Voice voice)
    {
        if (!voice.Started)
        {
            return;
        }

        if (voice.Loop)
        {
            Raylib.StopMusicStream(voice.Music);
            // The stream belongs to this voice alone and is unloaded; a one-shot's sound belongs
            // to the cache and is only stopped.
            Raylib.UnloadMusicStream(voice.Music);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
        }
    }

    /// <summary>A sound of the clip that is not playing now: the clip's own, an alias, or (when all are busy) the first, restarted.</summary>
    private Sound FreeSound(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out List<Sound>? sounds))
        {
            sounds = new List<Sound> { LoadSound(clip) };
            _sounds[clip] = sounds;
        }

        foreach (Sound sound in sounds)
        {
            if (!Raylib.IsSoundPlaying(sound))
            {
                return sound;
            }
        }

        if (sounds.Count < MaxAliasesPerClip)
        {
            sounds.Add(Raylib.LoadSoundAlias(sounds[0]));
            return sounds[^1];
        }

        // With all six playing, a seventh play cuts off the first one and reuses it.
        Raylib.StopSound(sounds[0]);
        return sounds[0];
    }

    private static Sound LoadSound(AudioClip clip)
    {
        short[] pcm = clip.ToPcm16();
        // Pinned only for the call, as raylib copies the samples into its own buffer. With one
        // channel, the sample count equals the array length.
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private Music OpenStream(AudioClip clip)
    {
        if (!_streams.TryGetValue(clip, out WaveBytes? bytes))
        {
            bytes = new WaveBytes(clip);
            _streams[clip] = bytes;
        }

        fixed (byte* type = ".wav\0"u8)
        {
            Music music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, bytes.Data, bytes.Size);
            // Music is a struct, so looping must be set before the copy is returned and stored in
            // the voice.
            music.Looping = true;
            return music;
        }
    }

    private struct Voice
    {
        public Voice(AudioClip clip, bool loop, float volume, float pitch)
        {
            Clip = clip;
            Loop = loop;
            Volume = volume;
            Pitch = pitch;
        }

        public AudioClip Clip;
        public bool Loop;
        public float Volume;
        public float Pitch;
        public bool Started;
        public Sound Sound;
        public Music Music;
    }
}
