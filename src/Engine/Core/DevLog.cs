namespace ArenaSaga.Engine.Core;

/// <summary>The developer log: lines kept in memory for tests, echoed to stderr and to an optional file.</summary>
public static class DevLog
{
    private const int KeptLineLimit = 10_000;

    private static readonly List<string> s_lines = new();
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
            s_file?.WriteLine(line);
            s_file?.Flush();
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

    /// <summary>Also appends every line to the file at <paramref name="path"/> (the --log option).</summary>
    public static void OpenFile(string path)
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = new StreamWriter(path, append: false);
        }
    }

    public static void CloseFile()
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = null;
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
