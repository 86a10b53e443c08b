/*
 * Checks the shipped robots, the figure built from a robot's appearance, the choice of the
 * selected robot and the errors for a damaged robots.json. Each test case works on its own
 * temporary copy of the content, made by the constructor and deleted by Dispose. The failure test
 * picks its damage by a key from BrokenRobots, writes the copy back and expects the load to name
 * file, entry and field without touching the file.
 */
using System.Text.Json.Nodes;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Robots;
using ArenaSaga.Game.Saves;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Content;

public sealed class RobotContentTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-robots-" + Guid.NewGuid().ToString("N"), "content");

    public RobotContentTests()
    {
        Directory.CreateDirectory(_folder);
        foreach (string file in Directory.GetFiles(GameContent.DefaultDirectory, "*.json"))
        {
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// Removes the GUID-named parent along with "content" inside it, so _folder has to keep both
    /// levels.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void TheFiveRobotsLoadEachWithItsOwnLookOnTheHumanoidBones()
    {
        IReadOnlyList<RobotDefinition> robots = GameContent.Load(_folder).Robots;
        Assert.Equal(new[] { 0, 500, 1200, 2500, 5000 }, robots.Select(r => r.Price));
        // Five distinct values among five robots mean that no two share a headgear; the next line
        // asks the same of the bodies.
        Assert.Equal(5, robots.Select(r => r.Appearance.Headgear).Distinct().Count());
        Assert.Equal(5, robots.Select(r => r.Appearance.Body).Distinct().Count());

        var host = new HeadlessHost();
        SceneObject figure = RobotLooks.Build(host.World, "Robot", robots[3].Appearance);
        Assert.NotNull(figure.Transform.Find(HumanoidBones.Hips));
        Assert.Equal(RobotHeadgear.Dome, robots[3].Appearance.Headgear);
        // Robot 3 wears the dome, so its figure must contain that part and lack the antenna, which
        // shows that the appearance decides what is built.
        Assert.NotNull(FindPart(figure.Transform, "Dome"));
        Assert.Null(FindPart(figure.Transform, "Antenna"));
    }

    /// <summary>
    /// An id found in the table is kept, as 2 is; 7 and -1 match no robot and fall back to robot 0
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void TheSelectedRobotIsTheStoredOneOrRobotZero(int stored, int expected)
    {
        IReadOnlyList<RobotDefinition> robots = GameContent.Load(_folder).Robots;
        PreferenceStore save = PreferenceStore.InMemory();
        save.WriteInt(PrefKeys.SelectedRobot, stored);
        Assert.Equal(expected, RobotLooks.Selected(save, robots).Id);
    }

    /// <summary>
    /// The first value of a row must match a case in the test's switch: an unknown key would leave
    /// the file valid, and the test would fail because nothing is thrown. The last row names no
    /// entry, since an emptied list has none to blame.
    /// </summary>
    public static TheoryData<string, string, string> BrokenRobots => new()
    {
        { "price missing", "content/robots.json, entry 2 (\"Volt\"), field \"price\"", "is missing" },
        { "first not free", "content/robots.json, entry 0 (\"Sprocket\"), field \"price\"", "must be 0" },
        { "bad visor", "content/robots.json, entry 1 (\"Rivet\"), field \"colors.visor\"", "#RRGGBB" },
        { "unknown headgear", "content/robots.json, entry 4 (\"Nova Prime\"), field \"headgear\"", "one of antenna" },
        { "twin names", "content/robots.json, entry 3 (\"Rivet\"), field \"name\"", "already the name" },
        { "none", "content/robots.json, field \"robots\"", "at least one robot" },
    };

    [Theory]
    [MemberData(nameof(BrokenRobots))]
    public void ABrokenRobotFileStopsTheLoadNamingFileEntryAndField(string breakage, string where, string problem)
    {
        string path = Path.Combine(_folder, "robots.json");
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        JsonArray robots = root["robots"]!.AsArray();
        switch (breakage)
        {
            case "price missing": robots[2]!.AsObject().Remove("price"); break;
            case "first not free": robots[0]!["price"] = 5; break;
            case "bad visor": robots[1]!["colors"]!["visor"] = "cyan"; break;
            case "unknown headgear": robots[4]!["headgear"] = "hat"; break;
            // Entry 3 takes the name of entry 1. The later twin is the one reported, and the
            // message quotes its new name, hence entry 3 ("Rivet").
            case "twin names": robots[3]!["name"] = "Rivet"; break;
            case "none": robots.Clear(); break;
        }

        File.WriteAllText(path, root.ToJsonString());
        // Read after the damage is written, so the final comparison proves that a failed load
        // leaves the user's file as it was.
        string before = File.ReadAllText(path);
        ContentException error = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        Assert.StartsWith(where + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(path));
    }

    /// <summary>
    /// Searches depth first, starting with the root itself, and returns the first part of that name
    /// at any depth, or null when the tree has none.
    /// </summary>
    private static Transform? FindPart(Transform root, string name)
    {
        if (root.SceneObject.Name == name)
        {
            return root;
        }

        foreach (Transform child in root.Children)
        {
            if (FindPart(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
