/*
 * Checks that the sound catalogue holds exactly the names declared as constants, and that each
 * sound can be synthesised into audible samples.
 */
using System.Reflection;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Game.Exploration.Sounds;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class VillageSoundTests
{
    [Fact]
    public void EveryNamedVillageSoundExistsAndSynthesisesCleanly()
    {
        // GetRawConstantValue works only on const fields, so a static readonly name would throw
        // here.
        string[] names = typeof(VillageSoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetRawConstantValue()!).ToArray();
        SoundCatalog sounds = VillageSoundLibrary.Sounds;

        // Both sides are sorted, so a name missing on either side fails but order does not matter.
        Assert.Equal(names.OrderBy(n => n), sounds.Names.OrderBy(n => n));
        sounds.WarmUp();
        Assert.All(names, name =>
        {
            double sum = 0;
            foreach (float s in sounds.Get(name).Samples)
            {
                Assert.False(float.IsNaN(s), name);
                sum += s * s;
            }

            // Mean square above 0.0001 means an effective level above 0.01.
            Assert.True(sum / sounds.Get(name).SampleCount > 0.0001, $"{name} is nearly silent");
        });
        Assert.True(sounds.IsLoop(VillageSoundNames.Grinding) && !sounds.IsLoop(VillageSoundNames.Step1));
        Assert.Throws<KeyNotFoundException>(() => sounds.Get("noSuchSound"));
    }
}
