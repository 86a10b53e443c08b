namespace ArenaSaga.Desktop;

/// <summary>The window could not be opened: there is no display to open it on.</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException()
        : base(DesktopApp.NoDisplayLine)
    {
    }

    public NoDisplayException(string message)
        : base(message)
    {
    }

    public NoDisplayException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
