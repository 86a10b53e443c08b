using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Engine.Tests.Prefs;

[Collection(PrefsCollection.Name)]
public sealed class PrefsFacadeTests : IDisposable
{
    public void Dispose() => ArenaSaga.Engine.Prefs.Prefs.Reset();

    [Fact]
    public void FacadeReadsAndWritesTheStoreInUseAndResetForgetsIt()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        ArenaSaga.Engine.Prefs.Prefs.Use(PreferenceStore.Open(path));

        ArenaSaga.Engine.Prefs.Prefs.SetInt("RateNo", 2);
        ArenaSaga.Engine.Prefs.Prefs.Save();

        Assert.Equal(2, ArenaSaga.Engine.Prefs.Prefs.GetInt("RateNo", 0));
        Assert.Equal(2, PreferenceStore.Open(path).ReadInt("RateNo", 0));

        ArenaSaga.Engine.Prefs.Prefs.Reset();
        Assert.Null(ArenaSaga.Engine.Prefs.Prefs.Store.FilePath);
        Assert.Equal(0, ArenaSaga.Engine.Prefs.Prefs.GetInt("RateNo", 0));
    }
}
