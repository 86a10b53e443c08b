namespace ArenaSaga.Engine.Hosting;

/// <summary>The application as its host names it: the name the player reads, and the folder its files keep under the user's configuration and data folders.</summary>
public sealed record AppIdentity
{
    public AppIdentity(string name, string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        if (folder.Contains('/', StringComparison.Ordinal) || folder.Contains('\\', StringComparison.Ordinal) || folder is "." or "..")
        {
            throw new ArgumentException("The application's folder is one plain folder name, found '" + folder + "'.", nameof(folder));
        }

        Name = name;
        Folder = folder;
    }

    /// <summary>An application that did not say what it is called (tests, tools).</summary>
    public static AppIdentity Unnamed { get; } = new("the game", "unnamed-game");

    /// <summary>The name in the player's texts ("Another copy of … is running").</summary>
    public string Name { get; }

    /// <summary>One folder name, the same under the configuration and the data folder.</summary>
    public string Folder { get; }

    /// <summary>$XDG_CONFIG_HOME/folder, or ~/.config/folder when that is unset or not an absolute path.</summary>
    public string ConfigFolder => Path.Combine(UserFolder("XDG_CONFIG_HOME", ".config"), Folder);

    /// <summary>$XDG_DATA_HOME/folder, or ~/.local/share/folder when that is unset or not an absolute path.</summary>
    public string DataFolder => Path.Combine(UserFolder("XDG_DATA_HOME", Path.Combine(".local", "share")), Folder);

    private static string UserFolder(string variable, string underHome)
    {
        string? folder = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(folder) || !Path.IsPathRooted(folder))
        {
            folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), underHome);
        }

        return folder;
    }
}
