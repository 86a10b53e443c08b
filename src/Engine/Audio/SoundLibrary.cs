using System.Diagnostics.CodeAnalysis;
using ArenaSaga.Engine.Audio.Sounds;

namespace ArenaSaga.Engine.Audio;

/// <summary>Every sound of the game by name (<see cref="SoundNames"/>), synthesised on first use and kept: the library costs nothing at start-up.</summary>
public static class SoundLibrary
{
    public const int SampleRate = SoundCatalog.SampleRate;

    private static readonly SoundCatalog s_catalog = Build();

    public static IEnumerable<string> Names => s_catalog.Clips.Keys;

    /// <summary>The named clip; its samples are made the first time they are read.</summary>
    public static AudioClip Get(string name) =>
        TryGet(name, out AudioClip? clip) ? clip : throw new KeyNotFoundException($"The sound library has no sound '{name}'; see {nameof(SoundNames)}.");

    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip) => s_catalog.Clips.TryGetValue(name, out clip);

    /// <summary>Whether the sound is made to loop seamlessly (the music, the crowd, the grinding stone).</summary>
    public static bool IsLoop(string name) => s_catalog.Loops.Contains(name);

    /// <summary>Synthesises every sound now, in parallel (safe from any thread), so no first use waits.</summary>
    public static void WarmUp() => Parallel.ForEach(s_catalog.Clips.Values, static clip => _ = clip.Samples.Length);

    private static SoundCatalog Build()
    {
        var catalog = new SoundCatalog();
        InterfaceSounds.Register(catalog);
        FightSounds.Register(catalog);
        AnnouncerSounds.Register(catalog);
        CrowdSounds.Register(catalog);
        WorldSounds.Register(catalog);
        CreatureSounds.Register(catalog);
        MusicPieces.Register(catalog);
        return catalog;
    }
}
