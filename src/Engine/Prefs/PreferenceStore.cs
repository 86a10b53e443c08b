using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Prefs;

/// <summary>The persistent store of 32-bit integers under case-sensitive keys, kept in one JSON file or only in memory.</summary>
public sealed class PreferenceStore
{
    private const string FolderName = "arena-saga";
    private const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _values;
    private bool _dirty;            // written since the last successful flush
    private bool _failing;          // the last flush failed; its warning is already logged
    private bool _fileUntouchable;  // an unreadable file could not be moved aside, so it is never overwritten

    private PreferenceStore(string? path, Dictionary<string, int> values)
    {
        FilePath = path;
        _values = values;
    }

    /// <summary>The backing file, or null for a store that lives only in memory.</summary>
    public string? FilePath { get; }

    public int Count => _values.Count;

    /// <summary>A store with no file: writes are kept until the process ends.</summary>
    public static PreferenceStore InMemory() => new(null, new Dictionary<string, int>(StringComparer.Ordinal));

    /// <summary>Opens the store backed by <paramref name="path"/>; a missing file starts empty, a broken one is kept aside.</summary>
    public static PreferenceStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var store = new PreferenceStore(path, new Dictionary<string, int>(StringComparer.Ordinal));
        store.Load();
        return store;
    }

    /// <summary>$XDG_CONFIG_HOME/arena-saga/prefs.json, or ~/.config/arena-saga/prefs.json when that is unset.</summary>
    public static string DefaultPath()
    {
        string? configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(configHome) || !Path.IsPathRooted(configHome))
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            configHome = Path.Combine(home, ".config");
        }

        return Path.Combine(configHome, FolderName, FileName);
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

    /// <summary>Makes every written value durable; does nothing when nothing changed. Failures are logged, never thrown.</summary>
    public void Flush()
    {
        if (!_dirty || _fileUntouchable)
        {
            return;
        }

        if (FilePath is null)
        {
            _dirty = false;
            return;
        }

        try
        {
            PreferenceFile.WriteAtomically(FilePath, PreferenceFile.Serialize(_values));
            _dirty = false;
            _failing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ReportFlushFailure(ex);
        }
    }

    private void ReportFlushFailure(Exception ex)
    {
        // One warning per run of failures: a full disk must not flood the log at every write.
        if (!_failing)
        {
            DevLog.Warn("preferences could not be saved to '" + FilePath + "' (" + ex.Message + "); values stay in memory and the old file is unchanged");
        }

        _failing = true;
    }

    private void Load()
    {
        string path = FilePath!;
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return;
        }

        try
        {
            byte[] content = File.ReadAllBytes(path);
            foreach (KeyValuePair<string, int> entry in PreferenceFile.Parse(content))
            {
                _values[entry.Key] = entry.Value;
            }
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            KeepAside(path, ex.Message);
        }
    }

    private void KeepAside(string path, string reason)
    {
        try
        {
            string aside = PreferenceFile.MoveAside(path);
            DevLog.Warn("preferences file '" + path + "' could not be read (" + reason + "); kept it as '" + aside + "' and started from defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _fileUntouchable = true;
            DevLog.Warn("preferences file '" + path + "' could not be read (" + reason + ") nor moved aside (" + ex.Message + "); started from defaults and this run's changes will not be saved over it");
        }
    }
}
