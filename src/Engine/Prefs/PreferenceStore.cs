using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Engine.Prefs;

/// <summary>The persistent store of 32-bit integers under case-sensitive keys, kept in one JSON file or only in memory.</summary>
/// <remarks>
/// Opening reads only a regular file, following a symbolic link to its target, which is also what a flush
/// replaces. The first running copy takes the lock beside the save; a later copy reads it but saves nothing.
/// What the player should know (keys left out, saving off) is in <see cref="Notices"/>.
/// </remarks>
public sealed class PreferenceStore : IDisposable
{
    private const string FileName = "prefs.json";
    private const string SaveExtension = ".json";
    private const int ShownKeyLimit = 40;

    private readonly Dictionary<string, int> _values;
    private readonly List<string> _notices = new();
    private readonly string? _target;  // the file a flush replaces: the path with its links followed
    private PreferenceLock? _lock;
    private bool _dirty;            // written since the last successful flush
    private bool _failing;          // the last flush failed; its warning is already logged
    private bool _fileUntouchable;  // an unreadable file could not be moved aside, so it is never overwritten

    private readonly DevLog _log;  // where a refused lock, a file kept aside or a failed flush is reported

    private PreferenceStore(string? path, string? target, Dictionary<string, int> values, DevLog log)
    {
        _log = log;
        FilePath = path;
        _target = target;
        _values = values;
    }

    /// <summary>The backing file as it was given, or null for a store that lives only in memory.</summary>
    public string? FilePath { get; }

    public int Count => _values.Count;

    /// <summary>True when another running copy owns the save: this store reads it but never writes it.</summary>
    public bool SavingDisabled { get; private set; }

    /// <summary>Short texts for the player about this store's file (keys left out, saving off), in the order they arose.</summary>
    public IReadOnlyList<string> Notices => _notices;

    /// <summary>A store with no file: writes are kept until the process ends.</summary>
    public static PreferenceStore InMemory() => new(null, null, new Dictionary<string, int>(StringComparer.Ordinal), new DevLog());

    /// <summary>Opens the store backed by <paramref name="path"/>; a missing file starts empty, a broken save is kept aside.</summary>
    /// <exception cref="PreferenceFileException">
    /// The path names a device, FIFO, socket or folder, a file larger than a save can be, or (for a name not
    /// ending in ".json") an existing file that is not a save. Nothing was read from it or changed.
    /// </exception>
    /// <param name="path">The save file.</param>
    /// <param name="log">The log a locked, unreadable or unsavable file is reported to.</param>
    /// <param name="app">The application the save belongs to, named in the notice a second running copy shows.</param>
    public static PreferenceStore Open(string path, DevLog log, AppIdentity? app = null) => Open(path, app ?? AppIdentity.Unnamed, namedOnCommandLine: true, log);

    /// <summary>Opens the save at <see cref="DefaultPath"/>: as <see cref="Open(string, DevLog, AppIdentity?)"/>, but a file too large to be a save is kept aside too.</summary>
    /// <remarks>Nobody asked for this path, so what is there is the application's own save, however it was damaged.</remarks>
    public static PreferenceStore OpenDefault(AppIdentity app, DevLog log) => Open(DefaultPath(app), app, namedOnCommandLine: false, log);

    private static PreferenceStore Open(string path, AppIdentity app, bool namedOnCommandLine, DevLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        string target = FollowLinks(path);
        long size = CheckIsRegularOrMissing(path, target, namedOnCommandLine);
        var store = new PreferenceStore(path, target, new Dictionary<string, int>(StringComparer.Ordinal), log);

        // The file is read and judged before the lock is taken, so a refused path gets nothing beside it.
        (List<string>? leftOut, string? unreadable) = size > PreferenceFile.MaxBytes
            ? (null, "it is " + Megabytes(size) + " MB, far larger than a save can be")
            : size >= 0 ? store.Read(size) : (null, null);
        store.TakeLock(app);
        if (unreadable is not null)
        {
            // A save that could not be moved aside has its own notice already.
            if (store.KeepAside(unreadable, "started from defaults"))
            {
                store._notices.Add("Your saved progress could not be read and was kept aside; the game starts afresh.");
            }
            else if (store.SavingDisabled)
            {
                store._notices.Add("Your saved progress could not be read; the game starts afresh.");
            }
        }
        else if (leftOut is { Count: > 0 })
        {
            store.LeaveOut(leftOut);
        }

        return store;
    }

