/*
 * Checks that the static PrefsFacade passes its calls to the store given to Use, and that Reset
 * drops that store. Because the store is shared by the whole class, Dispose resets it and the
 * collection runs without parallel tests.
 */
using ArenaSaga.Engine.Prefs;
using PrefsFacade = ArenaSaga.Engine.Prefs.Prefs;

namespace ArenaSaga.Engine.Tests.Prefs;

[Collection(PrefsCollection.Name)]
public sealed class PrefsFacadeTests : IDisposable
{
    public void Dispose() => PrefsFacade.Reset();

    [Fact]
    public void FacadeReadsAndWritesTheStoreInUseAndResetForgetsIt()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        PrefsFacade.Use(PreferenceStore.Open(path));

        PrefsFacade.SetInt("RateNo", 2);
        PrefsFacade.Save();

        Assert.Equal(2, PrefsFacade.GetInt("RateNo", 0));
        using (PreferenceStore reopened = PreferenceStore.Open(path))
        {
            Assert.Equal(2, reopened.ReadInt("RateNo", 0));
        }

        PrefsFacade.Reset();
        // After Reset the facade has a store without a file, so the value saved on disk is no
        // longer seen.
        Assert.Null(PrefsFacade.Store.FilePath);
        Assert.Equal(0, PrefsFacade.GetInt("RateNo", 0));
    }
}
