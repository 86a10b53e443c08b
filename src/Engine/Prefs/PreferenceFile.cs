using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace ArenaSaga.Engine.Prefs;

/// <summary>The on-disk form of the preferences: parsing, atomic replacement and keeping a broken file aside.</summary>
internal static class PreferenceFile
{
    private const string TemporarySuffix = ".tmp";
    private const string BrokenInfix = ".broken-";
    private static readonly byte[] s_utf8Mark = [0xEF, 0xBB, 0xBF];
    private static readonly JsonWriterOptions s_writerOptions = new() { Indented = true };

    /// <summary>Reads a JSON object of 32-bit integers; anything else throws <see cref="FormatException"/>.</summary>
    public static Dictionary<string, int> Parse(ReadOnlyMemory<byte> json)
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

    /// <summary>Writes a synced temporary file beside <paramref name="path"/> and renames it over the old one.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        DirectorySync.Sync(directory);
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

    private static Dictionary<string, int> ReadObject(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("its top level is " + root.ValueKind + ", not an object of integers");
        }

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int value))
            {
                throw new FormatException("key \"" + property.Name + "\" holds " + Describe(property.Value) + ", not a 32-bit integer");
            }

            values[property.Name] = value;
        }

        return values;
    }

    private static string Describe(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetRawText() : value.ValueKind.ToString().ToLowerInvariant();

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
            // A leftover temporary file is replaced by the next flush.
        }
    }
}
