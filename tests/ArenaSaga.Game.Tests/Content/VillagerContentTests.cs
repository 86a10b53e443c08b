/*
 * Checks that the villager roles have lines to say and that a damaged villager file is refused
 * with its entry and field named. Both tests load from a temporary copy of the shipped JSON files,
 * so only villagers.json is at fault when the second one replaces it.
 */
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Exploration.Villagers;

namespace ArenaSaga.Game.Tests.Content;

public sealed class VillagerContentTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-villagers-" + Guid.NewGuid().ToString("N"), "content");

    public VillagerContentTests()
    {
        Directory.CreateDirectory(_folder);
        foreach (string file in Directory.GetFiles(GameContent.DefaultDirectory, "*.json"))
        {
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// Deletes the GUID folder, the parent of the content folder.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void EveryVillagerHasLinesOfItsOwn()
    {
        VillagerLines lines = GameContent.Load(_folder).Villagers;
        // Goes through the enum, so a role added without lines in the content fails here.
        foreach (VillagerRole role in Enum.GetValues<VillagerRole>())
        {
            Assert.NotEmpty(lines.Of(role));
        }

        Assert.DoesNotContain(lines.Of(VillagerRole.Smith)[0], lines.Of(VillagerRole.Fisher));
    }

    [Theory]
    [InlineData("{ \"name\": \"baker\", \"line\": \"Bread!\" }", "content/villagers.json, entry 0 (\"baker\"), field \"name\"", "one of smith, farmer")]
    [InlineData("{ \"name\": \"smith\", \"line\": \"\" }", "content/villagers.json, entry 0 (\"smith\"), field \"line\"", "1 to 120 characters")]
    [InlineData("{ \"name\": \"smith\", \"line\": \"Hi\", \"mood\": 2 }", "content/villagers.json, entry 0 (\"smith\"), field \"mood\"", "not a known field")]
    [InlineData("{ \"name\": \"smith\", \"line\": \"Hi\" }", "content/villagers.json, field \"lines\"", "the farmer has no line")]
    public void ABrokenFileStopsTheLoadNamingEntryAndField(string entry, string where, string problem)
    {
        string path = Path.Combine(_folder, "villagers.json");
        // The given entry becomes the only one. In the fourth case it is valid, so the load gets
        // as far as checking the roles: the smith has a line, and the farmer is the first without
        // one.
        File.WriteAllText(path, "{ \"lines\": [ " + entry + " ] }");
        ContentException error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        Assert.StartsWith(where + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