    /// <summary>prefs.json in the application's configuration folder (see <see cref="AppIdentity.ConfigFolder"/>).</summary>
    public static string DefaultPath(AppIdentity app)
    {
        ArgumentNullException.ThrowIfNull(app);
        return Path.Combine(app.ConfigFolder, FileName);
    }

    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public int ReadInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out int value) ? value : defaultValue;

    /// <summary>Replaces the value; later reads see it at once, and the next flush makes it durable.</summary>
    public void WriteInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out int old) && old == value)
        {
            return;
        }

        _values[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Makes every written value durable; does nothing when nothing changed or saving is off. Failures are logged, never thrown.</summary>
    public void Flush()
    {
        if (!_dirty || _fileUntouchable || SavingDisabled)
        {
            return;
        }

        if (_target is null)
        {
            _dirty = false;
            return;
        }

        try
        {
            // Whatever took the file's place since start-up is not replaced unless it is a regular file.
            FileKind kind = FileProbe.Probe(_target).Kind;
            if (kind is not (FileKind.Regular or FileKind.Missing))
            {
                throw new IOException("it is now a " + Describe(kind) + ", not a regular file");
            }

            PreferenceFile.WriteAtomically(_target, PreferenceFile.SerializeWithinLimit(_values));
            _dirty = false;
            _failing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ReportFlushFailure(ex);
        }
    }

    /// <summary>Gives up the lock, so another copy started later owns the save.</summary>
    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    private static string FollowLinks(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (file.LinkTarget is null)
            {
                return Path.GetFullPath(path);
            }

            FileSystemInfo? target = file.ResolveLinkTarget(returnFinalTarget: true);
            return target?.FullName ?? Path.GetFullPath(path);
        }
        catch (IOException ex)
        {
            throw new PreferenceFileException("preferences path " + Shown(path) + " cannot be followed (" + ShownText.Of(ex.Message, 200) + ")", ex);
        }
    }

    /// <summary>The size of the regular file at <paramref name="target"/>, or -1 when nothing is there.</summary>
    private static long CheckIsRegularOrMissing(string path, string target, bool namedOnCommandLine)
    {
        (FileKind kind, long size) = FileProbe.Probe(target);
        if (kind == FileKind.Missing)
        {
            return -1;
        }

        if (kind != FileKind.Regular)
        {
            throw new PreferenceFileException("preferences path " + Shown(path) + " is a " + Describe(kind)
                + ", not a regular file; give --prefs the path of a save file (it was left untouched)");
        }

        if (size > PreferenceFile.MaxBytes && namedOnCommandLine)
        {
            throw new PreferenceFileException("preferences file " + Shown(path) + " is " + Megabytes(size)
                + " MB, far larger than a save can be; it was not read (give --prefs another file)");
        }

        return size;
    }

    private void TakeLock(AppIdentity app)
    {
        (_lock, string? problem) = PreferenceLock.TryTake(_target!);
        if (_lock is null)
        {
            SavingDisabled = true;
            if (problem is null)
            {
                _notices.Add("Another copy of " + app.Name + " is running: progress made in this one will not be saved.");
                _log.Warn("preferences file " + Shown(FilePath) + " is in use by another running copy; this copy will not save");
            }
            else
            {
                _notices.Add("Progress made in this run cannot be saved: " + problem + ".");
                _log.Warn("preferences file " + Shown(FilePath) + " cannot be locked: " + problem + "; this copy will not save");
            }

            return;
        }

        PreferenceFile.RemoveLeftoverTemporaries(_target!);
    }

    /// <summary>Reads the save into the store: the keys left out, or why the whole file cannot be read.</summary>
    private (List<string>? LeftOut, string? Unreadable) Read(long size)
    {
        try
        {
            (Dictionary<string, int> values, List<string> leftOut) = PreferenceFile.Parse(PreferenceFile.ReadBounded(_target!));
            foreach (KeyValuePair<string, int> entry in values)
            {
                _values[entry.Key] = entry.Value;
            }

            return (leftOut, null);
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            if (!IsSaveName(_target!))
            {
                string what = size == 0 ? "an empty file" : "not a save (" + ShownText.Of(ex.Message, 200) + ")";
                throw new PreferenceFileException("preferences path " + Shown(FilePath) + " is " + what
                    + "; it was left untouched: give --prefs a new file or a .json save", ex);
            }

            return (null, ShownText.Of(ex.Message, 200));
        }
    }

    /// <summary>Keeps the original aside and saves the sound keys at once, so the file holds what was loaded.</summary>
    private void LeaveOut(List<string> leftOut)
    {
        string keys = ShownKeys(leftOut);
        _notices.Add(leftOut.Count == 1
            ? "One saved value could not be read and was left out (" + keys + "); the rest of your progress is loaded."
            : leftOut.Count.ToString(CultureInfo.InvariantCulture) + " saved values could not be read and were left out (" + keys + "); the rest of your progress is loaded.");
        if (KeepAside("keys " + keys + " hold values that are not 32-bit integers", "loaded every other key", copy: true))
        {
            _dirty = true;
            Flush();
        }
    }

    /// <summary>Sets the file aside (the owner only) and logs why; false when it stayed where it was.</summary>
    /// <remarks>
    /// A file with readable keys is copied, not moved: the original stays the save until the rewrite of its
    /// good keys has landed, so a full disk between the two cannot leave the game with no save at all.
    /// </remarks>
    private bool KeepAside(string reason, string outcome, bool copy = false)
    {
        if (SavingDisabled)
        {
            _log.Warn("preferences file " + Shown(FilePath) + " could not be fully read (" + reason + "); " + outcome + ", left it for the copy that owns it");
            return false;
        }

        try
        {
            string aside = copy ? PreferenceFile.CopyAside(_target!) : PreferenceFile.MoveAside(_target!);
            _log.Warn("preferences file '" + ShownText.Of(FilePath, 200) + "' could not be read (" + reason + "); kept " + (copy ? "a copy" : "it") + " as '" + ShownText.Of(aside, 200) + "' and " + outcome);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _fileUntouchable = true;
            _notices.Add("Your save could not be " + (copy ? "copied" : "moved") + " aside (" + ShownText.Of(ex.Message, 120) + "), so it was left as it is and progress made in this run will not be saved.");
            _log.Warn("preferences file '" + ShownText.Of(FilePath, 200) + "' could not be read (" + reason + ") nor " + (copy ? "copied" : "moved") + " aside (" + ShownText.Of(ex.Message, 200) + "); " + outcome + " and this run's changes will not be saved over it");
            return false;
        }
    }

    private void ReportFlushFailure(Exception ex)
    {
        // One warning per run of failures: a full disk must not flood the log at every write.
        if (!_failing)
        {
            _log.Warn("preferences could not be saved to '" + ShownText.Of(FilePath, 200) + "' (" + ShownText.Of(ex.Message, 200) + "); values stay in memory and the old file is unchanged");
        }

        _failing = true;
    }

    private static bool IsSaveName(string path) => path.EndsWith(SaveExtension, StringComparison.OrdinalIgnoreCase);

    private static string ShownKeys(List<string> keys)
    {
        const int Listed = 3;
        var shown = new List<string>(Listed + 1);
        for (int i = 0; i < keys.Count && i < Listed; i++)
        {
            shown.Add(ShownText.Quoted(keys[i], ShownKeyLimit));
        }

        if (keys.Count > Listed)
        {
            shown.Add("and " + (keys.Count - Listed).ToString(CultureInfo.InvariantCulture) + " more");
        }

        return string.Join(", ", shown);
    }

    private static string Shown(string? path) => "'" + ShownText.Of(path, 200) + "'";

    private static string Megabytes(long size) => (size / (1024 * 1024)).ToString(CultureInfo.InvariantCulture);

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "folder",
        FileKind.Device => "device",
        FileKind.Fifo => "FIFO (named pipe)",
        FileKind.Socket => "socket",
        _ => "special file",
    };
}
