namespace ArenaSaga.Fighting.Simulation;

/// <summary>A replay file that cannot be played: unreadable, broken, too large, or made with other content.</summary>
public sealed class ReplayException : Exception
{
    public ReplayException(string message)
        : base(message)
    {
    }

    public ReplayException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
