/*
 * Turns the fields of one JSON object from a content table into checked values.
 * ContentFile.ReadList builds an entry for each array element and hands it to the table's reader,
 * which calls the typed methods here. Those methods fetch the field through Required, test its
 * kind and limits, and throw what Fault builds. The entry reads from a JsonDocument that ReadList
 * disposes on return, so take the values out during the callback and don't keep the entry.
 */
using System.Globalization;
using System.Text.Json;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.ContentTables;

/// <summary>Reads the fields of one entry of a content file, checking each; a bad field throws a <see cref="ContentException"/> that names it.</summary>
internal readonly struct ContentEntry
{
    private readonly JsonElement _element;
    private readonly string _prefix;

    public ContentEntry(string file, string entry, JsonElement element, string prefix = "")
    {
        File = file;
        Entry = entry;
        _element = element;
        _prefix = prefix;
    }

    public string File { get; }

    public string Entry { get; }

    /// <summary>A nested object, whose fields are named "field.inner" in messages.</summary>
    public ContentEntry Object(string field)
    {
        JsonElement value = Required(field);
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Fault(field, "must be an object { ... }, found " + Show(value));
        }

        // The prefix grows with each level: field "colors" at the top gives "colors.", so a fault
        // on "primary" inside it names "colors.primary".
        return new ContentEntry(File, Entry, value, _prefix + field + ".");
    }

    public int Int(string field, int min, int max)
    {
        JsonElement value = Required(field);
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 1.5 or a value beyond int, so both end in the same fault; min and max
        // themselves pass.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number) || number < min || number > max)
        {
            throw Fault(field, $"must be a whole number from {min} to {max}, found {Show(value)}");
        }

        return number;
    }

    public float Float(string field, float min, float max)
    {
        JsonElement value = Required(field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number) || number < min || number > max)
        {
            throw Fault(field, string.Format(CultureInfo.InvariantCulture, "must be a number from {0} to {1}, found {2}", min, max, Show(value)));
        }

        return (float)number;
    }

    public bool Bool(string field)
    {
        JsonElement value = Required(field);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fault(field, "must be true or false, found " + Show(value)),
        };
    }

    /// <summary>
    /// An explicit null counts as absent, just as in Required, so a reader can test an optional
    /// field here before reading it.
    /// </summary>
    public bool Has(string field) => _element.TryGetProperty(field, out JsonElement value) && value.ValueKind != JsonValueKind.Null;

    public string Text(string field, int maxLength)
    {
        JsonElement value = Required(field);
        string? text = JsonText.Of(value);
        // Length counts UTF-16 units, and surrounding spaces count too, since the text is returned
        // untrimmed.
        if (string.IsNullOrWhiteSpace(text) || text.Length > maxLength || ShownText.HasControlCharacters(text))
        {
            throw Fault(field, $"must be a text of 1 to {maxLength} characters without control characters, found {Show(value)}");
        }

        return text;
    }

    /// <summary>A colour written "#RRGGBB".</summary>
    public Color Colour(string field)
    {
        JsonElement value = Required(field);
        string? text = JsonText.Of(value);
        if (text is null || text.Length != 7 || !Color.TryParseHex(text, out Color colour))
        {
            throw Fault(field, "must be a colour written \"#RRGGBB\", found " + Show(value));
        }

        return colour;
    }

    /// <summary>One of the names of <typeparamref name="T"/>, written in lower case.</summary>
    public T Choice<T>(string field)
        where T : struct, Enum
    {
        JsonElement value = Required(field);
        string? text = JsonText.Of(value);
        // Enum.TryParse also accepts digits, even for undefined values, so "1" is turned away by
        // the int test. Letter case is ignored.
        if (text is null || !Enum.TryParse(text, ignoreCase: true, out T choice) || int.TryParse(text, out _))
        {
            throw Fault(field, $"must be one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}, found {Show(value)}");
        }

        return choice;
    }

    /// <summary>Rejects fields that no reader asks for, so a misspelt name is reported instead of silently ignored.</summary>
    public void OnlyFields(params string[] known)
    {
        foreach (JsonProperty property in _element.EnumerateObject())
        {
            // Names match exactly, including case, and only at this level; a nested object needs
            // its own call.
            if (Array.IndexOf(known, property.Name) < 0)
            {
                throw Fault(ShownText.Of(property.Name, 40), "is not a known field; the fields here are " + string.Join(", ", known));
            }
        }
    }

    public ContentException Fault(string field, string problem) => new(File, Entry, _prefix + field, problem);

    private JsonElement Required(string field)
    {
        // TryGetProperty throws unless the element is an object, which ReadList and Object check
        // beforehand. If a name is repeated, the last one counts.
        if (!_element.TryGetProperty(field, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
        {
            throw Fault(field, "is missing");
        }

        return value;
    }

    /// <summary>
    /// Raw JSON keeps the quotes, so a message tells "5" from 5.
    /// </summary>
    private static string Show(JsonElement value) => ShownText.Of(value.GetRawText(), 40);
}
