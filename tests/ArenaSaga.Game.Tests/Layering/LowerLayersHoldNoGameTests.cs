/*
 * Reads the C# sources under src/Engine and src/Fighting line by line and fails when a line
 * matches a pattern made from the game's own names. The pattern list is built from live constants,
 * reflected members and the loaded content tables, so a newly added fighter or stage is searched
 * for without an edit here. Both tests share that list: one runs it over the sources, the other
 * over planted lines, which keeps a list that matches nothing from passing as a clean result.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using ArenaSaga.Game.Arenas;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Exploration.Rigs;
using ArenaSaga.Game.Saves;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Layering;

/// <summary>The engine and the fighting framework hold none of the game: no product name, save key, place, content name or farm look in their sources.</summary>
public sealed class LowerLayersHoldNoGameTests
{
    [Fact]
    public void NoSourceOfTheEngineOrTheFrameworkNamesTheGame()
    {
        var found = new List<string>();
        foreach (string file in Sources("src/Engine").Concat(Sources("src/Fighting")))
        {
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                foreach ((string what, Regex pattern) in s_patterns.Value)
                {
                    if (pattern.IsMatch(lines[i]))
                    {
                        // Hits are gathered rather than asserted at once, so one failing run lists
                        // them all; a line matching two patterns appears twice.
                        found.Add($"{Path.GetRelativePath(RepositoryRoot, file)}:{i + 1}: {what}");
                    }
                }
            }
        }

        Assert.True(found.Count == 0, "game content below the game:\n" + string.Join('\n', found));
    }

    [Fact]
    public void TheSearchFindsWhatItLooksFor()
    {
        string[] planted =
        {
            "public const string Key = \"daimonds\";",
            "// the copy of Arena Saga",
            "Set = \"Temple\",",
            "var name = \"Frost Peak\";",
            "public bool HasMane;",
            "// Ride to the village",
        };
        Assert.All(planted, line => Assert.Contains(s_patterns.Value, p => p.Pattern.IsMatch(line)));
        // The quoted peak follows name=, which the lookbehind in Quoted lets through, and the bare
        // identifier has no quotes around it.
        Assert.DoesNotContain(s_patterns.Value, p => p.Pattern.IsMatch("/// <summary>Scales to <paramref name=\"peak\"/>.</summary> float peak = 0.9f;"));
    }

    /// <summary>
    /// Built on first use because it loads the content tables; Lazy also keeps an exception from
    /// that load, so both tests then fail with the same cause.
    /// </summary>
    private static readonly Lazy<List<(string What, Regex Pattern)>> s_patterns = new(Patterns);

    private static string RepositoryRoot
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs from the test binaries until the solution file is found; above the drive root
            // Parent is null, which ends the loop and leads to the throw.
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "ArenaSaga.slnx")))
            {
                folder = folder.Parent;
            }

            return folder?.FullName ?? throw new InvalidOperationException("no ArenaSaga.slnx above " + AppContext.BaseDirectory);
        }
    }

    private static IEnumerable<string> Sources(string folder)
    {
        string sep = Path.DirectorySeparatorChar.ToString();
        // Separators on both sides make bin and obj match as whole folder names, so a folder such
        // as cabinet is still searched. A missing source folder throws instead of yielding an
        // empty, passing search.
        return Directory.EnumerateFiles(Path.Combine(RepositoryRoot, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(sep + "bin" + sep, StringComparison.Ordinal) && !f.Contains(sep + "obj" + sep, StringComparison.Ordinal));
    }

    private static List<(string What, Regex Pattern)> Patterns()
    {
        var patterns = new List<(string, Regex)>();
        void Words(string what, IEnumerable<string> words, bool ignoreCase)
        {
            foreach (string word in words)
            {
                var options = ignoreCase ? RegexOptions.IgnoreCase | RegexOptions.CultureInvariant : RegexOptions.CultureInvariant;
                // The hyphen counts as part of a word here: village matches neither villager nor
                // village-like, which is why the scene words list their variants separately.
                patterns.Add(($"{what} {word}", new Regex(@"(?<![\w-])" + Regex.Escape(word) + @"(?![\w-])", options)));
            }
        }

        void Quoted(string what, IEnumerable<string> texts, bool ignoreCase)
        {
            // Matches the complete literal, quotes included, so "Temple" is found but "Temple
            // Gate" is not.
            foreach (string text in texts)
            {
                var options = ignoreCase ? RegexOptions.IgnoreCase | RegexOptions.CultureInvariant : RegexOptions.CultureInvariant;
                // A parameter reference in a doc comment (name="peak") is code, not content.
                patterns.Add(($"{what} \"{text}\"", new Regex("(?<!name=)\"" + Regex.Escape(text) + "\"", options)));
            }
        }

        Words("product name", new[] { GameIdentity.App.Name, GameIdentity.App.Folder, GameIdentity.Tagline }, ignoreCase: true);
        // IsLiteral keeps the const fields, whose values can be read without an instance; the cast
        // expects them to be strings.
        Quoted("save key", typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!), ignoreCase: false);
        Quoted("arena set", ArenaSets.Names, ignoreCase: true);
        Quoted("scene music", new[] { SceneMusic.Adventure, SceneMusic.Village }, ignoreCase: true);
        Words("game scene", new[] { "village", "villager", "villagers", "adventure" }, ignoreCase: true);
        GameContent content = GameContent.Load(GameContent.DefaultDirectory);
        Words("fighter", content.Fighters.Select(f => f.Name), ignoreCase: false);
        Words("stage", content.Stages.Select(s => s.Name), ignoreCase: true);
        Words("robot", content.Robots.Select(r => r.Name), ignoreCase: false);
        Words("level", content.Levels.Select(l => l.Name), ignoreCase: true);
        Words("farm look", typeof(AnimalLook).GetProperties().Where(p => p.PropertyType == typeof(bool)).Select(p => p.Name), ignoreCase: false);
        // Whole-word matching would not find a property's name behind a Has prefix, so the
        // prefixed form needs its own pattern.
        Words("farm look", typeof(AnimalLook).GetProperties().Where(p => p.PropertyType == typeof(bool)).Select(p => "Has" + p.Name), ignoreCase: false);
        Words("farm look", new[] { "IsWoolly" }, ignoreCase: false);
        return patterns;
    }
}
