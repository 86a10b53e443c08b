namespace ArenaSaga.Engine.Core;

/// <summary>A developer log: lines kept in memory for tests, echoed to stderr and to an optional file.</summary>
/// <remarks>
/// The host owns one per run and hands it to the world (<see cref="WorldServices.Log"/>) and to what runs before
/// the world exists (the preference store, the font loader); a test's world has its own, so tests never read each other's lines.
/// </remarks>
public sealed class DevLog
{
    private const int KeptLineLimit = 10_000;

    /// <summary>The first words of every log file (then the application's name), by which a later run knows it may append.</summary>
    public const string Header = "developer log of ";

    private static readonly byte[] s_headerBytes = System.Text.Encoding.UTF8.GetBytes(Header);

    // Room for the lines of a session up front, so a line written during play (an object starting its work) grows nothing.
    private readonly List<string> _lines = new(1024);
    private readonly object _gate = new();
    private TextWriter? _file;

    /// <summary>When false (a test's log), lines are only kept; the host's log echoes them to stderr.</summary>
    public bool EchoToStderr { get; set; }

    /// <summary>The lines written since the last <see cref="Clear"/>, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Write(string line)
    {
        lock (_gate)
        {
            if (_lines.Count == KeptLineLimit)
            {
                _lines.RemoveAt(0);
            }

            _lines.Add(line);
            WriteToFile(line);
        }

        if (EchoToStderr)
        {
            Console.Error.WriteLine(line);
        }
    }

    public void Warn(string line) => Write("warning: " + line);

    public bool Contains(string fragment)
    {
        lock (_gate)
        {
            foreach (string line in _lines)
            {
                if (line.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Also writes every line to the file at <paramref name="path"/> (the --log option), after the lines of its earlier runs, each run under a line naming <paramref name="appName"/>.</summary>
    /// <remarks>
    /// Only a new file, an empty one or an earlier developer log is written: the log opens before anything else
    /// is read, so a path given by mistake (the save, a document) must be refused untouched, and a FIFO would
    /// block the open.
    /// </remarks>
    /// <exception cref="IOException">The file cannot be used or written (not a log, a folder, a full device); the message says why.</exception>
    public void OpenFile(string path, string appName)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            StreamWriter? file = null;
            try
            {
                CheckIsLogOrNew(path);
                file = new StreamWriter(path, append: true);

                // A full device shows itself at the first flush.
                file.WriteLine(Header + appName);
                file.Flush();
                _file = file;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                TryDispose(file);
                throw new IOException("cannot write the developer log to '" + ShownText.Of(path, 200) + "': " + ShownText.Of(ex.Message, 200), ex);
            }
        }
    }

    private void CheckIsLogOrNew(string path)
    {
        (FileKind kind, long size) = FileProbe.Probe(path);
        if (kind == FileKind.Missing || kind == FileKind.Regular && size == 0)
        {
            return;
        }

        if (kind != FileKind.Regular)
        {
            throw new IOException("it is not a regular file (a folder, a device or a FIFO)");
        }

        byte[] start = new byte[s_headerBytes.Length];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        }

        if (read < start.Length || !start.AsSpan().SequenceEqual(s_headerBytes))
        {
            throw new IOException("it is not a developer log and was left untouched; give --log a new file or an earlier log");
        }
    }

    public void CloseFile()
    {
        lock (_gate)
        {
            TryDispose(_file);
            _file = null;
        }
    }

    /// <summary>A log file that fails later (the disk filled up) is dropped with one line on stderr; the game goes on.</summary>
    private void WriteToFile(string line)
    {
        if (_file is null)
        {
            return;
        }

        try
        {
            _file.WriteLine(line);
            _file.Flush();
        }
        catch (IOException ex)
        {
            TryDispose(_file);
            _file = null;
            Console.Error.WriteLine("warning: the developer log file stopped: " + ShownText.Of(ex.Message, 200));
        }
    }

    private static void TryDispose(TextWriter? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Its last buffered lines cannot be written either; they are still on stderr and in memory.
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
        }
    }
}
