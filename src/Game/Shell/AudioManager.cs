using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Shell;

/// <summary>Holds the scene's list of music and sound entries; nothing reads it at run time.</summary>
public sealed class AudioManager : Behaviour
{
    public List<AudioInstance> audioInstances = new();
}
