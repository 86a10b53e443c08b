/*
 * Describes each looping piece as a MusicStyle and registers it under its name in the
 * SoundCatalog. SoundLibrary calls Register while building its catalog; that only hands over a
 * delegate, and Composer.Compose runs when the catalog invokes it.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Audio.Synthesis;

namespace ArenaSaga.Fighting.Audio.Sounds;

/// <summary>The framework's looping pieces: the menus' and one per arena stage.</summary>
internal static class MusicPieces
{
    /// <summary>
    /// Each pattern string here is 16 characters long, with dots between the marks; keep that
    /// length when editing. A pattern a piece leaves out, such as the drums of the menu music,
    /// stays at the default of MusicStyle. The seeds differ from piece to piece.
    /// </summary>
    public static IReadOnlyList<MusicStyle> Styles { get; } = new[]
    {
        new MusicStyle(SoundNames.MusicMenu, 112f, 50, false, new[] { 0, 4, 5, 3 })
        {
            BassLine = "x...x...x...x.o.", Arpeggio = "0.1.2.3.2.1.0.1.", MelodyDensity = 4, Seed = 11,
        },
        new MusicStyle(SoundNames.MusicArena1, 140f, 45, true, new[] { 0, 5, 2, 6 })
        {
            Kick = "X...x...X...x...", Snare = "....X.......X...", Hat = "..x...x...x...x.", OpenHat = "......x.......x.",
            BassLine = "x.x.o.x.x.x.o.x.", Arpeggio = "0.2.1.3.0.2.1.3.", MelodyDensity = 6, Seed = 21,
        },
        new MusicStyle(SoundNames.MusicArena2, 128f, 47, true, new[] { 0, 3, 4, 0 })
        {
            Kick = "x..x..x...x..x..", Snare = "....X.......X..x", Clap = "....x.......x...", Hat = "xxxxxxxxxxxxxxxx",
            BassLine = "x..x..x...o..x..", Lead = Instrument.Brass, MelodyDensity = 3, Seed = 22,
        },
        new MusicStyle(SoundNames.MusicArena3, 150f, 40, true, new[] { 0, 6, 5, 6 })
        {
            Kick = "X.x...X.x...X...", Snare = "....X.......X.X.", BassLine = "x.x.x.x.x.x.x.x.",
            Arpeggio = "0123012301230123", MelodyDensity = 8, Pad = false, Seed = 23,
        },
        new MusicStyle(SoundNames.MusicArena4, 120f, 43, true, new[] { 0, 6, 5, 4 })
        {
            Kick = "X.....x.X.......", Snare = "........X.......", OpenHat = "..............x.", Bass = Instrument.SubBass,
            BassLine = "x.....x.x....5..", Lead = Instrument.Brass, MelodyDensity = 2, Seed = 24,
        },
    };

    public static void Register(SoundCatalog catalog)
    {
        foreach (MusicStyle style in Styles)
        {
            // The lambda captures this iteration's own style, so a later call still composes the
            // right piece. The loop flag marks the entry for SoundLibrary.IsLoop.
            catalog.Add(style.Name, style.Length, b => Composer.Compose(b, style), 0.8f, loop: true);
        }
    }
}
