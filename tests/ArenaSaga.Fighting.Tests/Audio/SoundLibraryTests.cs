/*
 * Checks the synthesised sounds by their samples: length, loudness, and a one-to-one match between
 * the named constants and the library. Measure supplies the loudness figures for both library
 * tests, and the last test covers how a deferred clip is made on demand.
 */
using System.Reflection;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Fighting.Audio;

namespace ArenaSaga.Fighting.Tests.Audio;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// Returns the largest absolute sample and the root of the mean square, summed as a double so
    /// that long clips keep their precision. A NaN sample fails at once, and an empty clip gives a
    /// NaN Rms, which fails the callers' thresholds.
    /// </summary>
    private static (float Peak, float Rms) Measure(AudioClip clip)
    {
        float peak = 0f;
        double sum = 0;
        foreach (float s in clip.Samples)
        {
            Assert.False(float.IsNaN(s));
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += s * s;
        }

        return (peak, (float)System.Math.Sqrt(sum / clip.SampleCount));
    }

    [Theory]
    [InlineData(SoundNames.Punch, 0.25f)]
    [InlineData(SoundNames.StingKO, 2f)]
    [InlineData(SoundNames.Crowd, 4f)]
    [InlineData(SoundNames.MusicArena1, 8 * 4 * 60f / 140f)]
    public void ASynthesisedClipHasItsLengthAndIsNotSilent(string name, float seconds)
    {
        AudioClip clip = SoundLibrary.Get(name);

        // Compared to two decimals; the music row works out at about 13.71 seconds.
        Assert.Equal(seconds, clip.Length, 2);
        Assert.Equal(clip.SampleCount, clip.Samples.Length);
        (float peak, float rms) = Measure(clip);
        Assert.InRange(peak, 0.3f, 1f);
        Assert.True(rms > 0.02f, $"{name} is nearly silent (rms {rms})");
    }

    [Fact]
    public void EveryNamedSoundExistsAndSynthesisesCleanly()
    {
        // Reads the names by reflection, so a constant without a sound, or a sound without a
        // constant, fails the comparison below. GetRawConstantValue needs the fields to be const.
        string[] names = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetRawConstantValue()!).ToArray();

        Assert.Equal(names.OrderBy(n => n), SoundLibrary.Names.OrderBy(n => n));
        SoundLibrary.WarmUp();
        Assert.All(names, name => Assert.True(Measure(SoundLibrary.Get(name)).Rms > 0.01f, name));
        Assert.True(SoundLibrary.IsLoop(SoundNames.MusicArena1) && !SoundLibrary.IsLoop(SoundNames.Click));
    }

    [Fact]
    public void ADeferredClipKnowsItsLengthBeforeItIsMadeAndIsFittedToIt()
    {
        int calls = 0;
        AudioClip clip = AudioClip.Deferred("test", 0.5f, 1000, () =>
        {
            calls++;
            // Deliberately short: half a second at 1000 samples a second needs 500, so the clip
            // must fit the 300 to that length. Reading the samples twice must still run this only
            // once.
            return new float[300];
        });

        Assert.Equal(0.5f, clip.Length);
        Assert.False(clip.IsReady);
        Assert.Equal(500, clip.Samples.Length);
        Assert.Equal(500, clip.ToPcm16().Length);
        Assert.Equal(1, calls);
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("noSuchSound"));
    }
}
