using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Prefs;

/// <summary>The advisory lock beside a save ("prefs.json.lock"): the running copy that holds it is the only one that writes.</summary>
/// <remarks>
/// The lock file is never deleted, so two copies always lock the same file; the operating system drops the lock
/// when its holder ends, even when it is killed. A lock that cannot be taken for another reason than a running
/// copy holding it (a folder of that name, a read-only folder) is told apart, so the player hears what is wrong;
/// either way this copy saves nothing, since it could not keep a second copy from saving over it.
/// </remarks>
internal sealed class PreferenceLock : IDisposable
{
    private const string Suffix = ".lock";

    // How .NET reports a file locked by another process: EWOULDBLOCK on Linux, ERROR_SHARING_VIOLATION on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _stream;

    private PreferenceLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock of the save at <paramref name="savePath"/>: the lock, or null and why not (null when another running copy holds it).</summary>
    public static (PreferenceLock? Lock, string? Problem) TryTake(string savePath)
    {
        string path = savePath + Suffix;
        try
        {
            if (FileProbe.Probe(path).Kind is not (FileKind.Regular or FileKind.Missing))
            {
                return (null, "'" + ShownText.Of(Path.GetFileName(path), 80) + "' beside the save is not a lock file");
            }

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return (new PreferenceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)), null);
        }
        catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation)
        {
            return (null, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, "the save folder cannot be written (" + ShownText.Of(ex.Message, 200) + ")");
        }
    }

    public void Dispose() => _stream.Dispose();
}
