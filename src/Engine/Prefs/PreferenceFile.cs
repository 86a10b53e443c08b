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
            using JsonDocument document = JsonDocument.Parse(json);
            return ReadObject(document.RootElement);
        }
        catch (JsonException ex)
        {
            throw new FormatException("it is not valid JSON (" + ex.Message + ")", ex);
        }
        catch (InvalidOperationException ex)
        {
            // Invalid UTF-8 inside a string surfaces when the name or value is decoded.
            throw new FormatException("it is not valid UTF-8 text (" + ex.Message + ")", ex);
        }
    }

    public static byte[] Serialize(Dictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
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
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string baseName = path + BrokenInfix + stamp;
        string candidate = baseName;
        for (int attempt = 2; File.Exists(candidate) || Directory.Exists(candidate); attempt++)
        {
            candidate = baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(path, candidate, overwrite: false);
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

    private static (Dictionary<string, int>, List<string>) ReadObject(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("its top level is " + root.ValueKind + ", not an object of integers");
        }

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var leftOut = new List<string>();
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int value))
            {
                values[property.Name] = value;
                leftOut.Remove(property.Name);
            }
            else
            {
                values.Remove(property.Name);
                leftOut.Add(property.Name);
            }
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
