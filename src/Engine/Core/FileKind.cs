namespace ArenaSaga.Engine.Core;

/// <summary>What a path names once symbolic links are followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Device,
    Fifo,
    Socket,
    Other,
}
