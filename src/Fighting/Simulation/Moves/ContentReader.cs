/*
 * Wraps one JSON object with its file, entry and field path, so a value comes back checked or a
 * MoveDataException says where it went wrong. The typed getters fetch through Require, test kind
 * and then range, and raise problems through Fail, which adds the path. Object steps into a nested
 * object and returns a new reader with a longer path. The wrapped element belongs to a
 * JsonDocument, so a reader works only until that document is disposed.
 */
using System.Text.Json;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Simulation;

/// <summary>Reads checked values from one JSON object of a content file, naming file, entry and field on failure.</summary>
internal readonly struct ContentReader
{
    private readonly JsonElement _element;

    public ContentReader(string file, string entry, string path, JsonElement element)
    {
        File = file;
        Entry = entry;
        Path = path;
        _element = element;
        // This check comes after the assignments because Fail reads File, Entry and Path. The
        // empty field name makes the error point at the object itself.
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fail(string.Empty, "must be a JSON object");
        }
    }

    public string File { get; }

    public string Entry { get; }

    public string Path { get; }

    /// <summary>Rejects any property not in <paramref name="allowed"/>, so a misspelt field is not silently ignored.</summary>
    public void RejectUnknown(params string[] allowed)
    {
        // Names are compared exactly, so "Startup" is refused where "startup" is allowed.
        foreach (JsonProperty property in _element.EnumerateObject())
        {
            if (Array.IndexOf(allowed, property.Name) < 0)
            {
                throw Fail(ShownText.Of(property.Name, 40), "is not a known field (known: " + string.Join(", ", allowed) + ")");
            }
        }
    }

    public ContentReader Object(string field) => new(File, Entry, FieldPath(field), Require(field));

    /// <summary>
    /// A field set to null still counts as present, so an optional field holding null fails its
    /// type check instead of taking the fallback.
    /// </summary>
    public bool Has(string field) => _element.TryGetProperty(field, out _);

    public JsonElement Require(string field)
    {
        if (!_element.TryGetProperty(field, out JsonElement value))
        {
            throw Fail(field, "is missing");
        }

        return value;
    }

    public double Number(string field, double min, double max)
    {
        JsonElement value = Require(field);
        if (value.ValueKind != JsonValueKind.Number)
        {
            throw Fail(field, $"must be a number, found {Describe(value)}");
        }

        // Both bounds are inclusive.
        double number = value.GetDouble();
        if (number < min || number > max)
        {
            throw Fail(field, $"must be from {min} to {max}, found {number}");
        }

        return number;
    }

    public int Integer(string field, int min, int max)
    {
        JsonElement value = Require(field);
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 1.5 or a value too large for int, so neither is rounded or cut.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
        {
            throw Fail(field, $"must be a whole number, found {Describe(value)}");
        }

        if (number < min || number > max)
        {
            throw Fail(field, $"must be from {min} to {max}, found {number}");
        }

        return number;
    }

    public int OptionalInteger(string field, int min, int max, int fallback) =>
        Has(field) ? Integer(field, min, max) : fallback;

    public double OptionalNumber(string field, double min, double max, double fallback) =>
        Has(field) ? Number(field, min, max) : fallback;

    public bool OptionalBoolean(string field, bool fallback)
    {
        if (!Has(field))
        {
            return fallback;
        }

        JsonElement value = Require(field);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(field, $"must be true or false, found {Describe(value)}"),
        };
    }

    /// <summary>A text of 1 to <paramref name="maxLength"/> characters.</summary>
    public string Text(string field, int maxLength = 32)
    {
        JsonElement value = Require(field);
        string? text = JsonText.Of(value);
        // Text of only white space is refused too; accepted text is returned untrimmed.
        if (string.IsNullOrWhiteSpace(text) || text.Length > maxLength || ShownText.HasControlCharacters(text))
        {
            throw Fail(field, $"must be a text of 1 to {maxLength} characters without control characters, found {Describe(value)}");
        }

        return text;
    }

    public MoveDataException Fail(string field, string problem) => new(File, Entry, FieldPath(field), problem);

    /// <summary>
    /// With Path "moves.punch", field "startup" gives "moves.punch.startup", and an empty field
    /// gives "moves.punch".
    /// </summary>
    private string FieldPath(string field)
    {
        if (Path.Length == 0)
        {
            return field;
        }

        return field.Length == 0 ? Path : Path + "." + field;
    }

    /// <summary>
    /// Numbers, true, false and null are shown from their raw JSON text.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => ShownText.Quoted(JsonText.Of(value), 40),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => ShownText.Of(value.GetRawText(), 40),
    };
}
