using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Audio;

/// <summary>Plays clips from an object: its own clip (looping or not) and overlapping one-shots; playing state is kept from the clips' lengths, with or without a sound device.</summary>
/// <remarks>Time runs on the real clock, as the device does, so sounds go on while the game is paused. A source that stops taking part in the frame falls silent.</remarks>
public sealed class AudioSource : Component, ILiveSetMember
{
    private const int MaxOneShots = 8;

    private readonly OneShot[] _oneShots = new OneShot[MaxOneShots];
    private int _oneShotCount;
    private bool _playing;
    private bool _justStarted;
    private float _time;
    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip; read when it starts.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public AudioChannel Channel { get; set; }

    /// <summary>Level from 0 to 1, before the mixer's volumes.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value < 0f ? 0f : value > 1f ? 1f : value;
            Relevel();
        }
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value < 0.01f ? 0.01f : value;
            if (_voice != 0)
            {
                Device.SetPitch(_voice, _pitch);
            }
        }
    }

    /// <summary>True while the source's own clip plays (one-shots do not count).</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while the clip or any one-shot plays.</summary>
    public bool IsPlayingAnything => _playing || _oneShotCount > 0;

    public int OneShotCount => _oneShotCount;

    /// <summary>Seconds into the clip.</summary>
    public float Time => _time;

    int ILiveSetMember.LiveSlot { get; set; } = -1;

    private IAudioDevice Device => World.Audio.Device;

    private float Level => _volume * World.Audio.Mixer.Gain(Channel);

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what the clip was playing; nothing while the source is not live.</summary>
    public void Play()
    {
        if (Clip is null || !IsLive)
        {
            return;
        }

        StopVoice();
        _playing = true;
        _justStarted = true;
        _time = 0f;
        _voice = Device.Play(Clip, Level, _pitch, Loop);
    }

    /// <summary>Plays a clip once over whatever plays, at the source's level times <paramref name="volumeScale"/>; the oldest of too many is cut.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsLive)
        {
            return;
        }

        if (_oneShotCount == MaxOneShots)
        {
            Device.Stop(_oneShots[0].Voice);
            RemoveOneShot(0);
        }

        float scale = volumeScale < 0f ? 0f : volumeScale;
        _oneShots[_oneShotCount++] = new OneShot(clip, clip.Length / _pitch, Device.Play(clip, Level * scale, _pitch, false), scale);
    }

    /// <summary>Silences the newest one-shot of <paramref name="clip"/> still playing, if any; returns whether there was one.</summary>
    public bool StopOneShot(AudioClip clip)
    {
        for (int i = _oneShotCount - 1; i >= 0; i--)
        {
            if (_oneShots[i].Clip == clip)
            {
                if (_oneShots[i].Voice != 0)
                {
                    Device.Stop(_oneShots[i].Voice);
                }

                RemoveOneShot(i);
                return true;
            }
        }

        return false;
    }

    /// <summary>Silences the clip and every one-shot.</summary>
    public void Stop()
    {
        StopVoice();
        _playing = false;
        _time = 0f;
        for (int i = 0; i < _oneShotCount; i++)
        {
            if (_oneShots[i].Voice != 0)
            {
                Device.Stop(_oneShots[i].Voice);
            }
        }

        _oneShotCount = 0;
    }

    protected internal override void OnBecameLive()
    {
        World.Audio.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnStoppedBeingLive()
    {
        Stop();
        World.Audio.Remove(this);
    }

    internal void Advance(float dt)
    {
        if (_playing)
        {
            AdvanceClip(dt);
        }

        for (int i = _oneShotCount - 1; i >= 0; i--)
        {
            ref OneShot shot = ref _oneShots[i];
            if (shot.JustStarted)
            {
                shot.JustStarted = false;
                continue;
            }

            shot.Remaining -= dt;
            if (shot.Remaining <= 0f)
            {
                RemoveOneShot(i);
            }
        }
    }

    /// <summary>Stops this source's voices on the device about to be replaced; its one-shots end, its clip keeps playing.</summary>
    internal void ReleaseVoices()
    {
        StopVoice();
        for (int i = 0; i < _oneShotCount; i++)
        {
            Device.Stop(_oneShots[i].Voice);
        }

        _oneShotCount = 0;
    }

    /// <summary>Starts the clip again, from its beginning, on the new device.</summary>
    internal void RestartOnDevice()
    {
        if (_playing && Clip is not null)
        {
            _time = 0f;
            _voice = Device.Play(Clip, Level, _pitch, Loop);
        }
    }

    /// <summary>Applies the current level (volume × mixer) to the voices playing.</summary>
    internal void Relevel()
    {
        if (SceneObject is null || IsDestroyed)
        {
            return;
        }

        float level = Level;
        if (_voice != 0)
        {
            Device.SetVolume(_voice, level);
        }

        for (int i = 0; i < _oneShotCount; i++)
        {
            if (_oneShots[i].Voice != 0)
            {
                Device.SetVolume(_oneShots[i].Voice, level * _oneShots[i].Scale);
            }
        }
    }

    private void AdvanceClip(float dt)
    {
        if (_justStarted)
        {
            _justStarted = false;
            return;
        }

        float length = Clip?.Length ?? 0f;
        _time += dt * _pitch;
        if (_time < length)
        {
            return;
        }

        if (Loop && length > 0f)
        {
            _time %= length;
            return;
        }

        StopVoice();
        _playing = false;
        _time = 0f;
    }

    private void StopVoice()
    {
        if (_voice != 0)
        {
            Device.Stop(_voice);
            _voice = 0;
        }
    }

    private void RemoveOneShot(int index)
    {
        Array.Copy(_oneShots, index + 1, _oneShots, index, _oneShotCount - index - 1);
        _oneShotCount--;
        _oneShots[_oneShotCount] = default;
    }

    private struct OneShot
    {
        public OneShot(AudioClip clip, float remaining, int voice, float scale)
        {
            Clip = clip;
            Remaining = remaining;
            Voice = voice;
            Scale = scale;
            JustStarted = true;
        }

        public AudioClip Clip;
        public float Remaining;
        public int Voice;
        public float Scale;
        public bool JustStarted;
    }
}
