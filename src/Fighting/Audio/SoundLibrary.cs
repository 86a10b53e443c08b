using System.Diagnostics.CodeAnalysis;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Fighting.Audio.Sounds;

namespace ArenaSaga.Fighting.Audio;

/// <summary>The interface, fight, announcer, crowd and music sounds by name (<see cref="SoundNames"/>), synthesised on first use and kept: the library costs nothing at start-up.</summary>
public static class SoundLibrary
{
    public const int SampleRate = SoundCatalog.SampleRate;

    private static readonly SoundCatalog s_catalog = Build();

    public static IEnumerable<string> Names => s_catalog.Names;

    /// <summary>The named clip; its samples are made the first time they are read.</summary>
    public static AudioClip Get(string name) => s_catalog.Get(name);

    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip) => s_catalog.TryGet(name, out clip);

    /// <summary>Whether the sound is made to loop seamlessly (the music, the crowd).</summary>
    public static bool IsLoop(string name) => s_catalog.IsLoop(name);

    /// <summary>Synthesises every sound now, in parallel (safe from any thread), so no first use waits.</summary>
    public static void WarmUp() => s_catalog.WarmUp();

    private static SoundCatalog Build()
    {
        var catalog = new SoundCatalog(nameof(SoundNames));
        InterfaceSounds.Register(catalog);
        FightSounds.Register(catalog);
        AnnouncerSounds.Register(catalog);
        CrowdSounds.Register(catalog);
        MusicPieces.Register(catalog);
        return catalog;
    }
}
