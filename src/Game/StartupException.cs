namespace ArenaSaga.Game;

/// <summary>Start-up cannot go on: a broken content file, a file that cannot be used, or a command line naming what does not exist.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message, bool isUsageError = false)
        : this(message, isUsageError ? StartupFault.Usage : StartupFault.UnusableFile)
    {
    }

    public StartupException(string message, StartupFault fault)
        : base(message) => Fault = fault;

    public StartupException(string message, StartupFault fault, Exception inner)
        : base(message, inner) => Fault = fault;

    public StartupException()
    {
    }

    public StartupException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public StartupFault Fault { get; }

    /// <summary>True when the command line was at fault (usage is printed and the exit code is 2).</summary>
    public bool IsUsageError => Fault == StartupFault.Usage;

    /// <summary>2 for a command line or path that is refused, 1 for a file that cannot be used.</summary>
    public int ExitCode => Fault == StartupFault.UnusableFile ? 1 : 2;
}
