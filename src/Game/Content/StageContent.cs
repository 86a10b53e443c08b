/*
 * Turns the stage list into checked StageDefinition values and throws at the first rule an entry
 * breaks. Read passes ReadStage to ContentFile.ReadList, then refuses an empty list. ReadStage
 * checks field names and id before it builds the look, and leaves the two values that must match
 * game tables to Set and Music. Levels refer to the result by stage id, which ContentReferences
 * checks afterwards.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Stages;
using ArenaSaga.Game.Arenas;

namespace ArenaSaga.Game.ContentTables;

/// <summary>Reads and checks content/stages.json: the arenas in id order, each with its set (the place it is built as), music, crowd, fog and colours.</summary>
internal static class StageContent
{
    public const string FileName = "stages.json";

    private static readonly string[] s_fields = { "id", "name", "set", "music", "crowd", "fog", "colors" };
    private static readonly string[] s_colours = { "floor", "ring", "wall", "pillar", "accent", "skyTop", "skyHorizon", "light" };

    public static List<StageDefinition> Read(string path, string shownName)
    {
        List<StageDefinition> stages = ContentFile.ReadList(path, shownName, "stages", ReadStage);
        if (stages.Count == 0)
        {
            throw new ContentException(shownName, null, "stages", "the list needs at least one stage");
        }

        return stages;
    }

    private static StageDefinition ReadStage(ContentEntry entry, int index)
    {
        entry.OnlyFields(s_fields);
        int id = entry.Int("id", 0, 999);
        // The id must equal the entry's position, because ContentReferences registers stages by
        // their count alone. Three stages therefore have ids 0, 1 and 2; a second entry with id 2
        // is refused with "must be 1".
        if (id != index)
        {
            throw entry.Fault("id", $"must be {index}: stages are listed in id order from 0");
        }

        ContentEntry colours = entry.Object("colors");
        colours.OnlyFields(s_colours);
        var look = new StageLook
        {
            Floor = colours.Colour("floor"),
            Ring = colours.Colour("ring"),
            Wall = colours.Colour("wall"),
            Pillar = colours.Colour("pillar"),
            Accent = colours.Colour("accent"),
            SkyTop = colours.Colour("skyTop"),
            SkyHorizon = colours.Colour("skyHorizon"),
            Light = colours.Colour("light"),
            Crowd = entry.Int("crowd", 0, 200),
            Fog = entry.Bool("fog"),
            Set = Set(entry),
        };
        return new StageDefinition(id, entry.Text("name", 24), Music(entry), look);
    }

    /// <summary>The place the arena is built as: one of the game's sets.</summary>
    private static string Set(ContentEntry entry)
    {
        string written = entry.Text("set", 24);
        // Case is ignored in the match, but the spelling from ArenaSets.Names is returned, so
        // later code gets one form however the file wrote it.
        foreach (string set in ArenaSets.Names)
        {
            if (string.Equals(set, written, StringComparison.OrdinalIgnoreCase))
            {
                return set;
            }
        }

        throw entry.Fault("set", $"must be one of {string.Join(", ", ArenaSets.Names)}, found \"{written}\"");
    }

    /// <summary>The stage's music: a looping piece of the sound library, named as in its list of sounds.</summary>
    private static string Music(ContentEntry entry)
    {
        string music = entry.Text("music", 40);
        // TryGet comes first, so IsLoop is asked only about sounds the library knows; a known
        // sound that does not loop is refused too.
        if (!SoundLibrary.TryGet(music, out _) || !SoundLibrary.IsLoop(music))
        {
            throw entry.Fault("music", $"must name a music piece of the sound library ({SoundNames.MusicArena1}, {SoundNames.MusicArena2}, ...), found \"{music}\"");
        }

        return music;
    }
}
