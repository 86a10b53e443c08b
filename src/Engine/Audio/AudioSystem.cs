using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Audio;

/// <summary>The world's sound: the output device, the mixer's volumes, and the live audio sources it advances each frame.</summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly LiveSet<AudioSource> _sources = new();
    private IAudioDevice _device = NullAudioDevice.Instance;
    private int _mixerVersion;

    internal AudioSystem(World world) => _world = world;

    public World World => _world;

    /// <summary>Where sound goes; the silent device until the host opens a real one. Sources playing their clip start it again on a new device.</summary>
    public IAudioDevice Device
    {
        get => _device;
        set
        {
            IAudioDevice next = value ?? NullAudioDevice.Instance;
            if (next == _device)
            {
                return;
            }

            ForEachSource(static source => source.ReleaseVoices());
            _device = next;
            ForEachSource(static source => source.RestartOnDevice());
        }
    }

    public AudioMixer Mixer { get; } = new();

    /// <summary>Live sources (enabled, in an active object of a live scene).</summary>
    public int SourceCount => _sources.Count;

    /// <summary>Stops every live source, or only those of one channel.</summary>
    public void StopAll(AudioChannel? channel = null)
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            AudioSource? source = _sources[i];
            if (source is not null && (channel is null || source.Channel == channel))
            {
                source.Stop();
            }
        }
    }

    internal void Add(AudioSource source) => _sources.Add(source);

    private void ForEachSource(Action<AudioSource> action)
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            AudioSource? source = _sources[i];
            if (source is not null)
            {
                action(source);
            }
        }
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    /// <summary>Moves every source's playing time on by the frame's real time, re-levels them after a mixer change, and lets the device refill.</summary>
    internal void Advance(float realDt)
    {
        bool relevel = Mixer.Version != _mixerVersion;
        _mixerVersion = Mixer.Version;
        int count = _sources.Count;
        for (int i = 0; i < count; i++)
        {
            AudioSource? source = _sources[i];
            if (source is null)
            {
                continue;
            }

            if (relevel)
            {
                source.Relevel();
            }

            source.Advance(realDt);
        }

        _sources.Compact();
        _device.Update();
    }
}
