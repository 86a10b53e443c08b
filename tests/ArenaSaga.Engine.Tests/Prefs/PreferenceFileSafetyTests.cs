/*
 * Opens preference stores on damaged, oversized, linked, locked and non-regular files, and checks
 * what is loaded, what the player is told and what is left on disk. Three outcomes recur: a broken
 * save is kept aside and the game goes on, a path that does not look like a save is refused with
 * an exception and left alone, and a store that cannot take the lock works in memory without
 * saving. Each test has its own temporary folder, and stores opened in a test close before that
 * folder is removed.
 */
using System.Text;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Engine.Tests.Prefs;

/// <summary>What a save file may hold, what a preference path may name, and two running copies on one save.</summary>
public sealed class PreferenceFileSafetyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no file, lock or log line carries
    /// over.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly string _path;
    private readonly DevLog _log = new();

    public PreferenceFileSafetyTests()
    {
        _path = _folder.File("prefs.json");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void OneBadKeyIsLeftOutEveryOtherKeyLoadsAndTheOriginalIsKeptAside()
    {
        // Three values are bad: coins is one above the largest int, name is text and xp1 is null.
        // The other three are valid ints.
        const string original = """{"coins": 2147483648, "uLevels": 4, "u1": 1, "name": "Kai", "xp1": null, "levelStars2": 3}""";
        File.WriteAllText(_path, original);

        using PreferenceStore store = PreferenceStore.Open(_path, _log);

        // Each fallback differs from the value in the file, so a result shows whether the key was
        // loaded: coins gives its fallback of 500, while uLevels gives 4 and not 1.
        Assert.Equal(500, store.ReadInt("coins", 500));
        Assert.Equal(4, store.ReadInt("uLevels", 1));
        Assert.Equal(1, store.ReadInt("u1", 0));
        Assert.Equal(3, store.ReadInt("levelStars2", 0));
        Assert.False(store.HasKey("name") || store.HasKey("xp1"));
        Assert.Equal(original, File.ReadAllText(Assert.Single(_folder.BrokenCopies("prefs.json"))));
        string notice = Assert.Single(store.Notices);
        Assert.Contains("3 saved values could not be read", notice, StringComparison.Ordinal);

        // The save left in place holds exactly what was loaded.
        store.Dispose();
        using PreferenceStore reopened = PreferenceStore.Open(_path, _log);
        Assert.Equal(4, reopened.ReadInt("uLevels", 1));
        Assert.Equal(3, reopened.Count);
        Assert.Empty(reopened.Notices);
    }

    [Fact]
    public void InvalidUtf8IsABrokenSave()
    {
        // The bytes 0xFF and 0xFE never occur in UTF-8. They sit inside a key name, so the JSON
        // around them is otherwise well formed.
        File.WriteAllBytes(_path, [.. "{\"co"u8, 0xFF, 0xFE, .. "ins\": 5}"u8]);

        using PreferenceStore store = PreferenceStore.Open(_path, _log);

        Assert.Equal(0, store.Count);
        Assert.Single(_folder.BrokenCopies("prefs.json"));
        Assert.Single(store.Notices);
    }

    [Fact]
    public void ASecondCopySavesNothingSaysSoOnceAndNeverDeletesTheOwnersFiles()
    {
        using PreferenceStore owner = PreferenceStore.Open(_path, _log);
        owner.WriteInt("coins", 700);
        owner.Flush();

        using PreferenceStore second = PreferenceStore.Open(_path, _log, new AppIdentity("Test Game", "test-game"));
        second.WriteInt("coins", 1);
        second.WriteInt("uLevels", 9);
        // The second flush shows that the notice is given once and not on every attempt.
        second.Flush();
        second.Flush();

        Assert.False(owner.SavingDisabled);
        Assert.True(second.SavingDisabled);
        Assert.Equal("Another copy of Test Game is running: progress made in this one will not be saved.", Assert.Single(second.Notices));
        // Neither the second copy's new key nor its coins value may reach the file, which still
        // holds the owner's 700.
        Assert.Equal(["coins"], Keys(_path));
        Assert.Contains("700", File.ReadAllText(_path), StringComparison.Ordinal);

        owner.WriteInt("played", 1);
        owner.Flush();
        Assert.Equal(["coins", "played"], Keys(_path));
        // Counts files whose names end in the save's name, so a lock file beside it does not
        // matter.
        Assert.Single(Directory.GetFiles(_folder.Path), file => file.EndsWith("prefs.json", StringComparison.Ordinal));

        // Once the owner ends, the next copy owns the save.
        owner.Dispose();
        second.Dispose();
        using PreferenceStore third = PreferenceStore.Open(_path, _log);
        Assert.False(third.SavingDisabled);
    }

    [Fact]
    public void A_second_copy_on_a_broken_save_says_it_starts_afresh_and_never_claims_it_kept_the_file_aside()
    {
        using PreferenceStore owner = PreferenceStore.Open(_path, _log);
        // Written after the owner has opened, so the second store meets a broken file while the
        // owner holds the lock.
        File.WriteAllText(_path, "{ broken");

        using PreferenceStore second = PreferenceStore.Open(_path, _log);

        // One notice is about the unreadable save and the other about the running copy. The file
        // stays where it is, so a claim that it was kept aside would be untrue.
        Assert.Equal(2, second.Notices.Count);
        Assert.Contains(second.Notices, notice => notice.StartsWith("Your saved progress could not be read; the game starts afresh", StringComparison.Ordinal));
        Assert.DoesNotContain(second.Notices, notice => notice.Contains("kept aside", StringComparison.Ordinal));
        Assert.Equal("{ broken", File.ReadAllText(_path));
    }

    [Fact]
    public void OnlyTheOwnerRemovesTemporaryFilesAKilledWriterLeft()
    {
        string leftover = _path + ".tmp-4242-0123456789ab";
        File.WriteAllText(leftover, "{");
        using PreferenceStore owner = PreferenceStore.Open(_path, _log);
        // The owner holds the lock when it cleans up, so no other store can still be writing this
        // file.
        Assert.False(File.Exists(leftover));

        // Put back while the owner is open: to the second store it could be a save the owner is
        // writing, so it must stay.
        File.WriteAllText(leftover, "{");
        using PreferenceStore second = PreferenceStore.Open(_path, _log);
        Assert.True(File.Exists(leftover));
    }

    public static TheoryData<string> RefusedKinds => new() { "fifo", "device", "folder", "socket", "link to a device" };

    [Theory]
    [MemberData(nameof(RefusedKinds))]
    public void APathThatIsNotARegularFileIsRefusedAndLeftAlone(string kind)
    {
        string path = _folder.File("prefs.json");
        using IDisposable? socket = Make(kind, path);
        // Compared again after the refusal, to show that the entry was neither replaced nor moved.
        FileKind before = FileProbe.Probe(path).Kind;

        PreferenceFileException error = Assert.Throws<PreferenceFileException>(() => PreferenceStore.Open(path, _log));

        Assert.Contains("not a regular file", error.Message, StringComparison.Ordinal);
        Assert.Equal(before, FileProbe.Probe(path).Kind);
        Assert.Empty(_folder.BrokenCopies("prefs.json"));
    }

    [Fact]
    public void ALinkedSaveIsReadAndWrittenThroughItsLink()
    {
        string target = _folder.File("real-save.json");
        File.WriteAllText(target, """{ "coins": 40 }""");
        File.CreateSymbolicLink(_path, target);

        using (PreferenceStore store = PreferenceStore.Open(_path, _log))
        {
            Assert.Equal(40, store.ReadInt("coins", 0));
            store.WriteInt("coins", 41);
            store.Flush();
        }

        // Moving a new file over the link's own path would have replaced the link. The save must
        // land in the target and leave the link as it was.
        Assert.Equal(target, new FileInfo(_path).LinkTarget);
        Assert.Equal(["coins"], Keys(target));
        Assert.Contains("41", File.ReadAllText(target), StringComparison.Ordinal);
    }

    /// <summary>
    /// None of these names ends in .json, and none of the contents is a JSON object, so the file is
    /// taken for something other than a save. The empty file counts as well.
    /// </summary>
    [Theory]
    [InlineData("notes.txt", "my notes, not a save")]
    [InlineData("notes.txt", "")]
    [InlineData("notes", "[1, 2]")]
    public void AnExistingFileThatIsNotASaveIsRefusedUntouched(string name, string content)
    {
        string path = _folder.File(name);
        File.WriteAllText(path, content);

        PreferenceFileException error = Assert.Throws<PreferenceFileException>(() => PreferenceStore.Open(path, _log));

        Assert.Contains("left untouched", error.Message, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(path));
        // The folder holds nothing else, so a refusal leaves no lock, temporary file or copy
        // behind.
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void ASaveAtAnyNameIsUsedAndABrokenOneAtAJsonNameIsKeptAside()
    {
        // A name without .json is accepted here because the content is a valid save.
        string plain = _folder.File("my-save");
        File.WriteAllText(plain, """{ "coins": 5 }""");
        using (PreferenceStore store = PreferenceStore.Open(plain, _log))
        {
            Assert.Equal(5, store.ReadInt("coins", 0));
        }

        // With a .json name, unreadable content is treated as a broken save: the store opens empty
        // and the file is kept aside instead of being refused.
        string json = _folder.File("other.json");
        File.WriteAllText(json, "{ broken");
        using (PreferenceStore store = PreferenceStore.Open(json, _log))
        {
            Assert.Equal(0, store.Count);
        }

        Assert.Single(_folder.BrokenCopies("other.json"));
    }

    [Fact]
    public void AFileLargerThanASaveCanBeIsRefusedUnread()
    {
        using (var huge = new FileStream(_path, FileMode.CreateNew))
        {
            // One megabyte above the 16 MB that a written save has to stay within.
            huge.SetLength(17L * 1024 * 1024);
        }

        PreferenceFileException error = Assert.Throws<PreferenceFileException>(() => PreferenceStore.Open(_path, _log));

        Assert.Contains("17 MB", error.Message, StringComparison.Ordinal);
        Assert.Equal(17L * 1024 * 1024, new FileInfo(_path).Length);
    }

    [Fact]
    public void KeyNamesInMessagesAreCutAndEscaped()
    {
        // The doubled backslashes put JSON escapes into the file, not control characters. Those
        // appear only once the reader decodes the key, which is where a message could pick them
        // up.
        string longKey = new string('k', 5000) + "\\u001b[31m";
        File.WriteAllText(_path, "{ \"" + longKey + "\": \"x\", \"bell\\u0007\": true }");

        using PreferenceStore store = PreferenceStore.Open(_path, _log);

        string notice = Assert.Single(store.Notices);
        // The long key alone has 5000 characters, so the notice stays below 300 only if key names
        // are cut.
        Assert.True(notice.Length < 300, notice);
        Assert.DoesNotContain('\u0007', notice);
        Assert.Contains("\\u0007", notice, StringComparison.Ordinal);
        Assert.All(_log.Lines, line => Assert.DoesNotContain('\u001b', line));
    }

    [Fact]
    public void A_value_nested_past_any_reader_depth_is_left_out_and_the_other_keys_load()
    {
        // The brackets balance, so the JSON is well formed and only its depth is a problem. The
        // uLevels key follows the deep value, so the reader has to find where that value ends.
        File.WriteAllText(_path, "{\"coins\": 900, \"deep\": " + new string('[', 100_000) + new string(']', 100_000) + ", \"uLevels\": 4}");

        using PreferenceStore store = PreferenceStore.Open(_path, _log);

        Assert.Equal(900, store.ReadInt("coins", 0));
        Assert.Equal(4, store.ReadInt("uLevels", 0));
        Assert.Contains("(\"deep\")", Assert.Single(store.Notices), StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_grown_near_the_limit_is_written_so_that_it_can_be_read_again()
    {
        // Indented, these keys pass the limit a save is read up to; written compact, they stay within it.
        using (PreferenceStore store = PreferenceStore.Open(_path, _log))
        {
            // A compact entry takes 25 bytes: a 20-character key, two quotes, a colon, the digit
            // and a comma. That makes 15.5 million bytes for 620,000 keys, below the limit of
            // 16,777,216. Indentation by two spaces, with a line break and a space after the
            // colon, adds four bytes to each and reaches about 18 million.
            for (int i = 0; i < 620_000; i++)
            {
                store.WriteInt("key-" + i.ToString("D16", System.Globalization.CultureInfo.InvariantCulture), 1);
            }

            store.Flush();
        }

        // Both checks are needed: the size shows that the file is within the limit, and the count
        // shows that no key was dropped to get there.
        Assert.InRange(new FileInfo(_path).Length, 1, 16L * 1024 * 1024);
        using PreferenceStore reopened = PreferenceStore.Open(_path, _log);
        Assert.Equal(620_000, reopened.Count);
    }

    /// <summary>
    /// Each row pairs a kind of obstacle, which the test sets up, with the words that its notice
    /// must contain.
    /// </summary>
    public static TheoryData<string, string> UnlockableSaves => new()
    {
        { "lock folder", "is not a lock file" },
        { "file for folder", "cannot be written" },
    };

    [Theory]
    [MemberData(nameof(UnlockableSaves))]
    public void A_lock_that_cannot_be_made_says_what_is_wrong_and_saves_nothing(string kind, string reason)
    {
        string path = _path;
        if (kind == "lock folder")
        {
            // A folder stands where the lock file belongs, so the lock cannot be opened as a file.
            Directory.CreateDirectory(_path + ".lock");
        }
        else
        {
            // A regular file stands where the save's parent folder should be, so neither the save
            // nor its lock can be created.
            File.WriteAllText(_folder.File("saves"), "not a folder");
            path = Path.Combine(_folder.File("saves"), "prefs.json");
        }

        using PreferenceStore store = PreferenceStore.Open(path, _log);
        store.WriteInt("coins", 5);
        store.Flush();

        Assert.True(store.SavingDisabled);
        string notice = Assert.Single(store.Notices);
        Assert.Contains(reason, notice, StringComparison.Ordinal);
        // Failing to make a lock is different from finding it held, so the player must not be told
        // that another copy is running.
        Assert.DoesNotContain("Another copy", notice, StringComparison.Ordinal);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Creates the named kind of entry at the path. The result is null except for a socket, whose
    /// owner the caller keeps until the test ends; a using declaration accepts null.
    /// </summary>
    private IDisposable? Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                SpecialFiles.MakeFifo(path);
                return null;
            case "device":
            case "link to a device":
                // Both kinds are a link to /dev/zero, whose content never ends, so a store that
                // simply read the path would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                return null;
            case "folder":
                Directory.CreateDirectory(path);
                return null;
            // Any kind not named above becomes a socket, so a new entry in RefusedKinds needs its
            // own case here.
            default:
                return SpecialFiles.MakeSocket(path);
        }
    }

    private static string[] Keys(string path)
    {
        using var document = System.Text.Json.JsonDocument.Parse(Encoding.UTF8.GetBytes(File.ReadAllText(path)));
        var keys = new List<string>();
        foreach (System.Text.Json.JsonProperty property in document.RootElement.EnumerateObject())
        {
            keys.Add(property.Name);
        }

        // Sorted, so the assertions do not depend on the order in which the store writes its keys.
        keys.Sort(StringComparer.Ordinal);
        return [.. keys];
    }
}
