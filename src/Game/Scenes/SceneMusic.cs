using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Audio.Synthesis;

namespace ArenaSaga.Game.Scenes;

/// <summary>The looping music of the game's own scenes (the robot workshop, the village), beside the framework's menu and arena pieces; each is synthesised on first use.</summary>
public static class SceneMusic
{
    public const string Adventure = "musicAdventure";
    public const string Village = "musicVillage";

    private static readonly MusicStyle[] s_styles =
    {
        new(Adventure, 100f, 53, false, new[] { 0, 1, 3, 0 })
        {
            Snare = "................", Clap = "....x.......x...", Hat = ".x.x.x.x.x.x.x.x", BassLine = "x.......5.......",
            Arpeggio = "0...1...2...3...", ArpeggioVoice = Instrument.Bell, Lead = Instrument.Flute, MelodyDensity = 3, Seed = 31,
        },
        new(Village, 92f, 55, false, new[] { 0, 3, 4, 0 })
        {
            Kick = "x.....x.x.......", Snare = "................", Hat = "x...x...x...x...", BassLine = "x...5...x...5...",
            Arpeggio = "0.2.1.2.0.2.1.2.", Lead = Instrument.Flute, MelodyDensity = 4, Swing = 0.25f, Seed = 41,
        },
    };

    private static readonly SoundCatalog s_catalog = Build();

    /// <summary>The named piece; its samples are made the first time they are read.</summary>
    public static AudioClip Get(string name) => s_catalog.Get(name);

    public static bool IsLoop(string name) => s_catalog.IsLoop(name);

    private static SoundCatalog Build()
    {
        var catalog = new SoundCatalog(nameof(SceneMusic));
        foreach (MusicStyle style in s_styles)
        {
            catalog.Add(style.Name, style.Length, b => Composer.Compose(b, style), 0.8f, loop: true);
        }

        return catalog;
    }
}
