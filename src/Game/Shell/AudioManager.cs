using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Shell;

/// <summary>Holds the run's list of music and sound entries; nothing reads it at run time. One list lives for the whole run, kept across scene loads.</summary>
public sealed class AudioManager : Behaviour
{
    public List<AudioInstance> audioInstances = new();

    static AudioManager() => ClassWideState.Register(static () => Instance = null);

    /// <summary>The live list.</summary>
    public static AudioManager? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance is not null && World.Exists(Instance.SceneObject))
        {
            World.Destroy(SceneObject);
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossLoads();
    }
}
