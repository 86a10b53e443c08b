using ArenaSaga.Engine.Prefs;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Screens;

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
        Assert.Equal(("menu", 0.7f), (audio.Music, audio.MusicGain));

        options.ToggleMusic();
        options.ChangeSoundVolume(-OptionsScreen.VolumeStep);
        options.SetDifficulty(Difficulty.Hard);
        options.GoBack();

        Assert.Equal((0, 70, 2), (Prefs.GetInt("fw.music", -1), Prefs.GetInt("fw.soundVolume", -1), Prefs.GetInt("fw.difficulty", -1)));
        Assert.Equal(0f, audio.MusicGain);
        Assert.Equal(Difficulty.Hard, fixture.Framework.CreateRequest().Difficulty);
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
        fixture.Framework.StopSounds();

        Assert.Equal(new[] { "punch" }, audio.SoundsPlayed);
        Assert.Equal(1, audio.StopCount);
    }

    [Theory]
    [InlineData(-4, Difficulty.Easy)]
    [InlineData(9, Difficulty.Expert)]
    public void StoredDifficultyOutOfRangeReadsAsTheNearestLevel(int stored, Difficulty expected)
    {
        Prefs.SetInt(FrameworkSettings.DifficultyKey, stored);
        Assert.Equal(expected, new FrameworkSettings().Difficulty);
    }
}
