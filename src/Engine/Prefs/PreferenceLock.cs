namespace ArenaSaga.Engine.Prefs;

/// <summary>The advisory lock beside a save ("prefs.json.lock"): the running copy that holds it is the only one that writes.</summary>
/// <remarks>
/// The lock file is never deleted, so two copies always lock the same file; the operating system drops the lock
/// when its holder ends, even when it is killed.
/// </remarks>
internal sealed class PreferenceLock : IDisposable
{
    private const string Suffix = ".lock";

    private readonly FileStream? _stream;

    private PreferenceLock(FileStream? stream) => _stream = stream;

    /// <summary>Takes the lock of the save at <paramref name="savePath"/>; null when another running copy holds it.</summary>
    /// <remarks>Where no lock file can be made (a read-only folder) the store goes on unlocked: it cannot write there either.</remarks>
    public static PreferenceLock? TryTake(string savePath)
    {
        string path = savePath + Suffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return new PreferenceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException or DirectoryNotFoundException or PathTooLongException)
        {
            return new PreferenceLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _stream?.Dispose();
}
