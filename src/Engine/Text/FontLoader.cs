using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Text;

/// <summary>Finds and loads font files: an explicit path, the system's DejaVu Sans, or the built-in pixel font.</summary>
internal static class FontLoader
{
    public const string SystemFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string SystemBoldFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>The largest font file accepted; the big pan-Unicode fonts stay well below it.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    public static Font Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string shown = "Font file '" + ShownText.Of(path, 200) + "'";
        byte[] file = ReadFile(path, shown);
        try
        {
            return TrueTypeFontBuilder.Build(file, Path.GetFileNameWithoutExtension(path), path);
        }
        catch (InvalidDataException ex)
        {
            throw new InvalidDataException(shown + " cannot be used: " + ex.Message + ".", ex);
        }
        catch (Exception ex) when (ex is IndexOutOfRangeException or ArgumentException or OverflowException or NullReferenceException)
        {
            throw new InvalidDataException(shown + " cannot be used: its tables are damaged (" + ex.Message + ").", ex);
        }
    }

    /// <summary>Reads a regular file of at most <see cref="MaxFileBytes"/>: a device or a FIFO is never opened.</summary>
    private static byte[] ReadFile(string path, string shown)
    {
        try
        {
            (FileKind kind, long size) = FileProbe.Probe(path);
            if (kind == FileKind.Missing)
            {
                throw new FileNotFoundException(shown + " does not exist.", path);
            }

            if (kind != FileKind.Regular)
            {
                throw new InvalidDataException(shown + " is not a regular file.");
            }

            if (size > MaxFileBytes)
            {
                throw new InvalidDataException(shown + " is larger than the largest font accepted (" + (MaxFileBytes >> 20) + " MB).");
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var file = new byte[size];
            stream.ReadExactly(file);
            return file;
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException || ex is IOException && ex is not FileNotFoundException)
        {
            throw new IOException(shown + " cannot be read: " + ex.Message, ex);
        }
    }

    internal static Font LoadDefault(string? overridePath, string systemFontPath, DevLog log)
    {
        if (overridePath is not null)
        {
            return Load(overridePath);
        }

        return TryLoadSystem(systemFontPath, log) ?? Font.BuiltIn;
    }

    public static Font LoadBoldFor(Font regular, DevLog log)
    {
        if (regular.SourcePath != SystemFontPath)
        {
            return regular;
        }

        return TryLoadSystem(SystemBoldFontPath, log) ?? regular;
    }

    private static Font? TryLoadSystem(string path, DevLog log)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return Load(path);
        }
        catch (Exception ex)
        {
            // Any failure of the system font falls back to the built-in one: a damaged font must never stop the game.
            log.Warn(ex.Message + " Using the built-in font instead.");
            return null;
        }
    }
}
