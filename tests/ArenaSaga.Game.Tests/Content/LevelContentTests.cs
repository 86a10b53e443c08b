/*
 * Checks how the shipped levels progress and what a damaged levels.json reports. For each test
 * case the constructor copies the shipped JSON files to a temporary folder, Edit changes one entry
 * of that copy, and Dispose removes it, so the shipped files are only read. A bad field value
 * already fails in GameContent.Load, while an id that points at no fighter or stage passes the
 * load and fails in ContentReferences.Check.
 */
using System.Text.Json.Nodes;
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Game.Tests.Content;

public sealed class LevelContentTests : IDisposable
{
    /// <summary>
    /// The GUID keeps test cases apart. "content" must stay one level below that unique folder,
    /// because Dispose deletes the parent of this path; placed directly under the temp path, it
    /// would take the whole temp folder with it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-levels-" + Guid.NewGuid().ToString("N"), "content");

    public LevelContentTests()
    {
        Directory.CreateDirectory(_folder);
        foreach (string file in Directory.GetFiles(GameContent.DefaultDirectory, "*.json"))
        {
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void TheTenLevelsGrowHarderAndPayMore()
    {
        IReadOnlyList<LevelDefinition> levels = GameContent.Load(_folder).Levels;
        Assert.Equal(Enumerable.Range(1, 10), levels.Select(l => l.Number));
        Assert.Equal(200, levels[0].Reward);
        Assert.Equal(1500, levels[^1].Reward);
        Assert.All(levels, l => Assert.InRange(l.Time, 45, 99));
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Reward > levels[i - 1].Reward);
            // Compares the enum's numeric values, so they must rise with hardness whatever order
            // the names are listed in. Neighbouring levels may share a difficulty, but the reward
            // has to grow at each step.
            Assert.True(levels[i].Difficulty >= levels[i - 1].Difficulty);
        }

        Assert.Equal((Difficulty.Newcomer, Difficulty.Beginner, Difficulty.Easy), (levels[0].Difficulty, levels[1].Difficulty, levels[2].Difficulty));
        Assert.Equal(Difficulty.Expert, levels[^1].Difficulty);
    }

    /// <summary>
    /// Each row holds the field, its bad value, the place and the problem. Entries count from 0 and
    /// levels from 1, so entry 2 must carry level 3 and a 7 is refused. The null row stores a JSON
    /// null under "time", which is reported as missing.
    /// </summary>
    public static TheoryData<string, JsonNode?, string, string> Broken => new()
    {
        { "reward", "lots", "entry 2 (\"Temple Trial\"), field \"reward\"", "whole number" },
        { "level", 7, "entry 2 (\"Temple Trial\"), field \"level\"", "must be 3" },
        { "difficulty", "brutal", "entry 2 (\"Temple Trial\"), field \"difficulty\"", "one of easy, normal, hard, expert, newcomer, beginner" },
        { "time", null, "entry 2 (\"Temple Trial\"), field \"time\"", "is missing" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenLevelStopsTheLoadNamingItsField(string field, JsonNode? value, string where, string problem)
    {
        Edit(level => level[field] = value);
        ContentException error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        Assert.StartsWith("content/levels.json, " + where + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("opponent", 6, "refers to fighters \"6\"")]
    [InlineData("stage", 4, "refers to stages \"4\"")]
    public void AnOpponentOrStageThatDoesNotExistIsNamed(string field, int id, string problem)
    {
        Edit(level => level[field] = id);
        // This load must succeed with the dangling id in place; the exception is expected from the
        // reference check below, which also needs the move library.
        GameContent content = GameContent.Load(_folder);
        ContentException error = Assert.Throws<ContentException>(() => ContentReferences.Check(content, MoveLibrary.Load(Path.Combine(_folder, "moves.json"))));
        Assert.StartsWith($"content/levels.json, entry 2 (\"Temple Trial\"), field \"{field}\": {problem}", error.Message, StringComparison.Ordinal);
    }

    private void Edit(Action<JsonObject> change)
    {
        string path = Path.Combine(_folder, "levels.json");
        // The parser rejects comments by default, so they are skipped here, and the rewritten copy
        // no longer has them.
        JsonNode root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        change(root["levels"]![2]!.AsObject());
        File.WriteAllText(path, root.ToJsonString());
    }
}
