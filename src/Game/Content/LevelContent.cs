using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Game.ContentTables;

/// <summary>Reads and checks content/levels.json: the campaign's levels numbered from 1, each naming a fighter and a stage by id.</summary>
internal static class LevelContent
{
    public const string FileName = "levels.json";

    /// <summary>The most levels the level selection screen has room for.</summary>
    public const int MaxLevels = 10;

    private static readonly string[] s_fields = { "level", "name", "opponent", "stage", "time", "reward", "difficulty" };

    /// <summary>Reads the levels; their opponents and stages are checked against the other tables by <see cref="ContentReferences"/>.</summary>
    public static List<LevelDefinition> Read(string path, string shownName)
    {
        List<LevelDefinition> levels = ContentFile.ReadList(path, shownName, "levels", ReadLevel);
        if (levels.Count is 0 or > MaxLevels)
        {
            throw new ContentException(shownName, null, "levels", $"the list needs 1 to {MaxLevels} levels, found {levels.Count}");
        }

        return levels;
    }

    private static LevelDefinition ReadLevel(ContentEntry entry, int index)
    {
        entry.OnlyFields(s_fields);
        int number = entry.Int("level", 1, MaxLevels);
        if (number != index + 1)
        {
            throw entry.Fault("level", $"must be {index + 1}: levels are listed in order from 1");
        }

        int opponent = entry.Int("opponent", 0, 999);
        int stage = entry.Int("stage", 0, 999);
        return new LevelDefinition(number, entry.Text("name", 24), opponent, stage, entry.Int("time", 10, 999), entry.Int("reward", 0, 1_000_000), entry.Choice<Difficulty>("difficulty"));
    }
}
