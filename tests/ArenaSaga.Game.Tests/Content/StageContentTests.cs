/*
 * Checks that a stage's set name is accepted in any letter case, stored in lower case, and refused
 * when unknown. Every test case edits its own temporary copy of the shipped content through
 * EditStage and then loads it again.
 */
using System.Text.Json.Nodes;
using ArenaSaga.Engine.Core;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Game.Tests.Content;

/// <summary>A stage's "set" names one of the game's places; any other name stops the load.</summary>
public sealed class StageContentTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-stages-" + Guid.NewGuid().ToString("N"), "content");

    public StageContentTests()
    {
        Directory.CreateDirectory(_folder);
        foreach (string file in Directory.GetFiles(GameContent.DefaultDirectory, "*.json"))
        {
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// Deletes the unique parent folder, not just "content", so nothing is left in the temp path.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void EachStageIsBuiltAsThePlaceItsSetNamesWrittenInAnyCase()
    {
        Assert.Equal(new[] { "colosseum", "harbour", "temple", "peak" }, GameContent.Load(_folder).Stages.Select(s => s.Look.Set));

        // Stage 2 already is the temple, so this edit changes only the letter case.
        EditStage(2, "Temple");
        Assert.Equal("temple", GameContent.Load(_folder).Stages[2].Look.Set);
    }

    [Fact]
    public void ASetThatIsNoPlaceStopsTheLoadNamingIt()
    {
        EditStage(2, "moon");
        ContentException error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        // Compares the whole message, so renaming stage 2 or adding a set to the game means
        // updating this text too.
        Assert.Equal("content/stages.json, entry 2 (\"Temple of Dawn\"), field \"set\": must be one of colosseum, harbour, temple, peak, found \"moon\"", error.Message);
    }

    private void EditStage(int index, string set)
    {
        string path = Path.Combine(_folder, "stages.json");
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        root["stages"]![index]!["set"] = set;
        File.WriteAllText(path, root.ToJsonString());
    }
}
