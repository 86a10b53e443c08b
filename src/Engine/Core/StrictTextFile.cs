using System.Text;

namespace ArenaSaga.Engine.Core;

/// <summary>Reads a data file as UTF-8 text: a regular file only, of bounded size, with invalid UTF-8 refused instead of replaced.</summary>
public static class StrictTextFile
{
    /// <summary>No data file of the game comes near this; a larger one is not read.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    private static readonly UTF8Encoding s_strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of the file; the exception's message says what is wrong, for a message naming the file.</summary>
    /// <exception cref="FileNotFoundException">Nothing is at the path.</exception>
    /// <exception cref="InvalidDataException">It is not a regular file, is too large, or is not UTF-8.</exception>
    /// <exception cref="IOException">It cannot be read (also for a file the user may not read).</exception>
    public static string Read(string path)
    {
        (FileKind kind, long size) = FileProbe.Probe(path);
        if (kind == FileKind.Missing)
        {
            throw new FileNotFoundException("the file is missing", path);
        }

        if (kind != FileKind.Regular)
        {
            throw new InvalidDataException("it is not a regular file");
        }

        if (size > MaxBytes)
        {
            throw new InvalidDataException("it is larger than a data file can be (" + (MaxBytes >> 20) + " MB)");
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }

        try
        {
            int skip = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            return s_strict.GetString(bytes, skip, bytes.Length - skip);
        }
        catch (DecoderFallbackException error)
        {
            throw new InvalidDataException("it is not valid UTF-8 text (a bad byte at offset " + error.Index + ")", error);
        }
    }
}
