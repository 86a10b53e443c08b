namespace ArenaSaga.Game.ContentTables;

/// <summary>The names each content table offers to the others, and the check of one reference into a table.</summary>
/// <remarks>
/// A table is registered once with the file it comes from and the names (or ids) its entries can be referred to
/// by; every reference of another table is then checked with <see cref="Require"/>, whose fault names the
/// referring file, entry and field and lists what the target table has. A new table plugs in by registering
/// its names and checking its references in <see cref="ContentReferences"/>.
/// </remarks>
internal sealed class ContentLinks
{
    private const int ListedNames = 12;

    private readonly Dictionary<string, (string File, List<string> Names)> _tables = new(StringComparer.Ordinal);

    public void AddTable(string table, string file, IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        _tables.Add(table, (file, new List<string>(names)));
    }

    public void AddTable(string table, string file, int count)
    {
        var ids = new List<string>(count);
        for (int id = 0; id < count; id++)
        {
            ids.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        _tables.Add(table, (file, ids));
    }

    /// <summary>Throws a <see cref="ContentException"/> naming the referring place when <paramref name="value"/> is not in <paramref name="table"/>.</summary>
    public void Require(string table, string file, string entry, string field, string value, string? how = null)
    {
        (string targetFile, List<string> names) = _tables[table];
        if (names.Contains(value))
        {
            return;
        }

        string refers = how is null ? "refers to " + table + " " + Engine.Core.ShownText.Quoted(value, 40) : how;
        throw new ContentException(file, entry, field, refers + ", which " + targetFile + " does not have (it has " + List(names) + ")");
    }

    public void Require(string table, string file, string entry, string field, int id) =>
        Require(table, file, entry, field, id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static string List(List<string> names)
    {
        if (names.Count == 0)
        {
            return "none";
        }

        var shown = new List<string>(ListedNames + 1);
        for (int i = 0; i < names.Count && i < ListedNames; i++)
        {
            shown.Add(Engine.Core.ShownText.Of(names[i], 40));
        }

        if (names.Count > ListedNames)
        {
            shown.Add("…");
        }

        return string.Join(", ", shown);
    }
}
