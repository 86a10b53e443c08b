/*
 * Reports a content error both as one readable message and as separate File, Entry and Field
 * values, so a caller need not take the message apart. The constructors that receive a location
 * fill both.
 */
namespace ArenaSaga.Fighting.Simulation;

/// <summary>A move content file is broken; the message names the file, the entry and the field.</summary>
public sealed class MoveDataException : Exception
{
    public MoveDataException(string file, string entry, string field, string problem)
        : base($"{file}: entry {entry}, field \"{field}\": {problem}")
    {
        File = file;
        Entry = entry;
        Field = field;
    }

    /// <summary>
    /// Keeps the exception that caused the failure, such as a JSON syntax error, as the inner
    /// exception.
    /// </summary>
    public MoveDataException(string file, string entry, string field, string problem, Exception inner)
        : base($"{file}: entry {entry}, field \"{field}\": {problem}", inner)
    {
        File = file;
        Entry = entry;
        Field = field;
    }

    public MoveDataException()
    {
        // Without a location the three properties are empty strings, never null.
        File = Entry = Field = string.Empty;
    }

    public MoveDataException(string message)
        : base(message)
    {
        File = Entry = Field = string.Empty;
    }

    public MoveDataException(string message, Exception inner)
        : base(message, inner)
    {
        File = Entry = Field = string.Empty;
    }

    public string File { get; }

    public string Entry { get; }

    public string Field { get; }
}
