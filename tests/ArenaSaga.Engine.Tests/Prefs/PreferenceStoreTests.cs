/*
 * Exercises the preference store against real files in a temporary folder: integers written under
 * string keys, saved on Flush as JSON and read back by a second store opened on the same path.
 * xUnit builds a new instance of the class for each test, so the folder, path and log are never
 * shared between tests. Most tests follow one path: prepare the file, open a store, write and
 * flush, then check the file, the log or a reopened store. A store is disposed before the next one
 * opens its path.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Engine.Tests.Prefs;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;
    private readonly DevLog _log = new();

    public PreferenceStoreTests()
    {
        _path = _folder.File("prefs.json");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A default belongs to the call and is not stored: reading with 500 and then with 0 gives 0
    /// the second time. Once 120 is written, both defaults are ignored. Keys are case-sensitive, so
    /// "Coins" is still absent.
    /// </summary>
    [Fact]
    public void AbsentKeyGivesTheDefaultOfEachReadingSite()
    {
        PreferenceStore store = PreferenceStore.InMemory();

        Assert.Equal(500, store.ReadInt("coins", 500));
        Assert.Equal(0, store.ReadInt("coins", 0));

        store.WriteInt("coins", 120);
        Assert.Equal(120, store.ReadInt("coins", 500));
        Assert.Equal(120, store.ReadInt("coins", 0));
        Assert.Equal(7, store.ReadInt("Coins", 7));
    }

    /// <summary>
    /// Writes stay in memory until a flush. The later write wins at once, while the file does not
    /// even exist yet.
    /// </summary>
    [Fact]
    public void ReadAfterWriteSeesTheValueBeforeAnyFlush()
    {
        using PreferenceStore store = PreferenceStore.Open(_path, _log);

        store.WriteInt("Robot3", 1);
        store.WriteInt("Robot3", 0);

        Assert.Equal(0, store.ReadInt("Robot3", 5));
        Assert.False(File.Exists(_path));
    }

    [Fact]
    public void FlushedValuesSurviveANewStoreOnTheSameFile()
    {
        // The test creates neither subfolder, so the store itself has to make the missing
        // directories before it can save.
        string nested = Path.Combine(_folder.Path, "config", "arena-saga", "prefs.json");
        using PreferenceStore first = PreferenceStore.Open(nested, _log);
        first.WriteInt("uLevels", 4);
        first.WriteInt("levelStars3", 2);
        first.WriteInt("min", int.MinValue);
        first.WriteInt("max", int.MaxValue);
        // A quote and a non-ASCII letter in the key check that escaping and encoding survive the
        // round trip.
        first.WriteInt("quote\"and é", -1);
        first.Flush();
        // Closes the first store before the second opens the file. The using declaration disposes
        // it again at the end of the method, so Dispose must tolerate a repeated call.
        first.Dispose();

        using PreferenceStore second = PreferenceStore.Open(nested, _log);

        Assert.Equal(4, second.ReadInt("uLevels", 1));
        Assert.Equal(2, second.ReadInt("levelStars3", 0));
        Assert.Equal(int.MinValue, second.ReadInt("min", 0));
        Assert.Equal(int.MaxValue, second.ReadInt("max", 0));
        Assert.Equal(-1, second.ReadInt("quote\"and é", 0));
        // Exactly the five keys written above: nothing is lost, and reading adds no entries.
        Assert.Equal(5, second.Count);
    }

    [Fact]
    public void KeysTheGameDoesNotKnowArePreservedByAFlush()
    {
        // Neither key is written through this store. A flush that saved only the keys touched in
        // this session would drop both.
        File.WriteAllText(_path, """{ "fw.music": 1, "fromAnotherVersion": -5 }""");
        using PreferenceStore store = PreferenceStore.Open(_path, _log);

        store.WriteInt("coins", 900);
        store.Flush();

        store.Dispose();
        using PreferenceStore reopened = PreferenceStore.Open(_path, _log);
        Assert.Equal(1, reopened.ReadInt("fw.music", 0));
        Assert.Equal(-5, reopened.ReadInt("fromAnotherVersion", 0));
        Assert.Equal(900, reopened.ReadInt("coins", 500));
    }

    [Fact]
    public void FlushWithoutChangesDoesNotTouchTheFile()
    {
        using PreferenceStore store = PreferenceStore.Open(_path, _log);
        store.WriteInt("coins", 10);
        store.Flush();
        // Deleting the file makes a needless save visible, because a second write would bring it
        // back. Storing 10 over 10 must not count as a change.
        File.Delete(_path);

        store.WriteInt("coins", 10);
        store.Flush();

        Assert.False(File.Exists(_path));
    }

    /// <summary>
    /// The cases are plain text, an empty file, valid JSON whose root is not an object, and an
    /// object with a trailing comma. In the last one a lenient parser could find coins = 5, yet the
    /// read must give 500: a broken file is rejected as a whole.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{ "coins": 5, }""")]
    public void BrokenFileIsKeptAsideAndTheStoreStartsFromDefaults(string content)
    {
        File.WriteAllText(_path, content);
        byte[] original = File.ReadAllBytes(_path);

        using PreferenceStore store = PreferenceStore.Open(_path, _log);

        Assert.Equal(500, store.ReadInt("coins", 500));
        // Exactly one copy is expected, and Single returns its path for the checks below. The
        // bytes must match the original, and the original path must be free, so the file is moved
        // and not copied.
        string aside = Assert.Single(_folder.BrokenCopies("prefs.json"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.False(File.Exists(_path));
        Assert.True(_log.Contains("warning: preferences file '" + _path + "' could not be read"));
        Assert.True(_log.Contains("kept it as '" + aside + "'"));
    }

    [Fact]
    public void ASecondBrokenFileNeverReplacesTheFirstOneKeptAside()
    {
        File.WriteAllText(_path, "first");
        PreferenceStore.Open(_path, _log).Dispose();
        // The first open has moved its file away, so this creates a new one at the same path. The
        // second copy then needs a name of its own, or it would overwrite "first".
        File.WriteAllText(_path, "second");
        PreferenceStore.Open(_path, _log).Dispose();

        string[] copies = _folder.BrokenCopies("prefs.json");
        Assert.Equal(2, copies.Length);
        // Sorted because the order in which the folder lists the copies is not part of the check.
        Assert.Equal(["first", "second"], copies.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void StoreStartedAfterABrokenFileSavesAFreshOne()
    {
        File.WriteAllText(_path, "{ broken");
        using PreferenceStore store = PreferenceStore.Open(_path, _log);

        store.WriteInt("played", 1);
        store.Flush();
        store.Dispose();

        using PreferenceStore reopened = PreferenceStore.Open(_path, _log);
        Assert.Equal(1, reopened.ReadInt("played", 0));
        Assert.Single(_folder.BrokenCopies("prefs.json"));
    }

    [Fact]
    public void FailedFlushWarnsOnceKeepsValuesAndNeverReplacesWhatTookTheFilesPlace()
    {
        using PreferenceStore store = PreferenceStore.Open(_path, _log);
        store.WriteInt("coins", 100);
        store.Flush();
        File.Delete(_path);
        // A save that renames a finished file over the path would silently replace the FIFO, so
        // the store has to look at what is there first.
        SpecialFiles.MakeFifo(_path); // something that is not a regular file took the save's place

        store.WriteInt("coins", 200);
        store.Flush();
        store.WriteInt("coins", 300);
        store.Flush();

        Assert.Equal(FileKind.Fifo, FileProbe.Probe(_path).Kind);
        Assert.Equal(300, store.ReadInt("coins", 0));
        // Two flushes failed, with 200 and then 300, but the warning appears once.
        Assert.Single(_log.Lines, line => line.Contains("could not be saved to '" + _path + "'", StringComparison.Ordinal));

        // With the path free again, a flush with no new write must save 300. A failed flush
        // therefore has to leave the changes pending.
        File.Delete(_path);
        store.Flush();
        store.Dispose();
        using PreferenceStore reopened = PreferenceStore.Open(_path, _log);
        Assert.Equal(300, reopened.ReadInt("coins", 0));
    }
}
