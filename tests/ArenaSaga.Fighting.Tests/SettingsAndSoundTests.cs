/*
 * Checks how settings reach storage, fight requests and audio. Most tests build a framework
 * fixture and read what its silent audio recorded: the current music, its gain, the sounds played
 * and the stops. The stored-difficulty test needs only world services, and the engine audio test
 * runs real audio sources in the fixture's stepped world.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Fighting.Tests;

public sealed class SettingsAndSoundTests : FreshState
{
    [Fact]
    public void OptionsWriteTheFrameworkKeysAndTheSoundFollowsThem()
    {
        var fixture = new FrameworkFixture();
        var audio = (SilentFightAudio)fixture.Framework.Audio;
        fixture.Framework.ShowOptions(0f);
        var options = (OptionsScreen)fixture.Framework.CurrentScreen!;
        Assert.Equal((SoundNames.MusicMenu, 0.7f), (audio.Music, audio.MusicGain));

        options.ToggleMusic();
        options.ChangeSoundVolume(-OptionsScreen.VolumeStep);
        options.SetDifficulty(Difficulty.Hard);
        options.GoBack();

        // The -1 fallback tells a key that was never written from a stored 0. Here 0 is music
        // switched off, 70 the sound volume after one step down, and 2 the Hard level.
        Assert.Equal((0, 70, 2), (fixture.Framework.Services.Prefs.ReadInt("fw.music", -1), fixture.Framework.Services.Prefs.ReadInt("fw.soundVolume", -1), fixture.Framework.Services.Prefs.ReadInt("fw.difficulty", -1)));
        Assert.Equal(0f, audio.MusicGain);
        Assert.Equal(Difficulty.Hard, fixture.Framework.CreateRequest().Difficulty);
        // A difficulty set in the config takes precedence over the stored Hard.
        fixture.Config.ComputerDifficulty = Difficulty.Easy;
        Assert.Equal(Difficulty.Easy, fixture.Framework.CreateRequest().Difficulty);
    }

    [Fact]
    public void SoundsPlayOnlyWhileSoundIsOn()
    {
        var fixture = new FrameworkFixture();
        var audio = (SilentFightAudio)fixture.Framework.Audio;
        fixture.Framework.PlaySound("punch");
        fixture.Framework.Settings.SoundOn = false;
        fixture.Framework.PlaySound("kick");
        // The stop is counted although sound is off, so switching sound off silences new sounds
        // without blocking StopSounds.
        fixture.Framework.StopSounds();

        Assert.Equal(new[] { "punch" }, audio.SoundsPlayed);
        Assert.Equal(1, audio.StopCount);
    }

    /// <summary>
    /// Values beyond either end are clamped: -4 becomes Easy and 9 becomes Expert.
    /// </summary>
    [Theory]
    [InlineData(-4, Difficulty.Easy)]
    [InlineData(9, Difficulty.Expert)]
    public void StoredDifficultyOutOfRangeReadsAsTheNearestLevel(int stored, Difficulty expected)
    {
        var services = new WorldServices();
        services.Prefs.WriteInt("fw.difficulty", stored);
        Assert.Equal(expected, new FrameworkSettings(services).Difficulty);
    }

    [Fact]
    public void EngineAudioStartsMusicOnceAndSetsItsLevel()
    {
        var fixture = new FrameworkFixture();
        var holder = new SceneObject(fixture.Host.World, "Holder");
        var audio = new EngineFightAudio(holder.Transform);
        AudioClip arena = SoundLibrary.Get(SoundNames.MusicArena2);

        audio.PlayMusic(arena, 0.5f);
        // Playing for a while first gives the clip a position that a restart would lose.
        fixture.Host.Step(30);
        var sources = new List<AudioSource>();
        holder.GetComponentsInChildren(sources);
        AudioSource music = sources.Find(s => s.Channel == AudioChannel.Music)!;
        Assert.Equal((arena, true, 0.5f), (music.Clip, music.IsPlaying, music.Volume));
        float time = music.Time;
        // Asking for the clip that is already playing must change only the volume, so Time is
        // expected to stay exactly as it was.
        audio.PlayMusic(arena, 0.25f);
        Assert.Equal((time, 0.25f), (music.Time, music.Volume));
    }

    [Fact]
    public void UnknownSoundNameIsReportedOnceAndPlaysNothing()
    {
        var fixture = new FrameworkFixture();
        var audio = (SilentFightAudio)fixture.Framework.Audio;
        fixture.Framework.PlayMusic("stage-nowhere");
        fixture.Framework.PlaySound("stage-nowhere");

        // The failed request leaves the menu music in place.
        Assert.Equal(SoundNames.MusicMenu, audio.Music);
        Assert.Empty(audio.SoundsPlayed);
        // The name is requested once as music and once as a sound, yet only one log line may
        // mention it.
        Assert.Single(fixture.Framework.Services.Log.Lines, line => line.Contains("no sound 'stage-nowhere'", StringComparison.Ordinal));
    }
}
