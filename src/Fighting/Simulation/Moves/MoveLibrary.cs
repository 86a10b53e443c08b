using ArenaSaga.Engine.Core;
namespace ArenaSaga.Fighting.Simulation;

/// <summary>The fighting styles of the game, loaded from content/moves.json and looked up by name.</summary>
public sealed class MoveLibrary
{
    private readonly MoveSet[] _sets;

    public MoveLibrary(IReadOnlyList<MoveSet> sets)
    {
        ArgumentNullException.ThrowIfNull(sets);
        _sets = new MoveSet[sets.Count];
        for (int i = 0; i < sets.Count; i++)
        {
            _sets[i] = sets[i];
        }
    }

    /// <summary>A fingerprint of the move file the styles came from: replays made with other moves are refused.</summary>
    public string Version { get; private init; } = "";

    /// <summary>The styles in file order.</summary>
    public IReadOnlyList<MoveSet> Sets => _sets;

    /// <summary>Reads and validates a move file; a broken file throws <see cref="MoveDataException"/>.</summary>
    /// <remarks>Messages name the file as the other content files do ("content/moves.json"); only a missing file shows where it was looked for.</remarks>
    public static MoveLibrary Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string shown = Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(path))) + "/" + Path.GetFileName(path);
        string json;
        try
        {
            json = StrictTextFile.Read(path);
        }
        catch (FileNotFoundException error)
        {
            throw new MoveDataException(shown, "(file)", "(file)", "is missing (looked for " + ShownText.Of(path, 200) + ")", error);
        }
        catch (InvalidDataException error)
        {
            throw new MoveDataException(shown, "(file)", "(file)", "cannot be used: " + error.Message, error);
        }
        catch (IOException error)
        {
            throw new MoveDataException(shown, "(file)", "(file)", "cannot be read: " + error.Message, error);
        }

        return Parse(json, shown);
    }

    /// <summary>Validates move JSON; <paramref name="fileName"/> only names the source in error messages.</summary>
    public static MoveLibrary Parse(string json, string fileName)
    {
        MoveLibrary library = MoveLibraryLoader.Parse(json, fileName);
        byte[] digest = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(json));
        return new MoveLibrary(library._sets) { Version = Convert.ToHexStringLower(digest, 0, 8) };
    }

    public bool Has(string name)
    {
        foreach (MoveSet set in _sets)
        {
            if (set.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The style of that name; throws with the known names when there is none.</summary>
    public MoveSet Find(string name)
    {
        foreach (MoveSet set in _sets)
        {
            if (set.Name == name)
            {
                return set;
            }
        }

        throw new KeyNotFoundException($"No move set named \"{name}\"; known: {KnownNames()}.");
    }

    private string KnownNames()
    {
        string[] names = new string[_sets.Length];
        for (int i = 0; i < _sets.Length; i++)
        {
            names[i] = _sets[i].Name;
        }

        return string.Join(", ", names);
    }
}
