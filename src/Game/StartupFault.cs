namespace ArenaSaga.Game;

/// <summary>Why start-up stopped, which decides the exit code and whether the usage is printed.</summary>
public enum StartupFault
{
    /// <summary>A file the game needs cannot be used (a broken content file, a log that cannot be written): exit 1.</summary>
    UnusableFile,

    /// <summary>The command line names what does not exist or must not be used: usage and exit 2.</summary>
    Usage,

    /// <summary>A path the game was not told about by the command line is refused and left untouched: exit 2.</summary>
    RefusedPath,
}
