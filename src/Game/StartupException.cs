namespace ArenaSaga.Game;

/// <summary>Start-up cannot go on: a broken content file, or a command line naming what does not exist.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message, bool isUsageError = false)
        : base(message) => IsUsageError = isUsageError;

    public StartupException()
    {
    }

    public StartupException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>True when the command line was at fault (usage is printed and the exit code is 2).</summary>
    public bool IsUsageError { get; }
}
