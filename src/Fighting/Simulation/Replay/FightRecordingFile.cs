/*
 * Turns a recorded fight into JSON and back, with the property names as the only contract between
 * the two directions. Reading runs in stages: the stream is drained into memory under the size
 * cap, parsed as JSON, then checked field by field while the recording is built. Small typed
 * getters fetch each value and share one lookup, so a missing or unfit field ends in a
 * ReplayException that names it. The class holds no state between calls. The result keeps only
 * copied strings, numbers and bytes, so the JSON document can be disposed once parsing returns.
 */
using System.Text.Json;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Simulation;

/// <summary>Writes a <see cref="FightRecording"/> as a small JSON file and reads one back, checking every field.</summary>
/// <remarks>
/// The file is outside input: it is read only up to <see cref="MaxBytes"/>, every number is range-checked,
/// the move sets must exist, and a file made with another move file is refused with a message saying so.
/// Messages quote the file's values only escaped and cut short, so a hostile value cannot reach the terminal
/// raw. The inputs are one byte per player and step, in base64.
/// </remarks>
public static class FightRecordingFile
{
    /// <summary>
    /// Read accepts exactly this number, so raising it makes every file written under the earlier
    /// number unreadable.
    /// </summary>
    public const int FormatVersion = 1;

    /// <summary>Large enough for nine rounds of the longest round time; anything bigger is not a replay.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Values go out as they are, without the range checks that Read applies. The stream stays
    /// open, since disposing the JSON writer flushes it but does not close the stream beneath.
    /// </summary>
    public static void Write(FightRecording recording, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentNullException.ThrowIfNull(stream);
        byte[] inputs = new byte[recording.RawInputs.Count];
        for (int i = 0; i < inputs.Length; i++)
        {
            inputs[i] = recording.RawInputs[i];
        }

        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("format", FormatVersion);
        json.WriteString("content", recording.ContentVersion);
        json.WriteNumber("seed", recording.Seed);
        json.WriteNumber("stage", recording.StageId);
        json.WriteNumber("rounds", recording.RoundsPerMatch);
        json.WriteNumber("roundSeconds", recording.RoundSeconds);
        json.WriteStartArray("fighters");
        // Order carries the sides: Parse takes element 0 as player one and element 1 as player
        // two, matching the order of each byte pair in the inputs.
        WriteFighter(json, recording.PlayerOne);
        WriteFighter(json, recording.PlayerTwo);
        json.WriteEndArray();
        json.WriteString("inputs", Convert.ToBase64String(inputs));
        json.WriteEndObject();
    }

    /// <summary>Reads a replay made with the moves of <paramref name="library"/>; anything else throws <see cref="ReplayException"/>.</summary>
    public static FightRecording Read(Stream stream, MoveLibrary library)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(library);
        ReadOnlyMemory<byte> bytes = ReadCapped(stream);
        // JsonDocument.Parse rejects a leading byte order mark, which some text editors add on
        // saving, so it is sliced off first.
        if (bytes.Span.StartsWith(Utf8Mark))
        {
            bytes = bytes[Utf8Mark.Length..];
        }

