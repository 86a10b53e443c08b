using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace ArenaSaga.Engine.Prefs;

/// <summary>The on-disk form of the preferences: parsing key by key, atomic replacement and keeping a broken file aside.</summary>
internal static class PreferenceFile
{
    /// <summary>No save comes near this size; a larger file is not read at all.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    private const string TemporaryInfix = ".tmp-";
    private const string LegacyTemporarySuffix = ".tmp";
    private const string BrokenInfix = ".broken-";
    private static readonly byte[] s_utf8Mark = [0xEF, 0xBB, 0xBF];
    private static readonly JsonWriterOptions s_writerOptions = new() { Indented = true };

    // One key's value nested past the usual depth must not make the whole save unreadable; the token reader
    // skips any depth in linear time, where a document tree of deep nesting takes quadratic time to build.
    private static readonly JsonReaderOptions s_readerOptions = new() { MaxDepth = int.MaxValue };

    /// <summary>The keys of a JSON object of 32-bit integers; keys holding anything else are left out and named.</summary>
    /// <exception cref="FormatException">The content is not a JSON object (bad JSON, invalid UTF-8, another top level).</exception>
    public static (Dictionary<string, int> Values, List<string> LeftOut) Parse(ReadOnlyMemory<byte> json)
    {
        if (json.Span.StartsWith(s_utf8Mark))
        {
            json = json[s_utf8Mark.Length..];
        }

        try
        {
            return ReadObject(json.Span);
        }
        catch (JsonException ex)
        {
            // The reader's own message quotes the file, which may be anything; the position says enough.
            throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                $"it is not valid JSON at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}"), ex);
        }
        catch (InvalidOperationException ex)
        {
            // Invalid UTF-8 or a lone escaped surrogate in a key surfaces when the name is decoded.
            throw new FormatException("a key is not valid UTF-8 text", ex);
        }
    }

    public static byte[] Serialize(Dictionary<string, int> values) => Serialize(values, s_writerOptions);

    /// <summary>The save as it is written: indented, or compact when that would pass <see cref="MaxBytes"/>, so the game never writes a save it would refuse to read.</summary>
    /// <exception cref="IOException">Even the compact form is larger than a save may be; nothing should be written.</exception>
    public static byte[] SerializeWithinLimit(Dictionary<string, int> values)
    {
        byte[] content = Serialize(values, s_writerOptions);
        if (content.Length > MaxBytes)
        {
            content = Serialize(values, default);
        }

        return content.Length <= MaxBytes
            ? content
            : throw new IOException("the save would be " + (content.Length >> 20).ToString(CultureInfo.InvariantCulture) + " MB, more than the "
                + (MaxBytes >> 20).ToString(CultureInfo.InvariantCulture) + " MB a save may hold");
    }

    private static byte[] Serialize(Dictionary<string, int> values, JsonWriterOptions options)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<string, int> entry in values)
            {
                writer.WriteNumber(entry.Key, entry.Value);
            }

            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads a regular file of at most <see cref="MaxBytes"/>; a file that grew past it meanwhile throws.</summary>
    public static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var content = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (content.Length + read > MaxBytes)
            {
                throw new IOException("it grew past " + (MaxBytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MB while being read");
            }

            content.Write(chunk, 0, read);
        }

        return content.ToArray();
    }

    /// <summary>Writes a synced temporary file of a name no other writer uses beside <paramref name="path"/>, then renames it over the old one.</summary>
    /// <remarks>The file keeps the permissions of the one it replaces; on failure only this writer's temporary file is removed.</remarks>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        string temporary = TemporaryName(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            KeepPermissions(path, temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        DirectorySync.Sync(directory);
    }

    /// <summary>Removes temporary files a killed writer left beside <paramref name="path"/>; only the lock holder calls this.</summary>
    public static void RemoveLeftoverTemporaries(string path)
    {
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is null || !Directory.Exists(directory))
        {
            return;
        }

        string name = Path.GetFileName(path);
        TryDelete(path + LegacyTemporarySuffix);
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(directory, name + TemporaryInfix + "*"))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Leftovers are harmless; the next owner tries again.
        }
    }

    /// <summary>Renames the file to a fresh "broken-" name beside it and returns that name.</summary>
    public static string MoveAside(string path)
    {
        string candidate = AsideName(path);
        File.Move(path, candidate, overwrite: false);
        return candidate;
    }

    /// <summary>Copies the file, synced, to a fresh "broken-" name beside it and returns that name; a copy cut short (a full disk) is removed.</summary>
    public static string CopyAside(string path)
    {
        string candidate = AsideName(path);
        try
        {
            using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var copy = new FileStream(candidate, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            source.CopyTo(copy);
            copy.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(candidate);
            throw;
        }

        return candidate;
    }

    private static string AsideName(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string baseName = path + BrokenInfix + stamp;
        string candidate = baseName;
        for (int attempt = 2; File.Exists(candidate) || Directory.Exists(candidate); attempt++)
        {
            candidate = baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        return candidate;
    }

    private static string TemporaryName(string path) =>
        path + TemporaryInfix + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..12];

    private static void KeepPermissions(string original, string replacement)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(original))
        {
            return;
        }

        try
        {
            File.SetUnixFileMode(replacement, File.GetUnixFileMode(original));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The default permissions of a new file are an acceptable fallback.
        }
    }

    private static (Dictionary<string, int>, List<string>) ReadObject(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, s_readerOptions);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new FormatException("its top level is " + (reader.TokenType == JsonTokenType.None ? "empty" : reader.TokenType.ToString()) + ", not an object of integers");
        }

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var leftOut = new List<string>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
            {
                values[name] = value;
                leftOut.Remove(name);
            }
            else
            {
                reader.Skip();
                values.Remove(name);
                leftOut.Add(name);
            }
        }

        // The reader throws on anything after the object (a second value, stray text).
        if (reader.Read())
        {
            throw new FormatException("it holds more than one JSON value");
        }

        return (values, leftOut);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is removed by the next owner of the save.
        }
    }
}
