using ArenaSaga.Engine.Audio;

namespace ArenaSaga.Game.Exploration.Sounds;

/// <summary>The village's world and creature sounds by name (<see cref="VillageSoundNames"/>), synthesised on first use and kept.</summary>
public static class VillageSoundLibrary
{
    /// <summary>The catalogue itself: get, try-get, is-loop and warm-up by name.</summary>
    public static SoundCatalog Sounds { get; } = Build();

    private static SoundCatalog Build()
    {
        var catalog = new SoundCatalog(nameof(VillageSoundNames));
        WorldSounds.Register(catalog);
        CreatureSounds.Register(catalog);
        return catalog;
    }
}