        // A ReplayException thrown by Parse matches neither catch below and reaches the caller
        // with its own message.
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            return Parse(document.RootElement, library);
        }
        catch (JsonException error)
        {
            // The reader's own message quotes the file's names in its path; the position says enough.
            throw new ReplayException($"The replay is not valid JSON (line {error.LineNumber + 1}, byte {error.BytePositionInLine + 1}).", error);
        }
        catch (InvalidOperationException error)
        {
            // Invalid UTF-8 or a lone escaped surrogate surfaces only when a name or a text is decoded.
            throw new ReplayException("The replay holds text that is not valid UTF-8.", error);
        }
    }

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    private static FightRecording Parse(JsonElement root, MoveLibrary library)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ReplayException("The replay must be a JSON object.");
        }

        // The range runs up to int.MaxValue so that a format of 2 gets the message about another
        // version, while 0 or a text fails inside Integer. Format and content are tested before
        // the other fields, so a file from elsewhere is refused for that reason and not for some
        // field that differs.
        if (Integer(root, "format", 1, int.MaxValue) != FormatVersion)
        {
            throw new ReplayException($"The replay's format is not {FormatVersion}; it was written by another version of the game.");
        }

        string content = Text(root, "content");
        if (content != library.Version)
        {
            throw new ReplayException(
                $"The replay was made with other fight content (moves {ShownText.Of(content, 40)}, this game has {library.Version}); it cannot be played.");
        }

        JsonElement fighters = Field(root, "fighters");
        if (fighters.ValueKind != JsonValueKind.Array || fighters.GetArrayLength() != 2)
        {
            throw new ReplayException("The replay's \"fighters\" must list two fighters.");
        }

        // Initializers run from top to bottom, so with several bad fields the first one listed
        // here is reported.
        var recording = new FightRecording
        {
            ContentVersion = content,
            Seed = Integer(root, "seed", int.MinValue, int.MaxValue),
            StageId = Integer(root, "stage", 0, 999),
            RoundsPerMatch = Integer(root, "rounds", 1, MatchSetup.MaxRounds),
            RoundSeconds = (float)Number(root, "roundSeconds", 1, MatchSetup.MaxRoundSeconds),
            PlayerOne = ReadFighter(fighters[0], library),
            PlayerTwo = ReadFighter(fighters[1], library),
        };
        byte[] inputs = Inputs(root);
        recording.AddRaw(inputs);
        return recording;
    }

    private static byte[] Inputs(JsonElement root)
    {
        byte[] inputs;
        try
        {
            inputs = Convert.FromBase64String(Text(root, "inputs"));
        }
        catch (FormatException error)
        {
            throw new ReplayException("The replay's \"inputs\" are not base64.", error);
        }

        // Steps halves the byte count and InputAt reads at step * 2 + player, so bytes must come
        // in pairs: 6 bytes are 3 steps, while 7 would leave a byte belonging to no step.
        if (inputs.Length % 2 != 0)
        {
            throw new ReplayException("The replay's \"inputs\" must hold two bytes a step.");
        }

        return inputs;
    }

    private static RecordedFighter ReadFighter(JsonElement fighter, MoveLibrary library)
    {
        if (fighter.ValueKind != JsonValueKind.Object)
        {
            throw new ReplayException("Each of the replay's fighters must be a JSON object.");
        }

        // Checking the name here reports an unknown style while loading, before
        // RecordedFighter.CreateSetup looks it up to build the match.
        string moveSet = Text(fighter, "moveSet");
        if (!library.Has(moveSet))
        {
            throw new ReplayException($"The replay names a move set {ShownText.Quoted(moveSet, 40)} this game does not have.");
        }

        return new RecordedFighter(Integer(fighter, "id", 0, 999), moveSet, Integer(fighter, "health", 0, 100),
            Integer(fighter, "stamina", 0, 100), Integer(fighter, "power", 0, 100),
            Integer(fighter, "reach", FighterSetup.MinReachPercent, FighterSetup.MaxReachPercent));
    }

    /// <summary>
    /// Names here must match those in ReadFighter; note that ReachPercent is stored as "reach".
    /// </summary>
    private static void WriteFighter(Utf8JsonWriter json, RecordedFighter fighter)
    {
        json.WriteStartObject();
        json.WriteNumber("id", fighter.Id);
        json.WriteString("moveSet", fighter.MoveSet);
        json.WriteNumber("health", fighter.Health);
        json.WriteNumber("stamina", fighter.Stamina);
        json.WriteNumber("power", fighter.Power);
        json.WriteNumber("reach", fighter.ReachPercent);
        json.WriteEndObject();
    }

    /// <summary>
    /// Counts the bytes as they arrive instead of asking the stream for its length, so it also
    /// works on streams that cannot seek.
    /// </summary>
    private static ReadOnlyMemory<byte> ReadCapped(Stream stream)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Tested before the write, so the buffer never holds more than the cap. With full
            // chunks, 51 make 4,177,920 bytes and pass; a 52nd would make 4,259,840, above
            // 4,194,304, and throws. A file of exactly the cap is accepted.
            if (buffer.Length + read > MaxBytes)
            {
                throw new ReplayException($"The replay is larger than {MaxBytes / (1024 * 1024)} MB; it is not a replay of this game.");
            }

            buffer.Write(chunk, 0, read);
        }

        // GetBuffer avoids a copy but returns the whole backing array, which can be longer than
        // the data, hence the cut to Length. The array stays usable after the stream is disposed.
        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }

    /// <summary>
    /// TryGetProperty throws on anything but an object, so callers check the kind first. When a
    /// name occurs twice, the last one counts.
    /// </summary>
    private static JsonElement Field(JsonElement element, string name) =>
        element.TryGetProperty(name, out JsonElement value)
            ? value
            : throw new ReplayException($"The replay lacks the field \"{name}\".");

    /// <summary>
    /// GetString decodes lazily and throws on bad UTF-8; catching that here lets the message name
    /// the field. Null, other kinds and an empty text are all refused.
    /// </summary>
    private static string Text(JsonElement element, string name)
    {
        JsonElement value = Field(element, name);
        string? text = null;
        try
        {
            text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        catch (InvalidOperationException error)
        {
            throw new ReplayException($"The replay's \"{name}\" is not valid UTF-8 text.", error);
        }

        return text is { Length: > 0 }
            ? text
            : throw new ReplayException($"The replay's \"{name}\" must be a text.");
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number. It returns false for
    /// 1.5 or 3000000000, so those end in the same message as a value outside the inclusive limits.
    /// </summary>
    private static int Integer(JsonElement element, string name, int min, int max)
    {
        JsonElement value = Field(element, name);
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) && number >= min && number <= max
            ? number
            : throw new ReplayException($"The replay's \"{name}\" must be a whole number from {min} to {max}.");
    }

    private static double Number(JsonElement element, string name, double min, double max)
    {
        JsonElement value = Field(element, name);
        return value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double number) && number >= min && number <= max
            ? number
            : throw new ReplayException($"The replay's \"{name}\" must be a number from {min} to {max}.");
    }
}
