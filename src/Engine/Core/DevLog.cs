namespace ArenaSaga.Engine.Core;

/// <summary>The developer log: lines kept in memory for tests, echoed to stderr and to an optional file.</summary>
public static class DevLog
{
    private const int KeptLineLimit = 10_000;

    /// <summary>The first words of every log file (then the application's name), by which a later run knows it may append.</summary>
    public const string Header = "developer log of ";

    private static readonly byte[] s_headerBytes = System.Text.Encoding.UTF8.GetBytes(Header);

    // Room for the lines of a session up front, so a line written during play (an object starting its work) grows nothing.
    private static readonly List<string> s_lines = new(1024);
    private static readonly object s_gate = new();
    private static TextWriter? s_file;

    /// <summary>When false, lines are only kept (tests keep stderr quiet).</summary>
    public static bool EchoToStderr { get; set; } = true;

    /// <summary>The lines written since the last <see cref="Clear"/>, oldest first.</summary>
    public static IReadOnlyList<string> Lines
    {
        get
        {
            lock (s_gate)
            {
                return s_lines.ToArray();
            }
        }
    }

    public static void Write(string line)
    {
        lock (s_gate)
        {
            if (s_lines.Count == KeptLineLimit)
            {
                s_lines.RemoveAt(0);
            }

            s_lines.Add(line);
            WriteToFile(line);
        }

        if (EchoToStderr)
        {
            Console.Error.WriteLine(line);
        }
    }

    public static void Warn(string line) => Write("warning: " + line);

    public static bool Contains(string fragment)
    {
        lock (s_gate)
        {
            foreach (string line in s_lines)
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
    public static void OpenFile(string path, string appName)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = null;
            StreamWriter? file = null;
            try
            {
                CheckIsLogOrNew(path);
                file = new StreamWriter(path, append: true);

                // A full device shows itself at the first flush.
                file.WriteLine(Header + appName);
                file.Flush();
                s_file = file;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                TryDispose(file);
                throw new IOException("cannot write the developer log to '" + ShownText.Of(path, 200) + "': " + ShownText.Of(ex.Message, 200), ex);
            }
        }
    }

    private static void CheckIsLogOrNew(string path)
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

    public static void CloseFile()
    {
        lock (s_gate)
        {
            TryDispose(s_file);
            s_file = null;
        }
    }

    /// <summary>A log file that fails later (the disk filled up) is dropped with one line on stderr; the game goes on.</summary>
    private static void WriteToFile(string line)
    {
        if (s_file is null)
        {
            return;
        }

        try
        {
            s_file.WriteLine(line);
            s_file.Flush();
        }
        catch (IOException ex)
        {
            TryDispose(s_file);
            s_file = null;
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

    public static void Clear()
    {
        lock (s_gate)
        {
            s_lines.Clear();
        }
    }
}
