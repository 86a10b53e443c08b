/*
 * Steps a headless world by hand to check when an audio source counts as playing, which voices it
 * holds and how loud they are. Create builds the host and a source with a half-second clip. A test
 * that has to see the device calls passes in a RecordingDevice, which keeps the live voices and
 * their last volumes. The tests then play, step a known number of frames, and read the source or
 * that device.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// 500 samples at 1000 per second last 0.5 s, the length that the step counts below are
    /// measured against.
    /// </summary>
    private static readonly AudioClip s_halfSecond = new("half", new float[500], 1000);

    /// <summary>Records what the world asks of the device.</summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public readonly Dictionary<int, float> Volumes = new();
        public readonly HashSet<int> Playing = new();
        private int _next;

        public bool IsAudible => true;

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            // Voice numbers start at 1 and rise by one per play, so a test can name a voice by the
            // order of its plays.
            _next++;
            Volumes[_next] = volume;
            Playing.Add(_next);
            return _next;
        }

        public void Stop(int voice) => Playing.Remove(voice);

        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

        public void SetPitch(int voice, float pitch)
        {
        }

        public void Update()
        {
        }

        public void Dispose()
        {
        }
    }

    private static (HeadlessHost, AudioSource) Create(IAudioDevice? device = null)
    {
        var host = new HeadlessHost();
        // The device goes in before the source exists, so the first voice already lands on it.
        if (device is not null)
        {
            host.World.Audio.Device = device;
        }

        AudioSource source = new SceneObject(host.World, "Speaker").AddComponent<AudioSource>();
        source.Clip = s_halfSecond;
        return (host, source);
    }

    [Theory]
    [InlineData(false, 0.45f, true)]
    [InlineData(false, 0.55f, false)]
    [InlineData(true, 1.3f, true)]
    public void PlayingLastsTheClipsLengthUnlessItLoops(bool loop, float after, bool playing)
    {
        (HeadlessHost host, AudioSource source) = Create();
        source.Loop = loop;
        source.Play();
        // Rounded because a bare cast cuts off: 0.45 / 0.01 can come out just under 45 and lose a
        // frame.
        host.Step((int)MathF.Round(after / 0.01f), 0.01f);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndCountTowardsAnythingButNotTheClip()
    {
        (HeadlessHost host, AudioSource source) = Create();
        source.PlayOneShot(s_halfSecond);
        source.PlayOneShot(s_halfSecond);
        host.Step(10, 0.01f);

        Assert.False(source.IsPlaying);
        Assert.Equal(2, source.OneShotCount);
        // With the ten frames above this makes 0.6 s, past the end of both one-shots.
        host.Step(50, 0.01f);
        Assert.False(source.IsPlayingAnything);
    }

    [Fact]
    public void StoppingOneShotOfAClipSilencesOnlyItsNewestPlay()
    {
        var device = new RecordingDevice();
        (_, AudioSource source) = Create(device);
        var other = new AudioClip("other", new float[500], 1000);
        source.PlayOneShot(s_halfSecond);
        source.PlayOneShot(s_halfSecond);
        source.PlayOneShot(other);

        Assert.True(source.StopOneShot(s_halfSecond));
        // The three plays got voices 1, 2 and 3, and the newest of the half-second clip is 2. A
        // hash set promises no order, hence the sort.
        Assert.Equal(new[] { 1, 3 }, device.Playing.Order());
        Assert.True(source.StopOneShot(s_halfSecond));
        Assert.False(source.StopOneShot(s_halfSecond));
        Assert.Equal(new[] { 3 }, device.Playing);
        Assert.Equal(1, source.OneShotCount);
    }

    [Fact]
    public void PlayingTimeFollowsTheRealClockWhileTheGameIsPaused()
    {
        (HeadlessHost host, AudioSource source) = Create();
        host.World.Clock.TimeScale = 0f;
        source.Play();
        // Sixty frames of 0.01 s are 0.6 s of real time, though game time stands still at scale
        // zero.
        host.Step(60, 0.01f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void VoicesFollowTheMixerAndFallSilentWhenTheObjectIsHidden()
    {
        var device = new RecordingDevice();
        (HeadlessHost host, AudioSource source) = Create(device);
        source.Volume = 0.5f;
        source.Channel = AudioChannel.Music;
        host.World.Audio.Mixer.MusicVolume = 0.5f;
        source.Play();
        // Source 0.5 × music 0.5 = 0.25. Powers of two are exact in binary, so plain equality
        // holds.
        Assert.Equal(0.25f, device.Volumes[1]);

        host.World.Audio.Mixer.MasterVolume = 0.5f;
        // A mixer change reaches a voice that is already playing during a step: 0.25 × 0.5 =
        // 0.125.
        host.Step();
        Assert.Equal(0.125f, device.Volumes[1]);

        source.SceneObject.SetActive(false);
        // No step lies between hiding and this check, so the voice has to stop within SetActive
        // itself.
        Assert.Empty(device.Playing);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopPlayingBeforeTheDeviceOpensStartsOnIt()
    {
        (HeadlessHost host, AudioSource source) = Create();
        source.Loop = true;
        source.Play();
        host.Step(10);

        var device = new RecordingDevice();
        // No step follows, so setting the device must itself start the running loop on it.
        host.World.Audio.Device = device;
        Assert.Single(device.Playing);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenTheObjectJoinsAndStopAllSilencesAChannel()
    {
        var host = new HeadlessHost();
        var speaker = new SceneObject(host.World, "Speaker");
        // Hidden before the component is added, so the clip and the flag are set by the time
        // activation needs them.
        speaker.SetActive(false);
        AudioSource source = speaker.AddComponent<AudioSource>();
        source.Clip = s_halfSecond;
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);

        speaker.SetActive(true);
        Assert.True(source.IsPlaying);
        // The source was given no channel; it outlasts this call and stops at the next, so Effects
        // is its default.
        host.World.Audio.StopAll(AudioChannel.Music);
        Assert.True(source.IsPlaying);
        host.World.Audio.StopAll(AudioChannel.Effects);
        Assert.False(source.IsPlaying);
    }
}
