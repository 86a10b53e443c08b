namespace ArenaSaga.Game.ContentTables;

/// <summary>A content file that cannot be used: the message names the file, the entry and the field, and says what was expected.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string? entry, string? field, string problem)
        : base(Describe(file, entry, field, problem))
    {
        File = file;
        Entry = entry;
        Field = field;
        Problem = problem;
    }

    /// <summary>The file as it is named in the message ("content/fighters.json").</summary>
    public string File { get; }

    /// <summary>The entry ("entry 2 (\"Zara\")"), or null for a fault of the whole file.</summary>
    public string? Entry { get; }

    /// <summary>The field ("colors.primary"), or null.</summary>
    public string? Field { get; }

    public string Problem { get; }

    private static string Describe(string file, string? entry, string? field, string problem)
    {
        string where = file;
        if (entry is not null)
        {
            where += ", " + entry;
        }

        if (field is not null)
        {
            where += ", field \"" + field + "\"";
        }

        return where + ": " + problem;
    }
}
