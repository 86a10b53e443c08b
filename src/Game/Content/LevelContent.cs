using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Game.ContentTables;

/// <summary>Reads and checks content/levels.json: the campaign's levels numbered from 1, each naming a fighter and a stage that exist.</summary>
internal static class LevelContent
{
    public const string FileName = "levels.json";

    /// <summary>The most levels the level selection screen has room for.</summary>
    public const int MaxLevels = 10;

    private static readonly string[] s_fields = { "level", "name", "opponent", "stage", "time", "reward", "difficulty" };

    /// <summary>Reads the levels; opponents and stages must index the fighter and stage lists already read.</summary>
    public static List<LevelDefinition> Read(string path, string shownName, int fighterCount, int stageCount)
    {
        List<LevelDefinition> levels = ContentFile.ReadList(path, shownName, "levels", (entry, index) => ReadLevel(entry, index, fighterCount, stageCount));
        if (levels.Count is 0 or > MaxLevels)
        {
            throw new ContentException(shownName, null, "levels", $"the list needs 1 to {MaxLevels} levels, found {levels.Count}");
        }

        return levels;
    }

    private static LevelDefinition ReadLevel(ContentEntry entry, int index, int fighterCount, int stageCount)
    {
        entry.OnlyFields(s_fields);
        int number = entry.Int("level", 1, MaxLevels);
        if (number != index + 1)
        {
            throw entry.Fault("level", $"must be {index + 1}: levels are listed in order from 1");
        }

        int opponent = entry.Int("opponent", 0, 999);
        if (opponent >= fighterCount)
        {
            throw entry.Fault("opponent", $"must be the id of a fighter of {FighterContent.FileName} (0 to {fighterCount - 1}), found {opponent}");
        }

        int stage = entry.Int("stage", 0, 999);
        if (stage >= stageCount)
        {
            throw entry.Fault("stage", $"must be the id of a stage of {StageContent.FileName} (0 to {stageCount - 1}), found {stage}");
        }

        return new LevelDefinition(number, entry.Text("name", 24), opponent, stage, entry.Int("time", 10, 999), entry.Int("reward", 0, 1_000_000), entry.Choice<Difficulty>("difficulty"));
    }
}
