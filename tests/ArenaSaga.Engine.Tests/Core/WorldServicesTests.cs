/*
 * Checks that services belong to one world and can be replaced. The tests write through one
 * holder, then look through another holder or a reopened file, so anything shared or left locked
 * would show.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.Tests.Prefs;

namespace ArenaSaga.Engine.Tests.Core;

public sealed class WorldServicesTests
{
    [Fact]
    public void TwoWorldsShareNeitherTheSaveNorTheRandomSequence()
    {
        var one = new World();
        var two = new World();
        one.Services.Prefs.WriteInt("coins", 7);
        // Were the generator shared, this would change the draw below. A new world's sequence is
        // that of seed 1.
        two.Services.Rng.Reseed(99);

        Assert.False(two.Services.Prefs.HasKey("coins"));
        Assert.Equal(new Rng(1).Range(0, 1_000_000), one.Services.Rng.Range(0, 1_000_000));
    }

    [Fact]
    public void ASwappedSaveGivesUpItsLockAndLaterWritesGoToTheNewOne()
    {
        // Declared before the reopened store, and so disposed after it, once the file is no longer
        // in use.
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        var services = new WorldServices();
        services.UsePrefs(PreferenceStore.Open(path, new DevLog()));
        services.Prefs.WriteInt("RateNo", 2);
        services.Prefs.Flush();

        services.UsePrefs(PreferenceStore.InMemory());
        services.Prefs.WriteInt("RateNo", 5);
        using PreferenceStore reopened = PreferenceStore.Open(path, new DevLog());

        // Saving is enabled only if the old store let go of the file. The value 2 shows that the
        // later 5 went elsewhere.
        Assert.False(reopened.SavingDisabled);
        Assert.Equal(2, reopened.ReadInt("RateNo", 0));
    }

    [Fact]
    public void AServiceOfAHigherLayerIsLoadedOncePerWorldUnlessHandedIn()
    {
        var services = new WorldServices();
        int loads = 0;
        // The service is looked up by its type, here string. A second load would return "loaded
        // 2", a different object.
        string first = services.GetOrLoad(() => "loaded " + ++loads);
        string again = services.GetOrLoad(() => "loaded " + ++loads);
        var handed = new WorldServices();
        handed.Set("handed in");

        Assert.Same(first, again);
        Assert.Equal(1, loads);
        Assert.Equal("handed in", handed.GetOrLoad(() => "loaded"));
    }
}
