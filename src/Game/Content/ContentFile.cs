using System.Text.Json;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.ContentTables;

/// <summary>Opens a content file and hands out its list of entries; a missing file, bad JSON or a wrong shape is reported by file.</summary>
internal static class ContentFile
{
    /// <summary>
    /// Comments in the files are skipped, but trailing commas remain errors because the parser's
    /// default for them is unchanged.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Reads <paramref name="path"/> and calls <paramref name="read"/> for each entry of its array <paramref name="listName"/>.</summary>
    public static List<T> ReadList<T>(string path, string shownName, string listName, Func<ContentEntry, int, T> read)
    {
        using JsonDocument document = Parse(path, shownName);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(listName, out JsonElement list) || list.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException(shownName, null, listName, $"the file must be an object with a list \"{listName}\": [ ... ]");
        }

        var entries = new List<T>(list.GetArrayLength());
        int index = 0;
        foreach (JsonElement element in list.EnumerateArray())
        {
            string entry = Label(index, element);
            if (element.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(shownName, entry, null, "each entry must be an object { ... }");
            }

            try
            {
                entries.Add(read(new ContentEntry(shownName, entry, element), index));
            }
            catch (InvalidOperationException error)
            {
                // A field name holding a lone escaped surrogate is refused only when it is decoded.
                throw new ContentException(shownName, entry, null, "a field name is not valid text (" + ShownText.Of(error.Message, 80) + ")");
            }

            index++;
        }

        return entries;
    }

    private static JsonDocument Parse(string path, string shownName)
    {
        string text;
        try
        {
            text = StrictTextFile.Read(path);
        }
        catch (FileNotFoundException)
        {
            throw new ContentException(shownName, null, null, $"the file is missing (looked for {ShownText.Of(path, 200)})");
        }
        catch (InvalidDataException error)
        {
            throw new ContentException(shownName, null, null, "cannot be used: " + ShownText.Of(error.Message, 200));
        }
        catch (IOException error)
        {
            throw new ContentException(shownName, null, null, "cannot be read: " + ShownText.Of(error.Message, 200));
        }

        try
        {
            return JsonDocument.Parse(text, s_options);
        }
        catch (JsonException error)
        {
            throw new ContentException(shownName, null, null, $"not valid JSON at line {error.LineNumber + 1}, position {error.BytePositionInLine + 1}");
        }
    }

    /// <summary>"entry 2 (\"Zara\")" when the entry has a name, else "entry 2".</summary>
    private static string Label(int index, JsonElement element)
    {
        string label = "entry " + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty("name", out JsonElement name) && name.ValueKind == JsonValueKind.String)
        {
            label += " (" + ShownText.Quoted(JsonText.Of(name), 40) + ")";
        }

        return label;
    }
}
