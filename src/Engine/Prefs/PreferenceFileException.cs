namespace ArenaSaga.Engine.Prefs;

/// <summary>The preference path names something that must not be read or replaced (a device, a folder, a file that is not a save); it was left untouched.</summary>
public sealed class PreferenceFileException : Exception
{
    public PreferenceFileException(string message)
        : base(message)
    {
    }

    public PreferenceFileException()
    {
    }

    public PreferenceFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
