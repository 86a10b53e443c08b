namespace ArenaSaga.Engine.Audio;

/// <summary>Which mixer volume a source follows.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
